namespace Gridfinder.Engine.Core;

/// <summary>Waits until the predicate is true (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> predicate) : YieldInstruction
{
    internal override bool KeepWaiting(CoroutineClock clock) => !predicate();
}
