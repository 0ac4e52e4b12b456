
namespace Engine.Hosting;

/// <summary>
/// Runs a world without a window: a fixed 1/60 s step, as fast as the machine allows. Nothing is drawn,
/// so step 8 of the frame is empty.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly World _world;

    public HeadlessHost(World world) => _world = world;

    /// <summary>Called before each frame; returning false ends the run.</summary>
    public Func<bool>? BeforeFrame { get; set; }

    /// <summary>Runs until the frame limit, until <see cref="BeforeFrame"/> says stop, or until the game asks to quit.</summary>
    /// <returns>The number of frames run.</returns>
    public long Run(int? frameLimit, Func<bool> quitRequested)
    {
        long frames = 0;
        while (frameLimit == null || frames < frameLimit.Value)
        {
            if (quitRequested()) break;
            if (BeforeFrame != null && !BeforeFrame()) break;
            _world.Step(FrameSeconds);
            frames++;
        }
        return frames;
    }
}
