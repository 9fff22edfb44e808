/*
 * Builds two popups in code and connects their buttons. Each public method adds a popup, fills its
 * panel with nodes, then hands the texts, groups and containers that change at run time to the
 * popup's fields. Header, Column and Close supply the pieces used by both popups or repeated
 * within one. Fixed labels are bound to localisation keys here, while texts created empty without
 * a key are reached through those fields.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordSearch;

/// <summary>Builds the category popups: how to play a category, and the offer to unlock a locked one.</summary>
public static class CategoryPopupsKit
{
    public const float RowHeight = 120f;

    /// <summary>
    /// Builds two columns over the same area of the panel, one for the mode and one for the
    /// difficulty. Each has its own CanvasGroup, handed to the popup so that it can show one
    /// without the other. The continue, next level and levels buttons close the popup with an
    /// action constant, whereas casual play and the difficulty buttons call the popup's own
    /// handlers.
    /// </summary>
    public static CategorySelectedPopup CategorySelected(PopupManager popups, int difficulties)
    {
        var popup = FrameworkKit.AddPopup<CategorySelectedPopup>(popups, MainScreen.CategorySelectedPopupId, "", new Vector2(900f, 1400f), out var panel);
        var (name, icon) = Header(panel);
        popup.categoryNameText = name;
        popup.categoryIconImage = icon;

        var mode = Column(panel, "Mode");
        Ui.Node("Casual", mode).Size(780f, 70f).Text("", TypeScale.Body, Palette.TextMuted).Localized("quick_game");
        Ui.Node("CasualPlay", mode).Size(700f, RowHeight).ActionButton("", Palette.Accent, popup.OnCasualPlayClicked, out var play);
        // The group sits on the button's own node, so the popup can fade or disable this button
        // apart from the rest of the column.
        var resume = Ui.Node("CasualContinue", mode).Size(700f, RowHeight).With<CanvasGroup>(out var resumeGroup);
        resume.ActionButton("", Palette.Secondary, () => popup.HideWithAction(CategorySelectedPopup.CasualContinue), out var resumeButton);
        resumeButton.Label.Localized("continue");
        Ui.Node("Progress", mode).Size(780f, 70f).Text("", TypeScale.Body, Palette.TextMuted).Localized("level_by_level");
        var next = Ui.Node("ProgressPlay", mode).Size(700f, RowHeight).With<CanvasGroup>(out var nextGroup);
        next.ActionButton("", Palette.Success, () => popup.HideWithAction(CategorySelectedPopup.ProgressPlay), out var nextButton);
        nextButton.Label.Localized("play_next_level");
        Ui.Node("Message", mode).Size(780f, 50f).Text("", TypeScale.Caption, Palette.Primary, out var message, minSize: 20);
        Ui.Node("ProgressLevels", mode).Size(700f, RowHeight).ActionButton("", Palette.Primary, () => popup.HideWithAction(CategorySelectedPopup.ProgressLevels), out var levels);
        levels.Label.Localized("levels");

        var choose = Column(panel, "Difficulty");
        Ui.Node("Title", choose).Size(780f, 80f).Text("", TypeScale.Body, Palette.TextMuted).Localized("choose_difficulty");
        // Two cells and the gap take 370 + 30 + 370 = 770 of the 780 width, and the height allows
        // three rows of 120 + 20. Up to six difficulties fit; a seventh would start a row below
        // the grid's area.
        var grid = Ui.Node("Grid", choose).Size(780f, 3 * (RowHeight + 20f)).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(370f, RowHeight);
            g.spacing = new Vector2(30f, 20f);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 2;
            g.childAlignment = TextAnchor.UpperCenter;
        });
        for (var i = 0; i < difficulties; i++)
        {
            // The lambda needs its own copy: the loop variable is shared by all iterations, so
            // capturing it directly would make every button report the final count.
            var index = i;
            Ui.Node($"Difficulty {i}", grid).ActionButton("", Palette.Category(i), () => popup.OnDifficultyClicked(index), out var button);
            // Labels stop at difficulty_5, but the click still passes the real index: button 7
            // reads as difficulty_5 and reports 7.
            button.Label.Localized("difficulty_" + Math.Min(i, 5));
        }

        // Both lookups rely on the CanvasGroup that Column adds to its node.
        popup.selectModeContainer = mode.Get<CanvasGroup>();
        popup.selectDifficultyContainer = choose.Get<CanvasGroup>();
        popup.casualPlayButtonText = play.Label;
        popup.casualContinueButton = resumeGroup;
        popup.progressPlayButton = nextGroup;
        popup.progressMessageText = message;
        Close(panel, () => popup.Hide(true));
        return popup;
    }

    /// <summary>
    /// The coin and key amounts are placed at the same spot, so both visible at once would overlap.
    /// Their containers go to the popup separately, which lets it show just the one that matches
    /// the category's lock type.
    /// </summary>
    public static UnlockCategoryPopup UnlockCategory(PopupManager popups)
    {
        var popup = FrameworkKit.AddPopup<UnlockCategoryPopup>(popups, MainScreen.UnlockCategoryPopupId, "", new Vector2(860f, 900f), out var panel);
        var (name, icon) = Header(panel);
        popup.categoryNameText = name;
        popup.categoryIconImage = icon;
        Ui.Node("Body", panel).Fill(60f, 520f, 60f, 250f).Text("", TypeScale.Body, Palette.TextDark, bold: false).Localized("unlock_category_body")
            .Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        var coins = Ui.Node("Coins", panel).Anchor(Pin.Center, 300f, 100f, 0f, -60f).Pill(Sprites.Coin, 84f, 8f, "", TypeScale.Subheading, Palette.PanelInset, out var coinPill);
        var keys = Ui.Node("Keys", panel).Anchor(Pin.Center, 300f, 100f, 0f, -60f).Pill(Sprites.Key, 84f, 8f, "", TypeScale.Subheading, Palette.PanelInset, out var keyPill);
        popup.coinsUnlockContainer = coins.Go;
        popup.keysUnlockContainer = keys.Go;
        popup.unlockCoinAmountText = coinPill.Value;
        popup.unlockKeyAmountText = keyPill.Value;
        Ui.Node("Unlock", panel).Anchor(Pin.Bottom, 520f, 140f, 0f, 230f).ActionButton("", Palette.Success, popup.OnConfirm, out var unlock);
        unlock.Label.Localized("unlock");
        Close(panel, () => popup.Hide(true));
        return popup;
    }

    /// <summary>
    /// The icon is a glyph in a Text, not an image, so callers change it by setting its text. The
    /// star only fills the place until then.
    /// </summary>
    private static (Text Name, Text Icon) Header(UiNode panel)
    {
        var badge = Ui.Node("Badge", panel).Anchor(Pin.Top, 130f, 130f, 0f, -40f).Disc(Palette.Primary);
        var icon = Ui.Node("Icon", badge).Fill().Icon(Icons.Star, 80f, Palette.TextLight);
        Ui.Node("Name", panel).Anchor(Stretch.Top, 90f, 180f).Text("", TypeScale.Heading, Palette.TextDark, out var name, minSize: 30);
        return (name, icon.Get<Text>());
    }

    /// <summary>
    /// Control and expansion of child sizes are off, so the layout group only positions the
    /// children and each keeps the size given by its Size call. Turning them on would let the group
    /// override those sizes.
    /// </summary>
    private static UiNode Column(UiNode panel, string name) =>
        Ui.Node(name, panel).Fill(40f, 200f, 40f, 280f).With<CanvasGroup>().With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 18f;
            v.childAlignment = TextAnchor.UpperCenter;
            v.childControlHeight = false;
            v.childControlWidth = false;
            v.childForceExpandHeight = false;
            v.childForceExpandWidth = false;
        });

    /// <summary>
    /// Callers pass a plain hide, so cancelling reports no action constant, unlike the buttons that
    /// use HideWithAction.
    /// </summary>
    private static void Close(UiNode panel, Action close)
    {
        Ui.Node("Close", panel).Anchor(Pin.Bottom, 420f, 130f, 0f, 50f).ActionButton("", Palette.Disabled, close, out var button, TypeScale.ButtonSmall);
        button.Label.Localized("cancel");
    }
}
