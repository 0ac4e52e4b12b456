namespace Engine.Core;

/// <summary>One named operation of a behaviour, run once after a delay in game time. Never merged with others.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour owner, string name, Action action, double dueAt, long sequence)
    {
        Owner = owner;
        Name = name;
        Action = action;
        DueAt = dueAt;
        Sequence = sequence;
    }

    public Behaviour Owner { get; }
    public string Name { get; }
    internal Action Action { get; }
    internal double DueAt { get; }
    internal long Sequence { get; }
    public bool IsDone { get; internal set; }

    public void Cancel() => IsDone = true;
}
