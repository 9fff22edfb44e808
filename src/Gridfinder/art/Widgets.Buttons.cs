using Corvel;
using Gridfinder.Art.Parts;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Art;

public static partial class Widgets
{
    /// <summary>
    /// Dresses <paramref name="node"/> as a raised button of <paramref name="color"/> with a white label that sits on the
    /// face, above the lip; the button shrinks a little when pressed. With <paramref name="minFontSize"/> a long label
    /// shrinks to fit; a button that is not <paramref name="interactable"/> shows greyed out.
    /// </summary>
    public static UiNode TextButton(this UiNode node, string label, Color color, out ButtonParts parts, float fontSize = TypeScale.Button,
        int minFontSize = 0, Action? onClick = null, bool sound = false, bool interactable = true)
    {
        parts = BuildTextButton(node, label, color, fontSize, minFontSize, onClick, sound, interactable, out _);
        return node;
    }

    private static ButtonParts BuildTextButton(UiNode node, string label, Color color, float fontSize, int minFontSize, Action? onClick,
        bool sound, bool interactable, out UiNode labelNode)
    {
        var button = Raised(node, interactable ? color : Palette.Disabled, 0.95f, onClick, sound);
        labelNode = Ui.Node("Label", node).Fill(left: 12f, bottom: Sprites.ButtonLip, right: 12f)
            .Text(label, fontSize, interactable ? Palette.TextLight : Color.white.WithAlpha(0.85f), out var text, minSize: minFontSize);
        if (!interactable)
        {
            button.interactable = false;
            // The face already shows the disabled grey; the tint must not darken it again.
            button.colors = ColorBlock.defaultColorBlock with { disabledColor = Color.white };
        }
        return new ButtonParts(node, button, text);
    }

    /// <summary>The screens' usual action button: a raised text button with a click sound whose label shrinks to fit.</summary>
    public static UiNode ActionButton(this UiNode node, string label, Color color, Action onClick, out ButtonParts parts, float fontSize = TypeScale.Button) =>
        node.TextButton(label, color, out parts, fontSize, TypeScale.ButtonSmall, onClick, sound: true);

    /// <summary>A raised text button (see <see cref="TextButton"/>) for callers that only wire its click.</summary>
    public static Button RaisedButton(this UiNode node, string label, Color color, float fontSize = TypeScale.Button, int minFontSize = 0)
    {
        node.TextButton(label, color, out var parts, fontSize, minFontSize);
        return parts.Button;
    }

    /// <summary>A raised text button that also hands out its label's node, for labels placed or localised afterwards.</summary>
    public static Button RaisedButton(this UiNode node, string label, Color color, out UiNode labelNode, float fontSize = TypeScale.Button, int minFontSize = 0)
    {
        return BuildTextButton(node, label, color, fontSize, minFontSize, null, false, true, out labelNode).Button;
    }

    /// <summary>A raised square button showing one glyph of the icon font above its lip.</summary>
    public static UiNode IconButton(this UiNode node, string glyph, Color color, out IconButtonParts parts, float glyphSize = TypeScale.Button,
        Action? onClick = null, bool sound = false)
    {
        var button = Raised(node, color, 0.92f, onClick, sound);
        var icon = Ui.Node("Icon", node).Fill(0, Sprites.ButtonLip, 0, 0).Icon(glyph, glyphSize, Palette.TextLight);
        parts = new IconButtonParts(node, button, icon.Get<Text>());
        return node;
    }

    /// <summary>
    /// An icon button that sells a hint: a click sound, and its price in coins on a pill hanging from its bottom edge.
    /// The pill's geometry is given in the canvas's units; the defaults suit a 150-unit button.
    /// </summary>
    public static UiNode HintButton(this UiNode node, string glyph, Color color, out HintButtonParts parts, float glyphSize,
        Action? onClick = null, float costWidth = 120f, float costHeight = 52f, float costDrop = 26f, float coinSize = 44f, float coinInset = 4f)
    {
        node.IconButton(glyph, color, out var button, glyphSize, onClick, sound: true);
        Ui.Node("Cost", node).Anchor(Pin.Bottom, costWidth, costHeight, 0, -costDrop)
            .Pill(Sprites.Coin, coinSize, coinInset, "0", TypeScale.Small, Palette.Panel, out var cost, gap: -2f, valueRight: 8f);
        parts = new HintButtonParts(node, button.Button, button.Icon, cost.Node, cost.Value);
        return node;
    }

    private static Button Raised(UiNode node, Color color, float pressedScale, Action? onClick, bool sound)
    {
        node.Sprite(Sprites.Button, color, raycastTarget: true).With<Button>(out var button, b =>
        {
            b.transition = Selectable.Transition.ColorTintAndScale;
            b.pressedScale = pressedScale;
        });
        button.targetGraphic = node.Get<Image>();
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }
        if (sound)
        {
            node.Go.AddComponent<ButtonSound>();
        }
        return button;
    }
}
