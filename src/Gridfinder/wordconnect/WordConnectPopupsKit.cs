using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>Builds Word Connect's popups: the level-complete card with points, category progress and extra-word coins, and the not-enough-coins note.</summary>
public static class WordConnectPopupsKit
{
    public static LevelCompletePopup BuildLevelComplete(PopupManager popups, Dictionary<string, Sprite> backgrounds)
    {
        var popup = FrameworkKit.AddPopup<LevelCompletePopup>(popups, WordConnectGameManager.LevelCompletePopupId, "", new Vector2(900, 1240), out var panel);
        FitPanel(panel, new Vector2(900, 1240));
        popup.canAndroidBackClosePopup = false;
        popup.packBackgrounds = backgrounds;
        panel.Child("Banner", out var banner, b => b.Anchor(Stretch.Top, 330, 0).Sprite(Sprites.Panel, Color.white));
        banner.Child("Pack", out var packName, p => p.Anchor(Stretch.Top, 60, 40).Text("", TypeScale.Caption, Palette.TextMuted));
        banner.Child("Level", out var level, l => l.Anchor(Stretch.Top, 90, 100).Text("", TypeScale.Heading, Palette.TextDark, minSize: 36));
        banner.Child("Stars", s =>
        {
            for (var i = 0; i < 3; i++)
            {
                var size = i == 1 ? 110 : 84;
                s.Child($"Star {i}", st => st.Anchor(Pin.Center, size, size, (i - 1) * 120, i == 1 ? 14 : -4).Sprite(Sprites.Star, Palette.Star));
            }
            s.Anchor(Stretch.Bottom, 120, 14);
        });
        panel.Child("PointsLabel", p => p.Anchor(Pin.Top, 700, 50, 0, -370).Text("POINTS", TypeScale.Caption, Palette.TextMuted));
        panel.Child("Points", out var points, p => p.Anchor(Pin.Top, 700, 110, 0, -420).Text("0", TypeScale.Title, Palette.Primary));
        panel.Child("Category", out var category, c => c.Anchor(Pin.Top, 760, 60, 0, -570).Text("", TypeScale.Body, Palette.TextDark));
        panel.Child("Slider", out var slider, s => s.Anchor(Pin.Top, 640, 56, -30, -650).Sprite(Sprites.ProgressBack, Palette.PanelInset));
        slider.Child("Fill", out var fill, f => f.Fill(6, 6, 6, 6).Sprite(Sprites.ProgressFill, Color.white));
        fill.Rect.anchorMax = new Vector2(0.1f, 1);
        slider.Child("Prize", out var prize, p => p.Anchor(Pin.Right, 110, 110, 60, 0).PivotCentre().Sprite(Sprites.Coin, Color.white));
        var progress = slider.Go.AddComponent<ProgressSlider>();
        progress.fill = fill.Rect;
        panel.Child("Extra", out var extra, e => e.Anchor(Pin.Top, 600, 70, -30, -760).Text("", TypeScale.Body, Palette.TextDark));
        extra.Child("Coin", out var extraCoin, c => c.Anchor(Pin.Right, 70, 70, 70, 0).PivotCentre().Sprite(Sprites.Coin, Color.white));
        Ui.Node("Next", panel).Size(620, 160).Pos(0, -350).ActionButton("PLAY LEVEL 2", Palette.Success, popup.OnNextClicked, out var next);
        Ui.Node("Back", panel).Size(620, 130).Pos(0, -520).ActionButton("BACK", Palette.Secondary, popup.OnBackClicked, out _);
        popup.backgroundImage = banner.Get<Image>();
        popup.packNameText = packName.Get<Text>();
        popup.levelText = level.Get<Text>();
        popup.gamePointsText = points.Get<Text>();
        popup.categoryText = category.Get<Text>();
        popup.categoryProgressSlider = progress;
        popup.categoryProgressBar = fill.Get<Image>();
        popup.categoryCoinPrizeIcon = prize.Rect;
        popup.extraWordsText = extra.Get<Text>();
        popup.extraWordsCoinMarker = extraCoin.Rect;
        popup.nextLevelButtonText = next.Label;
        return popup;
    }

    public static Popup BuildNotEnoughCoins(PopupManager popups)
    {
        var popup = FrameworkKit.AddPopup<Popup>(popups, WordConnectGameManager.NotEnoughCoinsPopupId, "Not enough coins", new Vector2(800, 640), out var panel);
        FitPanel(panel, new Vector2(800, 640));
        panel.Child("Coin", c => c.Anchor(Pin.Center, 130, 130, 0, 60).Sprite(Sprites.Coin, Color.white));
        panel.Child("Message", m => m.Anchor(Pin.Center, 680, 80, 0, -60).Text("Find more words to earn coins", TypeScale.Body, Palette.TextMuted, bold: false));
        Ui.Node("Ok", panel).Size(420, 140).Pos(0, -200).ActionButton("OK", Palette.Primary, () => popup.HideWithAction("ok"), out _);
        return popup;
    }

    // The popup zooms its panel's own scale, so the shrinking for short windows happens on a holder around it.
    private static void FitPanel(UiNode panel, Vector2 size)
    {
        var holder = Ui.Node("Fit", panel.Rect.parent!).Anchor(Pin.Center, size.X + 40, size.Y + 40).With<ScaleToFit>();
        holder.Rect.SetSiblingIndex(panel.Rect.GetSiblingIndex());
        panel.Rect.SetParent(holder.Rect, false);
    }
}
