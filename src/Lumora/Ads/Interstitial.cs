namespace Brackwater;

/// <summary>
/// An ad between game screens, never sooner than the configured interval after the last one closed (and, with
/// resetTimerOnRewarded, after the last rewarded video). The clock starts at 0, so the first interstitial of a run
/// waits one interval from the app's start.
/// </summary>
public sealed class Interstitial : FullscreenAdType
{
    private double _lastInterstitialTimestamp;

    public static event Action? OnBeforeShow;
    public static event Action? OnAfterShow;

    public Interstitial()
    {
        LumoraLogger.Info("Createing Interstitial Ad");
        Notices.Loaded += OnLoaded;
        Notices.LoadFailed += OnLoadFailed;
        Notices.DisplayFailed += OnDisplayFailed;
        Notices.Hidden += OnHidden;
        if (Settings.resetTimerOnRewarded)
        {
            Notices.Hidden += OnRewardedEnded;
            Notices.RewardReceived += OnRewardedEnded;
        }
        if (Settings.HasHBKey(AdType.Interstitial)) RequestHeaderBid("Loading HB Interstitial");
        else Load();
    }

    protected override AdFormat Format => AdFormat.Interstitial;

    protected override AdType Type => AdType.Interstitial;

    private static float _interval => Settings.interstitialInterval;

    protected override void Load()
    {
        if (AdsManager.IsAdTypeActive(AdType.Interstitial) && !IsReady()) Mediation.Load(Format, AdUnitId);
    }

    public override bool Show()
    {
        if (!IsReady())
        {
            LumoraLogger.Info("Interstitial ad is not loaded yet");
            Load();
            return false;
        }
        var remaining = GetTimeUntilNextInterstitial();
        if (remaining <= 0)
        {
            OnBeforeShow?.Invoke();
            LumoraLogger.Info("Show Interstitial");
            Mediation.Show(Format, AdUnitId);
            return true;
        }
        LumoraLogger.Info("You are trying to show interstitial ad too frequently.\nPlease wait "
            + remaining.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + " seconds before showing another Interstitial");
        return false;
    }

    public float GetTimeUntilNextInterstitial() => (float)(_lastInterstitialTimestamp + _interval - KitRuntime.Now);

    private void OnDisplayFailed(MediationNotice notice)
    {
        if (notice.Format == Format) AfterShow();
    }

    private void OnHidden(MediationNotice notice)
    {
        if (notice.Format != Format) return;
        AfterShow();
        RestartInterval();
    }

    private void OnRewardedEnded(MediationNotice notice)
    {
        if (notice.Format == AdFormat.Rewarded) RestartInterval();
    }

    private void RestartInterval() => _lastInterstitialTimestamp = KitRuntime.Now;

    private void AfterShow()
    {
        OnAfterShow?.Invoke();
        Load();
    }

    public override void Dispose()
    {
        LumoraLogger.Info("Disposing Interstitial Ad");
        MarkDisposed();
        Notices.Loaded -= OnLoaded;
        Notices.LoadFailed -= OnLoadFailed;
        Notices.DisplayFailed -= OnDisplayFailed;
        Notices.Hidden -= OnHidden;
        Notices.Hidden -= OnRewardedEnded;
        Notices.RewardReceived -= OnRewardedEnded;
    }

    internal static void ClearEvents()
    {
        OnBeforeShow = null;
        OnAfterShow = null;
    }
}
