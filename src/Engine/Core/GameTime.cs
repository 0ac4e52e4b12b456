namespace Engine.Core;

/// <summary>The clocks behaviours read. Game time runs at frame time × speed; real time ignores the speed.</summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Game speed: 1 normally, 0 while the game is paused.</summary>
    public float Speed { get; set; } = 1f;

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Seconds of game time since the world began (double so long sessions keep their precision).</summary>
    public double Time { get; internal set; }

    public double RealTime { get; internal set; }

    /// <summary>Moves real time without running frames (a script crossing an absence); it never goes below the start.</summary>
    public void JumpRealTime(double seconds) => RealTime = Math.Max(0d, RealTime + seconds);
    public long FrameCount { get; internal set; }

    /// <summary>True while the fixed physics step runs; DeltaTime then reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }
}
