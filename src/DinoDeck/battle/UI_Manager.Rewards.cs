using System.Collections;
using System.Globalization;
using DinoDeck.Core;
using DinoDeck.Deck;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace DinoDeck.Battle;

// The end of a battle: the win dialog and its coins, the double reward, the one revive per scene, the lost
// dialog, the key earned, and the bookkeeping that tunes the battles after this one.
public sealed partial class UI_Manager
{
    /// <summary>The coins of the won battle.</summary>
    public int LVL_EarnCoin_Val;

    /// <summary>The double reward's multiplier, set continuously by the reward meter; the smallest step until one exists.</summary>
    public float VIDEO_MTR_Multiply = 1.1f;

    /// <summary>The reward meter's swinging arrow; it stops where it is when the video is asked for.</summary>
    public GameObject? Arrow_MTR_OBJ;

    public Text? LVL_Reward_TXT, CollectBonus_2x_TXT;
    public GameObject? Touch_Disable_BG;
    public GameObject? Free_one_Card_reward_Obj_dialog, Coin_Rwd_OBJ;

    /// <summary>The revive has been offered in this scene; it is offered once.</summary>
    public bool IS_REVIVE;

    public float Revive_timer = 5f;
    public Image? revive_FillBar;
    public Text? revive_Timer_TXT;
    public GameObject? Revive_Round_Img_Obj, Revive_Round_Progress_Obj;
    public GameObject? KeyAnim_Obj, KeyAnim_Obj_2;
    public GameObject? Dialog_SpinWheel_Remainder;

    private IEnumerator Wait_Battle_Over()
    {
        yield return Wait.Seconds(1.5f);
        Player.instance?.Every_3_Match_Done_To_Remove_VIP_Card_From_Deck();
        int level = Store.ReadInt("GAME_LEVEL");
        if (level == 2) Store.WriteInt("OPEN_SUPER_SPIN_DIALOG", 1);

        if (!ISWIN)
        {
            Battle_Lost(level);
            yield break;
        }

        Store.WriteInt("BATTLE_WIN_COUNT", Store.ReadInt("BATTLE_WIN_COUNT") + 1);
        LVL_EarnCoin_Val = BattleRewards.LevelCoins(level, 0);
        if (player_win_count >= 3)
        {
            int sweep = BattleRewards.SweepCoins(LVL_EarnCoin_Val);
            Log.Debug("Normal RWD : " + LVL_EarnCoin_Val + " Cur 1.5x : " + sweep);
            LVL_EarnCoin_Val = sweep;
        }
        if (LVL_Reward_TXT != null) LVL_Reward_TXT.Content = GameUtility.FormatFloatToReadableString(LVL_EarnCoin_Val);
        Win_Dialog?.SetActive(true);
        Key_Collect_Anim();
        Sound_Manager.instance?.Level_Win_Sound();

        Rate_Us_Schedule(level);
        Rotate_Environment();
        AI_Character_FACE_Animation_Manager.instance?.AI_CHAR_Animation(3);
        Store.WriteInt("LEVEL_FAIL_COUNT_SEUENCE", 0);

        yield return Wait.Seconds(0.3f);
        if (player_win_count >= 3)
        {
            Free_one_Card_reward_Obj_dialog?.SetActive(true);
            if (Coin_Rwd_OBJ != null) Local.Set_X(Coin_Rwd_OBJ, -150f);
            Player.instance?.Add_FREE_COMMON_CARD_For_Win_All_Round();
        }
        Store.WriteInt("M_VIPDINO_Dialog_Open", 0);
        // The level just won is still stored: winning levels 3, 7, 11, … makes the opponent play up from the next one.
        if ((level + 1) % 4 == 0)
        {
            Log.Debug("Every Count : " + (level + 1));
            Store.WriteInt("FORCE_LEVEL_FAIL", 1);
            Log.Debug("Enable Force Fail 1 time : " + level);
        }
    }

    private void Battle_Lost(int level)
    {
        Store.WriteInt("FORCE_LEVEL_FAIL", 0);
        if (level > 6) Store.WriteInt("M_VIPDINO_Dialog_Open", 1);
        Store.WriteInt("LEVEL_FAIL_COUNT_SEUENCE", Store.ReadInt("LEVEL_FAIL_COUNT_SEUENCE") + 1);
        if (IS_REVIVE)
        {
            Show_Lost();
            return;
        }
        IS_REVIVE = true;
        Revive_Dialog?.SetActive(true);
        StartRoutine(Wait_Revive_Countdown());
    }

    private void Show_Lost()
    {
        Lost_Dialog?.SetActive(true);
        Sound_Manager.instance?.Level_Lose_Sound();
        AI_Character_FACE_Animation_Manager.instance?.AI_CHAR_Animation(2);
    }

    private void Rate_Us_Schedule(int level)
    {
        int opened = Store.ReadInt("RATE_Dialog_Open");
        if (opened < 2 || Store.ReadInt("RATE_CLICK") != 0)
        {
            Store.WriteInt("RATE_Dialog_Open", opened + 1);
            return;
        }
        Store.WriteInt("RATE_Dialog_Open", 0);
        // Asked early, or once the player has stayed long; not in the middle levels.
        if (level <= 5 || level >= 15) Store.WriteInt("SHOW_RATEUS_DIALOG", 1);
    }

    /// <summary>Every fifth won battle moves on to the next environment, wrapping after the last.</summary>
    private void Rotate_Environment()
    {
        int wins = Store.ReadInt("M_Envi_Change_Count") + 1;
        if (wins >= 5)
        {
            wins = 0;
            int next = Store.ReadInt("SELECTED_ENVIRONMENT_ID") + 1;
            Store.WriteInt("SELECTED_ENVIRONMENT_ID", next < All_Envi_Obj.Count ? next : 0);
        }
        Store.WriteInt("M_Envi_Change_Count", wins);
    }

    private IEnumerator Wait_Revive_Countdown()
    {
        while (true)
        {
            Show_Revive_Timer();
            yield return Wait.Seconds(1.0f);
            Revive_timer -= 1f;
            Show_Revive_Timer();
            // A revive ends the countdown.
            if (!IS_GAME_WIN_LOSE) yield break;
            if (Revive_timer > 0f) continue;
            Revive_Dialog?.SetActive(false);
            Store.WriteInt("LEVEL_FAIL_COUNT_SEUENCE", Store.ReadInt("LEVEL_FAIL_COUNT_SEUENCE") + 1);
            Show_Lost();
            yield break;
        }
    }

    private void Show_Revive_Timer()
    {
        if (revive_FillBar != null) revive_FillBar.FillAmount = Revive_timer / 5f;
        if (revive_Timer_TXT != null) revive_Timer_TXT.Content = Shortest(Revive_timer);
    }

    /// <summary>The win dialog's collect button: pays the battle coins (doubled after the video) and leaves.</summary>
    public void BT_Collect()
    {
        StartRoutine(Wait_Leave());
        float coins = LVL_EarnCoin_Val;
        if (Double_reward) coins *= VIDEO_MTR_Multiply;
        Collect_COIN_HomeScreen(coins);
        BT_Button_Click_Sound();
        Vibrate_Call();
    }

    private IEnumerator Wait_Leave()
    {
        Touch_Disable_BG?.SetActive(true);
        yield return Wait.Seconds(1.5f);
        Level_Up();
        // The player who just watched a video for the double reward is spared an interstitial.
        if (!Double_reward) Show_INS_ADS();
        BT_Restart_Game();
    }

    private static void Level_Up()
    {
        var store = ProgressStore.Instance;
        int level = store.ReadInt("GAME_LEVEL") + 1;
        store.WriteInt("GAME_LEVEL", level);
        if (BattleRewards.UnlocksPuzzle(level)) store.WriteInt("PUZZLE_LVL_UNLOCK", store.ReadInt("PUZZLE_LVL_UNLOCK") + 1);
    }

    /// <summary>The double-reward button: asks for reward video 2, the multiplier frozen where the arrow stands.</summary>
    public void BT_WatchVideo_2xCoin()
    {
        Store.WriteInt("REWARD_VIDEO_ADS", 2);
        if (Arrow_MTR_OBJ != null)
        {
            World.Tweens.Pause(Arrow_MTR_OBJ);
            foreach (var animator in Arrow_MTR_OBJ.GetComponentsInChildren<Animator>(includeHidden: true)) animator.Stop();
        }
        Request_Rewarded_Video();
    }

    /// <summary>Reward video 2 completed.</summary>
    public void Video_Complete_TO_2xSuccess()
    {
        Double_reward = true;
        BT_Collect();
    }

    /// <summary>The revive dialog's video button: asks for reward video 7.</summary>
    public void BT_WatchVideo_Revive()
    {
        Store.WriteInt("REWARD_VIDEO_ADS", 7);
        Request_Rewarded_Video();
    }

    /// <summary>Reward video 7 completed: one more round, the player choosing first.</summary>
    public void BT_Revive_to_Continue()
    {
        var driver = AI_Hand_Animation.instance;
        if (driver != null) driver.Total_Fight_Round = 4;
        IS_GAME_WIN_LOSE = false;
        Revive_Dialog?.SetActive(false);
        SET_Info_TXT("CHOOSE A CARD", Magenta);
        driver?.Force_Player_Card_Clean();
        driver?.Player_Card_UP_DOWN_ANIMATION(true);
        if (Revive_Round_Progress_Obj != null) Local.Set_X(Revive_Round_Progress_Obj, 50f);
        Revive_Round_Img_Obj?.SetActive(true);
    }

    /// <summary>The key of a won battle flies into the row.</summary>
    public void Key_Collect_Anim()
    {
        Collected_Key = Store.ReadInt("M_Collected_Key");
        Current_Key_Img_SET();
        StartRoutine(Wait_Key_Collect());
    }

    private IEnumerator Wait_Key_Collect()
    {
        yield return Wait.Seconds(0.8f);
        KeyAnim_Obj?.SetActive(true);
        yield return Wait.Seconds(1.0f);
        Add_Key();
        Sound_Manager.instance?.Coin_Collect_Sound();
        Chest_Check();
    }

    /// <summary>A mission paid a key.</summary>
    public void Key_Collect_From_Mission_Done()
    {
        Collected_Key = Store.ReadInt("M_Collected_Key");
        KeyAnim_Obj_2?.SetActive(true);
        Add_Key();
        Chest_Check();
    }

    private void Add_Key()
    {
        Collected_Key++;
        Store.WriteInt("M_Collected_Key", Collected_Key);
        Current_Key_Img_SET();
    }

    /// <summary>Three keys open a chest; the row keeps showing them full for 5.0 s while it opens.</summary>
    private void Chest_Check()
    {
        if (Collected_Key < 3) return;
        Collected_Key = 0;
        Store.WriteInt("M_Collected_Key", 0);
        Invoke(nameof(Current_Key_Img_SET), Current_Key_Img_SET, 5.0f);
        Log.Debug("Key chest opens");
        // The key chests come with their own screen, which this build does not carry yet.
    }

    public void Show_INS_ADS()
    {
        Log.Debug("Interstitial requested");
        // The ad glue, which shows it (above level 3), is not in this build yet.
    }

    /// <summary>The lost dialog's retry button: an interstitial only up to level 6.</summary>
    public void Show_INS_ADS_For_Gameover_Retry_BTN()
    {
        if (Store.ReadInt("GAME_LEVEL") <= 6) Show_INS_ADS();
    }

    /// <summary>The floating VIP button: asks for reward video 5.</summary>
    public void Watch_Video_To_VIP_DINO()
    {
        Store.WriteInt("REWARD_VIDEO_ADS", 5);
        Request_Rewarded_Video();
    }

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
        if (Store.ReadInt("OPEN_SUPER_SPIN_DIALOG") != 1 || Store.ReadInt("OneTime_FREE_SPIN_REMAINDER_DIALOG_OPEN") != 0) return;
        Store.WriteInt("OneTime_FREE_SPIN_REMAINDER_DIALOG_OPEN", 1);
        Dialog_SpinWheel_Remainder?.SetActive(true);
    }

    /// <summary>A developer button: the level goes up as if a win had been collected.</summary>
    public void LVL_DONE_FOR_DIRECT_TEST() => Level_Up();

    private static void Request_Rewarded_Video() =>
        Log.Debug("Rewarded video requested: " + ProgressStore.Instance.ReadInt("REWARD_VIDEO_ADS"));
}
