/*
 * Creates a mediation banner, after a header bid if a slot is set, and tracks whether it is
 * displayed. Both bid answers return through the main-thread dispatcher to AfterBid, which stores
 * the answer as a parameter and then creates the banner. A failed load creates it again through
 * the same method.
 */
namespace Brackwater;

/// <summary>A banner at the configured position, shown as soon as it is created when showBannerOnLoad is set.</summary>
public sealed class Banner : AdTypeBase
{
    private bool _isBannerCreated;
    private bool _isBannerDisplayed;
    private bool _disposed;

    public Banner()
    {
        LumoraLogger.Info("Createing Banner Ad");
        Notices.LoadFailed += OnLoadFailed;
        if (Settings.HasHBKey(AdType.Banner))
        {
            LumoraLogger.Info("Loading HB Banner");
            var dispatcher = MainThreadDispatcher.Instance;
            KitRuntime.Services!.HeaderBidding.RequestBanner(Settings.hbBannerSlotId, 320, 50,
                response => dispatcher.Enqueue(() => AfterBid("hb_ad_response", response)),
                error => dispatcher.Enqueue(() => AfterBid("hb_ad_error", error)));
        }
        else
        {
            CreateMediationBanner();
        }
    }

    private static string _adUnitID => Settings.bannerAdUnitId;

    /// <summary>
    /// The facade's IsBannerReady therefore tells that this object exists, not that a banner has
    /// loaded.
    /// </summary>
    public override bool IsReady() => true;

    public bool IsDisplayed() => _isBannerDisplayed;

    public override bool Show()
    {
        LumoraLogger.Info("Show Banner");
        // Covers a call that arrives while the header bid is still unanswered.
        if (!_isBannerCreated)
        {
            LumoraLogger.Info("Banner is not created yet");
            CreateMediationBanner();
        }
        Mediation.ShowBanner(_adUnitID);
        _isBannerDisplayed = true;
        return true;
    }

    public void Hide()
    {
        LumoraLogger.Info("Hide Banner");
        Mediation.HideBanner(_adUnitID);
        _isBannerDisplayed = false;
    }

    public override void Dispose()
    {
        _disposed = true;
        Notices.LoadFailed -= OnLoadFailed;
        LumoraLogger.Info("Disposing Banner Ad");
        Hide();
        Mediation.DestroyBanner(_adUnitID);
    }

    private void AfterBid(string parameter, object value)
    {
        // A bid may be answered after disposal, and must not bring the banner back.
        if (_disposed) return;
        Mediation.SetLocalExtraParameter(AdFormat.Banner, _adUnitID, parameter, value);
        CreateMediationBanner();
    }

    private void CreateMediationBanner()
    {
        // Once the type is switched off, no path here creates a banner.
        if (!AdsManager.IsAdTypeActive(AdType.Banner)) return;
        Mediation.CreateBanner(_adUnitID, Settings.bannerPosition);
        // Must be set before Show, which calls this method while the flag is false; with
        // showBannerOnLoad on, the two would otherwise call each other without end.
        _isBannerCreated = true;
        if (Settings.showBannerOnLoad) Show();
    }

    private void OnLoadFailed(MediationNotice notice)
    {
        if (notice.Format != AdFormat.Banner) return;
        LumoraLogger.Info("Banner ad failed to load with error code: " + notice.Error?.Code + ", and message: " + notice.Error?.Message);
        CreateMediationBanner();
    }
}
