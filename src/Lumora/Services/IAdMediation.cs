namespace Brackwater;

/// <summary>
/// The ad-mediation service: interstitial, rewarded and banner ad units. Like a real SDK it may raise its two
/// events on threads of its own; the kit hands every one of them to the main thread before acting on it.
/// </summary>
public interface IAdMediation
{
    bool IsInitialized { get; }

    event Action<MediationConfiguration>? Initialized;

    event Action<MediationNotice>? Notified;

    void SetSdkKey(string sdkKey);

    void Initialize();

    void SetHasUserConsent(bool consent);

    void SetDoNotSell(bool doNotSell);

    void SetIsAgeRestrictedUser(bool restricted);

    void Load(AdFormat format, string adUnitId);

    bool IsReady(AdFormat format, string adUnitId);

    void Show(AdFormat format, string adUnitId);

    void SetLocalExtraParameter(AdFormat format, string adUnitId, string key, object? value);

    void CreateBanner(string adUnitId, BannerPosition position);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);
}
