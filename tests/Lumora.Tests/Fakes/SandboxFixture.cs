/*
 * Runs the kit against the sandbox services inside a temporary folder. The constructor writes the
 * optional input files, fills the settings, creates the services, wires the kit and then loads an
 * empty first scene. Tests advance it with Run, RunUntil and Tap, and read what the services wrote
 * through Records. Dispose announces the quit and removes the folder.
 */
using Brackwater.Sandbox;
using Engine.Core;
using Engine.UI;

namespace Brackwater.Tests.Fakes;

/// <summary>The kit wired to the sandbox services in a headless world, started by its first scene as the game will do.</summary>
internal sealed class SandboxFixture : IDisposable
{
    public const string MediationKey = "mk-0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ-_0123456789abcdefghijkl";
    public const string AttributionSecret = "0123456789abcdef0123456789abcdef";

    public readonly World World = new(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)));
    public readonly string Folder = Directory.CreateTempSubdirectory("lumora-").FullName;
    public readonly LogCapture Log = new();
    public readonly LumoraSettings Settings;
    public readonly SandboxServices Sandbox;

    public SandboxFixture(string? configJson = null, int seed = 7, string? preferencesJson = null)
    {
        string? configPath = null;
        // The path is assigned inside the call, so it stays null when no JSON is given. Both input
        // files are written before the services that receive their paths are created.
        if (configJson != null) File.WriteAllText(configPath = Path.Combine(Folder, "ads.json"), configJson);
        if (preferencesJson != null) File.WriteAllText(Path.Combine(Folder, PreferencesFile.FileName), preferencesJson);
        Settings = new LumoraSettings { initializationDelay = 0.5f, logLevel = LogLevel.Debug, gameSceneName = "game" };
        Settings.keys.mediationSdkKey = MediationKey;
        Settings.keys.attributionApiKey = "abc_defghijklmnopq";
        Settings.keys.attributionSecret = AttributionSecret;
        var ads = Settings.adSettings;
        ads.AOS_BN_AdUnitID = "banner";
        ads.AOS_IS_AdUnitID = "interstitial";
        ads.AOS_RV_AdUnitID = "rewarded";
        ads.AOS_AudioAdApiKey = "audio";
        ads.AOS_InGameAdsApiKey = "in-game";
        ads.adInitializationDelay = 0.5f;
        Sandbox = SandboxServices.Create(World, new SandboxOptions
        {
            ServicesFolder = Path.Combine(Folder, "services"),
            ConfigPath = configPath,
            PreferencesPath = Path.Combine(Folder, PreferencesFile.FileName),
            Seed = seed,
        });
        Lumora.Wire(World, Sandbox.Services, [Settings]);
        // The scene must be loaded after Wire, because its load is what starts the kit. Its name
        // differs from gameSceneName, so the game scene is not entered yet.
        World.Scenes.Register("first", _ => { });
        World.Scenes.LoadNow("first");
    }

    public void Run(double seconds)
    {
        // A second counts as 60 frames, so 0.5 gives 30 steps. Rounding keeps a product such as
        // 20.999 from losing a frame.
        for (int i = 0, frames = (int)Math.Round(seconds * 60); i < frames; i++) World.Step();
    }

    /// <summary>Steps until the condition holds; false if a minute of frames passes first.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 60)
    {
        for (int i = 0; i < maxSeconds * 60; i++)
        {
            if (condition()) return true;
            World.Step();
        }
        // The loop tests before each step, so the state after the last step needs this final
        // check.
        return condition();
    }

    public void Tap(string name)
    {
        var button = World.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException(name + " is not shown");
        button.Click();
        // The extra frame lets work that the click has queued take effect before the test looks.
        World.Step();
    }

    public string[] Records(string file)
    {
        // Records may still be waiting to be written, so they are flushed before the read. A file
        // that was never created counts as no records.
        Sandbox.Records.Flush();
        var path = Path.Combine(Folder, "services", file);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public void Dispose()
    {
        // The quit is announced while the log and the folder still exist, so that handlers can
        // still write to both; the folder goes last.
        World.NotifyQuit();
        Log.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
