/*
 * Steps coroutine-style iterators on the caller's thread. Start runs a routine up to its first
 * wait; after that Tick resumes it once its wait is over, or TickEndOfFrame does if it yielded
 * WaitEndOfFrame. Both go through Step, which records on the Routine what it waits for. Stopping
 * only clears IsRunning, and the next pass drops the entry.
 */
using System.Collections;
using Salon.Engine.Core;

namespace Salon.Engine.Routines;

/// <summary>Runs routines once per frame after the update phase, and end-of-frame waits after rendering.</summary>
public sealed class RoutineScheduler
{
    private readonly GameHost _host;
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(GameHost host) { _host = host; }

    public int Count => _routines.Count(r => r.IsRunning);

    /// <summary>Starts a routine; its first step runs now. An owner-less routine runs until it ends.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        _routines.Add(r);
        Step(r);
        return r;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines) if (ReferenceEquals(r.Owner, owner)) r.IsRunning = false;
    }

    internal void Tick()
    {
        // Iterates a copy, since a step may call Start and add to the list.
        foreach (var r in _routines.ToArray())
        {
            if (!r.IsRunning || r.AtEndOfFrame) continue;
            // An inactive owner ends the routine for good; enabling it again does not resume it.
            if (r.Owner is not null && !r.Owner.IsActiveAndEnabled) { r.IsRunning = false; continue; }
            // A routine started in frame 10 that yields null is skipped here in frame 10 and
            // resumes in 11.
            if (r.YieldFrame == _host.Time.FrameCount) continue;
            if (r.Waiting is IYieldInstruction y && y.KeepWaiting(_host)) continue;
            if (r.Waiting is Task t && !t.IsCompleted) continue;
            Step(r);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    internal void TickEndOfFrame()
    {
        foreach (var r in _routines.ToArray())
        {
            if (!r.IsRunning || !r.AtEndOfFrame) continue;
            // Cleared before the step, which sets it again if the routine yields another
            // end-of-frame wait.
            r.AtEndOfFrame = false;
            Step(r);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    private void Step(Routine r)
    {
        r.Waiting = null;
        r.YieldFrame = _host.Time.FrameCount;
        while (r.IsRunning)
        {
            if (r.Stack.Count == 0) { r.IsRunning = false; return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // The exception ends the whole stack, so outer iterators never see it.
                _host.Log.Error($"routine of {r.Owner?.GetType().Name ?? "host"} failed: {e}");
                r.IsRunning = false;
                return;
            }
            // The outer iterator resumes in the same frame its nested one finishes.
            if (!moved) { r.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    r.Waiting = null;
                    return;
                case WaitEndOfFrame:
                    r.AtEndOfFrame = true;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case IYieldInstruction y:
                    y.Begin(_host);
                    r.Waiting = y;
                    return;
                case Task task:
                    r.Waiting = task;
                    return;
                default:
                    r.Waiting = null;
                    return;
            }
        }
    }
}
