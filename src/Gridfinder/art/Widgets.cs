using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Gridfinder.Art;

/// <summary>The kit's building blocks for screens: sprite images, panels with shadows, raised buttons, counters.</summary>
/// <remarks>Each returns the node it made or dressed, so a screen reads as a tree of calls.</remarks>
public static class Widgets
{
    /// <summary>Shows <paramref name="sprite"/> tinted <paramref name="color"/>, sliced when the sprite has borders.</summary>
    public static UiNode Sprite(this UiNode node, Engine.Rendering.Sprite sprite, Color color, bool raycastTarget = false) =>
        node.With<Image>(i =>
        {
            i.sprite = sprite;
            i.type = sprite.hasBorder ? Image.Type.Sliced : Image.Type.Simple;
            i.color = color;
            i.raycastTarget = raycastTarget;
        });

    /// <summary>
    /// A label in the kit's faces: bold for titles, headings, buttons and grid letters, medium otherwise. Lines taller than
    /// the box still show; with <paramref name="minSize"/> the text shrinks down to it to fit on one line.
    /// </summary>
    public static UiNode Text(this UiNode node, string text, float size, Color color, bool bold = true,
        TextAnchor alignment = TextAnchor.MiddleCenter, int minSize = 0)
    {
        node.Label(text, size, color, alignment, bold ? FontLibrary.Default.Bold : FontLibrary.Default.Medium);
        var label = node.Get<Text>();
        label.verticalOverflow = VerticalWrapMode.Overflow;
        if (minSize > 0)
        {
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = minSize;
            label.resizeTextMaxSize = (int)size;
        }
        return node;
    }

    /// <summary>Shows the text of <paramref name="key"/> in the current language on this node's label, and follows changes.</summary>
    public static UiNode Localized(this UiNode node, string key, params object?[] arguments) =>
        node.With<LocalizedText>(l =>
        {
            l.key = key;
            if (arguments.Length > 0)
            {
                l.SetArguments(arguments);
            }
        });

    /// <summary>Moves the pivot to the centre without moving the rectangle, so scales and turns happen about the middle.</summary>
    public static UiNode PivotCentre(this UiNode node)
    {
        var rect = node.Rect;
        var centre = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.anchoredPosition += (centre - rect.pivot) * rect.sizeDelta;
        rect.pivot = centre;
        return node;
    }

    /// <summary>A cream panel with a soft shadow under it, filling <paramref name="node"/>.</summary>
    public static UiNode Panel(this UiNode node, Color? color = null)
    {
        var margin = Engine.Rendering.SpriteFactory.ShadowMargin(28f);
        Ui.Node("Shadow", node).Fill(-margin, -margin - 14f, -margin, -margin + 6f).Sprite(Sprites.PanelShadow, Palette.Shadow);
        Ui.Node("Face", node).Fill().Sprite(Sprites.Panel, color ?? Palette.Panel);
        return node;
    }

    /// <summary>A heading along the top of a panel.</summary>
    public static UiNode Heading(this UiNode panel, string text, float inset = 24f)
    {
        var heading = Ui.Node("Heading", panel).Anchor(Stretch.Top, 64f, inset).Text(text, TypeScale.Subheading, Palette.TextDark, alignment: TextAnchor.MiddleLeft);
        heading.Rect.sizeDelta = new(-96f, 64f);
        return heading;
    }

    /// <summary>
    /// Dresses <paramref name="node"/> as a raised button of <paramref name="color"/> with a white label that sits on the
    /// face, above the lip, and shrinks a little when pressed.
    /// </summary>
    public static Button RaisedButton(this UiNode node, string label, Color color, float fontSize = TypeScale.Button, int minFontSize = 0) =>
        node.RaisedButton(label, color, out _, fontSize, minFontSize);

    public static Button RaisedButton(this UiNode node, string label, Color color, out UiNode labelNode, float fontSize = TypeScale.Button, int minFontSize = 0)
    {
        node.Sprite(Sprites.Button, color, raycastTarget: true).With<Button>(out var button, b =>
        {
            b.transition = Selectable.Transition.ColorTintAndScale;
            b.pressedScale = 0.95f;
        });
        button.targetGraphic = node.Get<Image>();
        labelNode = Ui.Node("Label", node).Fill(left: 12f, bottom: Sprites.ButtonLip, right: 12f).Text(label, fontSize, Palette.TextLight, minSize: minFontSize);
        return button;
    }

    /// <summary>A white counter pill with an icon overlapping its left end (coins, keys).</summary>
    public static UiNode Counter(this UiNode node, Engine.Rendering.Sprite icon, float iconWidth, float iconHeight, string value, out UiNode iconNode)
    {
        node.Sprite(Sprites.Pill, Palette.Panel);
        // The icon hangs a little past the pill's left end, centred so a pulse grows it evenly.
        iconNode = Ui.Node("Icon", node).Anchor(Pin.Left, iconWidth, iconHeight, -10f, 2f).PivotCentre().Sprite(icon, Color.white);
        Ui.Node("Value", node).Fill(left: iconWidth + 4f, right: 28f).Text(value, TypeScale.Counter, Palette.TextDark);
        return node;
    }
}
