using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Platform;

namespace Gridfinder.Desktop.Tests;

public sealed class AutoplayPlannerTests
{
    private static char[,] Grid(params string[] rows)
    {
        // The first row sets the width, so the rows must be equally long: a longer one would index
        // past the array.
        var grid = new char[rows.Length, rows[0].Length];
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                grid[r, c] = rows[r][c];
            }
        }
        return grid;
    }

    // The game's rule: while a drag goes on, the first stretch from its start that spells an unfound word, either way,
    // is taken and the drag ends there.
    private static void Drag(char[,] letters, (int Row, int Col) start, (int Row, int Col) end, string[] words, bool[] found)
    {
        // The longer side gives the number of steps and the signs give the direction, so a drag
        // from (0,7) to (0,0) takes 7 steps of -1 column. Starting at k = 1 means the shortest
        // stretch tested has two letters.
        var n = Math.Max(Math.Abs(end.Row - start.Row), Math.Abs(end.Col - start.Col));
        var dr = Math.Sign(end.Row - start.Row);
        var dc = Math.Sign(end.Col - start.Col);
        for (var k = 1; k <= n; k++)
        {
            var spelled = AutoplaySolver.Spell(letters, start, (start.Row + dr * k, start.Col + dc * k));
            var reversed = new string(spelled.Reverse().ToArray());
            // IndexOf turns the word back into its index to read its flag, which relies on the
            // words of a board being distinct.
            var hit = Array.FindIndex(words, w => !found[Array.IndexOf(words, w)] && (w == spelled || w == reversed));
            if (hit >= 0)
            {
                // On the first board, a drag from B towards M stops at BATH while that is unfound,
                // so BATHROOM needs BATH or ROOM taken first.
                found[hit] = true;
                return;
            }
        }
    }

    // grid rows, the board's words, what the list shows for each (a mystery word masked), whether all can be found
    public static TheoryData<string[], string[], string[], bool> Boards => new()
    {
        { ["BATHROOMXQ", "ZZZZZZZZZZ"], ["BATH", "ROOM", "BATHROOM"], ["BATH", "ROOM", "BATHROOM"], true },
        { ["MOORHTABXQ", "ZZZZZZZZZZ"], ["BATHROOM", "ROOM", "BATH"], ["BATHROOM", "ROOM", "BATH"], true },
        { ["STARLIGHTQ", "SOAPZZZZZZ", "SALTZZZZZZ"], ["STARLIGHT", "STAR", "SALT"], ["STARLIGHT", "S***", "SALT"], true },
        { ["XSTARLIGHT", "SEATZZZZZZ"], ["STAR", "STARLIGHT"], ["S***", "STARLIGHT"], true },
        { ["CATXDOGQ", "ZZZZZZZZ"], ["CAT", "DOG", "BIRD"], ["CAT", "DOG", "BIRD"], false },
    };

    [Theory, MemberData(nameof(Boards))]
    public void Every_winnable_board_is_finished_and_an_unwinnable_one_ends_in_a_stop(string[] rows, string[] words, string[] shown, bool winnable)
    {
        var letters = Grid(rows);
        var found = new bool[words.Length];
        var planner = new AutoplayPlanner(new AutoplaySolver());
        planner.NewBoard();

        var drags = 0;
        while (!found.All(f => f) && drags < 200)
        {
            // A masked entry keeps its masked text here even after it is found; only its flag
            // changes.
            var entries = shown.Select((text, i) => new AutoplayScreen.Entry(text, found[i])).ToList();
            if (planner.Next(letters, entries) is not { } move)
            {
                break;
            }
            drags++;
            Drag(letters, move.Start, move.End, words, found);
        }

        Assert.Equal(winnable, found.All(f => f));
        // An unwinnable board must end because the planner returns null, not because the loop ran
        // into its cap.
        Assert.True(drags < 200, $"{drags} drags");
    }

    [Fact]
    public void A_run_where_nothing_moves_on_gives_up_and_asks_to_quit()
    {
        using var host = TestHost.Create();
        host.Log.Expect("[Autoplay] Nothing moved on");
        var player = new AutoplayPlayer(levels: null);
        var input = new FrameInput();

        player.Apply(input, 960, 0);
        player.Apply(input, 960, AutoplayPlayer.StallSeconds - 1);
        Assert.False(player.Failed);
        // The two readings straddle the limit, one below StallSeconds and one above it.
        player.Apply(input, 960, AutoplayPlayer.StallSeconds + 1);

        Assert.True(player.Failed);
        Assert.True(host.Loop.QuitRequested);
    }
}
