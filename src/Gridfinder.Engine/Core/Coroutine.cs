using System.Collections;

namespace Gridfinder.Engine.Core;

/// <summary>A running timed routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal bool WaitingEndOfFrame;

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Behaviour? Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    internal override bool KeepWaiting(CoroutineClock clock) => IsRunning;
}
