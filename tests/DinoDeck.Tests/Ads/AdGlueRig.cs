/*
 * Builds a complete headless game with the ad kit running on a sandbox network, and gives tests
 * the means to step it, click in it and read its texts. The constructor writes the ad
 * configuration to a temporary folder, creates the sandbox, wires the kit, connects the game's
 * static ad hooks and only then starts the game. Time passes only when World.Step is called, at 60
 * steps a second, so ad delays cost no real waiting. Dispose has to run, because the static hooks
 * outlive the rig.
 */
using Brackwater;
using Brackwater.Sandbox;
using DinoDeck.Ads;
using DinoDeck.Core;
using DinoDeck.Rewards;
using DinoDeck.Services;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Tests.Ads;

/// <summary>The main scene with the ad kit wired to the sandbox network, as the desktop program wires it.</summary>
internal sealed class AdGlueRig : IDisposable
{
    /// <summary>
    /// With equal minimum and maximum latency and no failures, each load succeeds after exactly
    /// half a second, so tests do not depend on chance.
    /// </summary>
    public const string AlwaysFills = """{ "fillRate": 1, "loadFailureRate": 0, "minLatencySeconds": 0.5, "maxLatencySeconds": 0.5, "rewardedSeconds": 15, "rewardedCloseAfterSeconds": 5 }""";
    public const string NeverFills = """{ "fillRate": 0, "loadFailureRate": 0, "minLatencySeconds": 0.5, "maxLatencySeconds": 0.5 }""";

    private readonly string _folder = Directory.CreateTempSubdirectory("adglue-").FullName;
    public readonly DinoDeckGame Game;

    public AdGlueRig(string adsConfig, float kitStartDelay = 0.5f, bool kitStartsInGameAds = true)
    {
        Game = new DinoDeckGame(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), ProgressStore.InMemory(), seed: 7);
        var config = Path.Combine(_folder, "ads.json");
        File.WriteAllText(config, adsConfig);
        var settings = new LumoraSettings { initializationDelay = kitStartDelay, gameSceneName = DinoDeckGame.MainSceneName };
        settings.adSettings.initializeOnLoad = false;
        settings.adSettings.adInitializationDelay = 0.5f;
        settings.adSettings.AOS_IS_AdUnitID = "interstitial";
        settings.adSettings.AOS_RV_AdUnitID = "rewarded";
        settings.adSettings.AOS_InGameAdsApiKey = "in-game";
        settings.adSettings.AOS_AudioAdApiKey = "audio";
        settings.adSettings.initializeInGameAdsOnStart = kitStartsInGameAds;
        Sandbox = SandboxServices.Create(World, new SandboxOptions { ServicesFolder = Path.Combine(_folder, "services"), ConfigPath = config, Seed = 7 });
        Lumora.Wire(World, Sandbox.Services, [settings]);
        // These two hooks are static and shared by the whole process, so Dispose puts neutral ones
        // back.
        RewardedVideo.Videos = new KitRewardedVideos();
        var inGameAds = Sandbox.InGameAds;
        ArenaBillboard.CurrentAd = () => inGameAds.CurrentAd?.Picture;
        Game.Start();
        Run(1);
        // Dismisses the how-to-play prompt, so that tests start on the main scene without it.
        World.Find("BT_HowToPlay_OK")!.GetComponent<Button>()!.Click();
    }

    public readonly SandboxServices Sandbox;

    public World World => Game.World;
    public ProgressStore Store => Game.Store;

    public void Run(double seconds)
    {
        // Rounding keeps a product that lands just below a whole number from losing a frame; 15.5
        // s is 930 steps.
        for (int i = 0, frames = (int)Math.Round(seconds * 60); i < frames; i++) World.Step();
    }

    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        // The condition is checked before each step, so nothing runs if it already holds, and once
        // more after the last step.
        for (int i = 0; i < maxSeconds * 60 && !condition(); i++) World.Step();
        return condition();
    }

    /// <summary>An interstitial is loaded and its pacing lets it show now.</summary>
    public static bool InterstitialAllowed() => AdsManager.IsInterstitialReady() && AdsManager.GetTimeUntilNextInterstitial() <= 0;

    public GameObject Find(string path) => World.Find(path, includeHidden: true) ?? throw new InvalidOperationException("no " + path);

    public void Click(string path)
    {
        // The extra step lets the game react to the click before the test looks at it.
        Find(path).GetComponent<Button>()!.Click();
        World.Step();
    }

    public string Text(string path)
    {
        var o = Find(path);
        // A text on the object itself comes first; otherwise the first one found among its
        // children is used, as for a button with a label.
        return (o.GetComponent<Text>() ?? o.GetComponentInChildren<Text>(includeHidden: true))!.PlainText;
    }

    public void Dispose()
    {
        RewardedVideo.Videos = new NoRewardedVideos();
        ArenaBillboard.CurrentAd = () => null;
        World.NotifyQuit();
        Game.Dispose();
        // The folder goes last, since the sandbox's services and configuration live in it until
        // the game is gone.
        Directory.Delete(_folder, recursive: true);
    }
}
