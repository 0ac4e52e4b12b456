/*
 * Runs each ad format through a small state machine: Load moves Idle to Loading, the delayed
 * answer moves it to Ready or back to Idle, Show moves Ready to Showing, and closing the ad
 * returns it to Idle. Outcomes are drawn within the call but queued on the clockwork, which
 * changes state first and raises Notified afterwards. State is kept per format, so adUnitId is
 * only echoed in notices. Banners use the same states through CreateBanner, with the wish to see
 * them held apart in _bannerWanted.
 */
using Engine.Diagnostics;
using Engine.Platform;

namespace Brackwater.Sandbox;

/// <summary>
/// A mediation service that really shows ads: loads take a drawn latency and fill, do not fill or fail as its
/// configuration says; shows open a full-screen house ad over the game; banners draw a strip. Every answer is
/// raised on the sandbox's worker thread, and every draw comes from its own seeded stream.
/// </summary>
public sealed class SandboxAdNetwork : IAdMediation, ISkipOffsetBridge
{
    /// <summary>
    /// Idle must stay first: StateOf reads a format missing from _state as the enum's zero value,
    /// so an untouched format counts as Idle.
    /// </summary>
    private enum UnitState { Idle, Loading, Ready, Showing }

    private readonly World _world;
    private readonly IRealTimeClock _clock;
    private readonly SandboxClockwork _clockwork;
    private readonly SandboxRandom _random;
    private readonly SandboxConfig _config;
    private readonly IReadOnlyList<HouseAd> _houseAds;
    private readonly Dictionary<AdFormat, UnitState> _state = new();
    private readonly Dictionary<AdFormat, HouseAd> _loaded = new();
    private readonly Dictionary<(AdFormat, string), object?> _extras = new();
    private GameObject? _banner;
    /// <summary>
    /// Remembers a ShowBanner or HideBanner made before the strip exists, so that the load's answer
    /// can apply the latest wish.
    /// </summary>
    private bool _bannerWanted;
    private bool _initializing;

    internal SandboxAdNetwork(World world, IRealTimeClock clock, SandboxClockwork clockwork, SandboxRandom random, SandboxConfig config,
        IReadOnlyList<HouseAd> houseAds)
    {
        _world = world;
        _clock = clock;
        _clockwork = clockwork;
        _random = random;
        _config = config;
        // Pick indexes into this list and would throw on an empty one, so the default house ad
        // stands in.
        _houseAds = houseAds.Count > 0 ? houseAds : [HouseAdPainter.Default()];
    }

    public bool IsInitialized { get; private set; }
    public bool? HasUserConsent { get; private set; }
    public bool? DoNotSell { get; private set; }
    public int SkipOffsetSeconds { get; private set; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullscreenAdView? Showing { get; private set; }

    public bool IsBannerShown => _banner is { IsRemoved: false, ActiveSelf: true };

    public event Action<MediationConfiguration>? Initialized;
    public event Action<MediationNotice>? Notified;

    public void SetSdkKey(string sdkKey) => Log.Info("[sandbox] mediation key " + SecretMask.Mask(sdkKey));

    public void Initialize()
    {
        if (IsInitialized || _initializing) return;
        // IsInitialized turns true only when the delayed answer arrives; until then this flag
        // stops a second call from queuing another Initialized.
        _initializing = true;
        _clockwork.At(_clockwork.Now + Latency(), () => IsInitialized = true,
            () => Initialized?.Invoke(new MediationConfiguration("ZZ", IsTestMode: true)));
    }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void SetIsAgeRestrictedUser(bool restricted) { }

    /// <summary>
    /// Both skip-offset setters write the same value, so the last call wins. It is capped at the
    /// interstitial's length: with 8 seconds, 30 gives 8, and 0 or less falls back to the
    /// configured close time.
    /// </summary>
    public void SetHtmlInterstitialSkipOffset(int seconds) => SkipOffsetSeconds = seconds;

    public void SetVideoInterstitialSkipOffset(int seconds) => SkipOffsetSeconds = seconds;

    public void SetLocalExtraParameter(AdFormat format, string adUnitId, string key, object? value) => _extras[(format, key)] = value;

    public object? LocalExtraParameter(AdFormat format, string key) => _extras.GetValueOrDefault((format, key));

    public bool IsReady(AdFormat format, string adUnitId) => StateOf(format) == UnitState.Ready;

    public void Load(AdFormat format, string adUnitId)
    {
        if (StateOf(format) != UnitState.Idle) return;
        _state[format] = UnitState.Loading;
        // Loading is already set, so a hung network leaves the format there: IsReady stays false
        // and later loads return at the check above.
        if (_config.neverAnswer) return;
        var due = _clockwork.Now + Latency();
        // Failure is drawn first and fill only when that passes: with the default rates 0.05 and
        // 0.9, about 5% fail, 9.5% get no fill and 85.5% load.
        if (_random.Chance(_config.loadFailureRate))
        {
            Answer(due, format, adUnitId, MediationEventKind.LoadFailed, UnitState.Idle, new MediationError("NETWORK_ERROR", "the sandbox dropped the request"));
        }
        else if (!_random.Chance(_config.fillRate))
        {
            Answer(due, format, adUnitId, MediationEventKind.LoadFailed, UnitState.Idle, new MediationError("NO_FILL", "no ad to show"));
        }
        else
        {
            var ad = _random.Pick(_houseAds);
            // State and ad are stored on the main thread before the notice goes out, so a listener
            // to Loaded already finds IsReady true.
            _clockwork.At(due, () =>
            {
                _state[format] = UnitState.Ready;
                _loaded[format] = ad;
            }, () => Notified?.Invoke(new MediationNotice(MediationEventKind.Loaded, format, adUnitId)));
        }
    }

    public void Show(AdFormat format, string adUnitId)
    {
        // One ad fills the screen at a time, whatever its format. The null next state leaves the
        // format as it is, so a load under way or an ad waiting behind another is not lost.
        if (StateOf(format) != UnitState.Ready || Showing != null)
        {
            Answer(_clockwork.Now, format, adUnitId, MediationEventKind.DisplayFailed, null, new MediationError("AD_NOT_READY", "nothing to show"));
            return;
        }
        // Here the ready ad is given up: the state goes back to Idle with the answer, and a new
        // Load is needed before the next show.
        if (_random.Chance(_config.displayFailureRate))
        {
            Answer(_clockwork.Now, format, adUnitId, MediationEventKind.DisplayFailed, UnitState.Idle, new MediationError("DISPLAY_ERROR", "the ad would not play"));
            return;
        }
        _state[format] = UnitState.Showing;
        var rewarded = format == AdFormat.Rewarded;
        // Drawn once, so that each notice of this showing carries the same revenue.
        var info = Impression(format, adUnitId);
        Showing = FullscreenAdView.Open(_world, _clock, _loaded[format], rewarded,
            rewarded ? _config.rewardedSeconds : _config.interstitialSeconds,
            rewarded ? _config.rewardedCloseAfterSeconds : SkipOffset(),
            earned: () => Raise(MediationEventKind.RewardReceived, format, adUnitId, info),
            closed: () =>
            {
                Showing = null;
                _state[format] = UnitState.Idle;
                Raise(MediationEventKind.Hidden, format, adUnitId, info);
            });
        Raise(MediationEventKind.Displayed, format, adUnitId, info);
        Raise(MediationEventKind.RevenuePaid, format, adUnitId, info);
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        if (_banner is { IsRemoved: false } || StateOf(AdFormat.Banner) == UnitState.Loading) return;
        _state[AdFormat.Banner] = UnitState.Loading;
        if (_config.neverAnswer) return;
        var due = _clockwork.Now + Latency();
        // Fill is drawn first here, and the failure rate only if it fills; either way out reports
        // NO_FILL. Idle lets CreateBanner be tried again.
        if (!_random.Chance(_config.fillRate) || _random.Chance(_config.loadFailureRate))
        {
            Answer(due, AdFormat.Banner, adUnitId, MediationEventKind.LoadFailed, UnitState.Idle, new MediationError("NO_FILL", "no banner to show"));
            return;
        }
        var ad = _random.Pick(_houseAds);
        var info = Impression(AdFormat.Banner, adUnitId);
        _clockwork.At(due, () =>
        {
            _state[AdFormat.Banner] = UnitState.Ready;
            _banner = BannerStrip.Build(_world, position, ad);
            if (_bannerWanted) _banner.SetActive(true);
        }, () =>
        {
            Notified?.Invoke(new MediationNotice(MediationEventKind.Loaded, AdFormat.Banner, adUnitId, info));
            Notified?.Invoke(new MediationNotice(MediationEventKind.RevenuePaid, AdFormat.Banner, adUnitId, info));
        });
    }

    public void ShowBanner(string adUnitId)
    {
        _bannerWanted = true;
        _banner?.SetActive(true);
    }

    public void HideBanner(string adUnitId)
    {
        _bannerWanted = false;
        _banner?.SetActive(false);
    }

    public void DestroyBanner(string adUnitId)
    {
        _bannerWanted = false;
        Behaviour.Destroy(_banner);
        _banner = null;
        _state[AdFormat.Banner] = UnitState.Idle;
    }

    private UnitState StateOf(AdFormat format) => _state.GetValueOrDefault(format);

    private double Latency() => _random.Between(_config.minLatencySeconds, _config.maxLatencySeconds);

    // The mediation's skip offset, once set, holds for its interstitials as a network's static setting would.
    private double SkipOffset() => SkipOffsetSeconds > 0 ? Math.Min(SkipOffsetSeconds, _config.interstitialSeconds) : _config.interstitialCloseAfterSeconds;

    private AdInfo Impression(AdFormat format, string adUnitId)
    {
        var label = format switch { AdFormat.Interstitial => "INTER", AdFormat.Rewarded => "REWARDED", _ => "BANNER" };
        var (low, high) = _config.Ecpm(label);
        // The range is in dollars per thousand impressions, so one impression is a thousandth of
        // the draw: 8 for an interstitial gives 0.008. Six decimals keep small banner sums, such
        // as 0.2 / 1000 = 0.0002, from rounding to zero.
        var revenue = Math.Round(_random.Between(low, high) / 1000, 6);
        return new AdInfo(adUnitId, label, "SandboxNetwork", "default", revenue);
    }

    /// <summary>
    /// A null next queues only the notice; otherwise the state changes on the main thread just
    /// before the worker raises it.
    /// </summary>
    private void Answer(double due, AdFormat format, string adUnitId, MediationEventKind kind, UnitState? next, MediationError error) =>
        _clockwork.At(due, next == null ? null : () => _state[format] = next.Value,
            () => Notified?.Invoke(new MediationNotice(kind, format, adUnitId, Error: error)));

    private void Raise(MediationEventKind kind, AdFormat format, string adUnitId, AdInfo info) =>
        _clockwork.Soon(() => Notified?.Invoke(new MediationNotice(kind, format, adUnitId, info)));
}
