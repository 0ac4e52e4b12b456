/*
 * Checks which scene a run starts in. A plain start opens the splash, headless and scripted runs
 * go straight to the main scene, and an explicit scene option overrides either default.
 */
using DinoDeck.Desktop;

namespace DinoDeck.Tests.Desktop;

public class StartSceneOptionTests
{
    [Theory]
    [InlineData(new string[0], "Splash", true)]
    [InlineData(new[] { "--headless" }, DinoDeckGame.MainSceneName, false)]
    [InlineData(new[] { "--script", "run.txt" }, DinoDeckGame.MainSceneName, false)]
    [InlineData(new[] { "--headless", "--scene", "Splash" }, "Splash", true)]
    [InlineData(new[] { "--scene", "TileGeneration" }, "TileGeneration", false)]
    public void A_players_window_opens_on_the_splash_and_scripts_and_headless_runs_where_the_game_is_played(
        string[] args, string scene, bool splash)
    {
        Assert.True(CommandLineOptions.TryParse(args, out var options, out string error), error);
        Assert.Equal(scene, options.StartScene);
        // This follows the chosen scene rather than the mode: a headless run told to start at the
        // splash still counts as opening on it.
        Assert.Equal(splash, options.OpensOnSplash);
        // Known before the parse, so the display's check can start first: it must agree with the parse.
        Assert.Equal(!options.Headless, CommandLineOptions.MayOpenWindow(args));
    }
}
