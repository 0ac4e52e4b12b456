namespace Brackwater;

/// <summary>A rewarded video: the caller's callback runs once when the service grants the reward, never twice.</summary>
public sealed class Rewarded : FullscreenAdType
{
    private Action? _onRewarded;

    public static event Action? OnBeforeShow;
    public static event Action? OnAfterShow;

    public Rewarded()
    {
        LumoraLogger.Info("Createing Rewarded Ad");
        Notices.Loaded += OnLoaded;
        Notices.LoadFailed += OnLoadFailed;
        Notices.DisplayFailed += OnEnded;
        Notices.Hidden += OnEnded;
        Notices.RewardReceived += OnRewardReceived;
        if (Settings.HasHBKey(AdType.Rewarded)) RequestHeaderBid("Loading HB Rewarded Ad");
        else Load();
    }

    protected override AdFormat Format => AdFormat.Rewarded;

    protected override AdType Type => AdType.Rewarded;

    /// <summary>Replaces any callback of a video that ended without its reward.</summary>
    public void SetReward(Action callback) => _onRewarded = callback;

    protected override void Load()
    {
        if (!IsReady()) Mediation.Load(Format, AdUnitId);
    }

    public override bool Show()
    {
        if (!IsReady())
        {
            LumoraLogger.Info("Rewarded ad is not loaded yet");
            Load();
            return false;
        }
        OnBeforeShow?.Invoke();
        LumoraLogger.Info("Show Rewarded");
        Mediation.Show(Format, AdUnitId);
        return true;
    }

    private void OnRewardReceived(MediationNotice notice)
    {
        if (notice.Format != Format) return;
        var reward = _onRewarded;
        _onRewarded = null;
        reward?.Invoke();
    }

    private void OnEnded(MediationNotice notice)
    {
        if (notice.Format != Format) return;
        OnAfterShow?.Invoke();
        Load();
    }

    public override void Dispose()
    {
        LumoraLogger.Info("Disposing Rewarded Ad");
        MarkDisposed();
        Notices.Loaded -= OnLoaded;
        Notices.LoadFailed -= OnLoadFailed;
        Notices.DisplayFailed -= OnEnded;
        Notices.Hidden -= OnEnded;
        Notices.RewardReceived -= OnRewardReceived;
    }

    internal static void ClearEvents()
    {
        OnBeforeShow = null;
        OnAfterShow = null;
    }
}
