/*
 * Measures the game page on screen after a custom board size has been forced on it. Each test
 * starts the real page through GamePageFlow, waits for its first board, appends a DifficultyInfo
 * to the manager and starts a casual level with it. The world rectangles of cells, panels and
 * lists are then compared in window pixels, with y growing upwards.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Core;

namespace Gridfinder.Tests.Campaign;

public sealed class GamePageLayoutTests
{
    // window size -> smallest cell side in pixels that keeps the letters readable
    public static TheoryData<int, int, float> Windows => new()
    {
        { 540, 960, 28f },
        { 1280, 720, 28f },
    };

    [Theory, MemberData(nameof(Windows))]
    public void A_fifteen_by_fifteen_board_fits_the_window_clear_of_the_bar_and_the_word_list(int width, int height, float minCell)
    {
        using var flow = new GamePageFlow(step: 6, width: width, height: height);
        flow.Start();
        flow.WaitForBoard();
        var manager = EngineObject.FindObjectOfType<WordSearchGameManager>()!;
        // Appended last, so Count - 1 below is the index of this entry and the existing
        // difficulties keep theirs.
        manager.difficultyInfos.Add(new DifficultyInfo { boardRowSize = 15, boardColumnSize = 15, maxWords = 9, maxWordLength = 12 });
        manager.StartCasual(manager.ActiveCategory!, manager.difficultyInfos.Count - 1, 0);
        var board = flow.WaitForBoard();
        // Proves that the wait returned the forced board and not the one the page opened with,
        // which would make the measurements meaningless.
        Assert.Equal(15, board.rows);
        flow.Host.Advance(0.6);

        var topBar = ((RectTransform)flow.Host.Get("Canvas/Screens/game/TopBar").transform).WorldRect;
        var list = ((RectTransform)flow.Host.Get("Canvas/Screens/game/WordList").transform).WorldRect;
        foreach (var row in flow.Grid.Rows)
        {
            foreach (var cell in row)
            {
                var r = ((RectTransform)cell.transform).WorldRect;
                // Checked per cell, so a single squeezed row or column fails, and the message
                // gives the width and the window size.
                Assert.True(r.width >= minCell, $"cell {r.width:F1} px wide at {width}x{height}");
                Assert.True(r.xMin >= 0 && r.xMax <= width && r.yMin >= 0 && r.yMax <= height, $"cell {r} outside {width}x{height}");
                Assert.False(r.Overlaps(topBar), $"cell {r} under the top bar {topBar}");
                Assert.False(r.Overlaps(list), $"cell {r} under the word list {list}");
            }
        }
    }

    // board rows and columns -> whether its cells reach their largest size, so it gives height back
    public static TheoryData<int, int> SmallAndLargeBoards => new()
    {
        { 6, 6 },
        { 12, 12 },
    };

    [Theory, MemberData(nameof(SmallAndLargeBoards))]
    public void In_a_tall_window_the_bubble_has_its_own_row_and_the_words_follow_the_board_closely(int rows, int cols)
    {
        // At 540 by 960 the window is taller than wide, the case in which the bubble must not
        // share the indicator's row.
        using var flow = new GamePageFlow(step: 6, width: 540, height: 960);
        flow.Start();
        flow.WaitForBoard();
        var manager = EngineObject.FindObjectOfType<WordSearchGameManager>()!;
        // The 6 by 6 and 12 by 12 boards use the same word limits, so only the grid size differs
        // between the two cases.
        manager.difficultyInfos.Add(new DifficultyInfo { boardRowSize = rows, boardColumnSize = cols, maxWords = 6, maxWordLength = 6 });
        manager.StartCasual(manager.ActiveCategory!, manager.difficultyInfos.Count - 1, 0);
        flow.WaitForBoard();
        flow.Host.Advance(0.6);

        Rect Of(string path) => ((RectTransform)flow.Host.Get("Canvas/Screens/game/" + path).transform).WorldRect;
        var indicator = Of("Indicator");
        var bubble = Of("BubbleArea");
        var panel = Of("GridArea/BoardPanel");
        var list = Of("WordList");
        Assert.False(bubble.Overlaps(indicator), $"bubble {bubble} over the indicator {indicator}");
        // The board's top edge must not pass the bubble's bottom edge; half a pixel is allowed for
        // rounding.
        Assert.True(panel.yMax <= bubble.yMin + 0.5f, $"board {panel} under the bubble {bubble}");
        // Half-size canvas: 60 px is 120 layout units, the margin and a third of any spare height.
        var gap = panel.yMin - list.yMax;
        // A negative gap would mean that the list runs into the board, and one above 60 that the
        // words have drifted away from it.
        Assert.InRange(gap, 0f, 60f);
    }
}
