using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordSearch;

/// <summary>Runs one board generation at a time on a worker thread and hands the board back on the main thread.</summary>
/// <remarks>A new start or a cancel discards the generation in progress: its worker is stopped and its callback never called.</remarks>
public static class BoardCreator
{
    private static BoardCreatorWorker? s_worker;
    private static BoardCreatorBehaviour? s_poller;
    private static Action<Board>? s_callback;

    internal static BoardCreatorWorker? Worker => s_worker;

    internal static BoardCreatorBehaviour? Poller => s_poller;

    public static bool IsRunning => s_worker is not null;

    /// <summary>Starts generating a board for <paramref name="config"/>; <paramref name="callback"/> receives it on a later frame.</summary>
    /// <remarks>When no board could be made (no word fits, an empty list, a failure) the callback is not called and a line is logged.</remarks>
    public static void Start(BoardConfig config, Action<Board> callback)
    {
        ArgumentNullException.ThrowIfNull(config);
        Cancel();
        s_callback = callback;
        s_worker = new BoardCreatorWorker(config);
        s_poller = new GameObject(BoardCreatorBehaviour.ObjectName).AddComponent<BoardCreatorBehaviour>();
        s_worker.Start();
    }

    public static void Cancel()
    {
        if (s_worker is not null)
        {
            s_worker.Stop();
            s_worker = null;
        }
        if (s_poller is not null)
        {
            var poller = s_poller;
            s_poller = null;
            if (poller)
            {
                EngineObject.Destroy(poller.gameObject);
            }
        }
    }

    internal static void Complete()
    {
        var worker = s_worker!;
        var callback = s_callback;
        var board = worker.board;
        if (board is not null)
        {
            board.misteryWords = worker.config.misteryCount;
        }
        if (worker.error.Length > 0)
        {
            Debug.LogError($"[{nameof(BoardCreator)}] {worker.error}");
        }
        if (worker.Fault is not null)
        {
            Debug.LogError($"[{nameof(BoardCreator)}] {worker.Fault}");
        }
        Cancel();
        s_callback = null;
        if (board is null)
        {
            Debug.LogWarning($"[{nameof(BoardCreator)}] No board: none of the {worker.config.words.Count} words could be placed on {worker.config.rows}x{worker.config.cols}");
            return;
        }
        callback?.Invoke(board);
    }
}
