using System.Collections;
using System.Globalization;
using DinoDeck.App;
using DinoDeck.Deck;
using DinoDeck.Rewards;
using Engine.Animation;
using Engine.Diagnostics;

namespace DinoDeck.Battle;

/// <summary>
/// The end of a battle: the win dialog and its coins, the double reward, the one revive per scene, the lost
/// dialog, the level up, and the bookkeeping that tunes the battles after this one. It sits on the
/// controller's object and uses the controller's dialogs and battle state.
/// </summary>
public sealed class BattleEnd : Behaviour
{
    public static BattleEnd? instance;

    /// <summary>The coins of the won battle.</summary>
    public int LVL_EarnCoin_Val;

    /// <summary>The double reward's multiplier, set continuously by the reward meter; the smallest step until one exists.</summary>
    public float VIDEO_MTR_Multiply = 1.1f;

    /// <summary>The double reward's video was watched: the collect pays the multiplied coins.</summary>
    public bool Double_reward;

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

    private readonly LabelCache _bonusText = new();
    private UI_Manager? _ui;

    private static ProgressStore Store => ProgressStore.Instance;

    protected override void Awake()
    {
        instance = this;
        _ui = GameObject.GetComponent<UI_Manager>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (!Double_reward)
            _bonusText.Show(CollectBonus_2x_TXT, VIDEO_MTR_Multiply, LVL_EarnCoin_Val,
                static (m, coins) => GameUtility.FormatFloatToReadableString(Saturating.ToInt(m * coins)));
    }

    private static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The battle is over: 1.5 s later it is won or lost, and the dialogs follow.</summary>
    public void Work_Out()
    {
        if (_ui != null) StartRoutine(Wait_Battle_Over(_ui));
    }

    private IEnumerator Wait_Battle_Over(UI_Manager ui)
    {
        yield return Wait.Seconds(1.5f);
        Player.instance?.Every_3_Match_Done_To_Remove_VIP_Card_From_Deck();
        int level = Store.ReadInt(StoreKeys.GAME_LEVEL);
        if (level == 2) Store.WriteInt(StoreKeys.OPEN_SUPER_SPIN_DIALOG, 1);

        if (!ui.Battle.ISWIN)
        {
            Battle_Lost(ui, level);
            yield break;
        }

        Store.AddInt(StoreKeys.BATTLE_WIN_COUNT, 1);
        LVL_EarnCoin_Val = BattleRewards.LevelCoins(level, 0);
        if (ui.Battle.player_win_count >= 3)
        {
            int coins = BattleRewards.SweepCoins(LVL_EarnCoin_Val);
            Log.Debug("Normal RWD : " + LVL_EarnCoin_Val + " Cur 1.5x : " + coins);
            LVL_EarnCoin_Val = coins;
        }
        if (LVL_Reward_TXT != null) LVL_Reward_TXT.Content = GameUtility.FormatFloatToReadableString(LVL_EarnCoin_Val);
        ui.Win_Dialog?.SetActive(true);
        KeyRow.instance?.Key_Collect_Anim();
        Sound_Manager.instance?.Level_Win_Sound();

        RateUs.Count_Win(level);
        Rotate_Environment(ui.All_Envi_Obj.Count);
        AI_Character_FACE_Animation_Manager.instance?.AI_CHAR_Animation(3);
        Store.WriteInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE, 0);

        yield return Wait.Seconds(0.3f);
        if (ui.Battle.player_win_count >= 3)
        {
            Free_one_Card_reward_Obj_dialog?.SetActive(true);
            if (Coin_Rwd_OBJ != null) Local.Set_X(Coin_Rwd_OBJ, -150f);
            Player.instance?.Add_FREE_COMMON_CARD_For_Win_All_Round();
        }
        Store.WriteInt(StoreKeys.M_VIPDINO_Dialog_Open, 0);
        // The level just won is still stored: winning levels 3, 7, 11, … makes the opponent play up from the next one.
        if ((level + 1) % 4 == 0)
        {
            Log.Debug("Every Count : " + (level + 1));
            Store.WriteInt(StoreKeys.FORCE_LEVEL_FAIL, 1);
            Log.Debug("Enable Force Fail 1 time : " + level);
        }
    }

    private void Battle_Lost(UI_Manager ui, int level)
    {
        Store.WriteInt(StoreKeys.FORCE_LEVEL_FAIL, 0);
        if (level > 6) Store.WriteInt(StoreKeys.M_VIPDINO_Dialog_Open, 1);
        Store.AddInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE, 1);
        if (IS_REVIVE)
        {
            Show_Lost(ui);
            return;
        }
        IS_REVIVE = true;
        ui.Revive_Dialog?.SetActive(true);
        StartRoutine(Wait_Revive_Countdown(ui));
    }

    private static void Show_Lost(UI_Manager ui)
    {
        ui.Lost_Dialog?.SetActive(true);
        Sound_Manager.instance?.Level_Lose_Sound();
        AI_Character_FACE_Animation_Manager.instance?.AI_CHAR_Animation(2);
    }

    /// <summary>Every fifth won battle moves on to the next of the <paramref name="environments"/>, wrapping after the last.</summary>
    private static void Rotate_Environment(int environments)
    {
        int wins = Saturating.Add(Store.ReadInt(StoreKeys.M_Envi_Change_Count), 1);
        if (wins >= 5)
        {
            wins = 0;
            int next = Saturating.Add(Store.ReadInt(StoreKeys.SELECTED_ENVIRONMENT_ID), 1);
            Store.WriteInt(StoreKeys.SELECTED_ENVIRONMENT_ID, next < environments ? next : 0);
        }
        Store.WriteInt(StoreKeys.M_Envi_Change_Count, wins);
    }

    private IEnumerator Wait_Revive_Countdown(UI_Manager ui)
    {
        while (true)
        {
            Show_Revive_Timer();
            yield return Wait.Seconds(1.0f);
            Revive_timer -= 1f;
            Show_Revive_Timer();
            // A revive ends the countdown.
            if (!ui.Battle.IS_GAME_WIN_LOSE) yield break;
            if (Revive_timer > 0f) continue;
            ui.Revive_Dialog?.SetActive(false);
            Store.AddInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE, 1);
            Show_Lost(ui);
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
        if (_ui == null) return;
        StartRoutine(Wait_Leave(_ui));
        float coins = LVL_EarnCoin_Val;
        if (Double_reward) coins *= VIDEO_MTR_Multiply;
        CoinCounter.instance?.Collect_COIN_HomeScreen(coins);
        _ui.BT_Button_Click_Sound();
        _ui.Vibrate_Call();
    }

    private IEnumerator Wait_Leave(UI_Manager ui)
    {
        Touch_Disable_BG?.SetActive(true);
        yield return Wait.Seconds(1.5f);
        Level_Up();
        // The player who just watched a video for the double reward is spared an interstitial.
        if (!Double_reward) ui.Show_INS_ADS();
        ui.BT_Restart_Game();
    }

    public static void Level_Up()
    {
        int level = Saturating.Add(Store.ReadInt(StoreKeys.GAME_LEVEL), 1);
        Store.WriteInt(StoreKeys.GAME_LEVEL, level);
        if (BattleRewards.UnlocksPuzzle(level)) Store.AddInt(StoreKeys.PUZZLE_LVL_UNLOCK, 1);
    }

    /// <summary>The double-reward button: asks for reward video 2, the multiplier frozen where the arrow stands.</summary>
    public void BT_WatchVideo_2xCoin()
    {
        if (Arrow_MTR_OBJ != null)
        {
            World.Tweens.Pause(Arrow_MTR_OBJ);
            foreach (var animator in Arrow_MTR_OBJ.GetComponentsInChildren<Animator>(includeHidden: true)) animator.Stop();
        }
        RewardedVideo.Request(RewardIds.DoubleReward);
    }

    /// <summary>Reward video 2 completed.</summary>
    public void Video_Complete_TO_2xSuccess()
    {
        Double_reward = true;
        BT_Collect();
    }

    /// <summary>Reward video 7 completed: one more round, the player choosing first.</summary>
    public void BT_Revive_to_Continue()
    {
        if (_ui == null) return;
        var driver = AI_Hand_Animation.instance;
        if (driver != null) driver.Total_Fight_Round = 4;
        _ui.Battle.IS_GAME_WIN_LOSE = false;
        _ui.Revive_Dialog?.SetActive(false);
        _ui.SET_Info_TXT("CHOOSE A CARD", UI_Manager.Magenta);
        driver?.Force_Player_Card_Clean();
        driver?.Player_Card_UP_DOWN_ANIMATION(true);
        if (Revive_Round_Progress_Obj != null) Local.Set_X(Revive_Round_Progress_Obj, 50f);
        Revive_Round_Img_Obj?.SetActive(true);
    }
}
