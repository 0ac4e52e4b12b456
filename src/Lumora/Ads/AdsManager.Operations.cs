/*
 * Passes the game's queries and show requests to the ad objects the facade currently holds. When
 * the object is null, a line goes to the log and the caller gets false, 0 or nothing; for the
 * banner, the wish is also stored in the settings, which Banner reads when it is created. The
 * Disable methods dispose an object, null its field and clear its bit in _activeAdTypes, so that
 * the creation routine skips the type afterwards. Reset puts the shared static state back to its
 * starting values.
 */
namespace Brackwater;

// What the game asks of the facade: each query or show of a type that does not exist answers neutrally after a line.
public static partial class AdsManager
{
    private const string NotCreated = " is not created or has been destroyed";

    /// <summary>
    /// Falls back to an empty id while no settings are loaded, so the log line can still be written
    /// that early.
    /// </summary>
    private static string UnitId(AdType type) => LumoraSettings.AdSettings?.AdUnitId(type) ?? "";

    /// <summary>
    /// For example, ShowRewarded without a rewarded ad logs "ShowRewarded is called but rewarded ad
    /// is not created or has been destroyed! - AD UNIT ID: " and the id.
    /// </summary>
    private static void Missing(string operation, string what, AdType type, string bang = "") =>
        LumoraLogger.Info($"{operation} is called but {what}{NotCreated}{bang} - AD UNIT ID: {UnitId(type)}");

    public static bool IsInterstitialReady()
    {
        if (_interstitial != null) return _interstitial.IsReady();
        Missing(nameof(IsInterstitialReady), "interstitial ad", AdType.Interstitial);
        return false;
    }

    public static bool ShowInterstitial()
    {
        if (_interstitial != null) return _interstitial.Show();
        Missing(nameof(ShowInterstitial), "interstitial ad", AdType.Interstitial);
        return false;
    }

    /// <summary>
    /// A result of 0 also stands for a missing interstitial, so it does not prove that one can be
    /// shown; IsInterstitialReady tells the two apart.
    /// </summary>
    public static float GetTimeUntilNextInterstitial()
    {
        if (_interstitial != null) return _interstitial.GetTimeUntilNextInterstitial();
        Missing(nameof(GetTimeUntilNextInterstitial), "interstitial ad", AdType.Interstitial);
        return 0;
    }

    public static bool IsRewardedReady()
    {
        if (_rewarded != null) return _rewarded.IsReady();
        Missing(nameof(IsRewardedReady), "rewarded ad", AdType.Rewarded);
        return false;
    }

    /// <summary>Shows a rewarded video; <paramref name="callback"/> runs once, on the main thread, when it grants its reward.</summary>
    public static bool ShowRewarded(Action? callback)
    {
        if (_rewarded == null)
        {
            Missing(nameof(ShowRewarded), "rewarded ad", AdType.Rewarded, "!");
            return false;
        }
        if (callback == null)
        {
            LumoraLogger.Warn("Rewarding callback is not set properly!");
            return false;
        }
        // The reward is handed over before Show, so it is in place when the video grants it.
        _rewarded.SetReward(callback);
        return _rewarded.Show();
    }

    public static bool IsBannerReady()
    {
        if (_banner != null) return _banner.IsReady();
        Missing(nameof(IsBannerReady), "banner ad", AdType.Banner);
        return false;
    }

    public static bool IsBannerDisplayed()
    {
        if (_banner != null) return _banner.IsDisplayed();
        Missing(nameof(IsBannerDisplayed), "banner ad", AdType.Banner);
        return false;
    }

    /// <summary>Before the banner exists, remembers the wish: it is shown as soon as it is created.</summary>
    public static void ShowBanner()
    {
        if (_banner != null)
        {
            _banner.Show();
            return;
        }
        Missing(nameof(ShowBanner), "banner ad", AdType.Banner);
        if (LumoraSettings.AdSettings is { } settings) settings.showBannerOnLoad = true;
    }

    public static void HideBanner()
    {
        if (_banner != null)
        {
            _banner.Hide();
            return;
        }
        Missing(nameof(HideBanner), "banner ad", AdType.Banner);
        if (LumoraSettings.AdSettings is { } settings) settings.showBannerOnLoad = false;
    }

    public static bool ShowAudioAd()
    {
        if (_audioAd == null)
        {
            LumoraLogger.Info("ShowAudioAd is called but AudioAd" + NotCreated);
            return false;
        }
        // IsReady covers the service and Show covers the ad unit, so false can also mean that no
        // ad is available or that automatic mode is on.
        return _audioAd.IsReady() && _audioAd.Show();
    }

    public static void HideAudioAd()
    {
        if (_audioAd == null)
        {
            LumoraLogger.Info("HideAudioAd is called but AudioAd" + NotCreated);
            return;
        }
        if (_audioAd.IsReady()) _audioAd.Hide();
    }

    /// <summary>
    /// True means the audio service has started, not that an ad is available; AudioAd.Show checks
    /// that separately.
    /// </summary>
    public static bool IsAudioAdReady()
    {
        if (_audioAd != null) return _audioAd.IsReady();
        LumoraLogger.Info("IsAudioAdReady is called but AudioAd" + NotCreated);
        return false;
    }

    public static void DisableAdType(AdType type)
    {
        // The bits are tested one by one, so Banner | Rewarded disables two types and leaves the
        // interstitial alone.
        if ((type & AdType.Banner) != 0) DisableBanner();
        if ((type & AdType.Rewarded) != 0) DisableRewarded();
        if ((type & AdType.Interstitial) != 0) DisableInterstitial();
    }

    public static void DisableBanner()
    {
        if (_banner == null) return;
        _banner.Dispose();
        _banner = null;
        _activeAdTypes &= ~AdType.Banner;
    }

    public static void DisableInterstitial()
    {
        if (_interstitial == null) return;
        _interstitial.Dispose();
        _interstitial = null;
        _activeAdTypes &= ~AdType.Interstitial;
    }

    public static void DisableRewarded()
    {
        if (_rewarded == null) return;
        _rewarded.Dispose();
        _rewarded = null;
        _activeAdTypes &= ~AdType.Rewarded;
        // Undoes the subscription made in CreateRewarded, so OnRewardedAdLoaded is no longer
        // raised and a later creation does not subscribe twice.
        KitRuntime.Mediation.Loaded -= InternalLoadedCallback;
    }

    /// <summary>Forgets everything of an earlier wiring: a new world starts the facade from scratch.</summary>
    internal static void Reset()
    {
        _interstitial?.Dispose();
        _rewarded?.Dispose();
        _audioAd?.Dispose();
        // While this flag is set, Initialize warns and returns, so it must be cleared before the
        // facade can start again.
        _isInitializeRequested = false;
        _isInitialized = false;
        _activeAdTypes = AdType.All;
        _interstitial = null;
        _rewarded = null;
        _banner = null;
        _audioAd = null;
        _inGameAds = null;
        OnInitialized = null;
        OnRewardedAdLoaded = null;
        // These events are static and outlive the instances, so handlers would otherwise carry
        // over into the next world.
        Interstitial.ClearEvents();
        Rewarded.ClearEvents();
        AudioAd.ClearEvents();
    }
}
