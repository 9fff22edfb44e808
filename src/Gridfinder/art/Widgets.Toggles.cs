/*
 * Dresses a node as a labelled switch: the label fills the space to the left, Corvel's kit builds
 * the switch on a right-pinned child node, and the returned parts let callers wire both.
 */
using Corvel;
using Gridfinder.Art.Parts;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;

namespace Gridfinder.Art;

public static partial class Widgets
{
    /// <summary>A label on the left and the framework's sliding switch on the right, starting <paramref name="on"/>.</summary>
    public static UiNode Toggle(this UiNode node, string label, bool on, out ToggleParts parts, float switchWidth = 150f, float switchHeight = 64f)
    {
        // The right inset is the switch width plus 10, 160 by default, which keeps the label's box
        // off the track.
        Ui.Node("Label", node).Fill(0, 0, switchWidth + 10f, 0).Text(label, TypeScale.Caption, Palette.TextDark, out var text, alignment: TextAnchor.MiddleLeft);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var toggle = ToggleSliderKit.Build(Ui.Node("Track", node).Anchor(Pin.Right, switchWidth, switchHeight)).Toggle;
        toggle.SetToggle(on, animate: false);
        parts = new ToggleParts(node, toggle, text);
        return node;
    }
}
