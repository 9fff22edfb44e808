/*
 * Finds places for a list of words on a WorkBoard by depth-first search with backtracking.
 * PlaceWords asks GetPlacements for one word's candidates, and for a chosen one opens an undo
 * frame, lets Apply write the letters and recurses to the next word; a dead end is undone and
 * another candidate tried. Letters stack up from row 0, so a word put in low lifts those above it
 * through PushUp, or gets a fresh column by shifting its neighbours.
 */
namespace Corvel.WordBlocks;

public static partial class BoardCreator
{
    /// <summary>One attempt's search over one work board.</summary>
    internal sealed class Search(WorkBoard board, IReadOnlyList<string> words, Func<bool>? isStopping)
    {
        /// <summary>
        /// Tells a false from PlaceWords that came from a stop request apart from one that means no
        /// placement worked.
        /// </summary>
        public bool Stopped { get; private set; }

        /// <summary>
        /// Places word i and those after it. On success the letters stay on the board; on failure
        /// each frame pushed here has been undone.
        /// </summary>
        public bool PlaceWords(int i)
        {
            if (i >= words.Count)
            {
                return true;
            }
            var word = words[i];
            var (list, h) = GetPlacements(board, word.Length, i == 0);
            var count = list.Count;
            var random = board.Random;
            for (var k = 0; k < count; k++)
            {
                if (isStopping is not null && isStopping())
                {
                    Stopped = true;
                    return false;
                }
                int j;
                if (h == 0)
                {
                    j = random.Next(k, count);
                }
                else if (i % 2 == 0)
                {
                    // An even-indexed word starts in the tail, where the horizontal candidates
                    // are: with 10 candidates and h at 3, the first draw is index 7, 8 or 9.
                    j = random.Next(count - h, count);
                    h--;
                }
                else
                {
                    j = random.Next(0, h);
                }
                (list[j], list[k]) = (list[k], list[j]);
                // The frame must open before Apply writes, so that Undo takes back this word.
                board.PushFrame();
                Apply(board, word, list[k]);
                if (PlaceWords(i + 1))
                {
                    return true;
                }
                board.Undo();
                // A stop deeper down unwinds the whole recursion instead of trying the next
                // candidate.
                if (Stopped)
                {
                    return false;
                }
            }
            return false;
        }
    }

    /// <summary>The candidates for a word of <paramref name="len"/> letters; the last <c>h</c> of them are the horizontal ones.</summary>
    internal static (List<Placement> List, int H) GetPlacements(WorkBoard board, int len, bool isFirst)
    {
        var list = new List<Placement>();
        var h = 0;
        var cols = board.Cols;
        var rows = board.Rows;
        // Empty cells met so far in each column. Rows are scanned from the top, so at a letter
        // this is the room left above it.
        var free = new int[cols];
        for (var y = rows - 1; y >= 0; y--)
        {
            var run = 0;
            // Counts cells from x to the nearest letter on its right, both included; -1 on the
            // bottom row means no letter has been met yet.
            var span = y > 0 ? 1 : -1;
            var rightEmpty = 0;
            var bottomEmpty = 0;
            if (y == 0)
            {
                for (var x = 0; x < cols; x++)
                {
                    if (board.LetterAt(x, 0) == BlocksBoard.Empty)
                    {
                        bottomEmpty++;
                    }
                }
            }
            for (var x = cols - 1; x >= 0; x--)
            {
                var c = board.GetCell(x, y);
                var belowEmpty = y > 0 && board.LetterAt(x, y - 1) == BlocksBoard.Empty;
                if (c.IsEmpty)
                {
                    free[x]++;
                    if (y == 0)
                    {
                        rightEmpty++;
                    }
                }
                else if (y == 0 && rows >= len)
                {
                    // Opens a column between x - 1 and x, so both must be occupied, with an empty
                    // column to the right to absorb the shift.
                    if (rightEmpty > 0 && x > 0 && board.LetterAt(x - 1, 0) != BlocksBoard.Empty)
                    {
                        list.Insert(0, new Placement(c, PlacementType.ShiftRight));
                    }
                    // The difference is the number of empty columns left of x: with 3 in all and 1
                    // on the right, 2 are on the left.
                    if (bottomEmpty - rightEmpty > 0 && x < cols - 1 && board.LetterAt(x + 1, 0) != BlocksBoard.Empty)
                    {
                        list.Insert(0, new Placement(c, PlacementType.ShiftLeft));
                    }
                }
                // Counts the columns from x rightwards that can each take one more letter in this
                // row with no gap beneath it.
                run = free[x] <= 0 || belowEmpty ? 0 : run + 1;
                var skipHorizontal = false;
                if (isFirst || !c.IsEmpty)
                {
                    span = 1;
                }
                else if (span == -1)
                {
                    skipHorizontal = true;
                }
                else
                {
                    span++;
                }
                // Unless it is first, the word must cover a letter already in this row. For 3
                // letters and a letter in column 4, span is 3 at x = 2 and passes, but 4 at x = 1
                // and fails.
                if (!skipHorizontal && span <= len && run >= len)
                {
                    list.Add(new Placement(c, PlacementType.Horizontal));
                    h++;
                }
                // A column marked vertical takes no second upright word. With 8 rows and 3 letters
                // in the column, a word of 5 fits and one of 6 does not.
                if (!board.PlacedVertical[x] && free[x] >= len && (!c.IsEmpty || (isFirst && y == 0)))
                {
                    list.Insert(0, new Placement(c, PlacementType.Vertical));
                }
            }
        }
        return (list, h);
    }

    internal static void Apply(WorkBoard board, string word, Placement placement)
    {
        var x = placement.Cell.X;
        var y = placement.Cell.Y;
        var len = word.Length;
        switch (placement.Type)
        {
            case PlacementType.ShiftRight:
                // Runs from the right edge inwards, so each column is copied before it is
                // overwritten.
                for (var a = board.Cols - 2; a >= x; a--)
                {
                    CopyColumn(board, a, a + 1);
                }
                ClearColumn(board, x);
                break;
            case PlacementType.ShiftLeft:
                for (var a = 1; a <= x; a++)
                {
                    CopyColumn(board, a, a - 1);
                }
                ClearColumn(board, x);
                break;
            case PlacementType.Vertical:
                PushUp(board, x, y, len);
                break;
        }
        // An even chance of reversing the word. Upright, forwards climbs from row y, so the
        // reversed word reads downwards.
        var forwards = board.Random.Next(0, 2) == 1;
        for (var i = 0; i < len; i++)
        {
            WorkCell target;
            if (placement.Type == PlacementType.Horizontal)
            {
                // Each column makes room separately, since their stacks may differ in height.
                PushUp(board, x + i, y, 1);
                target = board.GetCell(x + i, y);
            }
            else
            {
                target = board.GetCell(x, y + i);
            }
            board.SetLetter(target, forwards ? word[i] : word[len - 1 - i]);
        }
        if (placement.Type != PlacementType.Horizontal)
        {
            board.SetPlacedVertical(x, true);
        }
    }

    /// <summary>Lifts the letters of column x from row y by d; rows y to y + d - 1 keep their letters for the caller to overwrite.</summary>
    internal static void PushUp(WorkBoard board, int x, int y, int d)
    {
        // Needs an empty cell at or above y, which the free counts in GetPlacements ensure.
        var top = y;
        while (!board.GetCell(x, top).IsEmpty)
        {
            top++;
        }
        // Works from the top down so no letter is overwritten before it moves: with rows 1 to 3
        // filled, y = 1 and d = 2, row 3 goes to 5, 2 to 4, then 1 to 3.
        for (var k = top - 1; k >= y; k--)
        {
            board.SetLetter(board.GetCell(x, k + d), board.GetCell(x, k).Letter);
        }
    }

    private static void CopyColumn(WorkBoard board, int from, int to)
    {
        for (var y = 0; y < board.Rows; y++)
        {
            var target = board.GetCell(to, y);
            var letter = board.GetCell(from, y).Letter;
            if (target.Letter != letter)
            {
                board.SetLetter(target, letter);
            }
        }
        // The mark travels with the letters, or the shifted column could take a second upright
        // word.
        board.SetPlacedVertical(to, board.PlacedVertical[from]);
    }

    private static void ClearColumn(WorkBoard board, int x)
    {
        for (var y = 0; y < board.Rows; y++)
        {
            var cell = board.GetCell(x, y);
            if (!cell.IsEmpty)
            {
                board.SetLetter(cell, BlocksBoard.Empty);
            }
        }
        board.SetPlacedVertical(x, false);
    }
}
