using Gridfinder.Engine.Core;

namespace Corvel.WordSearch;

/// <summary>The per-frame poller of <see cref="BoardCreator"/>: once the worker has finished, runs the completion step on the main thread.</summary>
public sealed class BoardCreatorBehaviour : Behaviour
{
    public const string ObjectName = "board_creator_behaviour";

    protected override void Update()
    {
        if (BoardCreator.Poller == this && BoardCreator.Worker is { IsFinished: true })
        {
            BoardCreator.Complete();
        }
    }

    // Destroyed with its scene rather than by a cancel: nobody is left to take the board, so stop making it.
    protected override void OnDestroy()
    {
        if (BoardCreator.Poller == this)
        {
            BoardCreator.Cancel();
        }
    }
}
