using DinoDeck.Core;
using DinoDeck.Desktop.Scripting;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Tests.Desktop;

/// <summary>wait-for: frames run until an object shows (with its text), and a limit that passes fails the script.</summary>
public class WaitForTests
{
    [Theory]
    // Shown on the third frame, with the text the line asks for.
    [InlineData("wait-for Notice 30", 0)]
    [InlineData("wait-for Notice 30 ready", 0)]
    // The text never matches, or the object is never shown: a limit of 0 runs out at the first look, with no wait.
    [InlineData("wait-for Notice 0 later", 1)]
    [InlineData("wait-for Nothing 0", 1)]
    public void Frames_run_until_the_object_shows_or_the_limit_fails_the_script(string line, int exitCode)
    {
        var world = new World(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)));
        var notice = world.CreateUiObject("Notice");
        notice.AddComponent<Text>().Content = "ready";
        notice.SetActive(false);
        var runner = new ScriptRunner(world, ProgressStore.InMemory(), ScriptParser.Parse(line), TextWriter.Null);

        int frames = 0;
        while (runner.Advance())
        {
            if (++frames == 3) notice.SetActive(true);
            world.Step();
        }

        Assert.Equal(exitCode, runner.ExitCode);
        if (exitCode == 0) Assert.InRange(frames, 3, 4);
    }

    [Theory]
    [InlineData("wait-for Notice")]
    [InlineData("wait-for Notice soon")]
    public void A_wait_without_a_limit_stops_the_script_before_it_starts(string line) =>
        Assert.Throws<ScriptParseException>(() => ScriptParser.Parse(line));
}
