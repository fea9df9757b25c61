/*
 * Keeps a world's routines in one list and steps each that is due once a frame. Start runs a new
 * body at once up to its first wait, and Run later resumes it when that wait is over. Both go
 * through Advance, which drives the routine's stack of iterators and records the next wait for
 * IsReady to test. Finished routines stay in the list until the end of Run, so indexes hold while
 * routine code starts or stops others.
 */
using System.Collections;

namespace Hitchyard.Engine;

/// <summary>Runs the world's routines once a frame, after the per-frame step and the delayed invocations.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private bool _anyFinished;

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>The number of routines still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            // Finished routines linger until the next sweep, so the list's own count could be too
            // high.
            foreach (var r in _routines) if (!r.IsFinished) n++;
            return n;
        }
    }

    /// <summary>
    /// Returns null, with a warning, when the owner can't run routines. A body that never waits
    /// comes back already finished.
    /// </summary>
    internal Routine? Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.IsDestroyed || !owner.GameObject.IsLive || !owner.GameObject.ActiveInHierarchy)
        {
            _world.Log.Warning($"A routine of {owner.GetType().Name} on '{owner.Name}' was not started: the object is inactive.");
            return null;
        }
        var routine = new Routine(owner, body);
        owner.RoutineCount++;
        // Listed and counted before its first step, so a StopAll called from inside the body finds
        // it and Stop's decrement balances.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.RoutineCount == 0) return;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Owner == owner && !r.IsFinished) { r.Stop(); _anyFinished = true; }
        }
    }

    internal void Run()
    {
        var time = _world.Time;
        // Routines started during the loop are appended past this count; they have already had
        // their first step.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsFinished) { _anyFinished = true; continue; }
            // A routine that yielded this frame waits for a later one, even if its condition
            // already holds.
            if (r.YieldFrame >= time.FrameCount) continue;
            if (!IsReady(r, time)) continue;
            Advance(r);
        }
        if (_anyFinished)
        {
            _routines.RemoveAll(static r => r.IsFinished);
            _anyFinished = false;
        }
    }

    private static bool IsReady(Routine r, GameTime time)
    {
        switch (r.Wait)
        {
            case Routine.WaitKind.NextFrame:
                return true;
            case Routine.WaitKind.ScaledSeconds:
                // The IsAdvancing test keeps even a zero-second wait from ending while time is
                // stopped. A 0.5 s wait begun at 2.0 ends on the first advancing frame at 2.5 or
                // later.
                return time.IsAdvancing && time.ElapsedTime >= r.ResumeAt;
            case Routine.WaitKind.RealSeconds:
                return time.UnscaledElapsedTime >= r.ResumeAt;
            case Routine.WaitKind.Condition:
                return !r.Condition!.KeepWaiting;
            case Routine.WaitKind.OtherRoutine:
                // A stopped routine counts as finished too. The waiter resumes in the same frame
                // if it sits later in the list, otherwise in the next.
                return r.Other!.IsFinished;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine's innermost iterator up to its next wait, unwinding finished ones.</summary>
    private void Advance(Routine r)
    {
        var time = _world.Time;
        while (!r.IsFinished)
        {
            var top = r.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _world.ReportException(r.Owner, "routine", ex);
                r.Stop();
                _anyFinished = true;
                return;
            }
            // Must come before the stack is touched, because Stop has emptied it.
            if (r.IsFinished) { _anyFinished = true; return; } // stopped from inside its own step
            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0) { r.Stop(); _anyFinished = true; return; }
                continue; // the outer iterator goes on at once
            }

            r.YieldFrame = time.FrameCount;
            r.Condition = null;
            r.Other = null;
            switch (top.Current)
            {
                case null:
                    r.Wait = Routine.WaitKind.NextFrame;
                    return;
                case IEnumerator nested:
                    // The nested iterator takes its first step in this same call, without costing
                    // a frame.
                    r.Stack.Add(nested);
                    continue;
                case WaitForSeconds w:
                    r.Wait = Routine.WaitKind.ScaledSeconds;
                    r.ResumeAt = time.ElapsedTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = Routine.WaitKind.RealSeconds;
                    r.ResumeAt = time.UnscaledElapsedTime + w.Seconds;
                    return;
                case RoutineWait wait:
                    r.Wait = Routine.WaitKind.Condition;
                    r.Condition = wait;
                    return;
                case Routine other:
                    r.Wait = Routine.WaitKind.OtherRoutine;
                    r.Other = other;
                    return;
                default:
                    r.Wait = Routine.WaitKind.NextFrame; // any other value waits one frame
                    return;
            }
        }
    }
}
