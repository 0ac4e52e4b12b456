/*
 * Names the battle's sound cues as methods with empty bodies, so a call returns at once and
 * changes nothing. Battle code reaches them through the static instance.
 */
using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>The card battle's sound player, alive for the whole run; every effect is skipped while sound is off.</summary>
public sealed class Sound_Manager : Behaviour
{
    /// <summary>
    /// Callers use "?.", so while this is null a cue is skipped and their remaining steps still
    /// run.
    /// </summary>
    public static Sound_Manager? instance;

    /// <summary>
    /// Static, so the value belongs to no single instance.
    /// </summary>
    public static float MasterVolume { get; set; } = 1f;

    public void BT_CLICK_Sound() { }
    public void BT_BUY_CLICK_Sound() { }
    public void Card_Throw_Sound() { }
    public void Dino_Attack_Sound() { }
    public void Dino_Open_Sound() { }
    public void Card_Divide_Sound() { }
    public void Camera_Rotate_Sound() { }
    public void Level_Win_Sound() { }
    public void Level_Lose_Sound() { }
    /// <summary>
    /// Check_Player_WIN_LOSE calls this for both outcomes, after recording the round.
    /// </summary>
    public void Round_Win_LOSE_Sound(bool IS_WIN) { _ = IS_WIN; }
    public void Coin_Collect_Sound() { }
    public void UI_CARD_pick_Sound() { }
    public void UI_CARD_drop_Sound() { }
    public void UI_CARD_merge_Sound() { }
    public void UI_CARD_wrong_Sound() { }
    public void UI_Battle_VS_Sound() { }
    public void SPIN_Wheel_Sound_Start() { }
    public void SPIN_Wheel_Sound_Stop() { }
}
