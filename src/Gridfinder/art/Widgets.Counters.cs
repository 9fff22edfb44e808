using Gridfinder.Art.Parts;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Art;

public static partial class Widgets
{
    /// <summary>A white counter pill with an icon overlapping its left end (coins, keys); the icon is where rewards land.</summary>
    public static UiNode Counter(this UiNode node, Engine.Rendering.Sprite icon, float iconWidth, float iconHeight, string value, out CounterParts parts)
    {
        node.Sprite(Sprites.Pill, Palette.Panel);
        // The icon hangs a little past the pill's left end, centred so a pulse grows it evenly.
        var iconNode = Ui.Node("Icon", node).Anchor(Pin.Left, iconWidth, iconHeight, -10f, 2f).PivotCentre().Sprite(icon, Color.white);
        Ui.Node("Value", node).Fill(left: iconWidth + 4f, right: 28f).Text(value, TypeScale.Counter, Palette.TextDark, out var text);
        parts = new CounterParts(node, iconNode, text);
        return node;
    }

    /// <summary>
    /// A pill of <paramref name="fill"/> with a small icon inside its left end, <paramref name="inset"/> from the edge,
    /// and a value filling the rest (a price, a count), <paramref name="gap"/> after the icon.
    /// </summary>
    public static UiNode Pill(this UiNode node, Engine.Rendering.Sprite icon, float iconSize, float inset, string value, float valueSize, Color fill,
        out PillParts parts, float gap = 4f, float valueRight = 16f)
    {
        node.Sprite(Sprites.Pill, fill);
        var image = Ui.Node("Icon", node)
            .Anchor(Pin.Left, iconSize, iconSize, inset, 0).Sprite(icon, Color.white).Get<Image>();
        image.preserveAspect = true;
        Ui.Node("Value", node).Fill(inset + iconSize + gap, 0, valueRight, 0).Text(value, valueSize, Palette.TextDark, out var text);
        parts = new PillParts(node, image, text);
        return node;
    }
}
