/*
 * Stands in for the mediation service: the kit's requests go into lists and fields, and the test
 * triggers the events. Ready decides what IsReady answers, and nothing here changes it, so an ad
 * stays ready after it is shown until the test removes it. Raise runs the subscribers on the
 * calling thread; RaiseFromWorker does so on a new one.
 */
using Brackwater;

namespace Brackwater.Tests.Fakes;

/// <summary>A mediation service the test drives: it records what the kit asks and raises what the test says, on any thread.</summary>
internal sealed class FakeMediation : IAdMediation
{
    public readonly List<string> Calls = new();
    public readonly HashSet<AdFormat> Ready = new();
    public readonly List<(AdFormat Format, double At)> Loads = new();
    /// <summary>
    /// Read at each Load to stamp the entry; it gives zero until a fixture points it at its clock.
    /// </summary>
    public Func<double> Now = () => 0;

    public bool IsInitialized { get; set; }
    /// <summary>
    /// Null means the kit has not passed the value on, which differs from having passed false.
    /// </summary>
    public bool? Consent, DoNotSell, AgeRestricted;

    public event Action<MediationConfiguration>? Initialized;
    public event Action<MediationNotice>? Notified;

    public void SetSdkKey(string sdkKey) => Calls.Add("sdk-key");
    public void Initialize() => Calls.Add("mediation");
    public void SetHasUserConsent(bool consent) => Consent = consent;
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;
    public void SetIsAgeRestrictedUser(bool restricted) => AgeRestricted = restricted;
    public void Load(AdFormat format, string adUnitId) => Loads.Add((format, Now()));
    public bool IsReady(AdFormat format, string adUnitId) => Ready.Contains(format);
    public void Show(AdFormat format, string adUnitId) => Calls.Add("show " + format);
    public void SetLocalExtraParameter(AdFormat format, string adUnitId, string key, object? value) => Calls.Add($"extra {format} {key}");
    public void CreateBanner(string adUnitId, BannerPosition position) => Calls.Add("create banner");
    public void ShowBanner(string adUnitId) => Calls.Add("show banner");
    public void HideBanner(string adUnitId) => Calls.Add("hide banner");
    public void DestroyBanner(string adUnitId) => Calls.Add("destroy banner");

    public void Raise(MediationEventKind kind, AdFormat format, AdInfo? info = null) =>
        Notified?.Invoke(new MediationNotice(kind, format, "unit-" + format, info));

    /// <summary>Raises from a thread of its own, as a real SDK does, and returns once that thread has finished.</summary>
    public int RaiseFromWorker(MediationEventKind kind, AdFormat format)
    {
        int workerId = 0;
        var worker = new Thread(() =>
        {
            workerId = Environment.CurrentManagedThreadId;
            Raise(kind, format);
        });
        worker.Start();
        // Join makes the worker's id visible here and guarantees that the subscribers have
        // returned, so a test can check at once what they left behind.
        worker.Join();
        return workerId;
    }

    /// <summary>
    /// Only the event is raised; IsInitialized keeps its value and must be set separately.
    /// </summary>
    public void ReportReady() => Initialized?.Invoke(new MediationConfiguration("DE", IsTestMode: true));

    public int LoadCount(AdFormat format) => Loads.Count(l => l.Format == format);
}
