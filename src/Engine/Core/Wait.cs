namespace Engine.Core;

/// <summary>What a timed routine yields to wait. Yielding null waits for the next frame.</summary>
public sealed class Wait
{
    internal enum Kind { NextFrame, GameSeconds, RealSeconds, EndOfFrame, Until }

    internal Kind WaitKind { get; }
    internal double Duration { get; }
    internal Func<bool>? Condition { get; }

    private Wait(Kind kind, double seconds = 0, Func<bool>? condition = null)
    {
        WaitKind = kind;
        Duration = seconds;
        Condition = condition;
    }

    public static readonly Wait NextFrame = new(Kind.NextFrame);
    public static readonly Wait EndOfFrame = new(Kind.EndOfFrame);

    /// <summary>Waits in game time: stops while the game speed is 0.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameSeconds, seconds);

    /// <summary>Waits in real time, whatever the game speed.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Resumes on the first frame (checked once per frame) on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition);
}
