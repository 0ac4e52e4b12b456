/*
 * Shows interstitial ads no more often than a set interval allows. Show refuses while no ad is
 * loaded or the interval still runs; otherwise it presents the ad and returns true. The rest is
 * driven by mediation notices: each handler checks the notice's format first, because interstitial
 * and rewarded notices arrive through the same events. Subscribe and Unsubscribe must stay mirror
 * images of each other.
 */
using System.Globalization;

namespace Brackwater;

/// <summary>
/// An ad between game screens, never sooner than the configured interval after the last one closed (and, with
/// resetTimerOnRewarded, after the last rewarded video). The clock starts at 0, so the first interstitial of a run
/// waits one interval from the app's start.
/// </summary>
public sealed class Interstitial : FullscreenAdType
{
    private double _lastInterstitialTimestamp;
    private bool _followsRewarded;

    public static event Action? OnBeforeShow;
    public static event Action? OnAfterShow;

    public Interstitial() => Begin("Createing Interstitial Ad", "Loading HB Interstitial");

    protected override AdFormat Format => AdFormat.Interstitial;

    protected override AdType Type => AdType.Interstitial;

    private static float _interval => Settings.interstitialInterval;

    protected override void Subscribe()
    {
        Notices.DisplayFailed += OnDisplayFailed;
        Notices.Hidden += OnHidden;
        // Remembered so that Unsubscribe removes exactly what was added here, even if the setting
        // changes in between.
        _followsRewarded = Settings.resetTimerOnRewarded;
        if (!_followsRewarded) return;
        Notices.Hidden += OnRewardedEnded;
        Notices.RewardReceived += OnRewardedEnded;
    }

    protected override void Unsubscribe()
    {
        Notices.DisplayFailed -= OnDisplayFailed;
        Notices.Hidden -= OnHidden;
        if (!_followsRewarded) return;
        Notices.Hidden -= OnRewardedEnded;
        Notices.RewardReceived -= OnRewardedEnded;
    }

    protected override void Load()
    {
        if (AdsManager.IsAdTypeActive(AdType.Interstitial) && !IsReady()) Mediation.Load(Format, AdUnitId);
    }

    public override bool Show()
    {
        if (!IsLoadedForShow("Interstitial ad is not loaded yet")) return false;
        var remaining = GetTimeUntilNextInterstitial();
        if (remaining <= 0)
        {
            Present(OnBeforeShow, "Show Interstitial");
            return true;
        }
        LumoraLogger.Info("You are trying to show interstitial ad too frequently.\nPlease wait "
            + remaining.ToString("0.##", CultureInfo.InvariantCulture) + " seconds before showing another Interstitial");
        return false;
    }

    /// <summary>
    /// Seconds still to wait; zero or less means an ad may show. With an interval of 30, a last ad
    /// closed at 100 and the clock at 112, the result is 18.
    /// </summary>
    public float GetTimeUntilNextInterstitial() => (float)(_lastInterstitialTimestamp + _interval - KitRuntime.Now);

    private void OnDisplayFailed(MediationNotice notice)
    {
        // The timestamp stays as it was, so an ad that failed to display costs the player's next
        // one no extra wait.
        if (notice.Format == Format) AfterShow(OnAfterShow);
    }

    private void OnHidden(MediationNotice notice)
    {
        if (notice.Format != Format) return;
        AfterShow(OnAfterShow);
        RestartInterval();
    }

    /// <summary>
    /// Bound to both the hidden and the reward notice, so either restarts the wait and the later
    /// one decides when it ends.
    /// </summary>
    private void OnRewardedEnded(MediationNotice notice)
    {
        if (notice.Format == AdFormat.Rewarded) RestartInterval();
    }

    private void RestartInterval() => _lastInterstitialTimestamp = KitRuntime.Now;

    public override void Dispose() => End("Disposing Interstitial Ad");

    internal static void ClearEvents()
    {
        OnBeforeShow = null;
        OnAfterShow = null;
    }
}
