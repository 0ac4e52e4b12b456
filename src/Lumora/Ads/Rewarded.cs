/*
 * Shows rewarded videos and pays out through a callback that the caller stores with SetReward
 * before Show. The reward notice, not the closing of the video, triggers the callback; closing or
 * failing only leads to AfterShow. No interval limits these videos, so Show needs only a loaded
 * ad.
 */
namespace Brackwater;

/// <summary>A rewarded video: the caller's callback runs once when the service grants the reward, never twice.</summary>
public sealed class Rewarded : FullscreenAdType
{
    /// <summary>
    /// Null when no reward is owed; a video that ends without a reward leaves it set.
    /// </summary>
    private Action? _onRewarded;

    public static event Action? OnBeforeShow;
    public static event Action? OnAfterShow;

    public Rewarded() => Begin("Createing Rewarded Ad", "Loading HB Rewarded Ad");

    protected override AdFormat Format => AdFormat.Rewarded;

    protected override AdType Type => AdType.Rewarded;

    /// <summary>Replaces any callback of a video that ended without its reward.</summary>
    public void SetReward(Action callback) => _onRewarded = callback;

    protected override void Subscribe()
    {
        Notices.DisplayFailed += OnEnded;
        Notices.Hidden += OnEnded;
        Notices.RewardReceived += OnRewardReceived;
    }

    protected override void Unsubscribe()
    {
        Notices.DisplayFailed -= OnEnded;
        Notices.Hidden -= OnEnded;
        Notices.RewardReceived -= OnRewardReceived;
    }

    protected override void Load()
    {
        if (!IsReady()) Mediation.Load(Format, AdUnitId);
    }

    public override bool Show()
    {
        if (!IsLoadedForShow("Rewarded ad is not loaded yet")) return false;
        Present(OnBeforeShow, "Show Rewarded");
        return true;
    }

    private void OnRewardReceived(MediationNotice notice)
    {
        if (notice.Format != Format) return;
        var reward = _onRewarded;
        // Cleared before the call, so a second notice finds nothing to pay and a callback that
        // itself calls SetReward keeps its new one.
        _onRewarded = null;
        reward?.Invoke();
    }

    private void OnEnded(MediationNotice notice)
    {
        // The stored callback is left alone here, so a reward notice that arrives after the hidden
        // notice still pays out.
        if (notice.Format == Format) AfterShow(OnAfterShow);
    }

    public override void Dispose() => End("Disposing Rewarded Ad");

    internal static void ClearEvents()
    {
        OnBeforeShow = null;
        OnAfterShow = null;
    }
}
