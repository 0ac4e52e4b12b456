/*
 * Wires the sandbox together in one call: Create builds the clock, configuration, random stream,
 * clockwork and records, hands them to the services that share them, and returns the result in two
 * forms. Services is the bundle of service roles; the other properties expose the main objects by
 * their concrete types. Saving the records hangs on the world's Paused and Quitting events.
 */
using Engine.Platform;

namespace Brackwater.Sandbox;

/// <summary>
/// The desktop's outside services: a sandbox ad network that shows house ads, audio and in-game ads, and event
/// services that keep their records in files. Their files are flushed at pause and at quit.
/// </summary>
public sealed class SandboxServices
{
    private SandboxServices(LumoraServices services, SandboxAdNetwork network, SandboxAudioAds audioAds, SandboxInGameAds inGameAds,
        SandboxAttribution attribution, ServiceRecords records, SandboxConfig config)
    {
        Services = services;
        Network = network;
        AudioAds = audioAds;
        InGameAds = inGameAds;
        Attribution = attribution;
        Records = records;
        Config = config;
    }

    public LumoraServices Services { get; }
    public SandboxAdNetwork Network { get; }
    public SandboxAudioAds AudioAds { get; }
    public SandboxInGameAds InGameAds { get; }
    public SandboxAttribution Attribution { get; }
    public ServiceRecords Records { get; }
    public SandboxConfig Config { get; }

    public static SandboxServices Create(World world, SandboxOptions options)
    {
        var clock = options.Clock ?? new FrameRealTimeClock(world.Time);
        var config = SandboxConfig.Load(options.ConfigPath);
        // One stream serves the ad network, audio ads and header bidding, so an added or dropped
        // draw in one shifts the later draws of the others for the same seed.
        var random = new SandboxRandom(options.Seed);
        var clockwork = SandboxClockwork.Create(world, clock);
        var houseAds = options.HouseAds.Count > 0 ? options.HouseAds : [HouseAdPainter.Default()];
        var records = new ServiceRecords(options.ServicesFolder, options.Consent, world.Services.LocalClock, clock);
        var network = new SandboxAdNetwork(world, clock, clockwork, random, config, houseAds);
        var audioAds = new SandboxAudioAds(world, clock, clockwork, random, config);
        // Takes the last house ad; the fallback above makes sure there is one.
        var inGameAds = new SandboxInGameAds(houseAds[^1]);
        var attribution = new SandboxAttribution(records);
        world.Paused += paused =>
        {
            if (paused) records.Flush();
        };
        // Added after the clockwork's own Quitting handler, so by subscription order the worker is
        // disposed before the records are.
        world.Quitting += records.Dispose;
        // The network fills both Mediation and SkipOffset, so an offset set through the bridge
        // applies to the interstitials it shows.
        var services = new LumoraServices
        {
            Mediation = network,
            HeaderBidding = new SandboxHeaderBidding(clockwork, random, config),
            AudioAds = audioAds,
            InGameAds = inGameAds,
            Attribution = attribution,
            SocialAppEvents = new SandboxSocialAppEvents(records, clockwork),
            Review = new SandboxReview(options.OpenRatingDialog),
            Consent = options.PreferencesPath == null ? new PreferencesFile("") : new PreferencesFile(options.PreferencesPath),
            Store = options.Store,
            SkipOffset = network,
        };
        return new SandboxServices(services, network, audioAds, inGameAds, attribution, records, config);
    }
}
