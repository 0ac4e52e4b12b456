/*
 * Keeps one audio ad filled in advance and hands itself out as the logo ad that plays it.
 * CreateLogoAd builds the view and starts the first fill; Show spends the ad, and the view's
 * callback, like Close, asks for the next through Refill. Fills raise no event, so callers read
 * IsAdAvailable. Delays and outcomes come from the random stream and are answered through the
 * clockwork.
 */
using System.Numerics;
using Engine.Platform;

namespace Brackwater.Sandbox;

/// <summary>An audio-ad service whose ad plays for a while with its logo on screen and reports an impression with made-up revenue.</summary>
public sealed class SandboxAudioAds : IAudioAdService, IAudioLogoAd
{
    private readonly World _world;
    private readonly IRealTimeClock _clock;
    private readonly SandboxClockwork _clockwork;
    private readonly SandboxRandom _random;
    private readonly SandboxConfig _config;
    private AudioLogoView? _view;
    private bool _loading;

    internal SandboxAudioAds(World world, IRealTimeClock clock, SandboxClockwork clockwork, SandboxRandom random, SandboxConfig config)
    {
        _world = world;
        _clock = clock;
        _clockwork = clockwork;
        _random = random;
        _config = config;
    }

    public bool IsInitialized { get; private set; }
    public bool IsAdAvailable { get; private set; }
    public bool IsPlaying => _view?.IsPlaying == true;

    /// <summary>Where the playing logo's centre is on the screen, in reference pixels.</summary>
    public Vector2 LogoCentre => _view?.LogoCentre ?? Vector2.Zero;
    public bool IsPaused { get; private set; }
    public bool? GdprConsent { get; private set; }
    public bool? DoNotSell { get; private set; }

    public event Action? Initialized;
    public event Action<string, string>? InitializationFailed;
    public event Action<AudioAdImpression>? Impression;

    public void Initialize(string apiKey, string storeId)
    {
        var due = _clockwork.Now + _random.Between(_config.minLatencySeconds, _config.maxLatencySeconds);
        // An empty key is answered after the usual delay too, and IsInitialized stays false.
        if (apiKey.Length == 0)
        {
            _clockwork.At(due, null, () => InitializationFailed?.Invoke("INVALID_KEY", "the audio-ad key is empty"));
            return;
        }
        _clockwork.At(due, () => IsInitialized = true, () => Initialized?.Invoke());
    }

    public IAudioLogoAd CreateLogoAd()
    {
        // A repeated call reuses the same view until Dispose clears it.
        _view ??= AudioLogoView.Create(_world, _clock, AudioLogoPainter.Sprite());
        Refill();
        return this;
    }

    public void SetGdprConsent(bool consent, string consentString) => GdprConsent = consent;

    public void SetDoNotSell(bool doNotSell, string privacyString) => DoNotSell = doNotSell;

    public void SetChildDirected(bool childDirected) { }

    public void OnApplicationPause(bool paused) => IsPaused = paused;

    public void Show()
    {
        if (!IsAdAvailable || _view == null) return;
        // Spent before play starts, so a second Show returns at the check above until a refill
        // succeeds.
        IsAdAvailable = false;
        var (low, high) = _config.Ecpm("AUDIO");
        // The revenue is fixed here but reported only when the view calls back.
        var impression = new AudioAdImpression("AUDIO_LOGO", Math.Round(_random.Between(low, high), 4), "audio-logo");
        _view.Play(_config.audioAdSeconds, () =>
        {
            _clockwork.Soon(() => Impression?.Invoke(impression));
            Refill();
        });
    }

    public void Close()
    {
        _view?.Stop();
        Refill();
    }

    public void PlaceOnScreen(LogoAnchor anchor, int offsetX, int offsetY, int size) => _view?.PlaceOnScreen(anchor, offsetX, offsetY, size);

    public void LinkToRect(LogoAnchor anchor, RectTransform rect, Canvas? canvas) => _view?.LinkTo(anchor, rect);

    public void Dispose()
    {
        Behaviour.Destroy(_view?.GameObject);
        _view = null;
        IsAdAvailable = false;
    }

    /// <summary>
    /// Holds at most one pending fill and one waiting ad. A miss draws a new delay and chance,
    /// again and again until one fills: at the default rate of 0.8, 1.25 tries on average.
    /// </summary>
    private void Refill()
    {
        if (IsAdAvailable || _loading) return;
        _loading = true;
        var due = _clockwork.Now + _random.Between(_config.minLatencySeconds, _config.maxLatencySeconds);
        var fills = _random.Chance(_config.audioAdFillRate);
        _clockwork.At(due, () =>
        {
            // Must be cleared before the retry, or Refill would return at its own guard and no ad
            // would come again.
            _loading = false;
            if (fills) IsAdAvailable = true;
            else Refill();
        }, null);
    }
}
