/*
 * Builds the letter-hint button and the popups around it in code, as trees of UI nodes.
 * ChooseLetter and NotEnough each register a popup through FrameworkKit.AddPopup, fill the panel
 * it hands out, and share Title and CloseButton for the heading and the bottom button. Texts are
 * created empty and get their words from localization keys. ChooseLetter also wires the parts that
 * HighlightLetterPopup needs at run time.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordSearch;

/// <summary>The parts of the letter-hint button: the button and the text that shows its price.</summary>
public sealed record LetterHintParts(UiNode Node, Button Button, Text Cost);

/// <summary>Builds the word-search game's letter-hint button and its popups: the letter choice and the not-enough ones.</summary>
public static class WordSearchPopupsKit
{
    public const int LetterColumns = 7;
    public const float LetterSize = 110f;

    /// <summary>
    /// The cost text is created empty and returned in the parts, so that GameScreen can write the
    /// price into it later.
    /// </summary>
    public static LetterHintParts LetterHintButton(UiNode node)
    {
        var button = node.RaisedButton("", Palette.Secondary, out var label, TypeScale.ButtonSmall, TypeScale.Small);
        label.Localized("letter_hint");
        // The icon starts 20 from the left and is 90 wide, so it ends at 110; the label begins at
        // 114 to clear it.
        label.Rect.offsetMin = label.Rect.offsetMin with { X = 114f };
        label.Rect.offsetMax = label.Rect.offsetMax with { X = -12f };
        Ui.Node("Icon", node).Anchor(Pin.Left, 90f, 90f, 20f, Sprites.ButtonLip / 2f)
            .Label(Icons.Find("spellcheck"), 60f, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons);
        // The price hangs from the button's top-right corner, as a tag.
        var tag = Ui.Node("Cost", node).Anchor(Pin.TopRight, 150f, 64f, 24f, 30f).Sprite(Sprites.Pill, Palette.Panel);
        Ui.Node("Coin", tag).Anchor(Pin.Left, 56f, 56f, 4f, 0f).Sprite(Sprites.Coin, Color.white);
        // The left inset of 60 is the coin's offset of 4 plus its width of 56.
        var cost = Ui.Node("Amount", tag).Fill(left: 60f, right: 10f).Text("", TypeScale.Caption, Palette.TextDark, minSize: 20);
        return new LetterHintParts(node, button, cost.Get<Text>());
    }

    public static HighlightLetterPopup ChooseLetter(PopupManager popups)
    {
        var popup = FrameworkKit.AddPopup<HighlightLetterPopup>(popups, WordSearchGameManager.ChooseLetterPopupId, "", new Vector2(980f, 1040f), out var panel);
        Title(panel, "choose_letter");
        Ui.Node("Body", panel).Anchor(Stretch.Top, 80f, 170f).Text("", TypeScale.Caption, Palette.TextMuted, bold: false, minSize: 22).Localized("choose_letter_body");
        // Seven cells of 110 and six gaps of 14 take 854, which fits the 900 left of the 980 panel
        // after the 40 margins. Changing LetterColumns or LetterSize means checking this sum
        // again.
        var grid = Ui.Node("Letters", panel).Fill(40f, 190f, 40f, 260f).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(LetterSize, LetterSize);
            g.spacing = new Vector2(14f, 14f);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = LetterColumns;
            g.childAlignment = TextAnchor.UpperCenter;
        });
        // The template hangs on the panel and not in the grid, so it does not take up a cell.
        var template = Ui.Node("Letter", panel).Size(LetterSize, LetterSize);
        template.RaisedButton("", Palette.Accent, out var letter, TypeScale.Heading);
        template.With<HighlightLetterButton>(b => b.letterText = letter.Get<Text>());
        // Kept inactive, since it is only the source the popup's pool makes its buttons from;
        // active, it would show as a stray letter.
        template.Go.SetActive(false);
        var none = Ui.Node("NoLetters", panel).Fill(60f, 300f, 60f, 300f).Text("", TypeScale.Body, Palette.TextDark, bold: false).Localized("no_letters_left");
        none.Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        // HighlightLetterPopup.Initialize creates its pool only if the prefab and the container
        // are both set, so it has to run after these assignments.
        popup.letterButtonPrefab = template.Get<HighlightLetterButton>();
        popup.letterButtonContainer = grid.Rect;
        popup.noLettersToShow = none.Go;
        // Closes as cancelled and without data, unlike a letter button, which closes with its
        // letter.
        CloseButton(panel, popup, "cancel");
        return popup;
    }

    /// <summary>A popup saying that the player is short of coins or keys, with the currency's icon and an OK button.</summary>
    public static Popup NotEnough(PopupManager popups, string id, Gridfinder.Engine.Rendering.Sprite icon)
    {
        var popup = FrameworkKit.AddPopup<Popup>(popups, id, "", new Vector2(860f, 820f), out var panel);
        // The popup id doubles as the localization key, and the body uses the same id with "_body"
        // added, so a new id needs both strings.
        Title(panel, id);
        Ui.Node("Icon", panel).Anchor(Pin.Center, 190f, 190f, 0f, 110f).Sprite(icon, Color.white);
        var body = Ui.Node("Body", panel).Fill(60f, 230f, 60f, 460f).Text("", TypeScale.Body, Palette.TextDark, bold: false).Localized(id + "_body");
        body.Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        CloseButton(panel, popup, "ok");
        return popup;
    }

    private static void Title(UiNode panel, string key) =>
        Ui.Node("Heading", panel).Anchor(Stretch.Top, 110f, 50f).Text("", TypeScale.Heading, Palette.TextDark, minSize: 32).Localized(key);

    private static void CloseButton(UiNode panel, Popup popup, string key)
    {
        var close = Ui.Node("Close", panel).Anchor(Pin.Bottom, 480f, 140f, 0f, 60f);
        // The true marks the popup as cancelled, whether the button reads "cancel" or "ok".
        close.RaisedButton("", Palette.Success, out var label, TypeScale.ButtonSmall).onClick.AddListener(() => popup.Hide(true));
        label.Localized(key);
        close.With<ButtonSound>();
    }
}
