/*
 * Builds the level-complete card inside the overlay and returns the LevelCompleteHandler that
 * drives it. The handler is added to the overlay rather than the card, and its fields are pointed
 * at the nodes made here. Apart from the title, the texts are placeholders that
 * LevelCompleteHandler.Show replaces, or hides with their container.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>Builds the level-complete card over the game screen: a star, the progress towards the next reward, the coins won and the next level.</summary>
public static class LevelCompleteKit
{
    public static LevelCompleteHandler Build(UiNode overlay, GameController controller)
    {
        overlay.Child("Panel", out var panel, p => p.Anchor(Pin.Center, 820, 860).Panel());
        panel.Child("Title", t => t.Anchor(Stretch.Top, 110, 40).Text(Localizer.Get("level_complete"), TypeScale.Title, Palette.TextDark, minSize: 48));
        panel.Child("Star", s => s.Anchor(Pin.Top, 150, 150, 0, -200).Sprite(Sprites.Star, Palette.Star));
        panel.Child("Progress", out var progress, p => p.Anchor(Pin.Center, 600, 60, 0, 30).Sprite(Sprites.ProgressBack, Palette.PanelInset));
        // The pivot is on the left edge, so the bar grows to the right as it widens.
        progress.Child("Bar", out var bar, b => b.Anchor(Pin.Left, 60, 60).Pivot(0, 0.5f).Sprite(Sprites.ProgressFill, Palette.Success));
        // Sits just under the track: the track's lower edge is 30 below its centre and this text's
        // upper edge 33 below.
        progress.Child("Text", out var progressText, t => t.Anchor(Pin.Center, 400, 50, 0, -58).Text("1 / 20", TypeScale.Caption, Palette.TextMuted));
        var slider = progress.Go.AddComponent<ProgressBar>();
        slider.bar = bar.Rect;
        // These limits repeat sizes used above, 60 for the bar as built and 600 for the track's
        // width, so they have to change together.
        slider.minSize = 60;
        slider.maxSize = 600;
        // Show looks for this CanvasGroup to bring the reward back to full alpha after an earlier
        // fade-out; without it that step is skipped.
        panel.Child("Reward", out var reward, r => r.Anchor(Pin.Center, 300, 100, 0, -110).With<CanvasGroup>());
        reward.Child("Coin", out var coin, c => c.Anchor(Pin.Left, 90, 90, 30, 0).Sprite(Sprites.Coin, Color.white));
        reward.Child("Amount", out var amount, a => a.Fill(130, 0, 0, 0).Text("x100", TypeScale.Heading, Palette.TextDark, alignment: TextAnchor.MiddleLeft));
        panel.Child("NextLevel", out var next, n => n.Anchor(Pin.Bottom, 600, 60, 0, 215).Text(Localizer.Format("level_n_caps", 2), TypeScale.Subheading, Palette.TextMuted));
        // Show changes only the label, to home after the last level, so PlayNextLevel is called in
        // that case as well.
        Ui.Node("Next", panel).Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0)).Size(520, 150).Pos(0, 110)
            .ActionButton(Localizer.Get("next"), Palette.Success, controller.PlayNextLevel, out var nextButton);
        var handler = overlay.Go.AddComponent<LevelCompleteHandler>();
        handler.nextLevelText = next.Get<Text>();
        handler.nextButtonText = nextButton.Label;
        handler.rewardProgressText = progressText.Get<Text>();
        handler.rewardProgressSlider = slider;
        handler.coinContainer = reward.Go;
        // Show passes this rectangle to AwardCoins, and the handler's own rectangle if none is
        // set.
        handler.coinMarker = coin.Rect;
        handler.coinAmountText = amount.Get<Text>();
        return handler;
    }
}
