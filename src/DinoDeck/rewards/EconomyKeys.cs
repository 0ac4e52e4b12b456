namespace DinoDeck.Rewards;

/// <summary>The store keys of the economy: chests, wheel, daily reward, timers, missions, profile and
/// puzzle locks. Every rule and behaviour of the economy names its keys from here.</summary>
public static class EconomyKeys
{
    /// <summary>The reward id of the rewarded video in flight (the chest's extra openings, the wheel's spin).</summary>
    public const string RewardVideoId = "REWARD_VIDEO_ADS";

    public const string CollectedKeys = "M_Collected_Key";
    public const string BoxesSinceRareCard = "RARE_CARD_RWD";

    public const string TotalSpin = "TOTAL_SPIN";
    public const string AcceptDay = "ACCEPT_DAY";
    public const string SpinsSinceCard = "FIX_SPIN_ANGLE";
    public const string OneTimeMirrorGiven = "FIX_SPIN_ANGLE_ONETIME_MIRROR";
    public const string SuperSpinOpen = "OPEN_SUPER_SPIN_DIALOG";

    public const string DailyDayOnOffer = "INC_VALUE";
    public const string DailyTicks = "TICK_VAL";
    public const string DailyInitialised = "FIRSTTIME_SET";

    public const string FreeChestTimer = "FREECOIN_ENABLE_TIME";
    public const string Timer2 = "FREECOIN_ENABLE_TIME_2";
    public const string Timer3 = "FREECOIN_ENABLE_TIME_3";
    public const string ExitTime = "EXIT_TIME";
    public const string ExitPending = "FOUCUS_SSS";
    public const string TimersInitialised = "One_Time_SET";

    public const string MissionClaimPrefix = "CLAIM_MISSION_REWARD_";
    public const string BattlesPlayed = "BATTLE_PLAY_COUNT";
    public const string BattlesWon = "BATTLE_WIN_COUNT";
    public const string CardsMerged = "MERGE_CARD_COUNT";
    public const string VipCardsUsed = "USE_VIP_CARD_COUNT";
    public const string SpecialCardsUsed = "USE_SPECIAL_CARD_COUNT";

    public const string PlayerPortrait = "PLAYER_SELECTED_PROFILE";
    public const string PlayerName = "PLAYER_NAME_SAVED";
    public const string OpponentName = "OPPO_RANDOM_NAME";
    public const string OpponentPortrait = "RANDOM_OPPO_Profile_ID";
    public const string DefaultNamesSet = "Default_NAME_SET";

    public const string PuzzleLevelsUnlocked = "PUZZLE_LVL_UNLOCK";

    /// <summary>The timer slots in slot order (slot 1 first).</summary>
    public static readonly string[] TimerSlots = [FreeChestTimer, Timer2, Timer3];

    /// <summary>The claim state key of mission <paramref name="missionId"/>.</summary>
    public static string MissionClaim(int missionId) => MissionClaimPrefix + missionId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
