using DinoDeck.Core;
using DinoDeck.Desktop.Scripting;
using Engine.Core;

namespace DinoDeck.Bench;

/// <summary>
/// One headless frame of the home screen, idle: the game is played past its first-launch cards to the home
/// screen by the same script commands the scenarios use, then frames are timed twice: at once, while the runtime
/// still runs its first quick compilation of the frame's code, and after a quiet spell in which it optimised it,
/// which is what a player resting on the home screen gets.
/// </summary>
internal static class HomeFrame
{
    private const string ToHome = """
        set-int M_TUTORIAL_ADD_CARD 1
        set-int M_TUTORIAL_ADD_CARD_Tuto_2 1
        set-int M_TUTORIAL_DRAG_TO_DECK 3
        load-scene RadeDeva_GamePlay
        wait 1.5
        tap DeckScreen_Back_BTN
        wait 1
        expect-shown TAP_TO_START_SCREEN
        """;

    /// <summary>The median milliseconds of a frame at once and once optimised, or nulls with the script's output when the home screen was not reached.</summary>
    public static (double? EarlyMs, double? WarmMs, string Output) Measure()
    {
        using var scratch = Timing.Scratch();
        using var store = ProgressStore.InMemory();
        var services = new PlatformServices { DataFolders = new Engine.Platform.FixedDataFolders(scratch.Path, AppContext.BaseDirectory) };
        using var game = new DinoDeckGame(services, store, seed: 7);
        game.Start();
        var output = new StringWriter();
        var runner = new ScriptRunner(game.World, store, ScriptParser.Parse(ToHome), output);
        while (runner.Advance()) game.World.Step(1f / 60f);
        if (runner.ExitCode != 0) return (null, null, output.ToString());
        double early = Timing.MedianNanoseconds(600, () => game.World.Step(1f / 60f));
        Timing.RunFor(1.5, () => game.World.Step(1f / 60f));
        double warm = Timing.MedianNanoseconds(600, () => game.World.Step(1f / 60f));
        return (early / 1e6, warm / 1e6, output.ToString());
    }
}
