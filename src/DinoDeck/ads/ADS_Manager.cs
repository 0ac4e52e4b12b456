using System.Collections;
using Brackwater;
using DinoDeck.Battle;
using DinoDeck.Rewards;
using Engine.Diagnostics;

namespace DinoDeck.Ads;

/// <summary>
/// The game's own ad entry point and its reward router. A video button stores its reward id and hands its own
/// completion handler in; when the kit reports the reward, <see cref="Add_Reward_Method_Call"/> pays by the id and
/// stores 0, so a second report pays nothing. It lives for the whole run; a copy that a reloaded scene brings
/// removes itself.
/// </summary>
public sealed class ADS_Manager : Behaviour
{
    public static ADS_Manager? instance;

    /// <summary>The completion handler of the last video asked for; each request replaces it, a grant uses it up.</summary>
    public static Action? onVideoSuccessReward;

    private int _scenesLoaded;
    private int _videoScene = -1;
    private float? _speedBeforeAd;

    private static ProgressStore Store => ProgressStore.Instance;

    protected override void Awake()
    {
        if (!LastingInstance.Claim(ref instance, this)) return;
        World.Scenes.SceneLoaded += CountScene;
        AdsManager.OnBeforeInterstitial += HoldGame;
        AdsManager.OnBeforeRewarded += HoldGame;
        AdsManager.OnAfterInterstitial += ReleaseGame;
        AdsManager.OnAfterRewarded += ReleaseGame;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        World.Scenes.SceneLoaded -= CountScene;
        AdsManager.OnBeforeInterstitial -= HoldGame;
        AdsManager.OnBeforeRewarded -= HoldGame;
        AdsManager.OnAfterInterstitial -= ReleaseGame;
        AdsManager.OnAfterRewarded -= ReleaseGame;
    }

    private void CountScene(string _) => _scenesLoaded++;

    // A phone's game stands still under a full-screen ad; here the ad is drawn over the running world, so its
    // game time is held instead (a revive countdown must not run out while its video plays).
    private void HoldGame()
    {
        _speedBeforeAd ??= World.Time.Speed;
        World.Time.Speed = 0;
    }

    private void ReleaseGame()
    {
        if (_speedBeforeAd is not { } speed) return;
        World.Time.Speed = speed;
        _speedBeforeAd = null;
    }

    /// <summary>Shows a video for the stored reward id; false when none is ready.</summary>
    public bool ShowRewardedVideo(Action onRewarded)
    {
        Log.Info("Show Reward");
        var bridge = Lumora_ADS_Manager.instance;
        if (bridge == null) return false;
        onVideoSuccessReward = onRewarded;
        _videoScene = _scenesLoaded;
        return bridge.E_Show_RWD_ADS();
    }

    public void ShowInterstitial()
    {
        if (Store.ReadInt(StoreKeys.GAME_LEVEL) <= 3) return;
        Lumora_ADS_Manager.instance?.E_Show_Ins_ADS();
        Log.Info("Show INS");
    }

    public void Show_Banner_ADS() => StartRoutine(Wait_Show_Banner());

    private static IEnumerator Wait_Show_Banner()
    {
        yield return Wait.Seconds(0.2f);
        Lumora_ADS_Manager.instance?.E_Show_Banner_ADS();
        Log.Info("Show Banner");
    }

    public void HideBanner_ADS()
    {
        Lumora_ADS_Manager.instance?.E_Hide_Banner_ADS();
        Log.Info("Hide Banner");
    }

    /// <summary>The reward router: pays the stored reward id once and stores 0, whatever the id was.</summary>
    public void Add_Reward_Method_Call()
    {
        int id = Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS);
        var handler = onVideoSuccessReward;
        onVideoSuccessReward = null;
        // Cleared first: a handler that asks for the next video stores that video's id after this one.
        Store.WriteInt(StoreKeys.REWARD_VIDEO_ADS, RewardIds.None);
        // The objects a reward acts on belong to the scene of the request; after a scene change they are gone.
        bool sameScene = _videoScene == _scenesLoaded;
        if (!Pay(id, handler, sameScene)) Log.Info($"reward video {id}: nothing to pay");
    }

    private static bool Pay(int id, Action? handler, bool sameScene)
    {
        if (id == RewardIds.FreeCoins)
        {
            Wallet.Coins.Credit(RewardIds.FreeCoinsAmount);
            return true;
        }
        if (!sameScene) return false;
        var ui = UI_Manager.instance;
        switch (id)
        {
            case RewardIds.DoubleReward when ui != null:
                ui.Video_Complete_TO_2xSuccess();
                return true;
            case RewardIds.VipDino when ui != null:
                ui.Active_VIP_DINO_Function();
                return true;
            case RewardIds.Revive when ui != null:
                ui.BT_Revive_to_Continue();
                return true;
            case RewardIds.FreeSpin or RewardIds.GridSlot or RewardIds.FreeCard or RewardIds.ChestCard or RewardIds.ExtraChestBoxes
                or RewardIds.PuzzleHint or RewardIds.ItemRefill when handler != null:
                handler();
                return true;
            default:
                return false;
        }
    }
}
