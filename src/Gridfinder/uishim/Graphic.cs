/*
 * Gives visual components a shared colour, white at first, and raycast flag.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

public abstract class Graphic : MonoBehaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
}
