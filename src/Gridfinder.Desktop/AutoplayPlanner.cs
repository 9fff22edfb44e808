namespace Gridfinder.Desktop;

/// <summary>
/// Chooses the scripted player's next drag on one board: longest words first, every line that may hold a word, and
/// everything again after any progress.
/// </summary>
/// <remarks>
/// The game takes a word as soon as a drag passes its last letter, so a drag meant for BATHROOM stops at BATH (or, from
/// the other end, at ROOM). Such a drag still finds a word; once the shorter words are found, the longer one's drag
/// goes through. So a line is tried once per round, and a round ends when a word is found: only a round in which
/// nothing is found means the planner is stuck.
/// </remarks>
public sealed class AutoplayPlanner
{
    /// <summary>Masked mystery words are guessed from their first letter; at most this many guesses a round.</summary>
    public const int MaxMysteryGuesses = 12;

    private readonly AutoplaySolver _solver;
    private readonly HashSet<(string Entry, (int, int) Start, (int, int) End)> _tried = [];
    private int _found = -1;

    public AutoplayPlanner(AutoplaySolver solver) => _solver = solver;

    /// <summary>Forgets the last board's tries.</summary>
    public void NewBoard()
    {
        _tried.Clear();
        _found = -1;
    }

    /// <summary>The next line to drag, or null when every line has been tried since the last word was found.</summary>
    public ((int Row, int Col) Start, (int Row, int Col) End, string Entry)? Next(char[,] letters, IReadOnlyList<AutoplayScreen.Entry> entries)
    {
        var found = entries.Count(e => e.Found);
        if (found != _found)
        {
            _found = found;
            _tried.Clear();
        }
        var open = entries.Where(e => !e.Found)
            .OrderByDescending(e => e.Text.Count(c => c != ' '))
            .ToList();
        foreach (var entry in open)
        {
            var mystery = entry.Text.Contains('*', StringComparison.Ordinal);
            var lines = mystery
                ? _solver.MysteryLines(letters, entry.Text).Take(MaxMysteryGuesses)
                : AutoplaySolver.Lines(letters, entry.Text);
            foreach (var (start, end) in lines)
            {
                if (_tried.Add((entry.Text, start, end)))
                {
                    return (start, end, entry.Text);
                }
            }
        }
        return null;
    }
}
