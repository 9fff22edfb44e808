/*
 * Pins the JSON form of a word-search board and its reading back through Board.Parse. Sample
 * builds one 3x4 board by hand, the tests turn it into text with ToJson and Json.Write, and
 * Json.Parse followed by Board.Parse makes a second board to compare with the first. The last test
 * starts from hand-written lower-case text instead, to show what parsing normalises.
 */
using Corvel;
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch;

public class BoardJsonTests
{
    // 3x4: CAT along row 0, OX down column 3
    private static Board Sample(int difficulty, string[] found, char[] hints)
    {
        var board = new Board
        {
            rows = 3,
            cols = 4,
            words = ["CAT", "OX"],
            boardCharacters = [['C', 'A', 'T', 'O'], ['Q', 'W', 'E', 'X'], ['Z', 'Z', 'Z', 'Z']],
            misteryWords = 1,
            difficultyIndex = difficulty,
            wordPlacements =
            [
                new() { word = "CAT", startingPosition = new(0, 0), verticalDirection = 0, horizontalDirection = 1 },
                new() { word = "OX", startingPosition = new(0, 3), verticalDirection = 1, horizontalDirection = 0 },
            ],
        };
        // Words and hints go in one by one, so the caller's order is the insertion order that the
        // round trip compares later.
        foreach (var word in found)
        {
            board.foundWords.Add(word);
        }
        foreach (var letter in hints)
        {
            board.letterHintsUsed.Add(letter);
        }
        return board;
    }

    /// <summary>
    /// With difficulty -1 and nothing found or hinted, those three keys are left out of the text,
    /// and parsing must bring back the same defaults. Each placement is flattened: OX at (0,3)
    /// going down becomes row 0, col 3, h 0, v 1.
    /// </summary>
    [Fact]
    public void Fresh_board_writes_only_the_always_members_in_order()
    {
        var text = Json.Write(Sample(-1, [], []).ToJson());
        Assert.Equal(
            """{"rows":3,"cols":4,"words":["CAT","OX"],"boardCharacters":[["C","A","T","O"],["Q","W","E","X"],["Z","Z","Z","Z"]],"misteryWords":1,"wordPlacements":[{"word":"CAT","row":0,"col":0,"h":1,"v":0},{"word":"OX","row":0,"col":3,"h":0,"v":1}]}""",
            text);
        var back = Board.Parse(Json.Parse(text)!);
        Assert.Equal(-1, back.difficultyIndex);
        Assert.Empty(back.foundWords);
        Assert.Empty(back.letterHintsUsed);
    }

    [Fact]
    public void Board_round_trips_through_text()
    {
        // Both lists run against the natural order, so sorting them while writing or reading would
        // fail the checks below.
        var board = Sample(2, ["OX", "CAT"], ['T', 'A']);
        var back = Board.Parse(Json.Parse(Json.Write(board.ToJson()))!);

        Assert.Equal((3, 4, 1, 2), (back.rows, back.cols, back.misteryWords, back.difficultyIndex));
        Assert.Equal(board.words, back.words);
        Assert.Equal(board.boardCharacters, back.boardCharacters);
        // Tuples compare the placements by value, whatever equality the placement class has.
        Assert.Equal(
            board.wordPlacements.Select(p => (p.word, p.startingPosition, p.verticalDirection, p.horizontalDirection)),
            back.wordPlacements.Select(p => (p.word, p.startingPosition, p.verticalDirection, p.horizontalDirection)));
        Assert.Equal(["OX", "CAT"], back.foundWords);
        Assert.Equal(['T', 'A'], back.letterHintsUsed);
        Assert.Null(BoardValidator.Validate(back));
    }

    /// <summary>
    /// The cell "oak" shrinks to its first letter and becomes O, the absent misteryWords reads as
    /// 0, and the placement keeps "ox" while the word list holds "OX". Validation still has to
    /// accept that mix of case.
    /// </summary>
    [Fact]
    public void Lower_case_file_gives_upper_case_words_and_letters_but_keeps_placement_case()
    {
        var board = Board.Parse(Json.Parse(
            """{"rows":1,"cols":2,"words":["ox"],"boardCharacters":[["oak","x"]],"wordPlacements":[{"word":"ox","row":0,"col":0,"h":1,"v":0}]}""")!);
        Assert.Equal(["OX"], board.words);
        Assert.Equal([['O', 'X']], board.boardCharacters);
        Assert.Equal("ox", board.wordPlacements[0].word);
        Assert.Equal(0, board.misteryWords);
        Assert.Null(BoardValidator.Validate(board));
    }
}
