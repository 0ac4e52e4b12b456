/*
 * Plays the opening of a battle through BattleRig, from the dealt hand over the versus screen to
 * the first card the player may choose, and checks how many rounds each level gives. The waits are
 * chained: every RunUntil starts counting where the one before it stopped, so the steps can't be
 * reordered.
 */
using DinoDeck.Battle;
using DinoDeck.Core;

namespace DinoDeck.Tests.Battle;

public class BattleStartTests
{
    [Fact]
    public void Versus_screen_for_five_seconds_then_one_card_a_tenth_and_the_hand_touchable_after_three_more()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Run(1f);
        // The fly-in of the third card is switched off by hand here, so finding it enabled after
        // the deal proves that the deal itself started it.
        var flyIn = rig.Named("all_Player_Card_Obj[2]").GetComponent<Card_Auto_Move_Anim>()!;
        flyIn.Enabled = false;
        Assert.False(rig.Shown("all_Player_Card_Obj[0]"));
        Assert.True(rig.Shown("all_P_Bunch_Card_Obj[0]"));

        rig.Ui.BT_Battle_TAP_BUTTON();
        Assert.True(rig.Shown("VS_Player_Battle_Screen"));
        Assert.Contains(rig.Store.ReadString(StoreKeys.OPPO_RANDOM_NAME), BattleRig.OpponentNames);
        Assert.InRange(rig.Store.ReadInt(StoreKeys.RANDOM_OPPO_Profile_ID), 0, 5);

        Timing.At(5.0f, rig.RunUntil(() => !rig.Shown("VS_Player_Battle_Screen")));
        Assert.True(rig.Shown("all_Player_Card_Obj[0]") && rig.Shown("all_AI_Card_Obj[0]"));
        Assert.False(rig.Shown("all_P_Bunch_Card_Obj[0]") || rig.Shown("all_AI_Bunch_Card_Obj[0]"));
        Assert.False(rig.Shown("all_Player_Card_Obj[1]"));
        Assert.True(rig.Shown("Player_Card_Touch_Disable_Obj"));
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.BATTLE_PLAY_COUNT));

        // The first card is already out, so cards 1 to 4 at 0.1 s each make 0.4 s. The next wait
        // counts from the fifth card.
        Timing.At(0.4f, rig.RunUntil(() => rig.Shown("all_Player_Card_Obj[4]") && rig.Shown("all_AI_Card_Obj[4]")));
        Assert.True(flyIn.Enabled);
        Timing.At(0.4f, rig.RunUntil(() => !rig.Shown("Player_Card_Touch_Disable_Obj")));
        Assert.Equal("CHOOSE A CARD", rig.Info);
        Assert.True(rig.Shown("Tutorial_Drag_Card_ON_table"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 3)]
    public void A_battle_has_one_round_at_level_one_and_three_above(int level, int rounds) =>
        Assert.Equal(rounds, BattleRig.Start(level).Driver.Total_Fight_Round);
}
