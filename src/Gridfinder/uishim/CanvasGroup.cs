/*
 * Stores a group's opacity and input flags, starting opaque and interactive.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

public sealed class CanvasGroup : MonoBehaviour
{
    public float alpha = 1;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
