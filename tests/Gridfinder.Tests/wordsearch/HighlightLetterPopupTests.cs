/*
 * Opens the choose-letter popup on a headless host and checks which letters it offers for a given
 * board. The board goes in as the argument of PopupManager.Show, the popup fills its letters and
 * buttons, and a click on a button sends the chosen letter back through the callback.
 */
using Corvel;
using Corvel.WordSearch;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.WordSearch;

public class HighlightLetterPopupTests
{
    /// <summary>
    /// Rows are split at the slash and must make two rows of three letters to agree with the fixed
    /// size.
    /// </summary>
    private static Board Board(string rows, string hinted = "")
    {
        var board = new Board { rows = 2, cols = 3 };
        foreach (var row in rows.Split('/'))
        {
            board.boardCharacters.Add([.. row]);
        }
        foreach (var c in hinted)
        {
            board.letterHintsUsed.Add(c);
        }
        return board;
    }

    // board rows, letters already hinted -> letters offered (empty: the no-letters message shows)
    [Theory]
    [InlineData("CAB/ÉZA", "", "ABCZÉ")]
    [InlineData("CAB/ÉZA", "AZ", "BCÉ")]
    [InlineData("AAB/BBA", "AB", "")]
    public void The_popup_offers_each_unhinted_letter_once_in_character_order(string rows, string hinted, string offered)
    {
        using var host = TestHost.Create();
        PopupManager popups;
        HighlightLetterPopup popup;
        // The container and the popup are both built inside this scope, and the host steps only
        // after it ends.
        using (EngineObject.DeferAwake())
        {
            popups = FrameworkKit.PopupContainer(Ui.Canvas());
            popup = WordSearchPopupsKit.ChooseLetter(popups);
        }
        host.Step();
        object?[]? result = null;
        popups.Show(WordSearchGameManager.ChooseLetterPopupId, [Board(rows, hinted)], (cancelled, data) => result = cancelled ? null : data);
        host.Step();
        Assert.Equal(offered, new string([.. popup.Letters]));
        Assert.Equal(offered.Length == 0, popup.noLettersToShow!.activeSelf);
        // Only active buttons count as offered, since the container can also hold inactive ones.
        var buttons = popup.letterButtonContainer!.gameObject.GetComponentsInChildren<HighlightLetterButton>().Where(b => b.gameObject.activeSelf).ToList();
        Assert.Equal(offered, string.Concat(buttons.Select(b => b.letterText!.text)));
        // The AB case offers nothing, so there is no button to click and only the message is
        // checked.
        if (buttons.Count > 0)
        {
            host.Advance(0.5);
            host.Pointer.Click(buttons[^1].gameObject);
            // The callback data is a one-item array; for the first case the last button gives É,
            // which sorts after Z by character code.
            Assert.Equal([offered[^1]], result!);
        }
    }
}
