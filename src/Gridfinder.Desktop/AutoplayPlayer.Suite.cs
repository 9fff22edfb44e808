/*
 * Plays the suite route one decision at a time: DecideSuite looks at the page on screen and
 * clicks, presses a key, drags or waits briefly. The route's step only moves forward, from the
 * campaign through the two word games to quitting. On the pack page PlayPackPage follows the
 * current screen and hands over to PlayWordConnect or PlayWordBlocks, which choose a word from the
 * shipped lists and drag it. Both games share one set of tried words, emptied whenever the board
 * changes. Times are in seconds, on the clock the caller passes as now.
 */
using System.Numerics;
using Corvel;
using Corvel.WordBlocks;
using Corvel.WordConnect;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Localization;

namespace Gridfinder.Desktop;

/// <summary>
/// The suite route: one campaign level, back to the hub with the back key, then through the hub's rows and the pack
/// screens one Word Connect level and one Word Blocks level, back to the hub after each, and the back key's quit
/// question answered with Quit.
/// </summary>
/// <remarks>
/// Words come from what a player of the language knows (the shipped word lists), tried against what the screen shows:
/// the wheel's letters and the lengths of the crossword's open slots, or the lines of letters in the stack of blocks.
/// </remarks>
public sealed partial class AutoplayPlayer
{
    public const string SuiteRoute = "suite";

    /// <summary>
    /// The order of the members is the order of the route: Advance compares them with "&lt;".
    /// </summary>
    private enum SuiteStep
    {
        Campaign,
        WordConnect,
        WordBlocks,
        Quit,
    }

    private readonly bool _suite;
    private SuiteStep _step;
    /// <summary>
    /// Changes whenever the step or the number of tried words does, for example from "WordBlocks|3"
    /// to "WordBlocks|4".
    /// </summary>
    private string _suiteMark = "";
    private KeyCode? _pendingKey;
    /// <summary>
    /// Negative infinity makes the time since the last key infinite, so the first press is not held
    /// back.
    /// </summary>
    private double _keyAt = double.NegativeInfinity;
    private HashSet<string>? _words;
    private readonly HashSet<string> _tried = new(StringComparer.Ordinal);
    private string _triedBoard = "";
    /// <summary>
    /// The step whose pack level has already been counted. It stops a second count and tells
    /// PlayPackPage when to advance.
    /// </summary>
    private SuiteStep? _levelDoneStep;
    /// <summary>
    /// The pack screen seen last and the time it was first seen, for the wait after a screen
    /// change.
    /// </summary>
    private string _shownScreen = "";
    private double _shownSince;

    /// <summary>The step of the suite route under way, for the log and the tests.</summary>
    public string SuiteStepName => _step.ToString();

    /// <summary>
    /// Returns true when an action or a wait was chosen, and false when the page or step is not
    /// handled here, as with a campaign level still unfinished.
    /// </summary>
    private bool DecideSuite(AutoplayScreen screen, double now)
    {
        _suiteMark = $"{_step}|{_tried.Count}";
        switch (screen.Page)
        {
            case "GamePage" when LevelsCompleted >= 1:
                // Advances before the key is pressed, so the hub already finds the new step. Later
                // calls on the same page change nothing.
                Advance(SuiteStep.WordConnect);
                PressKey(KeyCode.Escape, now, "the back key, to the hub");
                return true;
            case "HomePage":
                switch (_step)
                {
                    case SuiteStep.WordConnect:
                        Click("Canvas/Entries/WordConnect", now, "Word Connect on the hub");
                        return true;
                    case SuiteStep.WordBlocks:
                        Click("Canvas/Entries/WordBlocks", now, "Word Blocks on the hub");
                        return true;
                    case SuiteStep.Quit:
                        PressKey(KeyCode.Escape, now, "the back key on the hub");
                        return true;
                    default:
                        return false;
                }
            case "QuitPopup":
                // The back key opened this popup; the Quit button is left alone until a second
                // after that press.
                if (now - _keyAt < 1)
                {
                    Idle(now, 0.3);
                    return true;
                }
                Finished = true;
                Debug.Log($"{Tag} Suite route done after {LevelsCompleted} levels and {WordsDragged} words; quitting");
                Click("Canvas/Card/Quit", now, "quit");
                return true;
            case "PackPage":
                PlayPackPage(now);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Ignores the current step and earlier ones, so callers may repeat it on every decision and
    /// each step is logged once.
    /// </summary>
    private void Advance(SuiteStep step)
    {
        if (_step < step)
        {
            _step = step;
            Debug.Log($"{Tag} Suite route: {step}");
        }
    }

    private void PressKey(KeyCode key, double now, string what)
    {
        // A page that is still coming in ignores the key; one press per page change is enough.
        if (now - _keyAt < 2)
        {
            Idle(now, 0.3);
            return;
        }
        // A press at 10.0 makes calls before 12.0 only wait, so one page change does not receive
        // two keys.
        Debug.Log($"{Tag} Press {what}");
        _pendingKey = key;
        _keyAt = now;
        Idle(now, 1.2);
    }

    /// <summary>
    /// The order of the checks matters: the level-complete popup comes first, as it is open over
    /// the page, then the change of step, and only then the screen underneath.
    /// </summary>
    private void PlayPackPage(double now)
    {
        if (AutoplayScreen.Find("Canvas/Popups/level_complete/Panel/Home") is { } home)
        {
            // Its buttons answer once the popup has finished opening.
            if (PopupManager.Exists && PopupManager.Instance!.GetPopupById(PuzzlePackGameManager.LevelCompletePopupId) is { state: not PopupState.Shown })
            {
                Idle(now, 0.2);
                return;
            }
            // The "or" belongs to the pattern, so this reads as (either pack step) and not yet
            // counted. The popup is seen on several decisions, but its level counts once.
            if (_step is SuiteStep.WordConnect or SuiteStep.WordBlocks && _levelDoneStep != _step)
            {
                _levelDoneStep = _step;
                LevelsCompleted++;
                Debug.Log($"{Tag} {_step} level done ({WordsDragged} words dragged so far)");
            }
            Click(home, now, "home on the level-complete popup");
            return;
        }
        // The popup is gone and its level was counted, so the route moves on. Waiting until now
        // keeps the old step while the click on home may still need repeating.
        if (_levelDoneStep == _step)
        {
            Advance(_step == SuiteStep.WordConnect ? SuiteStep.WordBlocks : SuiteStep.Quit);
        }
        // Without a screen manager the id is empty, which matches no case and ends in a wait.
        var screen = ScreenManager.Exists ? ScreenManager.Instance!.CurrentScreenId : "";
        if (screen != _shownScreen)
        {
            _shownScreen = screen;
            _shownSince = now;
        }
        // A screen sliding in takes no touches yet, and the page opens on the pack's home before the hub's choice.
        if (now - _shownSince < 0.8)
        {
            Idle(now, 0.2);
            return;
        }
        // Only words the log lines; the clicks depend on the screen's id.
        var wanted = _step == SuiteStep.WordBlocks ? "Word Blocks" : "Word Connect";
        switch (screen)
        {
            case Corvel.PuzzlePack.MainScreen.Id:
                Click("Canvas/TopBar/Store", now, "back to the hub");
                return;
            case PackCategoryScreen.Id:
                Click("Canvas/Screens/pack-categories/List/Rows/Category(Clone)", now, $"the first {wanted} category");
                return;
            case PackLevelScreen.Id:
                if (OpenLevelTile() is { } tile)
                {
                    Click(tile, now, $"the next {wanted} level");
                    return;
                }
                Idle(now, 0.3);
                return;
            case "wordconnect-game":
                PlayWordConnect(now);
                return;
            case "wordblocks-game":
                PlayWordBlocks(now);
                return;
            default:
                Idle(now, 0.2);
                return;
        }
    }

    /// <summary>
    /// Takes the first active tile in child order that is unlocked and whose complete icon is
    /// hidden. Null, for a missing grid or no such tile, makes the caller wait and look again.
    /// </summary>
    private static GameObject? OpenLevelTile()
    {
        if (AutoplayScreen.Find("Canvas/Screens/pack-category-levels/List/Grid") is not { } grid)
        {
            return null;
        }
        for (var i = 0; i < grid.transform.childCount; i++)
        {
            var child = grid.transform.GetChild(i).gameObject;
            if (child.activeInHierarchy && child.GetComponent<PackLevelListItem>() is { Locked: false } item && item.completeIcon is { activeSelf: false })
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>
    /// Both games' lists are merged on the first call and kept, so the language at that moment
    /// holds for the rest of the route. A missing file is skipped; with no words at all the games'
    /// methods only wait.
    /// </summary>
    private HashSet<string> Words()
    {
        if (_words is not null)
        {
            return _words;
        }
        _words = new HashSet<string>(StringComparer.Ordinal);
        // The games play the current language's levels, so the player knows that language's words.
        var language = Localizer.currentLanguageCode;
        foreach (var file in new[]
        {
            Path.Combine(WordConnectCatalog.FolderOf(language), WordConnectCatalog.DictionaryFileName),
            Path.Combine(WordBlocksCatalog.FolderOf(language), WordBlocksCatalog.ExtraWordsFileName),
        })
        {
            if (File.Exists(file))
            {
                foreach (var line in File.ReadLines(file))
                {
                    var word = line.Trim().ToUpperInvariant();
                    // "CAT" passes, while "AT" is too short and "IT'S" has a character that is not
                    // a letter.
                    if (word.Length >= 3 && word.All(char.IsLetter))
                    {
                        _words.Add(word);
                    }
                }
            }
        }
        return _words;
    }

    /// <summary>
    /// Callers put "wc" or "wb" in front of the board's text, so a board of one game is never taken
    /// for one of the other.
    /// </summary>
    private void ForgetTriesOnNewBoard(string board)
    {
        if (board != _triedBoard)
        {
            _triedBoard = board;
            _tried.Clear();
        }
    }

    private void PlayWordConnect(double now)
    {
        if (!WordConnectGameManager.Exists || WordConnectGameManager.Instance!.letterWheel is not { } wheel || wheel.wheelLetters.Count == 0)
        {
            Idle(now, 0.2);
            return;
        }
        var letters = wheel.wheelLetters.Where(l => l.gameObject.activeInHierarchy).ToList();
        var pool = string.Concat(letters.Select(l => l.Letter)).ToUpperInvariant();
        // Sorting makes the key independent of the wheel's order: "TAC" and "CAT" both give
        // "wcACT", so shuffling the wheel does not bring back tried words.
        ForgetTriesOnNewBoard("wc" + string.Concat(pool.Order()));
        // Read afresh for each word, since every word found can close a slot.
        var lengths = OpenSlotLengths(WordConnectGameManager.Instance.wordBoardGrid);
        // Longest first, then ordinal order, so equal boards lead to equal choices. With five
        // letters on the wheel and open lengths 3 and 4, words of four are tried before words of
        // three.
        var word = Words()
            .Where(w => w.Length <= pool.Length && lengths.Contains(w.Length) && !_tried.Contains(w) && Fits(w, pool))
            .OrderByDescending(w => w.Length).ThenBy(w => w, StringComparer.Ordinal).FirstOrDefault();
        if (word is null)
        {
            Idle(now, 0.5);
            return;
        }
        // Marked before the drag, so a word the game does not accept is not spelled again on this
        // board.
        _tried.Add(word);
        var used = new List<LetterUI>();
        var path = new List<Vector2>();
        foreach (var c in word)
        {
            // Each wheel letter is used once, so the second T of a word goes to another T. First
            // finds one because Fits has already compared the counts.
            var letter = letters.First(l => l.Letter.ToUpperInvariant() == c.ToString() && !used.Contains(l));
            used.Add(letter);
            path.Add(AutoplayScreen.CentreOf(letter.gameObject));
        }
        WordsDragged++;
        Debug.Log($"{Tag} Spell {word} on the wheel");
        DragThrough(path, now);
    }

    /// <summary>
    /// Repeated letters count: TOTAL needs two Ts and does not fit a pool with one.
    /// </summary>
    private static bool Fits(string word, string pool) =>
        word.GroupBy(c => c).All(g => g.Count() <= pool.Count(c => c == g.Key));

    // The crossword's slots with a letter still hidden: runs of two or more neighbouring cells along a row or a column.
    private static HashSet<int> OpenSlotLengths(WordBoardGrid? board)
    {
        var lengths = new HashSet<int>();
        if (board is null)
        {
            return lengths;
        }
        // Indexes 0 to 15 are searched in both directions; a null or inactive cell counts as a
        // gap.
        const int Span = 16;
        // The second pass swaps the two indexes, so the same loop follows the other direction.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var a = 0; a < Span; a++)
            {
                var run = 0;
                var open = false;
                // Goes one past the last index: the null cell at 16 closes a run that reaches the
                // edge.
                for (var b = 0; b <= Span; b++)
                {
                    var cell = b < Span ? (pass == 0 ? board.CellAt(a, b) : board.CellAt(b, a)) : null;
                    if (cell is not null && cell.gameObject.activeInHierarchy)
                    {
                        run++;
                        // A single letter not yet found is enough to keep the whole run open.
                        open |= cell.State != WordBoardCellState.Found;
                        continue;
                    }
                    // Four neighbouring cells with one still hidden add 4. A run of one is just a
                    // cell of a crossing word, and a fully found run adds nothing.
                    if (run >= 2 && open)
                    {
                        lengths.Add(run);
                    }
                    run = 0;
                    open = false;
                }
            }
        }
        return lengths;
    }

    private void PlayWordBlocks(double now)
    {
        // Waits while blocks move or the board is being built, since the drag aims at where the
        // tiles are now.
        if (!WordBlocksGameManager.Exists || WordBlocksGameManager.Instance!.gameController?.gridHandler is not { } grid
            || grid.IsAnimating || grid.Grid.Count == 0 || BoardCreator.IsCreating)
        {
            Idle(now, 0.2);
            return;
        }
        // Rows are joined with "/" and blanks become ".", as in "CA./TXS". Any block that moves or
        // goes gives a new text, which makes earlier words worth trying again.
        var board = string.Join("/", grid.Grid.Select(row => string.Concat(row.Select(c => c.isBlank ? '.' : c.letter))));
        ForgetTriesOnNewBoard("wb" + board);
        var words = Words();
        (string Word, GridCell From, GridCell To)? best = null;
        foreach (var line in Lines(grid.Grid))
        {
            for (var start = 0; start < line.Count; start++)
            {
                // Starting two cells on gives at least three letters, the shortest word that Words
                // keeps.
                for (var end = start + 2; end < line.Count; end++)
                {
                    foreach (var (from, to) in new[] { (start, end), (end, start) })
                    {
                        var step = from < to ? 1 : -1;
                        // Reads from one end to the other: from 4 to 2 the step is -1 and the
                        // cells are 4, 3, 2.
                        var text = string.Concat(Enumerable.Range(0, Math.Abs(to - from) + 1).Select(i => line[from + i * step].letter)).ToUpperInvariant();
                        // Only a strictly longer word replaces the best, so among equals the first
                        // stays, and Lines gives rows before columns.
                        if (words.Contains(text) && !_tried.Contains(text) && (best is null || text.Length > best.Value.Word.Length))
                        {
                            best = (text, line[from], line[to]);
                        }
                    }
                }
            }
        }
        // Both end tiles are needed for their screen positions. Without them the word is not
        // marked as tried and may be chosen again after the wait.
        if (best is not { } move || move.From.tile is null || move.To.tile is null)
        {
            Idle(now, 0.5);
            return;
        }
        _tried.Add(move.Word);
        WordsDragged++;
        Debug.Log($"{Tag} Drag {move.Word} in the blocks");
        Drag(AutoplayScreen.CentreOf(move.From.tile.gameObject), AutoplayScreen.CentreOf(move.To.tile.gameObject), move.Word.Length, now);
    }

    // Runs of blocks with no gap, along every row and every column.
    private static IEnumerable<List<GridCell>> Lines(IReadOnlyList<IReadOnlyList<GridCell>> grid)
    {
        // The grid must have at least one row, which the caller checks, and every row must be as
        // long as the first for the columns to be read.
        var rows = grid.Count;
        var cols = grid[0].Count;
        IEnumerable<IEnumerable<GridCell>> all = grid.Select(r => (IEnumerable<GridCell>)r)
            .Concat(Enumerable.Range(0, cols).Select(c => Enumerable.Range(0, rows).Select(r => grid[r][c])));
        foreach (var line in all)
        {
            var run = new List<GridCell>();
            // The added null ends a run that reaches the edge, so it is handed out like the
            // others.
            foreach (var cell in line.Append(null))
            {
                if (cell is { isBlank: false })
                {
                    run.Add(cell);
                    continue;
                }
                // Shorter runs cannot hold a word: "AB.CDE" yields only CDE.
                if (run.Count >= 3)
                {
                    yield return run;
                }
                // A new list instead of Clear, because the caller may still hold the one just
                // yielded.
                run = [];
            }
        }
    }

    /// <summary>
    /// Builds the drag as timed keys of seconds from the start, position and button held, beginning
    /// where the pointer is. Needs at least one point.
    /// </summary>
    private void DragThrough(List<Vector2> points, double now)
    {
        var keys = new List<(double, Vector2, bool)> { (0, _position, false) };
        var t = 0.15;
        // The pointer arrives with the button up at 0.15 and presses at 0.22, so the press lands
        // on the first letter and not on the way there.
        keys.Add((t, points[0], false));
        t += 0.07;
        keys.Add((t, points[0], true));
        foreach (var point in points.Skip(1))
        {
            // Each further letter takes 0.18 to 0.24 s, so a word of four reaches its last letter
            // between 0.76 and 0.94 s.
            t += 0.18 + _random.NextDouble() * 0.06;
            keys.Add((t, point, true));
        }
        t += 0.07;
        // Rests on the last letter for 0.07 s before the button goes up, so the release does not
        // fall on the moment of arrival.
        keys.Add((t, points[^1], true));
        keys.Add((t + 0.02, points[^1], false));
        Start(now, keys);
        // Leaves 0.45 to 0.75 s after the last held key, which covers the release and gives the
        // game time to respond.
        _idleUntil = now + t + 0.45 + _random.NextDouble() * 0.3;
    }
}
