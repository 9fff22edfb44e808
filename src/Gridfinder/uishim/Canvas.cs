/*
 * Stores a canvas scale factor, 1 unless set, as plain data.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

public sealed class Canvas : MonoBehaviour
{
    public float scaleFactor = 1;
}
