using System.Collections;

namespace Engine.Core;

/// <summary>A running timed routine. Yield it from another routine to wait until it finishes.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Wait? CurrentWait;
    internal double WakeAt;
    internal long YieldedFrame;

    internal RoutineHandle(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }
    internal RoutineHandle? Awaiting;

    public void Stop() => IsDone = true;
}
