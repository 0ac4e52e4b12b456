using System.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// Runs a world without a window: a fixed 1/60 s step, as fast as the machine allows, or at the pace of real time
/// while <see cref="KeepsRealTime"/> says so. Nothing is drawn, so step 8 of the frame is empty.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    // Further behind than this (a stalled machine) the run picks up from now rather than racing to catch up.
    private const double MostBehindSeconds = 0.25;

    private readonly World _world;

    public HeadlessHost(World world) => _world = world;

    /// <summary>Called before each frame; returning false ends the run.</summary>
    public Func<bool>? BeforeFrame { get; set; }

    /// <summary>
    /// Asked before each frame: true holds frames to real time, as a window's are, for a run that meets other
    /// processes (a room's race), whose waits and times must mean seconds on the wall.
    /// </summary>
    public Func<bool>? KeepsRealTime { get; set; }

    /// <summary>Runs until the frame limit, until <see cref="BeforeFrame"/> says stop, or until the game asks to quit.</summary>
    /// <returns>The number of frames run.</returns>
    public long Run(int? frameLimit, Func<bool> quitRequested)
    {
        long frames = 0;
        var wall = Stopwatch.StartNew();
        double due = 0;
        while (frameLimit == null || frames < frameLimit.Value)
        {
            if (quitRequested()) break;
            if (BeforeFrame != null && !BeforeFrame()) break;
            due = KeepsRealTime?.Invoke() == true ? WaitForTurn(wall, due) : wall.Elapsed.TotalSeconds;
            _world.Step(FrameSeconds);
            frames++;
        }
        return frames;
    }

    /// <summary>Sleeps until the frame after <paramref name="due"/> is due; returns when that is.</summary>
    private static double WaitForTurn(Stopwatch wall, double due)
    {
        due += FrameSeconds;
        double ahead = due - wall.Elapsed.TotalSeconds;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        else if (ahead < -MostBehindSeconds) due = wall.Elapsed.TotalSeconds;
        return due;
    }
}
