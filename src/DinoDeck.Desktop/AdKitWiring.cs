using Brackwater;
using Brackwater.Sandbox;
using DinoDeck.Ads;
using DinoDeck.Battle;
using DinoDeck.Content.Art;
using DinoDeck.Rewards;

namespace DinoDeck.Desktop;

/// <summary>
/// Wires the ad kit to the desktop's sandbox services: event files in the data folder's "services", consent from its
/// "preferences.json", the network's behaviour from an ads configuration, the kit settings (with the build's keys)
/// from a configuration file, and the game's own house ads, logo and rating dialog.
/// </summary>
public static class AdKitWiring
{
    public const string SettingsFileName = "lumora-settings.json";
    public const string AdsConfigFileName = "ads-config.json";
    public const string ServicesFolderName = "services";

    public const string HarnessAdsConfigFileName = "ads-harness.json";

    /// <summary>Makes the settings' reader on a worker, before the program knows where its settings are.</summary>
    public static void PrepareSettingsReader() => Task.Run(JsonFile.Prepare<LumoraSettings>);

    /// <summary>Reads the kit settings on a worker (their reader costs a start tens of milliseconds): the program goes on opening the store meanwhile.</summary>
    public static Task<LumoraSettings> ReadSettings(string dataDir) => Task.Run(() => LumoraSettings.Read(SettingsPath(dataDir)));

    /// <param name="settings">What <see cref="ReadSettings"/> read.</param>
    /// <param name="harness">A headless or scripted run: without an ads configuration of its own its network never fills.</param>
    public static SandboxServices Wire(DinoDeckGame game, LumoraSettings settings, CommandLineOptions options, string dataDir, bool harness)
    {
        var world = game.World;
        if (settings.gameSceneName.Length == 0) settings.gameSceneName = DinoDeckGame.MainSceneName;
        settings.companyLogo = PromoArt.CompanyLogo;
        var sandbox = SandboxServices.Create(world, new SandboxOptions
        {
            ServicesFolder = Path.Combine(dataDir, ServicesFolderName),
            PreferencesPath = Path.Combine(dataDir, PreferencesFile.FileName),
            ConfigPath = AdsConfigPath(options, dataDir, harness),
            Seed = AdSeed(options.Seed),
            HouseAds = PromoArt.HouseAds(),
            OpenRatingDialog = () => UI_Manager.instance?.RateUS_Dialog?.SetActive(true),
            Store = new KitStore(game.Store),
        });
        Lumora.Wire(world, sandbox.Services, [settings]);
        Lumora.OnATTComplete += PersonalisedAds.ApplyStored;
        RewardedVideo.Videos = new KitRewardedVideos();
        ArenaBillboard.CurrentAd = () => sandbox.InGameAds.CurrentAd?.Picture;
        PaintAhead(sandbox.InGameAds.Ad.Picture);
        return sandbox;
    }

    /// <summary>
    /// The billboard shows the in-game ad from the frame the kit starts it, seconds into the run; its poster is painted
    /// on a background thread before then, so that frame does not stop for a tenth of a second to paint it.
    /// </summary>
    private static void PaintAhead(Engine.UI.Sprite poster) =>
        new Thread(() => _ = poster.Image) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "in-game ad poster" }.Start();

    /// <summary>The data folder's settings file when there is one, else the one shipped with the program.</summary>
    private static string SettingsPath(string dataDir)
    {
        var own = Path.Combine(dataDir, SettingsFileName);
        return File.Exists(own) ? own : Shipped(SettingsFileName);
    }

    private static string? AdsConfigPath(CommandLineOptions options, string dataDir, bool harness)
    {
        if (options.AdsConfigPath != null) return options.AdsConfigPath;
        var own = Path.Combine(dataDir, AdsConfigFileName);
        if (File.Exists(own)) return own;
        return harness ? Shipped(HarnessAdsConfigFileName) : null;
    }

    private static string Shipped(string fileName) => Path.Combine(AppContext.BaseDirectory, "assets", "config", fileName);

    // The network's draws have a stream of their own: drawing its seed from the game's source would shift every
    // draw of a seeded run after it.
    private static int AdSeed(int? seed) => seed is { } s ? Mix(s) : Random.Shared.Next();

    private static int Mix(int seed)
    {
        uint x = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;
        x = (x ^ (x >> 16)) * 0x85EBCA6Bu;
        x = (x ^ (x >> 13)) * 0xC2B2AE35u;
        return (int)(x ^ (x >> 16));
    }
}
