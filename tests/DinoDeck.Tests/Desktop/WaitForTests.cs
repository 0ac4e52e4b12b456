using DinoDeck.Core;
using DinoDeck.Desktop.Scripting;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Tests.Desktop;

/// <summary>
/// wait-for and wait-while: frames run until an object shows (with its text, or with a text other than the one
/// waited out), and a limit that passes fails the script.
/// </summary>
public class WaitForTests
{
    [Theory]
    // Shown on the second frame, reading "waiting"; it reads "ready" from the third.
    [InlineData("wait-for Notice 30", 0, 2)]
    [InlineData("wait-for Notice 30 ready", 0, 3)]
    // Hidden, and then shown reading "waiting", both count as waiting.
    [InlineData("wait-while Notice 30 waiting", 0, 3)]
    // The text never matches, the object is never shown, or it keeps the text waited out: a limit of 0 runs out at
    // the first look, with no wait.
    [InlineData("wait-for Notice 0 later", 1, 0)]
    [InlineData("wait-for Nothing 0", 1, 0)]
    [InlineData("wait-while Notice 0 waiting", 1, 0)]
    [InlineData("wait-while Nothing 0 waiting", 1, 0)]
    public void Frames_run_until_the_object_shows_or_the_limit_fails_the_script(string line, int exitCode, int frameShown)
    {
        var world = new World(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)));
        var notice = world.CreateUiObject("Notice");
        var text = notice.AddComponent<Text>();
        text.Content = "waiting";
        notice.SetActive(false);
        var runner = new ScriptRunner(world, ProgressStore.InMemory(), ScriptParser.Parse(line), TextWriter.Null);

        int frames = 0;
        while (runner.Advance())
        {
            if (++frames == 2) notice.SetActive(true);
            if (frames == 3) text.Content = "ready";
            world.Step();
        }

        Assert.Equal(exitCode, runner.ExitCode);
        if (exitCode == 0) Assert.InRange(frames, frameShown, frameShown + 1);
    }

    [Theory]
    [InlineData("wait-for Notice")]
    [InlineData("wait-for Notice soon")]
    [InlineData("wait-while Notice 30")]
    public void A_wait_without_a_limit_stops_the_script_before_it_starts(string line) =>
        Assert.Throws<ScriptParseException>(() => ScriptParser.Parse(line));
}
