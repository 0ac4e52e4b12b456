/*
 * Drives a hand-operated ads panel: the Ads_ and Events_ methods are button actions that forward
 * to AdsManager and EventTracker. Start subscribes to static events of AdsManager and OnDestroy
 * takes the same handlers off again. Update polls the ad types each frame to set button labels,
 * clickability and the state text, while the events before and after full-screen ads show and hide
 * a cover. The widget fields are filled from outside, and the code copes with one that is null.
 */
using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Brackwater;

/// <summary>
/// The kit's test screen: a button for every facade operation and the facade's state, live, so an integration
/// can be tried by hand. It knows nothing of the game; the game decides where it opens.
/// </summary>
public sealed class BrackwaterTestScript : Behaviour
{
    public const string StageName = "Stage";

    public GameObject? _bigBadCanvas;
    public RectTransform? _audioAdAdUnitAnchor;
    public Button? _initializeAdsManagerButton;
    public Button? _showInterstitialButton;
    public Button? _showRewardedButton;
    public Button? _showBannerButton;
    public Button? _hideBannerButton;
    public Text? _state;

    protected override void Start()
    {
        // Removing a handler that is not attached does nothing, so each remove-then-add pair
        // leaves one subscription even if Start runs twice; a second one would run the handler
        // twice per event.
        AdsManager.OnInitialized -= AdsInitialized;
        AdsManager.OnInitialized += AdsInitialized;
        AdsManager.OnRewardedAdLoaded -= RewardedLoaded;
        AdsManager.OnRewardedAdLoaded += RewardedLoaded;
        AdsManager.OnBeforeInterstitial -= ShowCover;
        AdsManager.OnBeforeInterstitial += ShowCover;
        AdsManager.OnBeforeRewarded -= ShowCover;
        AdsManager.OnBeforeRewarded += ShowCover;
        AdsManager.OnAfterInterstitial -= HideCover;
        AdsManager.OnAfterInterstitial += HideCover;
        AdsManager.OnAfterRewarded -= HideCover;
        AdsManager.OnAfterRewarded += HideCover;
        if (Camera.Main(World) is { } camera) AdsManager.ChangeInGameAdsCamera(camera);
        // If the ads were initialized before this panel started, OnInitialized may already have
        // fired, so the button is brought up to date directly.
        if (AdsManager.IsInitialized) AdsInitialized();
    }

    /// <summary>
    /// The events are static and outlive this object: a handler left attached would keep the script
    /// in memory and still be called after its destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        AdsManager.OnInitialized -= AdsInitialized;
        AdsManager.OnRewardedAdLoaded -= RewardedLoaded;
        AdsManager.OnBeforeInterstitial -= ShowCover;
        AdsManager.OnBeforeRewarded -= ShowCover;
        AdsManager.OnAfterInterstitial -= HideCover;
        AdsManager.OnAfterRewarded -= HideCover;
    }

    protected override void Update()
    {
        // A type that does not exist yet is null and counts as not ready, so its button shows the
        // loading label.
        var interstitialReady = AdsManager.InterstitialType?.IsReady() == true;
        var wait = AdsManager.InterstitialType?.GetTimeUntilNextInterstitial() ?? 0;
        // A ready ad can still have to wait: with 2.5 seconds left the label reads "Waiting for
        // 2.50 seconds.." and the button is off. The invariant culture keeps the decimal point.
        if (interstitialReady && wait > 0) Set(_showInterstitialButton, $"Waiting for {wait.ToString("0.00", CultureInfo.InvariantCulture)} seconds..", false);
        else if (interstitialReady) Set(_showInterstitialButton, "Show Interstitial", true);
        else Set(_showInterstitialButton, "Loading Interstitial..", false);

        if (AdsManager.RewardedType?.IsReady() == true) Set(_showRewardedButton, "Show Rewarded", true);
        else Set(_showRewardedButton, "Loading Rewarded..", false);

        // At most one of the two banner buttons is clickable: Show while the banner is hidden,
        // Hide while it is displayed, neither without a banner type.
        var bannerReady = AdsManager.BannerType != null;
        var displayed = AdsManager.BannerType?.IsDisplayed() == true;
        if (_showBannerButton != null) _showBannerButton.Interactable = bannerReady && !displayed;
        if (_hideBannerButton != null) _hideBannerButton.Interactable = bannerReady && displayed;
        if (_state != null) _state.Content = DescribeState();
    }

    // Read straight from the types, so the panel's once-a-frame look does not fill the log with missing-type lines.
    private static string DescribeState()
    {
        var text = new StringBuilder();
        text.Append($"Lumora {Lumora.Version}: {Lumora.initializationStatus}   Ads: {(AdsManager.IsInitialized ? "initialized" : AdsManager.IsInitializeRequested ? "requested" : "not requested")}\n");
        text.Append($"Active: {AdsManager.ActiveAdTypes}   Interstitial: {Describe(AdsManager.InterstitialType)}   Rewarded: {Describe(AdsManager.RewardedType)}\n");
        text.Append($"Banner: {(AdsManager.BannerType == null ? "none" : AdsManager.BannerType.IsDisplayed() ? "shown" : "hidden")}   Audio ad: {(AdsManager.AudioAdType == null ? "none" : "created")}\n");
        text.Append($"Revenue reports: IS {AttributionAdDataSender.IS_COUNT}, RV {AttributionAdDataSender.RV_COUNT}\n");
        text.Append($"Tracking: {(Privacy.HAS_ATT_CONSENT ? "allowed" : "refused")}   GDPR: {Privacy.IS_GDPR_APPLICABLE}   US privacy: {Privacy.CCPA_STRING}");
        return text.ToString();
    }

    /// <summary>
    /// Gives "none" for a missing type, else for example "loading (retry 2)"; the suffix is left
    /// out while RetryAttempt is 0.
    /// </summary>
    private static string Describe(FullscreenAdType? type) =>
        type == null ? "none" : (type.IsReady() ? "ready" : "loading") + (type.RetryAttempt > 0 ? $" (retry {type.RetryAttempt})" : "");

    private static void Set(Button? button, string label, bool clickable)
    {
        if (button == null) return;
        button.Interactable = clickable;
        if (KitUi.Caption(button) is { } caption) caption.Content = label;
    }

    /// <summary>
    /// Reached from the event and directly from Start; running it twice changes nothing more.
    /// </summary>
    private void AdsInitialized()
    {
        if (_initializeAdsManagerButton == null) return;
        _initializeAdsManagerButton.Interactable = false;
        if (KitUi.Caption(_initializeAdsManagerButton) is { } caption) caption.Content = "Ads Manager Initialized";
    }

    private static void RewardedLoaded() => LumoraLogger.Info("REWARED IS READY");

    private void ShowCover()
    {
        LumoraLogger.Info("SHOW LOADING CANVAS");
        _bigBadCanvas?.SetActive(true);
    }

    private void HideCover()
    {
        LumoraLogger.Info("HIDE LOADING CANVAS");
        _bigBadCanvas?.SetActive(false);
    }

    public void Ads_InitializeAdsManager() => AdsManager.Initialize(AdType.All);
    public void Ads_ShowIS() => AdsManager.ShowInterstitial();
    /// <summary>
    /// The reward callback only logs; nothing is granted.
    /// </summary>
    public void Ads_ShowRV() => AdsManager.ShowRewarded(() => LumoraLogger.Info("-- Your Reward --"));
    public void Ads_ShowBN() => AdsManager.ShowBanner();
    public void Ads_HideBN() => AdsManager.HideBanner();

    /// <summary>
    /// Does nothing without an anchor; the canvas passed along is searched for from the anchor
    /// upwards.
    /// </summary>
    public void Ads_SetAudioAdPos()
    {
        if (_audioAdAdUnitAnchor != null)
            AdsManager.LinkLogoToRectTransform(LogoAnchor.Center, _audioAdAdUnitAnchor, _audioAdAdUnitAnchor.GameObject.GetComponentInParent<Canvas>());
    }

    public void Ads_ShowAudioAd() => AdsManager.ShowAudioAd();
    public void Ads_HideAudioAd() => AdsManager.HideAudioAd();
    public void Ads_DisableIS() => AdsManager.DisableAdType(AdType.Interstitial);
    public void Ads_DisableRV() => AdsManager.DisableAdType(AdType.Rewarded);
    public void Ads_DisableBN() => AdsManager.DisableAdType(AdType.Banner);
    public void Events_TryStage(int n) => EventTracker.TryStage(n, StageName);
    public void Events_ClearStage(int n) => EventTracker.ClearStage(n, StageName);
}
