/*
 * Steps coroutines by hand: Start and StartDetached run a routine to its first suspension, Tick
 * resumes those whose wait is over, and EndOfFrame resumes those that yielded WaitForEndOfFrame.
 * All of them go through Advance, which runs a routine until it suspends, ends or throws. Finish
 * only marks a routine as ended, and Compact removes it from the list after a pass, so stopping
 * routines from inside a running one does not disturb the loops.
 */
using System.Collections;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Core;

/// <summary>Runs the timed routines of one engine loop, once a frame after Update.</summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _endOfFrame = new();
    private readonly Func<CoroutineClock> _clock;
    private bool _dirty;

    public CoroutineScheduler(Func<CoroutineClock> clock) => _clock = clock;

    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        owner._coroutineCount++;
        _running.Add(co);
        // The routine may already have ended when this returns; the caller then gets a handle
        // whose IsRunning is false.
        Advance(co, _clock());
        return co;
    }

    /// <summary>A routine owned by no behaviour; it runs until it ends or is stopped.</summary>
    public Coroutine StartDetached(IEnumerator routine)
    {
        var co = new Coroutine(null, routine);
        _running.Add(co);
        Advance(co, _clock());
        return co;
    }

    public void Stop(Coroutine co) => Finish(co);

    public void StopAll(Behaviour owner)
    {
        // Finish leaves the list itself untouched, so this enumeration stays valid.
        foreach (var co in _running)
        {
            if (co.IsRunning && ReferenceEquals(co.Owner, owner))
            {
                Finish(co);
            }
        }
    }

    public void Tick()
    {
        var clock = _clock();
        // The count is fixed up front: a routine started during this pass has already taken its
        // first step and must wait for the next Tick.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (!co.IsRunning || co.WaitingEndOfFrame)
            {
                continue;
            }
            if (co.Waiting is YieldInstruction wait && wait.KeepWaiting(clock))
            {
                continue;
            }
            Advance(co, clock);
        }
        Compact();
    }

    public void EndOfFrame()
    {
        if (_endOfFrame.Count == 0)
        {
            return;
        }
        var clock = _clock();
        // Copied and cleared first, so a routine that yields WaitForEndOfFrame again joins the
        // next batch and not this one.
        var batch = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var co in batch)
        {
            co.WaitingEndOfFrame = false;
            if (co.IsRunning)
            {
                Advance(co, clock);
            }
        }
        Compact();
    }

    private void Advance(Coroutine co, CoroutineClock clock)
    {
        co.Waiting = null;
        // Entering or leaving a nested enumerator continues the loop, so nesting costs no extra
        // frame; only a yielded value that is not an enumerator suspends the routine.
        while (co.IsRunning)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                var where = co.Owner?.OwnerOrNull?.Path ?? "(detached)";
                Debug.LogError($"[EngineLoop] Coroutine threw in {where} ({co.Owner?.GetType().Name ?? "routine"}): {e}");
                // An exception ends the whole stack of nested enumerators, but other routines
                // carry on.
                Finish(co);
                return;
            }
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    Finish(co);
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.Waiting = null;
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case WaitForEndOfFrame:
                    co.WaitingEndOfFrame = true;
                    _endOfFrame.Add(co);
                    return;
                case YieldInstruction instruction:
                    instruction.Begin(clock);
                    co.Waiting = instruction;
                    return;
                case Task task:
                    // IsCompleted is also true for faulted and cancelled tasks, so the routine
                    // resumes in those cases too.
                    co.Waiting = new WaitUntil(() => task.IsCompleted);
                    return;
                default:
                    co.Waiting = null;
                    return;
            }
        }
    }

    private void Finish(Coroutine co)
    {
        // Makes stopping twice harmless; otherwise the owner's count would drop twice for one
        // routine.
        if (!co.IsRunning)
        {
            return;
        }
        co.IsRunning = false;
        if (co.Owner is not null)
        {
            co.Owner._coroutineCount--;
        }
        _dirty = true;
    }

    private void Compact()
    {
        if (_dirty)
        {
            _running.RemoveAll(static c => !c.IsRunning);
            _dirty = false;
        }
    }

    public void Clear()
    {
        // Each routine is finished before the lists are emptied, so handles held elsewhere report
        // that it ended and owners' counts come down.
        foreach (var co in _running.ToArray())
        {
            Finish(co);
        }
        _running.Clear();
        _endOfFrame.Clear();
    }
}
