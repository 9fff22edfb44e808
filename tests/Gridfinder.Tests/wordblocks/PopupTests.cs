/*
 * Opens two popups in a running scene and checks what they show and change: the list of extra
 * words found in the current level, and the daily gift boxes. Each test prepares its state first,
 * then clicks and steps the host so the popup can finish opening or closing.
 */
using Corvel;
using Corvel.WordBlocks;

namespace Gridfinder.Tests.WordBlocks;

public class PopupTests
{
    public static TheoryData<string[], string[]> ExtraWords => new()
    {
        { [], [] },
        { ["RUN", "FUN"], ["FUN", "RUN"] },
    };

    [Theory]
    [MemberData(nameof(ExtraWords))]
    public void The_extra_words_popup_lists_this_levels_extra_words_in_order(string[] rowsFromTop, string[] listed)
    {
        using var scene = new BlocksScene();
        // SUN always lies on row 0, so a level word stays readable beneath the extra ones; with no
        // extra rows the loop below does not run.
        scene.Use([.. rowsFromTop, "SUN"]);
        for (var row = scene.Board.Rows - 1; row > 0; row--)
        {
            // Extra words leave their blocks in place, so every row can be read as built.
            scene.Select((row, 0), (row, 2));
        }

        scene.Host.Pointer.Click(scene.Host.Get("Canvas/Screens/game/Bottom/ExtraWords"));
        scene.Host.Step(30);

        var popup = (ExtraWordsPopup)PopupManager.Instance!.GetPopupById("extra_words")!;
        Assert.Equal(PopupState.Shown, popup.state);
        // RUN is found before FUN, yet FUN is listed first: the order is alphabetical, not the
        // order of finding.
        Assert.Equal(listed, popup.ShownWords);
        Assert.Equal(listed.Length == 0, popup.noWordsContainer!.activeSelf);
        Assert.Equal("x" + scene.Manager.extraWordsReward, popup.rewardAmountText!.text);
    }

    [Fact]
    public void Opening_a_daily_gift_box_gives_the_gift_and_closes_the_popup()
    {
        using var scene = new BlocksScene();
        var gifts = DailyGiftManager.Instance!;
        // With a single gift in the list, whichever one is picked must be two shuffles.
        gifts.giftInfos = [new GiftInfo { giftId = HintInfo.Shuffle, giftAmount = 2 }];
        var stock = scene.Manager.GetHintAmount(HintInfo.Shuffle);
        PopupManager.Instance!.Show(DailyGiftManager.PopupId);
        scene.Host.Step(30);
        var popup = (DailyGiftPopup)PopupManager.Instance.GetPopupById(DailyGiftManager.PopupId)!;

        scene.Host.Pointer.Click(popup.giftBoxes[1].button!.gameObject);
        // A second box is clicked before the popup closes. The stock below must rise by 2, not 4,
        // so only the first click may pay.
        scene.Host.Pointer.Click(popup.giftBoxes[0].button!.gameObject);
        scene.Host.Step(30);
        Assert.Equal("x2", popup.giftBoxes[1].amountText!.text);
        scene.Host.StepUntil(() => popup.state == PopupState.Hidden, 300, "the popup closed");

        Assert.Equal(stock + 2, scene.Manager.GetHintAmount(HintInfo.Shuffle));
        Assert.False(gifts.IsGiftDue());
    }
}
