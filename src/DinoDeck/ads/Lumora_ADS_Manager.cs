using Brackwater;
using Engine.Diagnostics;

namespace DinoDeck.Ads;

/// <summary>
/// The bridge to the ad kit's facade. Only <see cref="ADS_Manager"/> calls it, and the kit calls back through
/// <see cref="Reward_complete_CALL_Back"/>. It lives for the whole run; a copy that a reloaded scene brings removes itself.
/// </summary>
public sealed class Lumora_ADS_Manager : Behaviour
{
    public static Lumora_ADS_Manager? instance;

    protected override void Awake() => LastingInstance.Claim(ref instance, this);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (instance == this) AdsManager.Initialize(AdType.All);
    }

    /// <summary>Shows a ready rewarded video; false when none is ready or the kit refused it.</summary>
    public bool E_Show_RWD_ADS() => AdsManager.IsRewardedReady() && AdsManager.ShowRewarded(Reward_complete_CALL_Back);

    public void E_Show_Ins_ADS()
    {
        // The kit still applies its pacing: a request too soon after the last one is refused there.
        if (AdsManager.IsInterstitialReady()) AdsManager.ShowInterstitial();
    }

    public void E_Show_Banner_ADS()
    {
        if (AdsManager.IsBannerReady()) AdsManager.ShowBanner();
    }

    public void E_Hide_Banner_ADS() => AdsManager.HideBanner();

    public void Reward_complete_CALL_Back() => ADS_Manager.instance?.Add_Reward_Method_Call();

    /// <summary>A scene binding may report a cleared stage; no game code does.</summary>
    public void OnStageClear(int lvl)
    {
        EventTracker.ClearStage(lvl, "Stage");
        Log.Info("CALL track LVL : " + lvl);
    }
}
