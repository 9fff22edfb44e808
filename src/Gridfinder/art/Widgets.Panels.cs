using Gridfinder.Art.Parts;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Art;

public static partial class Widgets
{
    /// <summary>A cream panel with a soft shadow under it, filling <paramref name="node"/>.</summary>
    public static UiNode Panel(this UiNode node, Color? color = null) => node.Panel(out _, color);

    /// <summary>
    /// A panel of <paramref name="color"/> (cream by default) with a soft shadow under it, filling <paramref name="node"/>.
    /// A <paramref name="pixelsPerUnitMultiplier"/> above 1 draws the corners tighter, for small panels.
    /// </summary>
    public static UiNode Panel(this UiNode node, out PanelParts parts, Color? color = null, float pixelsPerUnitMultiplier = 1f)
    {
        // The shadow sprite carries its blur as a margin on every side; drawn that much larger and dropped a little, it
        // falls evenly round the face and deeper below it. Tighter corners shrink the drawn margin with them.
        var margin = Engine.Rendering.SpriteFactory.ShadowMargin(28f) / pixelsPerUnitMultiplier;
        var drop = 10f / pixelsPerUnitMultiplier;
        var spread = 4f / pixelsPerUnitMultiplier;
        var shadow = Ui.Node("Shadow", node).Fill(-margin, -margin - drop - spread, -margin, -margin + drop - spread)
            .Sprite(Sprites.PanelShadow, Palette.Shadow).Get<Image>();
        var face = Ui.Node("Face", node).Fill().Sprite(Sprites.Panel, color ?? Palette.Panel).Get<Image>();
        shadow.pixelsPerUnitMultiplier = pixelsPerUnitMultiplier;
        face.pixelsPerUnitMultiplier = pixelsPerUnitMultiplier;
        parts = new PanelParts(node, shadow, face);
        return node;
    }

    /// <summary>A small shadowed card with a quiet capitalised title along its top; its content area fills the rest.</summary>
    public static UiNode Card(this UiNode node, string title, out CardParts parts)
    {
        node.Panel(out var panel, pixelsPerUnitMultiplier: 1.5f);
        var heading = Ui.Node("Title", node).Anchor(Stretch.Top, 50, 12).Text(title.ToUpperInvariant(), TypeScale.Small, Palette.TextMuted, out var label);
        var content = Ui.Node("Content", node).Fill(24, 22, 24, 70);
        parts = new CardParts(node, panel, label, content);
        return node;
    }
}
