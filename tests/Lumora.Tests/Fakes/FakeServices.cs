/*
 * Plays seven outside services in one object, so that Calls shows the order in which the kit
 * reached them. Tracked event names, revenue records and consent values have their own
 * collections, and a test fills Stored to decide what the consent storage answers. Several members
 * do nothing or give a fixed answer.
 */
using Brackwater;
using Engine.Rendering;
using Engine.UI;

namespace Brackwater.Tests.Fakes;

/// <summary>The kit's other outside services as recorders; each notes what it was told in one shared list.</summary>
internal sealed class FakeServices : IHeaderBidding, IAudioAdService, IInGameAdService, IAttribution, ISocialAppEvents, IReviewService, IConsentStorage
{
    public readonly List<string> Calls = new();
    public readonly List<string> Events = new();
    public readonly List<AdRevenueRecord> Revenue = new();
    public readonly Dictionary<string, object> Stored = new();
    public bool? Restricted;

    public bool IsRunning { get; private set; }
    /// <summary>
    /// Two interfaces declare this name, so each gets its own explicit answer; both stay false even
    /// after Initialize.
    /// </summary>
    bool IAudioAdService.IsInitialized => false;
    bool ISocialAppEvents.IsInitialized => false;

    /// <summary>
    /// The empty accessors discard subscribers, so the kit never hears from the audio service about
    /// success or failure.
    /// </summary>
    public event Action? Initialized { add { } remove { } }
    public event Action<string, string>? InitializationFailed { add { } remove { } }

    void IHeaderBidding.Initialize(string appId) => Calls.Add("hb");
    public void SetMediationNetwork(string name) { }
    public void AllowGeolocation(bool allowed) { }
    /// <summary>
    /// The success callback runs before this method returns, and the failure callback is never
    /// used.
    /// </summary>
    public void RequestVideo(string slotId, int width, int height, Action<object> succeeded, Action<object> failed) => succeeded("bid");
    public void RequestBanner(string slotId, int width, int height, Action<object> succeeded, Action<object> failed) => succeeded("bid");

    /// <summary>
    /// The attribution service has an Initialize with the same parameters; explicit implementations
    /// let each leave its own entry.
    /// </summary>
    void IAudioAdService.Initialize(string apiKey, string storeId) => Calls.Add("audio");
    public IAudioLogoAd CreateLogoAd() => throw new NotSupportedException();
    public void SetGdprConsent(bool consent, string consentString) => Calls.Add($"audio gdpr {consent}");
    public void SetDoNotSell(bool doNotSell, string privacyString) => Calls.Add($"audio do-not-sell {doNotSell}");
    public void SetChildDirected(bool childDirected) { }
    public void OnApplicationPause(bool paused) { }

    public void Initialize(string apiKey, bool mobilePlatformMode, bool restrictUserData, InGameUserData userData)
    {
        Calls.Add("in-game");
        Restricted = restrictUserData;
        IsRunning = true;
    }

    public void SetMainCamera(Camera camera) { }
    public void Terminate() => IsRunning = false;

    void IAttribution.Initialize(string apiKey, string secret) => Calls.Add("attribution");
    public void RegisterAdNetworkAttribution() { }
    public void TrackAdRevenue(AdRevenueRecord record) => Revenue.Add(record);
    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? values = null) => Events.Add(name);

    void ISocialAppEvents.Initialize(Action completed) => Calls.Add("social");
    public void ActivateApp() => Calls.Add("activate");
    public string[]? DataOptions;
    public ConsentFlags? FlagsAtDataOptions;

    public void SetDataProcessingOptions(string[] options, int country, int state)
    {
        DataOptions = options;
        // The flags are captured at the moment of the call, so a test can tell whether consent was
        // already in place when the options were sent.
        FlagsAtDataOptions = Privacy.CurrentFlags();
    }

    public IReviewOperation RequestReviewFlow() => new PendingReview();
    public IReviewOperation LaunchReviewFlow(object reviewInfo) => new PendingReview();

    /// <summary>
    /// A missing key and a value of another type both give null: a stored string "1" is not read as
    /// the number 1.
    /// </summary>
    public int? ReadInt(string key) => Stored.TryGetValue(key, out var v) ? v as int? : null;
    public string? ReadString(string key) => Stored.TryGetValue(key, out var v) ? v as string : null;

    private sealed class PendingReview : IReviewOperation
    {
        /// <summary>
        /// It never completes, so code waiting on a review operation stays in its waiting state.
        /// </summary>
        public bool IsDone => false;
        public string? Error => null;
        public object? Result => null;
    }
}
