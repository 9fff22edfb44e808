/*
 * Builds three popups in code and registers each with the popup manager through
 * FrameworkKit.AddPopup, which also hands back the panel that the rest is laid out on. Child nodes
 * are created first, then their components are assigned to the popup's public fields, which is how
 * the popup classes reach the parts they change. Buttons capture their popup and close it through
 * Hide. Nothing is shown here; opening happens later by popup id.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordBlocks;

/// <summary>Builds the Word Blocks popups: not enough coins, unlock a theme, and the found extra words with their reward progress.</summary>
public static class WordBlocksPopupsKit
{
    /// <summary>
    /// Labels are fetched from Localizer while this runs, so the localizer has to be able to answer
    /// before the call. The templates object holds nodes meant for copying and must outlive the
    /// popups that refer to them.
    /// </summary>
    public static void Build(PopupManager popups, GameObject templates)
    {
        var noCoins = FrameworkKit.AddPopup<Popup>(popups, ThemeScreen.NotEnoughCoinsPopupId, Localizer.Get("not_enough_coins"), new Vector2(820, 620), out var noCoinsPanel);
        noCoinsPanel.Child("Coin", c => c.Anchor(Pin.Center, 160, 160, 0, 60).Sprite(Sprites.Coin, Color.white));
        noCoinsPanel.Child("Message", m => m.Anchor(Stretch.Horizontal, 80, -70).Text(Localizer.Get("find_extra_for_coins"), TypeScale.Body, Palette.TextMuted, bold: false, minSize: 26));
        Ui.Node("Ok", noCoinsPanel).Size(400, 130).Pos(0, -220).ActionButton(Localizer.Get("ok"), Palette.Primary, () => noCoins.Hide(true), out _);

        var unlock = FrameworkKit.AddPopup<UnlockThemePopup>(popups, ThemeScreen.UnlockPopupId, Localizer.Get("unlock_theme"), new Vector2(820, 900), out var unlockPanel);
        unlockPanel.Child("Image", out var unlockImage, i => i.Anchor(Pin.Center, 300, 300, 0, 140).Sprite(Sprites.Panel, Color.white));
        Ui.Node("Cost", unlockPanel).Anchor(Pin.Center, 260, 90, 0, -150).Pill(Sprites.Coin, 70, 10, "0", TypeScale.Heading, Palette.PanelInset, out var cost, gap: 6);
        unlockPanel.Child("Name", out var unlockName, n => n.Anchor(Pin.Center, 700, 70, 0, -50).Text("", TypeScale.Subheading, Palette.TextDark, minSize: 28));
        // The name starts blank and the cost at "0", so the popup needs these references to show
        // the theme being offered.
        unlock.themeNameText = unlockName.Get<Text>();
        unlock.listItemImage = unlockImage.Get<Image>();
        unlock.costText = cost.Value;
        // Buy passes false to Hide and Cancel passes true; that flag is all that separates the two
        // outcomes, as no coins are taken here. At 320 wide and 180 off centre, the buttons leave
        // a gap of 40.
        Ui.Node("Buy", unlockPanel).Size(320, 130).Pos(180, -320).ActionButton(Localizer.Get("buy"), Palette.Success, () => unlock.Hide(false), out _);
        Ui.Node("Cancel", unlockPanel).Size(320, 130).Pos(-180, -320).ActionButton(Localizer.Get("cancel"), Palette.Disabled, () => unlock.Hide(true), out _);

        // The id must stay equal to the one ShowExtraWordsPopup passes, along with the reward, the
        // progress fraction and the found words.
        var extra = FrameworkKit.AddPopup<ExtraWordsPopup>(popups, "extra_words", Localizer.Get("extra_words"), new Vector2(860, 1000), out var extraPanel);
        extraPanel.Child("Progress", out var progress, p => p.Anchor(Pin.Top, 600, 56, -50, -190).Sprite(Sprites.ProgressBack, Palette.PanelInset));
        // The left pivot keeps the bar's left end fixed as its width changes.
        progress.Child("Bar", out var bar, b => b.Anchor(Pin.Left, 56, 56).Pivot(0, 0.5f).Sprite(Sprites.ProgressFill, Palette.Success));
        var slider = progress.Go.AddComponent<ProgressBar>();
        slider.bar = bar.Rect;
        // These limits repeat the bar's starting width and the track's width above; change them
        // together.
        slider.minSize = 56;
        slider.maxSize = 600;
        extraPanel.Child("Reward", out var reward, r => r.Anchor(Pin.Top, 200, 80, 330, -178)
            .Child("Coin", c => c.Anchor(Pin.Left, 70, 70).Sprite(Sprites.Coin, Color.white)));
        // The inset of 76 clears the 70 wide coin by 6.
        Ui.Node("Amount", reward).Fill(76, 0, 0, 0).Text("x25", TypeScale.Subheading, Palette.TextDark, out var rewardText, alignment: TextAnchor.MiddleLeft);
        extra.rewardAmountText = rewardText;
        extra.progressSlider = slider;
        extraPanel.Child("List", out var wordsList, l => l.Fill(60, 220, 60, 280).With<VerticalLayoutGroup>(v =>
        {
            // Rows keep their own height because the group neither controls nor expands it. Seven
            // rows of 64 with six gaps of 8 take 496 of the list's 500.
            v.spacing = 8;
            v.childForceExpandHeight = false;
            v.childControlHeight = false;
            v.childAlignment = TextAnchor.UpperCenter;
        }));
        extra.extraWordsListContainer = wordsList.Rect;
        extraPanel.Child("None", out var none, n => n.Anchor(Pin.Center, 700, 100).Text(Localizer.Get("no_extra_words_yet"), TypeScale.Body, Palette.TextMuted, bold: false, minSize: 26));
        extra.noWordsContainer = none.Go;
        // Made under templates rather than in the list, so the layout group does not count it as a
        // row.
        var wordText = Ui.Node("ExtraWord", templates).Size(600, 64).Text("", TypeScale.Body, Palette.TextDark);
        extra.extraWordsTextPrefab = wordText.Get<Text>();
        Ui.Node("Close", extraPanel).Size(400, 130).Pos(0, -390).ActionButton(Localizer.Get("close"), Palette.Primary, () => extra.Hide(true), out _);
    }
}
