
namespace Engine.Platform;

/// <summary>
/// Real seconds since start as the frames count them: a window run adds each frame's measured length, a headless
/// run its fixed step, so pacing read from this clock can be checked exactly in scripts and tests.
/// </summary>
public sealed class FrameRealTimeClock : IRealTimeClock
{
    private readonly GameTime _time;

    public FrameRealTimeClock(GameTime time) => _time = time;

    public double SecondsSinceStart => _time.RealTime;
}
