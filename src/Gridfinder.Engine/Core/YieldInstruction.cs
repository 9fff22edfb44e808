namespace Gridfinder.Engine.Core;

/// <summary>Something a coroutine can yield to wait on.</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the coroutine must keep waiting.</summary>
    internal abstract bool KeepWaiting(CoroutineClock clock);
    internal virtual void Begin(CoroutineClock clock) { }
}
