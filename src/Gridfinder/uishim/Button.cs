/*
 * Carries click listeners and an interactable flag, which onClick does not check.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

public sealed class Button : MonoBehaviour
{
    public ButtonClickedEvent onClick = new();
    public bool interactable = true;
}
