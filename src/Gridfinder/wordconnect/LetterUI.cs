using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>One letter of the wheel: its character and the disc shown while it is picked.</summary>
public sealed class LetterUI : MonoBehaviour
{
    public Text? text;
    public Image? selectionImage;

    public RectTransform Rect => gameObject.EnsureRectTransform();

    public string Letter => text ? text!.text : string.Empty;
}
