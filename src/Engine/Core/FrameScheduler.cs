/*
 * Keeps routines and delayed calls in two lists and polls them against the world's clock.
 * StartRoutine runs a routine's first step at once through Advance, which records what the routine
 * yielded; RunTimed later asks IsReady about each one, advances those that are ready, then fires
 * the delayed calls that are due. Routines waiting for the end of the frame are left to
 * RunEndOfFrame, which comes later in the same frame. Cancelling only sets IsDone, and finished
 * entries are swept out after the loops.
 */
using System.Collections;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Drives timed routines and delayed calls. Routines wait in game time, real time, for the next frame or
/// for the end of the frame; delayed calls run once when due and are never merged.
/// </summary>
public sealed class FrameScheduler
{
    private readonly World _world;
    private readonly List<RoutineHandle> _routines = new();
    private readonly List<RoutineHandle> _endOfFrame = new();
    private readonly List<DelayedCall> _delayed = new();
    private long _sequence;

    // Frame times are sums of 1/60 s steps; a wait of 0.8 s must end on frame 48, not 49, despite rounding.
    private const double TimeEpsilon = 1e-6;

    internal FrameScheduler(World world) => _world = world;

    public int RunningRoutineCount => _routines.Count(r => !r.IsDone);
    public int PendingDelayedCallCount => _delayed.Count(d => !d.IsDone);

    internal RoutineHandle StartRoutine(Behaviour owner, IEnumerator body)
    {
        var handle = new RoutineHandle(owner, body);
        if (owner.IsRemoved || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Debug($"routine not started: '{(owner.IsRemoved ? "(removed)" : owner.GameObject.Path)}' is hidden");
            handle.IsDone = true;
            return handle;
        }
        // Listed with the owner before the first step, so that a StopAllRoutines inside that step
        // reaches this routine too, and Advance can unlist it if it finishes at once.
        owner.Routines.Add(handle);
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    internal DelayedCall AddDelayedCall(Behaviour owner, string name, Action action, float delay)
    {
        var call = new DelayedCall(owner, name, action, _world.Time.Time + Math.Max(0f, delay), _sequence++);
        _delayed.Add(call);
        return call;
    }

    internal bool IsInvoking(Behaviour owner, string name) =>
        _delayed.Exists(d => !d.IsDone && d.Owner == owner && d.Name == name);

    internal void CancelInvoke(Behaviour owner, string name)
    {
        foreach (var d in _delayed)
            if (d.Owner == owner && d.Name == name) d.IsDone = true;
    }

    /// <summary>Frame step 5: resume routines whose wait is over, then run the delayed calls that are due.</summary>
    internal void RunTimed()
    {
        // A step may start routines, which append to the list. The fixed count leaves them for the
        // next pass, as they have already taken their first step.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.CurrentWait?.WaitKind == Wait.Kind.EndOfFrame) continue;
            if (IsReady(r)) Advance(r);
        }
        _routines.RemoveAll(r => r.IsDone);

        if (_delayed.Count > 0)
        {
            double now = _world.Time.Time;
            // Ordered by due time, then by creation, so a call due at 0.5 runs before an older one
            // due at 0.6. Copying to a list lets actions add calls meanwhile; even one with zero
            // delay waits for the next pass.
            var due = _delayed.Where(d => !d.IsDone && d.DueAt <= now + TimeEpsilon).OrderBy(d => d.DueAt).ThenBy(d => d.Sequence).ToList();
            foreach (var d in due)
            {
                // An earlier action of this batch may have cancelled this one.
                if (d.IsDone) continue;
                // Marked before it runs, so IsInvoking is already false for this call inside its
                // own action.
                d.IsDone = true;
                if (d.Owner.IsRemoved) continue;
                BehaviourRegistry.Guard(d.Owner, d.Name, d.Action);
            }
            _delayed.RemoveAll(d => d.IsDone || d.Owner.IsRemoved);
        }
    }

    /// <summary>Frame step 9: routines waiting for the end of the frame.</summary>
    internal void RunEndOfFrame()
    {
        _endOfFrame.Clear();
        foreach (var r in _routines)
            if (!r.IsDone && r.CurrentWait?.WaitKind == Wait.Kind.EndOfFrame && r.YieldedFrame <= _world.Time.FrameCount)
                _endOfFrame.Add(r);
        // Stepped from a separate list because Advance can start routines, and adding to _routines
        // while enumerating it would throw.
        foreach (var r in _endOfFrame) Advance(r);
        _routines.RemoveAll(r => r.IsDone);
    }

    private bool IsReady(RoutineHandle r)
    {
        if (r.Awaiting != null) return r.Awaiting.IsDone;
        var wait = r.CurrentWait;
        // A null or unrecognised yield means the next frame: one made in frame 10 is ready from
        // frame 11, so a routine started earlier in this frame is not stepped twice.
        if (wait == null) return r.YieldedFrame < _world.Time.FrameCount;
        return wait.WaitKind switch
        {
            Wait.Kind.NextFrame => r.YieldedFrame < _world.Time.FrameCount,
            Wait.Kind.GameSeconds => _world.Time.Time + TimeEpsilon >= r.WakeAt,
            Wait.Kind.RealSeconds => _world.Time.RealTime + TimeEpsilon >= r.WakeAt,
            Wait.Kind.Until => SafeCondition(r, wait.Condition!),
            _ => false,
        };
    }

    private static bool SafeCondition(RoutineHandle r, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            Log.Error($"routine condition of {r.Owner.GetType().Name} failed: {e.Message}");
            r.IsDone = true;
            return false;
        }
    }

    private void Advance(RoutineHandle r)
    {
        r.Awaiting = null;
        r.CurrentWait = null;
        while (!r.IsDone)
        {
            // Checked before each MoveNext, as the previous step may have hidden or removed the
            // owner.
            if (r.Owner.IsRemoved || !r.Owner.GameObject.ActiveInHierarchy) { r.IsDone = true; break; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"routine of {r.Owner.GetType().Name} on '{r.Owner.GameObject.Path}' failed: {e}");
                r.IsDone = true;
                break;
            }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsDone = true; break; }
                // The outer iterator goes on in the same call, so finishing a nested one costs no
                // extra frame.
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case RoutineHandle other:
                    r.Awaiting = other;
                    break;
                case Wait wait:
                    r.CurrentWait = wait;
                    // Counted from the moment of the yield, so overshoot is not carried over: with
                    // 1/60 s frames a 0.02 s wait takes 2 frames, and ten in a row take 20, not
                    // 12.
                    if (wait.WaitKind == Wait.Kind.GameSeconds) r.WakeAt = _world.Time.Time + wait.Duration;
                    else if (wait.WaitKind == Wait.Kind.RealSeconds) r.WakeAt = _world.Time.RealTime + wait.Duration;
                    break;
            }
            r.YieldedFrame = _world.Time.FrameCount;
            break;
        }
        if (r.IsDone) r.Owner.Routines.Remove(r);
    }
}
