using System.Collections;

namespace Brackwater;

/// <summary>
/// A full-screen type keeps one ad loaded and retries failed loads after 25, 50, then 75 s of real time for as
/// long as the app runs. A successful load starts the sequence over.
/// </summary>
public abstract class FullscreenAdType : AdTypeBase
{
    public const int MaxRetryCount = 3;
    public const int RetryInterval = 25;

    private int _retryAttempt;
    private bool _disposed;

    /// <summary>Load failures since the last successful load, capped at <see cref="MaxRetryCount"/>.</summary>
    public int RetryAttempt => _retryAttempt;

    protected abstract AdFormat Format { get; }

    protected abstract AdType Type { get; }

    protected string AdUnitId => Settings.AdUnitId(Type);

    public override bool IsReady() => Mediation.IsReady(Format, AdUnitId);

    protected abstract void Load();

    protected void OnLoaded(MediationNotice notice)
    {
        if (notice.Format == Format) _retryAttempt = 0;
    }

    protected void OnLoadFailed(MediationNotice notice)
    {
        if (notice.Format != Format) return;
        _retryAttempt = Math.Min(_retryAttempt + 1, MaxRetryCount);
        MainThreadDispatcher.Instance.StartRoutine(RetryAfter(_retryAttempt * RetryInterval));
    }

    // A type the facade has let go of must not keep loading ads it will never show.
    private IEnumerator RetryAfter(double seconds)
    {
        yield return KitRuntime.RealSeconds(seconds);
        if (!_disposed) Load();
    }

    /// <summary>Bids for the first ad through the header-bidding service; whatever it answers, the ad is then loaded.</summary>
    protected void RequestHeaderBid(string logLine)
    {
        LumoraLogger.Info(logLine);
        var dispatcher = MainThreadDispatcher.Instance;
        KitRuntime.Services!.HeaderBidding.RequestVideo(Settings.HeaderBiddingSlotId(Type), 320, 480,
            response => dispatcher.Enqueue(() => AfterBid("hb_ad_response", response)),
            error => dispatcher.Enqueue(() => AfterBid("hb_ad_error", error)));
    }

    private void AfterBid(string parameter, object value)
    {
        if (_disposed) return;
        Mediation.SetLocalExtraParameter(Format, AdUnitId, parameter, value);
        Load();
    }

    protected void MarkDisposed() => _disposed = true;
}
