/*
 * Extends UiNode with methods that dress a node in the kit's sprites, colours and fonts. Sprite
 * and Text set up the node itself and return it for chaining; Panel and RaisedButton build on them
 * and add child nodes. RaisedButton returns its Button, which ends the chain.
 */
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>The art kit's look on framework nodes: tinted sprites, the kit's faces, shadowed panels, raised buttons.</summary>
internal static class KitDressing
{
    public static UiNode Sprite(this UiNode node, Sprite sprite, Color color, bool raycastTarget = false) =>
        node.With<Image>(i =>
        {
            i.sprite = sprite;
            // Slicing keeps a bordered sprite's corners undistorted when the node is stretched.
            i.type = sprite.hasBorder ? Image.Type.Sliced : Image.Type.Simple;
            i.color = color;
            i.raycastTarget = raycastTarget;
        });

    public static UiNode Text(this UiNode node, string text, float size, Color color, bool bold = true, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        node.Label(text, size, color, alignment, bold ? FontLibrary.Default.Bold : FontLibrary.Default.Medium);
        node.Get<Text>().verticalOverflow = VerticalWrapMode.Overflow;
        return node;
    }

    public static UiNode Panel(this UiNode node)
    {
        var margin = SpriteFactory.ShadowMargin(28f);
        // Negative insets push the shadow past the node's edges, 14 further at the bottom and 6
        // less at the top, so it appears to fall downwards. It is created before the face and so
        // is drawn beneath it.
        Ui.Node("Shadow", node).Fill(-margin, -margin - 14f, -margin, -margin + 6f).Sprite(Sprites.PanelShadow, Palette.Shadow);
        // The face takes the touches, so a tap on the panel does not reach the overlay behind it.
        Ui.Node("Face", node).Fill().Sprite(Sprites.Panel, Palette.Panel, raycastTarget: true);
        return node;
    }

    public static Button RaisedButton(this UiNode node, string label, Color color)
    {
        node.Sprite(Sprites.Button, color, raycastTarget: true);
        var button = node.Go.AddComponent<Button>();
        button.transition = Selectable.Transition.ColorTintAndScale;
        button.pressedScale = 0.95f;
        // Relies on the Image that the Sprite call above set up.
        button.targetGraphic = node.Get<Image>();
        // The bottom inset centres the label on the area above the button's lip.
        Ui.Node("Label", node).Fill(left: 12f, bottom: Sprites.ButtonLip, right: 12f).Text(label, TypeScale.Button, Palette.TextLight);
        return button;
    }
}
