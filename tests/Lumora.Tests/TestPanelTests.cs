/*
 * Operates the test panel and the splash screen through the simulated world, as a player would.
 * Objects are found by name, and captions and scene changes are checked after the world has
 * stepped, since they follow on a later frame than the action behind them.
 */
using Brackwater.Sandbox;
using Brackwater.Tests.Fakes;
using Engine.UI;

namespace Brackwater.Tests;

public class TestPanelTests
{
    /// <summary>
    /// Finds the label below the named panel entry; a missing object or Text makes the test fail
    /// with an exception.
    /// </summary>
    private static Text Caption(SandboxFixture kit, string name) => kit.World.Find("BrackwaterTestPanel_" + name + "/Label")!.GetComponent<Text>()!;

    [Fact]
    public void The_panel_shows_the_facade_live_and_drives_it()
    {
        using var kit = new SandboxFixture("""{ "fillRate": 1, "loadFailureRate": 0 }""");
        var panel = TestPanelBuilder.Build(kit.World);
        panel.SetActive(true);
        kit.World.Step();
        Assert.Equal("Loading Interstitial..", Caption(kit, "ShowInterstitial").Content);

        Assert.True(kit.RunUntil(() => AdsManager.IsInitialized && AdsManager.IsInterstitialReady()));
        kit.World.Step();
        Assert.Equal("Ads Manager Initialized", Caption(kit, "Initialize").Content);
        // A loaded interstitial is not yet offered: the button counts down a waiting time while
        // the state text already says ready.
        Assert.Matches(@"^Waiting for \d+\.\d\d seconds\.\.$", Caption(kit, "ShowInterstitial").Content);
        Assert.Contains("Interstitial: ready", kit.World.Find("BrackwaterTestPanel_State/Text")!.GetComponent<Text>()!.Content);

        kit.Tap("BrackwaterTestPanel_ShowRewarded");
        Assert.NotNull(kit.World.Find(FullscreenAdView.ObjectName));
        kit.Run(0.1);
        Assert.NotNull(kit.World.Find("BrackwaterTestPanel_Cover"));

        // The panel must still respond while the rewarded video is on screen, and the stage event
        // must reach the records file.
        kit.Tap("BrackwaterTestPanel_ClearStage");
        Assert.Contains(kit.Records(ServiceRecords.StageEventsFile), l => l.Contains("\"name\":\"Stage10\""));
    }

    [Fact]
    public void The_splash_hands_over_to_the_game_scene_of_the_settings_when_its_animation_ends()
    {
        using var kit = new SandboxFixture();
        kit.World.Scenes.Register("game", _ => { });
        var splash = kit.World.CreateUiObject("Splash");
        var logo = splash.CreateUiChild("Logo");
        logo.AddComponent<Image>();
        logo.AddComponent<SplashScreen>();
        var animation = splash.AddComponent<SplashScreenAnimationDelegate>();
        kit.World.Step();
        // Ending the animation only requests the change; the step that follows lets the scene
        // named in the settings become active.
        animation.OnAnimationComplete();
        kit.World.Step();
        Assert.Equal("game", kit.World.Scenes.ActiveSceneName);
    }
}
