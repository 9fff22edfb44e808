/*
 * Assembles three popups in code and returns each ready to be opened through the PopupManager. All
 * three builders take the same path: FrameworkKit.AddPopup creates the popup and its panel,
 * FitPanel puts a scaling holder around that panel, and then the contents and buttons are added
 * under it. The level-complete and bonus-words builders finish by assigning the nodes they made to
 * the popup's fields, which is how the popup reaches texts that start out empty. The class keeps
 * no state of its own.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordConnect;

/// <summary>Builds Word Connect's popups: the level-complete card with points, category progress and extra-word coins, and the not-enough-coins note.</summary>
public static class WordConnectPopupsKit
{
    public static LevelCompletePopup BuildLevelComplete(PopupManager popups, Dictionary<string, Sprite> backgrounds)
    {
        var popup = FrameworkKit.AddPopup<LevelCompletePopup>(popups, WordConnectGameManager.LevelCompletePopupId, "", new Vector2(900, 1240), out var panel);
        FitPanel(panel, new Vector2(900, 1240));
        // Leaving the card goes through the Next or Back handler instead of the Android back key.
        popup.canAndroidBackClosePopup = false;
        popup.packBackgrounds = backgrounds;
        panel.Child("Banner", out var banner, b => b.Anchor(Stretch.Top, 330, 0).Sprite(Sprites.Panel, Color.white));
        banner.Child("Pack", out var packName, p => p.Anchor(Stretch.Top, 60, 40).Text("", TypeScale.Caption, Palette.TextMuted));
        banner.Child("Level", out var level, l => l.Anchor(Stretch.Top, 90, 100).Text("", TypeScale.Heading, Palette.TextDark, minSize: 36));
        banner.Child("Stars", s =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The middle star is larger and higher: i = 0, 1, 2 gives sizes 84, 110, 84 at x
                // -120, 0, 120 and y -4, 14, -4. Neighbours stay 120 - 55 - 42 = 23 units apart.
                var size = i == 1 ? 110 : 84;
                s.Child($"Star {i}", st => st.Anchor(Pin.Center, size, size, (i - 1) * 120, i == 1 ? 14 : -4).Sprite(Sprites.Star, Palette.Star));
            }
            s.Anchor(Stretch.Bottom, 120, 14);
        });
        panel.Child("PointsLabel", p => p.Anchor(Pin.Top, 700, 50, 0, -370).Text(Localizer.Get("points_caps"), TypeScale.Caption, Palette.TextMuted));
        panel.Child("Points", out var points, p => p.Anchor(Pin.Top, 700, 110, 0, -420).Text("0", TypeScale.Title, Palette.Primary));
        panel.Child("Category", out var category, c => c.Anchor(Pin.Top, 760, 60, 0, -570).Text("", TypeScale.Body, Palette.TextDark));
        panel.Child("Slider", out var slider, s => s.Anchor(Pin.Top, 640, 56, -30, -650).Sprite(Sprites.ProgressBack, Palette.PanelInset));
        slider.Child("Fill", out var fill, f => f.Fill(6, 6, 6, 6).Sprite(Sprites.ProgressFill, Color.white));
        // Comes after Fill, which sets the anchors. The bar's right edge starts at a tenth of the
        // 640-wide track: 64 units less the two insets of 6 leaves 52.
        fill.Rect.anchorMax = new Vector2(0.1f, 1);
        // Hangs over the track's right end, which the track's own shift of -30 makes room for. The
        // centred pivot makes any scaling of the coin act around its middle.
        slider.Child("Prize", out var prize, p => p.Anchor(Pin.Right, 110, 110, 60, 0).PivotCentre().Sprite(Sprites.Coin, Color.white));
        var progress = slider.Go.AddComponent<ProgressSlider>();
        progress.fill = fill.Rect;
        panel.Child("Extra", out var extra, e => e.Anchor(Pin.Top, 600, 70, -30, -760).Text("", TypeScale.Body, Palette.TextDark));
        extra.Child("Coin", out var extraCoin, c => c.Anchor(Pin.Right, 70, 70, 70, 0).PivotCentre().Sprite(Sprites.Coin, Color.white));
        // Level 2 is only the starting text; the label is handed over below as
        // nextLevelButtonText.
        Ui.Node("Next", panel).Size(620, 160).Pos(0, -350).ActionButton(Localizer.Format("play_level_n", 2), Palette.Success, popup.OnNextClicked, out var next);
        Ui.Node("Back", panel).Size(620, 130).Pos(0, -520).ActionButton(Localizer.Get("back_caps"), Palette.Secondary, popup.OnBackClicked, out _);
        // These lookups rely on the Sprite and Text calls above having put the components on the
        // nodes.
        popup.backgroundImage = banner.Get<Image>();
        popup.packNameText = packName.Get<Text>();
        popup.levelText = level.Get<Text>();
        popup.gamePointsText = points.Get<Text>();
        popup.categoryText = category.Get<Text>();
        popup.categoryProgressSlider = progress;
        // Same node as progress.fill: the slider holds its rect, the popup its image.
        popup.categoryProgressBar = fill.Get<Image>();
        popup.categoryCoinPrizeIcon = prize.Rect;
        popup.extraWordsText = extra.Get<Text>();
        popup.extraWordsCoinMarker = extraCoin.Rect;
        popup.nextLevelButtonText = next.Label;
        return popup;
    }

    /// <summary>
    /// Title, message and button label are looked up once, while building, and passed on as
    /// finished strings.
    /// </summary>
    public static Popup BuildNotEnoughCoins(PopupManager popups)
    {
        var popup = FrameworkKit.AddPopup<Popup>(popups, WordConnectGameManager.NotEnoughCoinsPopupId, Localizer.Get("not_enough_coins"), new Vector2(800, 640), out var panel);
        FitPanel(panel, new Vector2(800, 640));
        panel.Child("Coin", c => c.Anchor(Pin.Center, 130, 130, 0, 60).Sprite(Sprites.Coin, Color.white));
        panel.Child("Message", m => m.Anchor(Pin.Center, 680, 80, 0, -60).Text(Localizer.Get("find_words_for_coins"), TypeScale.Body, Palette.TextMuted, bold: false, minSize: 26));
        // The "ok" given to HideWithAction is the action reported on closing, separate from the
        // label's localization key of the same spelling.
        Ui.Node("Ok", panel).Size(420, 140).Pos(0, -200).ActionButton(Localizer.Get("ok"), Palette.Primary, () => popup.HideWithAction("ok"), out _);
        return popup;
    }

    /// <summary>The bonus words found so far in this level, three to a row, or a note that there are none yet.</summary>
    public static BonusWordsPopup BuildBonusWords(PopupManager popups, UiNode templates)
    {
        // Shared by AddPopup and FitPanel, since the holder must be measured from the panel's real
        // size.
        var size = new Vector2(860, 1000);
        var popup = FrameworkKit.AddPopup<BonusWordsPopup>(popups, WordConnectGameManager.BonusWordsPopupId, "", size, out var panel, out var title);
        FitPanel(panel, size);
        title.Localized("bonus_words");
        panel.Child("List", out var list, l => l.Fill(50, 220, 50, 180).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(240, 72);
            g.spacing = new Vector2(12, 12);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            // Three columns take 3 × 240 + 2 × 12 = 744 of the 760 units left between the side
            // insets of 50; a wider cell or gap soon overflows.
            g.constraintCount = 3;
            g.childAlignment = TextAnchor.UpperCenter;
        }));
        panel.Child("None", out var none, n => n.Anchor(Pin.Center, 700, 200, 0, 40).Text("", TypeScale.Body, Palette.TextMuted, bold: false)
            .Localized("bonus_words_none"));
        none.Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        // Kept under templates, not in the list, so it never takes up a grid cell itself. Its size
        // repeats cellSize, which is what the grid imposes on its children.
        var word = Ui.Node("BonusWord", templates).Size(240, 72).Sprite(Sprites.Pill, Palette.PanelInset);
        word.Child("Text", t => t.Fill(16, 0, 16, 0).Text("", TypeScale.Body, Palette.TextDark, minSize: 24));
        popup.wordsContainer = list.Rect;
        popup.wordTemplate = word.Go;
        // The popup receives both the list and this note, so it can show whichever applies.
        popup.noWordsContainer = none.Go;
        Ui.Node("Close", panel).Size(400, 130).Pos(0, -390).ActionButton("", Palette.Primary, () => popup.Hide(true), out var close);
        close.Label.Localized("close");
        return popup;
    }

    // The popup zooms its panel's own scale, so the shrinking for short windows happens on a holder around it.
    private static void FitPanel(UiNode panel, Vector2 size)
    {
        // Adds 20 units of margin on each side, so a 900 × 1240 panel gets a 940 × 1280 holder.
        var holder = Ui.Node("Fit", panel.Rect.parent!).Anchor(Pin.Center, size.X + 40, size.Y + 40).With<ScaleToFit>();
        // Gives the holder the panel's place in the drawing order. The index has to be read before
        // the panel moves, as afterwards it would count within the holder.
        holder.Rect.SetSiblingIndex(panel.Rect.GetSiblingIndex());
        // False keeps the panel's local placement, so it sits in the holder as it sat in its old
        // parent and takes on the holder's scale.
        panel.Rect.SetParent(holder.Rect, false);
    }
}
