/*
 * Holds the texts that name stored values, so that the code writing a value and the code reading
 * it back agree on one spelling. Most constants are whole keys; a prefix becomes a key when a
 * number is appended, as CLAIM_MISSION_REWARD does for missions and CardIds does for cards.
 * StoredRanges uses some of the same constants to look up the limits of a number. Texts must
 * differ from one another, because the key is the primary key of the save's table and two equal
 * texts would share one value.
 */
namespace DinoDeck.Core;

/// <summary>
/// Every key the game keeps in the <see cref="ProgressStore"/>. The texts are what stored files hold, so a
/// constant's text never changes; a name ending in an underscore is a prefix that takes a slot or card number.
/// </summary>
public static class StoreKeys
{
    public const string ACCEPT_DAY = "ACCEPT_DAY";
    /// <summary>
    /// CardIds.Base_Card clamps this to 0 through Highest_Common_Card each time it reads it, so a
    /// stored -4 gives card 0. The limit lives there and not in StoredRanges, so code reading the
    /// key directly has to keep to the card range itself.
    /// </summary>
    public const string BASE_CARD_UPGRADE_SLOT = "BASE_CARD_UPGRADE_SLOT";
    /// <summary>
    /// StoredRanges gives this a floor of 0 and no upper limit below int.MaxValue: a stored -1
    /// counts as 0.
    /// </summary>
    public const string BATTLE_PLAY_COUNT = "BATTLE_PLAY_COUNT";
    public const string BATTLE_WIN_COUNT = "BATTLE_WIN_COUNT";
    public const string BUY_CLICK_SLOT = "BUY_CLICK_SLOT";
    /// <summary>
    /// Completed by CLAIM_MISSION_REWARD, where mission 7 gives "CLAIM_MISSION_REWARD_7". The
    /// number is formatted with the invariant culture, so the key is the same under any system
    /// language.
    /// </summary>
    public const string CLAIM_MISSION_REWARD_ = "CLAIM_MISSION_REWARD_";
    public const string COMMON_CARD_ = "COMMON_CARD_";
    public const string Current_Puzzle_ID = "Current_Puzzle_ID";
    public const string Default_NAME_SET = "Default_NAME_SET";
    /// <summary>
    /// StoredRanges limits this to 0 through MaxMeterLevel, so 2,000,000 is taken as 1,000,000.
    /// </summary>
    public const string DISPLAY_LVL_NUMBER = "DISPLAY_LVL_NUMBER";
    public const string EXIT_TIME = "EXIT_TIME";
    public const string FIRST_LVL_WIN_LOSE = "FIRST_LVL_WIN_LOSE";
    public const string FREE_PUZZLE_HINT = "FREE_PUZZLE_HINT";
    public const string FIRSTTIME_SET = "FIRSTTIME_SET";
    public const string FIX_SPIN_ANGLE = "FIX_SPIN_ANGLE";
    public const string FIX_SPIN_ANGLE_ONETIME_MIRROR = "FIX_SPIN_ANGLE_ONETIME_MIRROR";
    public const string FORCE_LEVEL_FAIL = "FORCE_LEVEL_FAIL";
    public const string FOUCUS_SSS = "FOUCUS_SSS";
    public const string FREE_VIDEO_TICKET_PASS = "FREE_VIDEO_TICKET_PASS";
    /// <summary>
    /// Slot 1 has no number in its text, so the three timer keys cannot be built by appending a
    /// slot number. FREECOIN_TIMER_SLOTS lists them instead, with slot n at index n - 1.
    /// </summary>
    public const string FREECOIN_ENABLE_TIME = "FREECOIN_ENABLE_TIME";
    public const string FREECOIN_ENABLE_TIME_2 = "FREECOIN_ENABLE_TIME_2";
    public const string FREECOIN_ENABLE_TIME_3 = "FREECOIN_ENABLE_TIME_3";
    public const string Game_Default_Value = "Game_Default_Value";
    /// <summary>
    /// The lower limit in StoredRanges is 1, unlike the counters, which start at 0: a stored 0 is
    /// taken as level 1.
    /// </summary>
    public const string GAME_LEVEL = "GAME_LEVEL";
    public const string GAME_TOTAL_COIN = "GAME_TOTAL_COIN";
    public const string GIVE_PUZZLE_REWARD_CARD = "GIVE_PUZZLE_REWARD_CARD";
    public const string hasPlayedBefore = "hasPlayedBefore";
    public const string HighScore16x = "HighScore16x";
    public const string HighScore16xList = "HighScore16xList";
    public const string HighScore16xListJodo = "HighScore16xListJodo";
    public const string HighScore9x = "HighScore9x";
    public const string HighScore9xJodo = "HighScore9xJodo";
    public const string HighScore9xList = "HighScore9xList";
    public const string HighScore9xListJodo = "HighScore9xListJodo";
    public const string INC_VALUE = "INC_VALUE";
    public const string LAST_DATA_SET_SUCCESS = "LAST_DATA_SET_SUCCESS";
    /// <summary>
    /// The spelling is part of the stored key. Correcting the text would leave the count in
    /// existing saves under a key nobody reads.
    /// </summary>
    public const string LEVEL_FAIL_COUNT_SEUENCE = "LEVEL_FAIL_COUNT_SEUENCE";
    public const string LVL_CurrentXP_DATA = "LVL_CurrentXP_DATA";
    /// <summary>
    /// StoredRanges clamps this to 0 through 3, so a stored 5 is taken as 3, a full row.
    /// </summary>
    public const string M_Collected_Key = "M_Collected_Key";
    public const string M_Envi_Change_Count = "M_Envi_Change_Count";
    public const string M_TUTORIAL_ADD_CARD = "M_TUTORIAL_ADD_CARD";
    public const string M_TUTORIAL_ADD_CARD_Tuto_2 = "M_TUTORIAL_ADD_CARD_Tuto_2";
    public const string M_TUTORIAL_DEAL_BUTTONS = "M_TUTORIAL_DEAL_BUTTONS";
    public const string M_TUTORIAL_DRAG_TO_DECK = "M_TUTORIAL_DRAG_TO_DECK";
    public const string M_TUTORIAL_MERGE_CARD = "M_TUTORIAL_MERGE_CARD";
    public const string M_TUTORIAL_PROFILE_TAP_COUNT = "M_TUTORIAL_PROFILE_TAP_COUNT";
    public const string M_TUTORIAL_PUZZLE_TAP = "M_TUTORIAL_PUZZLE_TAP";
    public const string M_VIPDINO_Dialog_Open = "M_VIPDINO_Dialog_Open";
    public const string MERGE_CARD_COUNT = "MERGE_CARD_COUNT";
    public const string MIRROR_CUR_CARD = "MIRROR_CUR_CARD";
    public const string MusicOnOff = "MusicOnOff";
    public const string One_Time_SET = "One_Time_SET";
    public const string OneTime_Free_Chest_Onetime_Remaind_DIALOG_OPEN = "OneTime_Free_Chest_Onetime_Remaind_DIALOG_OPEN";
    public const string OneTime_FREE_SPIN_REMAINDER_DIALOG_OPEN = "OneTime_FREE_SPIN_REMAINDER_DIALOG_OPEN";
    public const string OneTime_FREE_TICKET_PASS_DIALOG_OPEN = "OneTime_FREE_TICKET_PASS_DIALOG_OPEN";
    public const string OPEN_SUPER_SPIN_DIALOG = "OPEN_SUPER_SPIN_DIALOG";
    /// <summary>
    /// CardIds appends the zero-based card id, so card 4 uses "OPEN_UNLOCK_DIALOG_DINO_4". Reveal
    /// writes 1, and IsRevealed accepts any value other than 0.
    /// </summary>
    public const string OPEN_UNLOCK_DIALOG_DINO_ = "OPEN_UNLOCK_DIALOG_DINO_";
    public const string OPPO_RANDOM_NAME = "OPPO_RANDOM_NAME";
    /// <summary>0 while the player lets the ads be personalised (the settings keep 0 for on).</summary>
    public const string PersonalisedAdsOnOff = "PersonalisedAdsOnOff";
    public const string PLAYER_DECK_CARD_ = "PLAYER_DECK_CARD_";
    public const string PLAYER_NAME_SAVED = "PLAYER_NAME_SAVED";
    public const string PLAYER_SELECTED_PROFILE = "PLAYER_SELECTED_PROFILE";
    public const string PUZZLE_LVL_UNLOCK = "PUZZLE_LVL_UNLOCK";
    public const string RANDOM_OPPO_Profile_ID = "RANDOM_OPPO_Profile_ID";
    public const string RARE_CARD_RWD = "RARE_CARD_RWD";
    public const string RATE_CLICK = "RATE_CLICK";
    public const string RATE_Dialog_Open = "RATE_Dialog_Open";
    public const string REWARD_VIDEO_ADS = "REWARD_VIDEO_ADS";
    public const string SELECTED_ENVIRONMENT_ID = "SELECTED_ENVIRONMENT_ID";
    public const string SHOW_RATEUS_DIALOG = "SHOW_RATEUS_DIALOG";
    public const string SoundOnOff = "SoundOnOff";
    public const string TICK_VAL = "TICK_VAL";
    public const string TOTAL_SPIN = "TOTAL_SPIN";
    public const string UNLOCK_GRID_OBJECT_ = "UNLOCK_GRID_OBJECT_";
    public const string USE_SPECIAL_CARD_COUNT = "USE_SPECIAL_CARD_COUNT";
    public const string USE_VIP_CARD_COUNT = "USE_VIP_CARD_COUNT";
    /// <summary>
    /// StoredRanges matches whole keys, so a key built from this prefix has no range there and its
    /// number comes back unchanged, unlike USE_VIP_CARD_COUNT, which is held at 0 or above.
    /// </summary>
    public const string USED_VIP_CARD_COUNTING_ = "USED_VIP_CARD_COUNTING_";
    public const string UserName_ = "UserName_";
    public const string VibrateOnOff = "VibrateOnOff";
    public const string VIP_CUR_CARD = "VIP_CUR_CARD";
    public const string WATCH_VIDEO_GRID_OBJECT_ = "WATCH_VIDEO_GRID_OBJECT_";

    /// <summary>The free-coin timer slots in slot order (slot 1 first).</summary>
    public static readonly string[] FREECOIN_TIMER_SLOTS = [FREECOIN_ENABLE_TIME, FREECOIN_ENABLE_TIME_2, FREECOIN_ENABLE_TIME_3];

    /// <summary>The claim state key of mission <paramref name="missionId"/>.</summary>
    public static string CLAIM_MISSION_REWARD(int missionId) => CLAIM_MISSION_REWARD_ + missionId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
