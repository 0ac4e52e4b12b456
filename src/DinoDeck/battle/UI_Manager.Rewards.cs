using DinoDeck.Ads;
using DinoDeck.Deck;
using DinoDeck.Rewards;
using Engine.Diagnostics;

namespace DinoDeck.Battle;

// The controller's reward operations: the end of the battle (carried out by BattleEnd), the keys (KeyRow),
// the interstitials, the floating VIP dinosaur and the spin reminder.
public sealed partial class UI_Manager
{
    public GameObject? Dialog_SpinWheel_Remainder;

    /// <summary>The win dialog's collect button: pays the battle coins (doubled after the video) and leaves.</summary>
    public void BT_Collect() => BattleEnd.instance?.BT_Collect();

    /// <summary>The double-reward button: asks for reward video 2, the multiplier frozen where the arrow stands.</summary>
    public void BT_WatchVideo_2xCoin() => BattleEnd.instance?.BT_WatchVideo_2xCoin();

    /// <summary>Reward video 2 completed.</summary>
    public void Video_Complete_TO_2xSuccess() => BattleEnd.instance?.Video_Complete_TO_2xSuccess();

    /// <summary>The revive dialog's video button: asks for reward video 7.</summary>
    public void BT_WatchVideo_Revive() => RewardedVideo.Request(RewardIds.Revive);

    /// <summary>Reward video 7 completed: one more round, the player choosing first.</summary>
    public void BT_Revive_to_Continue() => BattleEnd.instance?.BT_Revive_to_Continue();

    /// <summary>The key of a won battle flies into the row.</summary>
    public void Key_Collect_Anim() => KeyRow.instance?.Key_Collect_Anim();

    /// <summary>A mission paid a key.</summary>
    public void Key_Collect_From_Mission_Done() => KeyRow.instance?.Key_Collect_From_Mission_Done();

    /// <summary>Runs after every key added: the third opens the chest screen.</summary>
    public void Check_Gift_Dialog_Open_Or_Not() => KeyRow.instance?.Check_Gift_Dialog_Open_Or_Not();

    public void Show_INS_ADS()
    {
        Log.Debug("Interstitial requested");
        // The glue shows one above level 3, the kit's pacing permitting.
        ADS_Manager.instance?.ShowInterstitial();
    }

    /// <summary>The lost dialog's retry button: an interstitial only up to level 6.</summary>
    public void Show_INS_ADS_For_Gameover_Retry_BTN()
    {
        if (Store.ReadInt(StoreKeys.GAME_LEVEL) <= 6) Show_INS_ADS();
    }

    /// <summary>The floating VIP button: asks for reward video 5.</summary>
    public void Watch_Video_To_VIP_DINO() => RewardedVideo.Request(RewardIds.VipDino);

    /// <summary>Reward video 5 completed: a VIP card joins the deck screen.</summary>
    public void Active_VIP_DINO_Function()
    {
        VIP_Floting_BTN?.GameObject.SetActive(true);
        VIP_Dino_Catch_Script?.SET_Default_POS();
        BT_Open_DeckCard_Screen();
        Player.instance?.Add_VIP_CARD();
        Unlock_New_Card_Dialog_Manager.instance?.Close_VIP_Dialog();
    }

    /// <summary>Reminds the player once of the free spin earned at level 2.</summary>
    public void Check_Spin_Reminder_Dialog()
    {
        if (Store.ReadInt(StoreKeys.OPEN_SUPER_SPIN_DIALOG) != 1 || Store.ReadInt(StoreKeys.OneTime_FREE_SPIN_REMAINDER_DIALOG_OPEN) != 0) return;
        Store.WriteInt(StoreKeys.OneTime_FREE_SPIN_REMAINDER_DIALOG_OPEN, 1);
        Dialog_SpinWheel_Remainder?.SetActive(true);
    }

    /// <summary>A developer button: the level goes up as if a win had been collected.</summary>
    public void LVL_DONE_FOR_DIRECT_TEST() => BattleEnd.Level_Up();
}
