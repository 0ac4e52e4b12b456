using DinoDeck.Core;
using DinoDeck.Desktop.Scripting;
using Engine.Core;

namespace DinoDeck.Tests.Desktop;

/// <summary>advance-clock: both clocks jump, either way (real time never below the start).</summary>
public class AdvanceClockTests
{
    [Theory]
    [InlineData("advance-clock 86400", 86400)]
    [InlineData("advance-clock -3600", -3600)]
    [InlineData("advance-clock 0.5", 0.5)]
    public void The_clocks_jump_without_a_frame(string line, double seconds)
    {
        var start = new DateTime(2026, 12, 23, 10, 0, 0);
        var world = new World(PlatformServices.Headless(start));
        world.Step();
        world.Step();
        double realBefore = world.Time.RealTime;
        var runner = new ScriptRunner(world, ProgressStore.InMemory(), ScriptParser.Parse(line), TextWriter.Null);

        // The runner's first step is the scene's start-up frame; the jump comes with the next, and ends the script.
        Assert.True(runner.Advance());
        Assert.False(runner.Advance());
        Assert.Equal(0, runner.ExitCode);

        Assert.Equal(start.AddSeconds(seconds), world.Services.LocalClock.Now);
        Assert.Equal(Math.Max(0, realBefore + seconds), world.Time.RealTime, 6);
    }

    [Theory]
    [InlineData("advance-clock")]
    [InlineData("advance-clock soon")]
    [InlineData("advance-clock 1 2")]
    public void A_jump_without_one_number_stops_the_script_before_it_starts(string line)
    {
        var error = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("wait 1\n" + line));
        Assert.Equal(2, error.Line);
    }
}
