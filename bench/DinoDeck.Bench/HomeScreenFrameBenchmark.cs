using System.Globalization;
using DinoDeck.Core;
using Engine.Core;

namespace DinoDeck.Bench;

/// <summary>
/// One frame of the first screen (the deck screen with its how-to-play card), headless, once it has settled: a
/// screen where nothing happens but idle animations and the tooltip's and buttons' hit tests. Timed twice: five
/// seconds in, as a short headless run meets it, and after the runtime has had a quiet spell to optimise the
/// hot code. Budget: 0.1 ms.
/// </summary>
internal sealed class HomeScreenFrameBenchmark : IBenchmark
{
    public string Name => "home-screen-frame";

    private const int Frames = 600;

    public string Run()
    {
        using var game = new DinoDeckGame(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), ProgressStore.InMemory(), seed: 7);
        game.Start();
        var world = game.World;
        Steps(world, 5 * 60);
        double early = Timing.MedianNanoseconds(15, () => Steps(world, Frames)) / Frames / 1e6;
        Timing.RunFor(1.5, () => Steps(world, 60));
        double warm = Timing.MedianNanoseconds(15, () => Steps(world, Frames)) / Frames / 1e6;
        return string.Create(CultureInfo.InvariantCulture,
            $"{early:0.000} ms a frame five seconds in, {warm:0.000} ms once optimised (medians of 15 runs of {Frames}; budget 0.1 ms)");
    }

    private static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
    }
}
