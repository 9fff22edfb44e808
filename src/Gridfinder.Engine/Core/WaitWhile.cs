namespace Gridfinder.Engine.Core;

/// <summary>Waits while the predicate is true (checked once a frame).</summary>
public sealed class WaitWhile(Func<bool> predicate) : YieldInstruction
{
    internal override bool KeepWaiting(CoroutineClock clock) => predicate();
}
