using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Gridfinder.Art;

/// <summary>
/// The game's widget kit: sprite images, labels, discs, panels with shadows, raised text and icon buttons, hint buttons,
/// counters, pills and switches. Scenes and the games' kits build every reusable control with these calls.
/// </summary>
/// <remarks>
/// Each call dresses the node it is given and returns it, so placement still chains; a control with parts a caller wires
/// up hands them out as a record (<c>out ButtonParts play</c>), so no caller finds a part again by its path.
/// </remarks>
public static partial class Widgets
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

    /// <summary>A heading along the top of a panel.</summary>
    public static UiNode Heading(this UiNode panel, string text, float inset = 24f)
    {
        var heading = Ui.Node("Heading", panel).Anchor(Stretch.Top, 64f, inset).Text(text, TypeScale.Subheading, Palette.TextDark, alignment: TextAnchor.MiddleLeft);
        heading.Rect.sizeDelta = new(-96f, 64f);
        return heading;
    }

    /// <summary>A label in the kit's faces that hands out its <see cref="Engine.UI.Text"/>.</summary>
    public static UiNode Text(this UiNode node, string text, float size, Color color, out Text label, bool bold = true,
        TextAnchor alignment = TextAnchor.MiddleCenter, int minSize = 0)
    {
        node.Text(text, size, color, bold, alignment, minSize);
        label = node.Get<Text>();
        return node;
    }

    /// <summary>Shows the text of <paramref name="key"/> in the current language on <paramref name="label"/>, and follows changes.</summary>
    public static Text Localized(this Text label, string key, params object?[] arguments)
    {
        var localized = label.gameObject.AddComponent<LocalizedText>();
        localized.key = key;
        if (arguments.Length > 0)
        {
            localized.SetArguments(arguments);
        }
        return label;
    }

    /// <summary>A round image: the circle sprite drawn whole rather than sliced, so a large one stays round.</summary>
    public static UiNode Disc(this UiNode node, Color color, bool raycastTarget = false)
    {
        node.Sprite(Sprites.Circle, color, raycastTarget);
        node.Get<Image>().type = Image.Type.Simple;
        return node;
    }

    /// <summary>
    /// Stacks the node's children top to bottom, <paramref name="spacing"/> apart and centred across, each at its own size:
    /// a column of buttons or rows that keeps its gaps when one is added or removed.
    /// </summary>
    public static UiNode Column(this UiNode node, float spacing, TextAnchor alignment = TextAnchor.UpperCenter) =>
        node.With<Engine.UI.Layout.VerticalLayoutGroup>(v =>
        {
            v.spacing = spacing;
            v.childAlignment = alignment;
            v.childControlWidth = false;
            v.childControlHeight = false;
            v.childForceExpandWidth = false;
            v.childForceExpandHeight = false;
        });

    /// <summary>A glyph from the icon font filling the node.</summary>
    public static UiNode Icon(this UiNode node, string glyph, float size, Color color) =>
        node.Label(glyph, size, color, TextAnchor.MiddleCenter, FontLibrary.Default.Icons);
}
