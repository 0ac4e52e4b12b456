namespace DinoDeck.Rewards;

/// <summary>A running spin: where it started, the angle it ends on, and the seconds since it began
/// (capped at the spin's length). The next spin starts where this one stops.</summary>
public readonly record struct WheelSpin(float Start, float Final, float Elapsed, bool Finished)
{
    public static WheelSpin Begin(float restAngle, float landing) => new(restAngle, WheelRules.FinalAngle(landing), 0f, false);

    /// <summary>The wheel's angle now; the frame that finishes the spin draws it at the final angle.</summary>
    public float Angle => WheelRules.AngleAt(Start, Final, Elapsed);

    /// <summary>The stop angle the spin pays by and the next spin starts from.</summary>
    public float RestAngle => WheelRules.RestAngle(Final);

    public WheelSpin Advance(float frameSeconds)
    {
        if (Finished) return this;
        float elapsed = Elapsed + frameSeconds;
        return elapsed > WheelRules.SpinSeconds ? this with { Elapsed = WheelRules.SpinSeconds, Finished = true } : this with { Elapsed = elapsed };
    }
}
