
/*
 * Starts the audio service, creates a logo ad unit once it has answered, and shows the ad by hand
 * or after interstitials. Initialize subscribes and starts the service; its answer is queued to
 * the main thread, where OnInitialized creates and places the unit, passes on the privacy choices
 * and raises UnitReady. Until then _adUnit is null, and showing, hiding and linking do nothing
 * with it.
 */
namespace Brackwater;

/// <summary>
/// An audio ad with a small logo: shown after every n-th interstitial (the 1st, 3rd, 5th … with n = 2), or on
/// request when that automatic mode is off. An ad that is not available at its turn does not use the turn up.
/// </summary>
public sealed class AudioAd : AdTypeBase
{
    public const string AD_PLATFORM = "AudioAds";
    public const string AD_CURRENCY = "USD";

    private IAudioLogoAd? _adUnit;
    /// <summary>
    /// Counts the turns used up. With a count setting of 2, turns 0 and 2 show an ad and turn 1
    /// does not.
    /// </summary>
    private int _shownCount;
    /// <summary>
    /// Remembers what Initialize did, so Dispose does not depend on the settings still being the
    /// same.
    /// </summary>
    private bool _autoShowSubscribed;

    internal IAudioLogoAd? AdUnit => _adUnit;

    private static IAudioAdService Service => KitRuntime.Services!.AudioAds;

    /// <summary>
    /// The test for a count above 0 also keeps OnInterstitialHidden from subscribing with a zero
    /// divisor.
    /// </summary>
    private static bool AutomaticMode => Settings.showAudioAdAfterInterstitial && Settings.audioAdInterstitialCount > 0;

    public void Initialize()
    {
        var dispatcher = MainThreadDispatcher.Instance;
        Service.Initialized += OnServiceInitialized;
        Service.InitializationFailed += OnServiceFailed;
        if (AutomaticMode)
        {
            Notices.Hidden += OnInterstitialHidden;
            _autoShowSubscribed = true;
        }
        // Called after the subscriptions, so an answer raised during the call itself is not
        // missed.
        Service.Initialize(Settings.audioAdAPIKey, Settings.iOS_storeID);

        void OnServiceInitialized() => dispatcher.Enqueue(OnInitialized);
        void OnServiceFailed(string code, string message) => dispatcher.Enqueue(() =>
            LumoraLogger.Error($"AudioAd initialization failed with error code {code} and message {message}"));
        _unsubscribeStart = () =>
        {
            Service.Initialized -= OnServiceInitialized;
            Service.InitializationFailed -= OnServiceFailed;
        };
    }

    /// <summary>
    /// Holds the removal of the two local handlers, which OnInitialized could not name itself.
    /// </summary>
    private Action? _unsubscribeStart;

    private void OnInitialized()
    {
        _unsubscribeStart?.Invoke();
        _unsubscribeStart = null;
        _adUnit = Service.CreateLogoAd();
        var position = Settings.audioAdPosition;
        if (position.useScreenPositioning)
        {
            var offset = position.audioAdLogoOffset;
            // Missing offsets count as 0: an array with one entry sets the first offset and leaves
            // the second at 0.
            _adUnit.PlaceOnScreen(position.audioAdLogoAnchor, offset.Length > 0 ? offset[0] : 0, offset.Length > 1 ? offset[1] : 0, position.audioAdLogoSize);
        }
        AudioAdPauseForwarder.Attach(KitRuntime.World!, Service);
        if (Privacy.IS_GDPR_APPLICABLE == 1) Service.SetGdprConsent(Privacy.HAS_ATT_CONSENT, Privacy.GDPR_STRING);
        // The meaning is inverted here: consent given means that do-not-sell is false.
        Service.SetDoNotSell(!Privacy.HAS_ATT_CONSENT, Privacy.CCPA_STRING);
        Service.SetChildDirected(false);
        var dispatcher = MainThreadDispatcher.Instance;
        _adUnit.Impression += impression => dispatcher.Enqueue(() => OnAdImpression(impression));
        // Raised after _adUnit is set, because waiting anchors call straight back into
        // LinkLogoToRectTransform, which needs the unit.
        UnitReady?.Invoke();
    }

    /// <summary>
    /// Raised on the main thread once the ad unit exists, for anchors waiting to pin the logo; static, because an
    /// anchor may start before the facade has created the audio-ad type at all.
    /// </summary>
    internal static event Action? UnitReady;

    internal static void ClearEvents() => UnitReady = null;

    /// <summary>
    /// Revenue is divided by 1000 before it is recorded, so a reported 2000 becomes 2.
    /// </summary>
    private static void OnAdImpression(AudioAdImpression impression) =>
        KitRuntime.Services!.Attribution.TrackAdRevenue(new AdRevenueRecord(AD_PLATFORM, AD_CURRENCY, impression.Revenue / 1000,
            impression.PlacementId, impression.AdType, impression.PlacementId));

    public override bool IsReady()
    {
        if (Service.IsInitialized) return true;
        LumoraLogger.Info("AudioAd is not initialized");
        return false;
    }

    public override bool Show()
    {
        if (AutomaticMode)
        {
            LumoraLogger.Warn($"AudioAd is set to show after {Settings.audioAdInterstitialCount}. Do you really want to manually show AudioAd?");
            return false;
        }
        if (_adUnit is { IsAdAvailable: true })
        {
            LumoraLogger.Info("Show AudioAd");
            _adUnit.Show();
            return true;
        }
        LumoraLogger.Info("AudioAd Ad Unit is not available yet");
        return false;
    }

    public void Hide()
    {
        LumoraLogger.Info("Hide AudioAd");
        _adUnit?.Close();
    }

    public void LinkLogoToRectTransform(LogoAnchor anchor, RectTransform rect, Canvas? canvas)
    {
        // Screen positioning was already applied in OnInitialized, so an anchor must not move the
        // logo.
        if (Settings.audioAdPosition.useScreenPositioning)
        {
            LumoraLogger.Info("Using legacy AudioAd positioning! Do not use AudioAdAnchor");
            return;
        }
        _adUnit?.LinkToRect(anchor, rect, canvas);
    }

    private void OnInterstitialHidden(MediationNotice notice)
    {
        if (notice.Format != AdFormat.Interstitial) return;
        var turn = _shownCount++;
        if (turn % Settings.audioAdInterstitialCount != 0) return;
        if (_adUnit is { IsAdAvailable: true })
        {
            _adUnit.Show();
            return;
        }
        LumoraLogger.Info("AudioAd Ad Unit is not available yet");
        // Gives the turn back: with a count of 2, a failed turn 2 is tried again after the next
        // interstitial instead of waiting for turn 4.
        _shownCount--;
    }

    public override void Dispose()
    {
        if (_autoShowSubscribed) Notices.Hidden -= OnInterstitialHidden;
        _autoShowSubscribed = false;
        _adUnit?.Dispose();
        _adUnit = null;
    }
}
