namespace Corvel.WordBlocks;

/// <summary>Creates one board on its own thread; the board is read once the worker reports finished.</summary>
public sealed class BlocksBoardWorker : Worker
{
    private readonly IReadOnlyList<string> _words;
    private readonly int _rows;
    private readonly int _cols;
    private readonly int _seed;

    public BlocksBoardWorker(IReadOnlyList<string> words, int rows, int cols, int seed)
    {
        // A copy, so the caller may change its list while the search runs.
        _words = [.. words];
        _rows = rows;
        _cols = cols;
        _seed = seed;
    }

    public BlocksBoard? Board { get; private set; }

    public int Attempts { get; private set; }

    protected override void DoWork()
    {
        Board = BoardCreator.CreateBoard(_words, _rows, _cols, _seed, () => IsStopping, out var attempts);
        Attempts = attempts;
        Stop();
    }
}
