namespace Brackwater;

/// <summary>The audio-ad service. Its two start-up events may arrive on any thread.</summary>
public interface IAudioAdService
{
    bool IsInitialized { get; }

    event Action? Initialized;

    event Action<string, string>? InitializationFailed;

    void Initialize(string apiKey, string storeId);

    IAudioLogoAd CreateLogoAd();

    void SetGdprConsent(bool consent, string consentString);

    void SetDoNotSell(bool doNotSell, string privacyString);

    void SetChildDirected(bool childDirected);

    void OnApplicationPause(bool paused);
}
