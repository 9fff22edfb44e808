using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>The parts of a built switch: its node (for placement) and its control.</summary>
public sealed record ToggleSliderParts(UiNode Node, ToggleSlider Toggle);

/// <summary>Builds the framework's on/off switch: a pill track that turns green when on and a white knob that slides.</summary>
public static class ToggleSliderKit
{
    /// <summary>Dresses <paramref name="node"/> (sized by the caller, about 2:1) as a switch.</summary>
    public static ToggleSliderParts Build(UiNode node, bool followsPointer = true)
    {
        var height = node.Rect.sizeDelta.Y;
        var knob = height - 16f;
        node.Sprite(Sprites.Pill, Palette.Disabled, raycastTarget: true);
        var onText = Ui.Node("On", node).Fill(right: knob + 8f).Text("", TypeScale.Caption, Palette.TextLight, minSize: 16).Localized("on");
        var offText = Ui.Node("Off", node).Fill(left: knob + 8f).Text("", TypeScale.Caption, Palette.TextLight, minSize: 16).Localized("off");
        // The knob's centre runs the inner track, so at either end its edge meets the pill's.
        var area = Ui.Node("SlideArea", node).Fill(left: height / 2f, right: height / 2f);
        var handle = Ui.Node("Handle", area).Anchor(Pin.Center, knob, knob);
        Ui.Node("Shadow", handle).Fill(-2f, -6f, -2f, 0f).Sprite(Sprites.Circle, Palette.Shadow).Get<Image>().type = Image.Type.Simple;
        Ui.Node("Knob", handle).Fill().Sprite(Sprites.Circle, Color.white).Get<Image>().type = Image.Type.Simple;
        node.With<ToggleSlider>(out var toggle, t =>
        {
            t.handle = handle.Rect;
            t.handleSlideArea = area.Rect;
            t.handleAnimSpeed = 0.18f;
            t.handleFollowsMouse = followsPointer;
            t.handleColorGraphic = node.Get<Image>();
            t.handleOnColor = Palette.Success;
            t.handleOffColor = Palette.Disabled;
            t.onText = onText.Get<Text>();
            t.offText = offText.Get<Text>();
        });
        return new ToggleSliderParts(node, toggle);
    }
}
