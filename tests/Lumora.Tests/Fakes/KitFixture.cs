using Brackwater;
using Engine.Core;
using Engine.Platform;

namespace Brackwater.Tests.Fakes;

/// <summary>A headless world with the kit wired to recording services, a clock the test sets, and settings with every id filled.</summary>
internal sealed class KitFixture : IDisposable
{
    public readonly World World = new();
    public readonly ManualClock Clock = new();
    public readonly FakeMediation Mediation = new();
    public readonly FakeServices Services = new();
    public readonly LumoraSettings Settings = new() { logLevel = Brackwater.LogLevel.Debug, initializeOnLaunch = false };
    public readonly LogCapture Log = new();

    public KitFixture(Action<AdSettings>? configure = null, IRealTimeClock? clock = null)
    {
        var ads = Settings.adSettings;
        ads.AOS_BN_AdUnitID = "banner-unit";
        ads.AOS_IS_AdUnitID = "interstitial-unit";
        ads.AOS_RV_AdUnitID = "rewarded-unit";
        ads.AOS_AudioAdApiKey = "audio-key";
        ads.initializeInGameAdsOnStart = false;
        configure?.Invoke(ads);
        Mediation.Now = () => Clock.SecondsSinceStart;
        Lumora.Wire(World, new LumoraServices
        {
            Mediation = Mediation,
            HeaderBidding = Services,
            AudioAds = Services,
            InGameAds = Services,
            Attribution = Services,
            SocialAppEvents = Services,
            Review = Services,
            Consent = Services,
        }, [Settings], clock ?? Clock);
    }

    /// <summary>Sets the clock and runs the frame that sees it.</summary>
    public void At(double seconds)
    {
        Clock.SecondsSinceStart = seconds;
        World.Step();
    }

    /// <summary>The mediation service is ready and the facade is asked to start, at the given moment.</summary>
    public void StartAds(double at = 0)
    {
        Clock.SecondsSinceStart = at;
        Mediation.IsInitialized = true;
        AdsManager.Initialize(AdType.All);
    }

    public void Dispose() => Log.Dispose();
}
