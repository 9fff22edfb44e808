using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Corvel.WordSearch;

public sealed partial class BoardCreatorWorker
{
    /// <summary>Greedy attempts made before the backtracking search takes over.</summary>
    /// <remarks>A greedy attempt is cheap and often enough on a roomy grid; on a crowded one it fails most times.</remarks>
    public const int GreedyAttempts = 2;

    /// <summary>The share of the time budget, in percent, the backtracking search may spend on a list before the greedy attempts resume.</summary>
    private const int FullSearchShare = 40;

    // A search stuck deep in a bad early choice is cut after this many placements and started again with new
    // choices; each restart doubles the allowance, so a list that needs a long search still gets one.
    private const int FirstRestartNodes = 64;

    private int[] _order = [];
    private int[] _depthSlots = [];
    private int[] _crossingCounts = [];
    private int[] _sortBuffer = [];
    private long _nodes;
    private long _nodeLimit;
    private long _deadlineTicks;
    private bool _cut;

    /// <summary>Searches, undoing placements, for a board holding every word before <paramref name="untilMs"/> on the stopwatch.</summary>
    /// <remarks>On success the state holds the placement and its records, longest word first.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Backtrack(long untilMs)
    {
        var state = _state!;
        _order = SearchOrder(_letters);
        _depthSlots = new int[_order.Length];
        _deadlineTicks = (long)(untilMs * (Stopwatch.Frequency / 1000.0));
        _nodeLimit = FirstRestartNodes;
        while (!IsStopping && _stopwatch.ElapsedTicks < _deadlineTicks)
        {
            state.Reset();
            _nodes = 0;
            _cut = false;
            if (Descend(0))
            {
                for (var depth = 0; depth < _order.Length; depth++)
                {
                    state.AddRecord(_letters[_order[depth]], _depthSlots[depth]);
                }
                return true;
            }
            if (!_cut)
            {
                // The whole tree was searched without a cut: no board holds every word.
                return false;
            }
            _nodeLimit *= 2;
        }
        return false;
    }

    /// <summary>Longest words first, and among equally long ones the words whose letters the others share least.</summary>
    /// <remarks>A long word has the fewest places and a word with rare letters can seldom cross another, so both are placed while the grid is emptiest.</remarks>
    public static int[] SearchOrder(IReadOnlyList<string> words)
    {
        var letterCounts = new Dictionary<char, int>();
        foreach (var word in words)
        {
            foreach (var letter in word)
            {
                letterCounts[letter] = letterCounts.GetValueOrDefault(letter) + 1;
            }
        }
        var sharing = new int[words.Count];
        for (var i = 0; i < words.Count; i++)
        {
            foreach (var letter in words[i])
            {
                // The word's own copies do not make crossings.
                sharing[i] += letterCounts[letter] - words[i].Count(l => l == letter);
            }
        }
        var order = Enumerable.Range(0, words.Count).ToArray();
        Array.Sort(order, (a, b) => words[a].Length != words[b].Length
            ? words[b].Length.CompareTo(words[a].Length)
            : sharing[a] != sharing[b] ? sharing[a].CompareTo(sharing[b]) : a.CompareTo(b));
        return order;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Descend(int depth)
    {
        if (depth == _order.Length)
        {
            return IsHonest(_state!, _order, _depthSlots);
        }
        if (++_nodes > _nodeLimit || IsStopping || _stopwatch.ElapsedTicks >= _deadlineTicks)
        {
            _cut = true;
            return false;
        }
        var state = _state!;
        var word = _letters[_order[depth]];
        var candidates = CandidateList(depth);
        var count = state.CollectCandidates(word, candidates);
        if (count == 0)
        {
            return false;
        }
        OrderByCrossings(state, word.Length, candidates, count);
        for (var i = 0; i < count; i++)
        {
            var slot = candidates[i];
            state.PushFrame();
            state.Place(word, slot);
            _depthSlots[depth] = slot;
            if (Descend(depth + 1))
            {
                return true;
            }
            state.UndoFrame();
            if (_cut)
            {
                return false;
            }
        }
        return false;
    }

    // Shuffled, then most crossings first: a word laid over letters already placed leaves the most room for the rest.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void OrderByCrossings(PlacementState state, int length, int[] candidates, int count)
    {
        var random = _config.random;
        for (var i = count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }
        if (_crossingCounts.Length < count)
        {
            _crossingCounts = new int[candidates.Length];
        }
        var most = 0;
        for (var i = 0; i < count; i++)
        {
            var crossings = state.Crossings(candidates[i], length);
            _crossingCounts[i] = crossings;
            most = Math.Max(most, crossings);
        }
        if (most == 0)
        {
            return;
        }
        // A stable pass per crossing count, from the most down, into the spare tail of the list.
        var sorted = _sortBuffer.Length >= count ? _sortBuffer : _sortBuffer = new int[candidates.Length];
        var next = 0;
        for (var crossings = most; crossings >= 0; crossings--)
        {
            for (var i = 0; i < count; i++)
            {
                if (_crossingCounts[i] == crossings)
                {
                    sorted[next++] = candidates[i];
                }
            }
        }
        Array.Copy(sorted, candidates, count);
    }
}
