namespace Corvel.WordBlocks;

public static partial class BoardCreator
{
    private static WorkerBehaviour? s_current;

    public static bool IsCreating => s_current is not null;

    internal static WorkerBehaviour? Current => s_current;

    /// <summary>Creates a board on a worker thread and calls back on the main thread; a running creation is dropped first.</summary>
    public static void CreateBoardAsync(IReadOnlyList<string> words, int rows, int cols, int seed, Action<BlocksBoard?> finishedCallback)
    {
        ArgumentNullException.ThrowIfNull(words);
        ArgumentNullException.ThrowIfNull(finishedCallback);
        s_current?.StopWorker();
        WorkerBehaviour? poller = null;
        poller = WorkerBehaviour.Run(new BlocksBoardWorker(words, rows, cols, seed), worker =>
        {
            if (s_current == poller)
            {
                s_current = null;
            }
            finishedCallback(((BlocksBoardWorker)worker).Board);
        });
        s_current = poller;
    }

    public static void CreateBoardAsync(IReadOnlyList<string> words, int rows, int cols, Action<BlocksBoard?> finishedCallback) =>
        CreateBoardAsync(words, rows, cols, 0, finishedCallback);

    /// <summary>Stops the running creation, if any; its callback is never called.</summary>
    public static void Cancel()
    {
        if (s_current is not null)
        {
            s_current.StopWorker();
            s_current = null;
        }
    }
}
