/*
 * Follows a round through the driver: cards land on the table, the fight intro runs, a winner is
 * decided, the table clears and the round's winner opens the next one. Further tests cover the tap
 * limit, the removal of the player's cards and the trigger volume that registers cards. Waits are
 * chained, each timed from the end of the one before, so moving a step shifts the times expected
 * after it.
 */
using System.Numerics;
using DinoDeck.Battle;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;

namespace DinoDeck.Tests.Battle;

public class RoundDriverTests
{
    /// <summary>
    /// Tweens on one object are told apart by id. Single throws unless exactly one matches, so a
    /// missing or doubled tween fails the test instead of reading as not playing.
    /// </summary>
    private static bool Tween_Playing(GameObject? o, string id) =>
        o!.GetComponents<TweenAnimation>().Single(t => t.Id == id).IsPlaying;

    [Fact]
    public void Fight_intro_turns_the_camera_wakes_the_dinosaurs_and_opens_the_taps_on_its_timings()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Deal();
        rig.Throw_Player_Card(7);
        Assert.Equal("OPPONENT TURN", rig.Info);
        // The opponent's card comes in half a second after its turn starts, so 0.6 s is enough for
        // it to exist before it is landed.
        rig.Run(0.6f);
        var theirs = rig.Land_Opponent_Card();

        Timing.At(1.5f, rig.RunUntil(() => rig.Shown("CAM_POS_2")));
        Assert.False(rig.Shown("CAM_POS_1"));
        Assert.Equal("", rig.Info);
        Timing.At(1.2f, rig.RunUntil(() => rig.Ui.Battle.P_Current_CARD != 0));
        // The battle stores the card id plus one, which leaves 0 to mean that no card is set yet:
        // card 7 is stored as 8.
        Assert.Equal(8f, rig.Ui.Battle.P_Current_CARD);
        // The opponent's card chose its id against the player's 7 when it started.
        Assert.Equal(theirs.GetComponent<DragObject>()!.Current_Card + 1f, rig.Ui.Battle.AI_Current_CARD);
        Assert.False(rig.Driver.IS_TAP_TAP);
        // Taps open 1.5 + 1.2 + 1.0 = 3.7 s after the second card lands, and the "FIGHT !" text
        // goes a second later.
        Timing.At(1.0f, rig.RunUntil(() => rig.Driver.IS_TAP_TAP));
        Assert.Equal("FIGHT !", rig.Info);
        Assert.True(rig.Shown("Next_TEST_BTN"));
        Timing.At(1.0f, rig.RunUntil(() => rig.Info == ""));
    }

    [Theory]
    [InlineData(true, "CHOOSE A CARD")]
    [InlineData(false, "OPPONENT TURN")]
    public void Round_over_then_the_table_clears_and_the_round_winner_opens_the_next(bool playerWins, string nextInfo)
    {
        var rig = BattleRig.Start(level: 3);
        rig.Deal();
        var mine = rig.Throw_Player_Card(4);
        rig.Run(0.6f);
        var theirs = rig.Land_Opponent_Card();
        // Outlasts the 4.7 s intro, so none of its steps can disturb the timings measured below.
        rig.Run(4.8f);
        var dinos = new[] { mine, theirs }.Select(c => c.GetComponent<DragObject>()!.Dino_Main_Obj!).ToArray();
        // Both dinosaurs are made visible first, otherwise the later check that they are hidden
        // could pass without anything having hidden them.
        foreach (var d in dinos) d.SetActive(true);

        rig.Decide_Round(playerWins);
        Assert.True(rig.Shown(playerWins ? "PlayerWinRound_Obj[0]" : "PlayerloseRound_Obj[0]"));
        Assert.Equal(playerWins ? 1 : 0, rig.Ui.Battle.player_win_count);
        // The face belongs to the opponent, so it shows the losing expression (2) when the player
        // wins and the winning one (1) when the player loses.
        Assert.True(rig.Shown(playerWins ? "All_Face_Exp_Obj[2]" : "All_Face_Exp_Obj[1]"));

        Timing.At(1.5f, rig.RunUntil(() => rig.Driver.Card_Round_Count == 1));
        Assert.True(rig.Shown("CAM_POS_1") && !rig.Shown("CAM_POS_2") && !rig.Shown("Next_TEST_BTN"));
        Assert.False(rig.Driver.IS_TAP_TAP);
        Timing.At(1.2f, rig.RunUntil(() => !dinos[0].ActiveSelf));
        Assert.False(dinos[1].ActiveSelf);
        Assert.True(Tween_Playing(mine.Find("Card_Visual"), "1"));
        Timing.At(0.5f, rig.RunUntil(() => Tween_Playing(mine.Find("Card_Visual"), "2")));
        // The cards are removed 1.5 + 1.2 + 0.5 + 0.5 = 3.7 s after the decision, and only then is
        // the next turn announced.
        Timing.At(0.5f, rig.RunUntil(() => mine.IsRemoved));
        Assert.True(theirs.IsRemoved);
        Assert.Empty(rig.Driver.Table_Card_Obj);
        Assert.Equal(nextInfo, rig.Info);
        // After a lost round the opponent's turn has already begun, which keeps the driver busy;
        // after a win it waits for the player.
        Assert.Equal(!playerWins, rig.Driver._IS_Anim_Play);
    }

    [Fact]
    public void After_a_lost_round_the_hand_rises_only_once_the_opponents_card_is_on_the_table()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Deal();
        rig.Play_Round(playerWins: false);
        var hand = rig.Named("Playercard_Up_Down_Anim_Obj");

        // By now the opponent's card is in play but has not landed, so touches stay blocked and
        // the hand stays down.
        rig.Run(0.6f);
        Assert.True(rig.Shown("Player_Card_Touch_Disable_Obj"));
        Assert.False(Tween_Playing(hand, "2"));
        rig.Land_Opponent_Card();

        Assert.Equal("CHOOSE A CARD", rig.Info);
        Assert.False(rig.Shown("Player_Card_Touch_Disable_Obj"));
        Assert.True(Tween_Playing(hand, "2"));
    }

    [Fact]
    public void Once_the_last_round_is_lost_the_cleared_table_starts_no_opponent_turn()
    {
        // At level 1 a single lost round ends the battle.
        var rig = BattleRig.Start(level: 1);
        rig.Deal();
        rig.Play_Round(playerWins: false);

        Assert.True(rig.Ui.Battle.IS_GAME_WIN_LOSE);
        Assert.NotEqual("OPPONENT TURN", rig.Info);
        Assert.False(rig.Driver._IS_Anim_Play);
        // Four times the half second an opponent's turn needs, so a turn started late would also
        // be caught.
        rig.Run(2f);
        Assert.DoesNotContain(rig.World.FindAll<DragObject>(), d => d.AI_Object);
    }

    [Fact]
    public void Removing_the_players_table_cards_leaves_the_opponents()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Deal();
        var mine = rig.Throw_Player_Card(4);
        rig.Run(0.6f);
        var theirs = rig.Land_Opponent_Card();
        var dino = mine.GetComponent<DragObject>()!.Dino_Main_Obj!.GetComponent<Dino_walk_fight_script>()!;
        // A health above zero makes the reset visible: the clean-up must set it to 0 as well as
        // remove the card.
        dino.Dino_Health = 300f;

        rig.Driver.Force_Player_Card_Clean();
        rig.Step();

        Assert.Equal(0f, dino.Dino_Health);
        Assert.True(mine.IsRemoved);
        Assert.False(theirs.IsRemoved);
        Assert.Equal([theirs], rig.Driver.Table_Card_Obj);
    }

    [Theory]
    [InlineData(2, 0.75f)]
    [InlineData(3, 1.0f)]
    public void Taps_fire_the_players_dinosaur_at_most_once_per_attack_delay(int level, float delay)
    {
        var rig = BattleRig.Start(level);
        rig.Run(2f);
        // Opens the taps by hand, so no fight intro has to be played.
        rig.Driver.IS_TAP_TAP = true;

        // Presses and releases in separate frames, so that each call is a new tap. The returned
        // timer changes only when the tap was accepted, which lets callers detect a refusal by
        // comparing values.
        float Tap()
        {
            rig.World.Input.PointerDown(new Vector2(540, 900));
            rig.Step();
            rig.World.Input.PointerUp(new Vector2(540, 900));
            rig.Step();
            return rig.Driver.P_TAP_TIMER;
        }

        float first = Tap();
        Assert.Equal(delay, rig.Driver.ATK_Delay);
        // For a delay of 1.0 s the second tap comes about 0.93 s after the first and is refused;
        // the third comes at about 1.07 s and fires.
        rig.Run(delay - 0.1f);
        Assert.Equal(first, Tap());
        rig.Run(0.1f);
        Assert.True(Tap() > first);
    }

    [Fact]
    public void A_table_half_registers_cards_entering_its_volume_and_ignores_other_objects()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Deal();
        var half = rig.World.CreateObject("PlayerHalf");
        half.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(10, 2, 10) });
        half.AddComponent<Table_Card_detect>()._IS_Player_Side = true;

        // Both bodies are built alike except for name and tag, so only the tag can decide which
        // one is registered.
        GameObject Body(string name, string tag)
        {
            var o = BattleRig.Make_Card(rig.World, null, ai: false, name);
            o.Tag = tag;
            o.AddComponent(new BoxCollider { Size = Vector3.One });
            o.AddComponent<Rigidbody>().UseGravity = false;
            // The volume reaches 5 units from the centre, so z = 30 is well outside; without
            // gravity the body stays there until it is moved.
            o.Transform.Position = new Vector3(0, 0, 30);
            return o;
        }

        var stone = Body("Stone", "Untagged");
        var card = Body("Thrown", Table_Card_detect.CardTag);
        rig.Run(0.1f);
        Assert.Empty(rig.Driver.Table_Card_Obj);

        stone.Transform.Position = card.Transform.Position = Vector3.Zero;
        rig.Run(0.1f);

        Assert.Equal([card], rig.Driver.Table_Card_Obj);
        // Registering a card on the player's side also hands the turn to the opponent.
        Assert.Equal("OPPONENT TURN", rig.Info);
    }
}
