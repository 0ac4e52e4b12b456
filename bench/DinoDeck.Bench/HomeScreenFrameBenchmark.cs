using System.Globalization;
using DinoDeck.Core;
using Engine.Core;

namespace DinoDeck.Bench;

/// <summary>
/// One frame of the home screen, headless, once it has settled: the per-frame cost of a screen where
/// nothing happens but its idle animations, the tooltip's and buttons' hit tests. Budget: 0.1 ms.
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
        for (int i = 0; i < 5 * 60; i++) world.Step(1f / 60f);
        double ns = Timing.MedianNanoseconds(15, () =>
        {
            for (int i = 0; i < Frames; i++) world.Step(1f / 60f);
        });
        return string.Create(CultureInfo.InvariantCulture, $"{ns / Frames / 1e6:0.000} ms a frame (median of 15 runs of {Frames}; budget 0.1 ms)");
    }
}
