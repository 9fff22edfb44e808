using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Corvel.WordSearch;

/// <summary>Generates one board on a background thread: a few random greedy attempts, then a backtracking search within the time budget, or one exhaustive search without one.</summary>
/// <remarks>
/// <para><see cref="board"/> and <see cref="error"/> may be read once <see cref="Worker.IsFinished"/> is true.</para>
/// <para>A complete board never lets a listed word read anywhere but where it lies: filler letters that would make a
/// second reading are drawn again, and a placement whose crossings make one is searched past. The one exception is a
/// word held inside a longer listed word, which no placement can avoid.</para>
/// </remarks>
public sealed partial class BoardCreatorWorker : Worker
{
    public const string CouldNotPlaceAll = "Could not place all the words on the board";

    private readonly BoardConfig _config;
    private Stopwatch _stopwatch = new();
    private string[] _words = [];
    private string[] _letters = [];
    private int[][] _candidates = [];
    private readonly Func<bool> _stopCheck;
    private PlacementState? _state;
    private BoardReadings? _readings;
    private int[] _readingSlots = [];

    public BoardCreatorWorker(BoardConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _config = config;
        _stopCheck = () => IsStopping;
    }

    public BoardConfig config => _config;

    /// <summary>The generated board; null until built, and null when no attempt placed a word.</summary>
    public Board? board { get; private set; }

    public string error { get; private set; } = string.Empty;

    /// <summary>Attempts made by the last run.</summary>
    public int attempts { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Begin()
    {
        _stopwatch = new Stopwatch();
        // The worker sorts its own copy: the caller's list stays as drawn and is never shared across threads.
        var words = _config.words.ToArray();
        var lengths = new int[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            lengths[i] = words[i].Length;
        }
        Array.Sort(lengths, words);
        _words = new string[words.Length];
        _letters = new string[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            _words[i] = words[i].Trim();
            _letters[i] = _words[i].Replace(" ", string.Empty, StringComparison.Ordinal);
        }
    }

    protected override void DoWork()
    {
        _stopwatch.Start();
        try
        {
            Generate();
        }
        catch (Exception e)
        {
            error = e.Message + "\n" + e.StackTrace;
        }
        finally
        {
            _stopwatch.Stop();
            Stop();
        }
    }

    private void Generate()
    {
        if (_config.fillerCharacters.Length == 0)
        {
            throw new InvalidOperationException("The filler characters are empty");
        }
        _state = new PlacementState(_config.rows, _config.cols);
        _readings = new BoardReadings(_config.rows, _config.cols);
        var slots = _config.rows * _config.cols * 8;
        // One list per search depth, made when a depth first needs it: a greedy attempt that places every word needs none.
        _candidates = new int[_words.Length][];
        _readingSlots = new int[slots];

        if (_config.timeBudgetMs > 0 || _config.minimumAttempts > 0)
        {
            board = Budgeted();
            return;
        }

        attempts = 1;
        _state.Reset();
        if (!Search(0))
        {
            error = CouldNotPlaceAll;
            return;
        }
        board = BuildBoard(_state);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Board? Budgeted()
    {
        var state = _state!;
        Board? best = null;
        var bestScore = 0.0;
        Board? crossed = null;
        var backtracked = false;
        for (var attempt = 0; ; attempt++)
        {
            if (_stopwatch.ElapsedMilliseconds >= _config.timeBudgetMs && attempt >= _config.minimumAttempts)
            {
                break;
            }
            if (attempt == GreedyAttempts && !backtracked && _config.timeBudgetMs > 0 && _words.Length > 0)
            {
                backtracked = true;
                if (Backtrack(_stopwatch.ElapsedMilliseconds + _config.timeBudgetMs * FullSearchShare / 100))
                {
                    return BuildBoard(state);
                }
                if (IsStopping)
                {
                    break;
                }
            }
            attempts++;
            state.Reset();
            Search(0);
            var score = Score(state);
            var complete = state.placedWords.Count == _words.Length && _words.Length > 0;
            if (complete && !IsHonest(state))
            {
                // Kept for a budget that ends without a better board: a second reading is a lesser fault than a missing word.
                crossed ??= BuildBoard(state);
                complete = false;
            }
            if (TakesAttempt(score, bestScore, complete))
            {
                best = BuildBoard(state);
                if (complete)
                {
                    break;
                }
                bestScore = score;
            }
            // A stopped search places nothing, so going on would only spin until the budget ends.
            if (IsStopping)
            {
                break;
            }
        }
        return best is not null && best.words.Count == _words.Length ? best : crossed ?? best;
    }

    // Returns true when the attempt is to end with what is placed, false when the caller must try its next candidate.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Search(int k)
    {
        if (IsStopping)
        {
            return false;
        }
        if (k >= _letters.Length)
        {
            // Greedy attempts keep every full placement and judge it afterwards; the exhaustive search looks on.
            return _config.timeBudgetMs > 0 || _config.minimumAttempts > 0 || IsHonest(_state!);
        }
        if (_config.timeBudgetMs > 0 && _stopwatch.ElapsedMilliseconds >= _config.timeBudgetMs)
        {
            return true;
        }
        var state = _state!;
        var word = _letters[k];
        var random = _config.random;
        // The first pick needs only the count and one candidate; the list is built only when that pick is undone,
        // and the undo has restored the grid the count was taken on, so the list is the one the count saw.
        var count = state.CountCandidates(word, _stopCheck);
        int[]? candidates = null;
        var first = -1;
        for (var i = 0; i < count; i++)
        {
            if (IsStopping)
            {
                return false;
            }
            var j = random.Next(i, count);
            int slot;
            if (i == 0)
            {
                first = j;
                slot = state.CandidateAt(j);
            }
            else
            {
                if (candidates is null)
                {
                    candidates = CandidateList(k);
                    state.CollectCandidates(word, candidates);
                    (candidates[0], candidates[first]) = (candidates[first], candidates[0]);
                }
                (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
                slot = candidates[i];
            }
            state.PushFrame();
            state.Place(word, slot);
            if (Search(k + 1))
            {
                state.AddRecord(word, slot);
                return true;
            }
            state.UndoFrame();
        }
        return _config.timeBudgetMs > 0 || _config.minimumAttempts > 0;
    }

    private int[] CandidateList(int depth) => _candidates[depth] ??= new int[_config.rows * _config.cols * 8];

    /// <summary>Whether an attempt replaces the best board so far.</summary>
    /// <remarks>
    /// A board holding every word ends the search even when a more balanced partial board scored higher: holding
    /// the complete board back would leave the player waiting out the budget, often for a board with fewer words.
    /// </remarks>
    public static bool TakesAttempt(double score, double bestScore, bool complete) => complete || score > bestScore;

    /// <summary>Twice the placed words, less the spread between the most and least used of the horizontal, vertical and diagonal groups.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Score(PlacementState state)
    {
        var placed = state.placedWords;
        if (placed.Count == 0)
        {
            return 0;
        }
        int horizontal = 0, vertical = 0, diagonal = 0;
        foreach (var word in placed)
        {
            switch (word.direction)
            {
                case WordDirection.Right or WordDirection.Left:
                    horizontal++;
                    break;
                case WordDirection.Up or WordDirection.Down:
                    vertical++;
                    break;
                default:
                    diagonal++;
                    break;
            }
        }
        var most = Math.Max(horizontal, Math.Max(vertical, diagonal));
        var least = Math.Min(horizontal, Math.Min(vertical, diagonal));
        return 2.0 * placed.Count - (most - least);
    }
}
