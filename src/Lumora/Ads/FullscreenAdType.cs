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

    /// <summary>The notifications only this type listens to, subscribed at creation and dropped at disposal.</summary>
    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    /// <summary>Creation: listen, then bid for the first ad if a slot is set, else load it.</summary>
    protected void Begin(string creatingLine, string headerBidLine)
    {
        LumoraLogger.Info(creatingLine);
        Notices.Loaded += OnLoaded;
        Notices.LoadFailed += OnLoadFailed;
        Subscribe();
        if (Settings.HasHBKey(Type)) RequestHeaderBid(headerBidLine);
        else Load();
    }

    /// <summary>True when an ad is loaded; otherwise the line, a load, and false.</summary>
    protected bool IsLoadedForShow(string notLoadedLine)
    {
        if (IsReady()) return true;
        LumoraLogger.Info(notLoadedLine);
        Load();
        return false;
    }

    protected void Present(Action? beforeShow, string showLine)
    {
        beforeShow?.Invoke();
        LumoraLogger.Info(showLine);
        Mediation.Show(Format, AdUnitId);
    }

    /// <summary>An ad gone (closed or failed to display): tell the listeners, then load the next one.</summary>
    protected void AfterShow(Action? afterShow)
    {
        afterShow?.Invoke();
        Load();
    }

    protected void End(string disposingLine)
    {
        LumoraLogger.Info(disposingLine);
        _disposed = true;
        Notices.Loaded -= OnLoaded;
        Notices.LoadFailed -= OnLoadFailed;
        Unsubscribe();
    }

    private void OnLoaded(MediationNotice notice)
    {
        if (notice.Format == Format) _retryAttempt = 0;
    }

    private void OnLoadFailed(MediationNotice notice)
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
    private void RequestHeaderBid(string logLine)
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
}
