/*
 * Builds the ad objects and holds the static state that the facade's other methods share.
 * Initialize records the request and starts creation at once if mediation is ready; otherwise
 * PrepareManager starts it later. CreateAdTypes then runs as a routine on MainThreadDispatcher,
 * fills the static fields through the Create methods and raises OnInitialized at its end. A null
 * field means that the type does not exist, and _activeAdTypes holds the types that may be
 * created.
 */
using System.Collections;
using Engine.Rendering;

namespace Brackwater;

/// <summary>
/// The kit's facade for all advertising. It creates the ad types one after another, in the configured order with
/// a pause after each, once the mediation service is ready; answers for a missing type with a log line and a
/// neutral result; and switches types off for the rest of the run.
/// </summary>
public static partial class AdsManager
{
    /// <summary>
    /// Set by Initialize and kept through the whole creation, so a second Initialize is refused
    /// even before the first has finished.
    /// </summary>
    private static bool _isInitializeRequested;
    /// <summary>
    /// A set of bits: narrowed by Initialize, by the no-ads setting and by the Disable methods.
    /// </summary>
    private static AdType _activeAdTypes = AdType.All;
    private static Interstitial? _interstitial;
    private static Rewarded? _rewarded;
    private static Banner? _banner;
    private static AudioAd? _audioAd;
    private static InGameAds? _inGameAds;
    private static bool _isInitialized;

    /// <summary>Raised once when ad-type creation has finished; its subscribers are dropped after it.</summary>
    public static event Action? OnInitialized;

    /// <summary>Raised each time the mediation service reports a loaded rewarded video.</summary>
    public static event Action? OnRewardedAdLoaded;

    /// <summary>
    /// These four events forward to static events of the ad classes, so the game can subscribe
    /// before any ad object exists.
    /// </summary>
    public static event Action? OnBeforeInterstitial { add => Interstitial.OnBeforeShow += value; remove => Interstitial.OnBeforeShow -= value; }
    public static event Action? OnAfterInterstitial { add => Interstitial.OnAfterShow += value; remove => Interstitial.OnAfterShow -= value; }
    public static event Action? OnBeforeRewarded { add => Rewarded.OnBeforeShow += value; remove => Rewarded.OnBeforeShow -= value; }
    public static event Action? OnAfterRewarded { add => Rewarded.OnAfterShow += value; remove => Rewarded.OnAfterShow -= value; }

    /// <summary>True once creation has finished and <see cref="OnInitialized"/> has been raised.</summary>
    public static bool IsInitialized => _isInitialized;

    public static bool IsInitializeRequested => _isInitializeRequested;

    public static AdType ActiveAdTypes => _activeAdTypes;

    internal static AudioAd? AudioAdType => _audioAd;
    internal static Interstitial? InterstitialType => _interstitial;
    internal static Rewarded? RewardedType => _rewarded;
    internal static Banner? BannerType => _banner;

    public static void Initialize(AdType activeAdTypes)
    {
        if (_isInitializeRequested)
        {
            LumoraLogger.Warn("AdsManager is already initializing or initialized!");
            return;
        }
        _isInitializeRequested = true;
        LumoraLogger.Info("Initializing AdsManager..");
        _activeAdTypes = activeAdTypes;
        // Without services the comparison is false, so the request just stays recorded until
        // PrepareManager picks it up.
        if (KitRuntime.Services?.Mediation.IsInitialized == true) InitializeAdTypes();
    }

    internal static void PrepareManager()
    {
        LumoraLogger.Info("Preparing Ads Manager");
        // Does nothing more when the game has not asked yet; Initialize then finds mediation ready
        // and starts creation itself.
        if (_isInitializeRequested) InitializeAdTypes();
    }

    /// <summary>
    /// Needs every bit of the argument: with Banner | Rewarded active, asking for Banner |
    /// Interstitial gives false.
    /// </summary>
    public static bool IsAdTypeActive(AdType type) => (_activeAdTypes & type) == type;

    private static void InitializeAdTypes() => MainThreadDispatcher.Instance.StartRoutine(CreateAdTypes());

    private static IEnumerator CreateAdTypes()
    {
        var settings = LumoraSettings.AdSettings;
        // The request flag stays set here, so another PrepareManager call starts the routine
        // again.
        if (settings == null)
        {
            LumoraLogger.Info("Ads Manager is not prepared. It will continue initialization after settings are loaded.");
            yield break;
        }
        // Comes before the creators because the Banner constructor may already request a bid from
        // this service.
        if (settings.HasHBKey()) StartHeaderBidding(settings.hbAppId);
        // Replaces the requested set, so CreateBanner and CreateInterstitial skip their types
        // below.
        if (settings.IsNoAds()) _activeAdTypes = AdType.Rewarded;

        // The position in this array is the number encoded in adInitializationOrder: 0 banner, 1
        // interstitial, 2 rewarded. Reordering the entries changes what the stored settings mean.
        var creators = new (string Name, Func<bool> Create)[]
        {
            (nameof(CreateBanner), CreateBanner),
            (nameof(CreateInterstitial), CreateInterstitial),
            (nameof(CreateRewarded), CreateRewarded),
        };
        var order = (int)settings.adInitializationOrder;
        var delay = settings.adInitializationDelay;
        string[] headings = ["First Ad type: ", "Second Ad Type: ", "Third Ad Type: "];
        int[] shifts = [7, 4, 1];
        for (int i = 0; i < 3; i++)
        {
            // Two bits are read for each place, at shifts 7, 4 and 1. The value 258 gives 258 >> 7
            // = 2, then 16 & 3 = 0, then 129 & 3 = 1: rewarded, banner, interstitial. Each pair
            // must be 0 to 2, as the array has three entries.
            var creator = creators[(order >> shifts[i]) & 3];
            var created = Attempt(creator.Create);
            // Null means that the creator threw, which ends the routine with IsInitialized still
            // false; false means skipped, which moves on without the pause.
            if (created == null) yield break;
            if (created == false) continue;
            LumoraLogger.Info(headings[i] + creator.Name);
            yield return KitRuntime.RealSeconds(delay);
        }
        var audioCreated = Attempt(CreateAudioAd);
        if (audioCreated == null) yield break;
        if (audioCreated == true)
        {
            LumoraLogger.Info("Creating AudioAd");
            yield return KitRuntime.RealSeconds(delay);
        }
        if (settings.initializeInGameAdsOnStart)
        {
            LumoraLogger.Info("Creating the in-game ad service with the main camera");
            var camera = KitRuntime.World == null ? null : Camera.Main(KitRuntime.World);
            // The lambda returns true even when the key is empty and no service is made, so only
            // an exception stops the routine here.
            if (Attempt(() => { CreateInGameAds(camera); return true; }) == null) yield break;
        }
        // Set before the event so that handlers already see IsInitialized as true.
        _isInitialized = true;
        var initialized = OnInitialized;
        // The list is emptied before the call, so a handler added while the event runs is not
        // called by it.
        OnInitialized = null;
        initialized?.Invoke();
    }

    // A step that throws ends the sequence without the event (null); otherwise whether it created its type.
    private static bool? Attempt(Func<bool> create)
    {
        // The try block lives in this helper because an iterator cannot yield inside a try that
        // has a catch.
        try
        {
            return create();
        }
        catch (Exception e)
        {
            LumoraLogger.Error("Ad type creation failed: " + e.Message);
            return null;
        }
    }

    private static void StartHeaderBidding(string appId)
    {
        LumoraLogger.Info("Starting the header-bidding service");
        var bidding = KitRuntime.Services!.HeaderBidding;
        bidding.Initialize(appId);
        bidding.SetMediationNetwork("Mediation");
        bidding.AllowGeolocation(true);
    }

    /// <summary>
    /// Returns true only when a new object was made, which is what earns the pause in
    /// CreateAdTypes. Both the active bit and the hasBanner setting must allow it; the interstitial
    /// and rewarded creators follow the same pattern.
    /// </summary>
    private static bool CreateBanner()
    {
        if (_banner != null)
        {
            LumoraLogger.Warn("Banner is already initialized!");
            return false;
        }
        if (IsAdTypeActive(AdType.Banner) && LumoraSettings.AdSettings!.hasBanner)
        {
            _banner = new Banner();
            return true;
        }
        LumoraLogger.Info("Skipping banner initialization");
        return false;
    }

    private static bool CreateInterstitial()
    {
        if (_interstitial != null)
        {
            LumoraLogger.Warn("Interstitial is already initialized!!");
            return false;
        }
        if (IsAdTypeActive(AdType.Interstitial) && LumoraSettings.AdSettings!.hasInterstitial)
        {
            _interstitial = new Interstitial();
            return true;
        }
        LumoraLogger.Info("Skipping intersitial initialization");
        return false;
    }

    private static bool CreateRewarded()
    {
        if (_rewarded != null)
        {
            LumoraLogger.Warn("Rewarded is already initialized!");
            return false;
        }
        if (IsAdTypeActive(AdType.Rewarded) && LumoraSettings.AdSettings!.hasRewarded)
        {
            _rewarded = new Rewarded();
            // Paired with the removal in DisableRewarded; it sits behind the null check above, so
            // a repeated call does not add a second subscription.
            KitRuntime.Mediation.Loaded += InternalLoadedCallback;
            return true;
        }
        LumoraLogger.Info("Skipping rewarded initialization");
        return false;
    }

    private static bool CreateAudioAd()
    {
        var settings = LumoraSettings.AdSettings!;
        // Audio ads are not covered by the active bits tested for the other types, so the no-ads
        // setting is checked here directly.
        if (settings.IsNoAds())
        {
            LumoraLogger.Info("No Ads, skipping AudioAd initialization");
            return false;
        }
        if (_audioAd != null)
        {
            LumoraLogger.Warn("AudioAd is already initialized!");
            return false;
        }
        if (settings.audioAdAPIKey.Length > 0)
        {
            _audioAd = new AudioAd();
            _audioAd.Initialize();
            return true;
        }
        LumoraLogger.Info("AudioAd Api Key is empty! Skipping AudioAd initialization");
        return false;
    }

    /// <summary>
    /// Leaves _inGameAds null when the settings are missing or the key is empty.
    /// </summary>
    private static void CreateInGameAds(Camera? camera)
    {
        if ((LumoraSettings.AdSettings?.inGameAdsApiKey ?? "").Length == 0)
        {
            LumoraLogger.Info("The in-game ad key is empty; skipping the in-game ad service");
            return;
        }
        _inGameAds = new InGameAds(camera);
    }

    private static void InternalLoadedCallback(MediationNotice notice)
    {
        // Mediation reports loads of other formats through the same event, so they are filtered
        // out here.
        if (notice.Format == AdFormat.Rewarded) OnRewardedAdLoaded?.Invoke();
    }

    public static bool InitializeInGameAds(Camera camera)
    {
        // With this setting on, creation belongs to the start-up routine, so a manual call is
        // refused whether or not that routine has got that far.
        if (LumoraSettings.AdSettings?.initializeInGameAdsOnStart == true)
        {
            LumoraLogger.Warn("The in-game ad service was created at start-up; use ChangeInGameAdsCamera to change its camera");
            return false;
        }
        if (_inGameAds != null)
        {
            LumoraLogger.Warn("The in-game ad service is already initialized!");
            return false;
        }
        CreateInGameAds(camera);
        return true;
    }

    public static void ChangeInGameAdsCamera(Camera? camera)
    {
        if (camera == null)
        {
            LumoraLogger.Error("No camera to set for the in-game ad service");
            return;
        }
        LumoraLogger.Info(camera.Name + " is now the in-game ad camera");
        // Without an in-game service the camera is not remembered; the call then only writes the
        // log line.
        _inGameAds?.SetCamera(camera);
    }

    /// <summary>
    /// False means that there is no ad unit yet, which tells AudioAdAnchor to wait for
    /// AudioAd.UnitReady and try again.
    /// </summary>
    public static bool LinkLogoToRectTransform(LogoAnchor anchor, RectTransform rect, Canvas? canvas)
    {
        if (_audioAd?.AdUnit == null) return false;
        _audioAd.LinkLogoToRectTransform(anchor, rect, canvas);
        return true;
    }
}
