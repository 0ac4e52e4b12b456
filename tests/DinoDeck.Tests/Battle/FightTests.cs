/*
 * Tests the fight between two dinosaurs, from the health and power a card id gives to the single
 * result each round must report. BattleFixture.Fight puts a player's and an opponent's card on the
 * table, and the tests then hit the dinosaurs directly, or through projectiles placed by Shoot,
 * and read the health, the win and loss counts and the driver's round count. Health is held both
 * by the dinosaur and by the battle screen, and the two have to agree. The last test plays a whole
 * round from the throw to the cleared table.
 */
using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Content;
using DinoDeck.Scenes;
using Engine.Animation;
using Engine.Core;

namespace DinoDeck.Tests.Battle;

public class FightTests
{
    /// <summary>
    /// Up to id 35 the rows fit health 100 + 40 × id and power 15 + 7 × id. From 36 they fit 70 %
    /// of that, truncated for power: id 36 gives 1540 × 0.7 = 1078 and 267 × 0.7 = 186.9, so 186.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 15f)]
    [InlineData(25, 1100f, 190f)]
    [InlineData(35, 1500f, 260f)]
    [InlineData(36, 1078f, 186f)]
    [InlineData(48, 1414f, 245f)]
    public void A_card_id_sets_health_and_power_and_its_model(int id, float health, float power)
    {
        var f = new BattleFixture();
        var dino = BattleFixture.Dino(f.HandCard(id, Vector3.Zero));

        Assert.Equal((health, health, power), (dino.Dino_Health, dino.Dino_Total_Health, dino.fix_Damage));
        Assert.Equal(id, dino.Current_Dino_ID);
        // Exactly one model may be active, or two dinosaurs would stand in the same place. Slots
        // in the list can be null.
        Assert.Single(dino.All_Dino_Obj, m => m != null && m.ActiveSelf);
        Assert.Same(dino.All_Dino_Obj[id], dino.Dino_Anim_Obj);
        Assert.Equal(DinoModelFactory.Build(id).Parts.Count, dino.Dino_Anim_Obj!.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(includeHidden: true).Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(DinoCatalogue.Count)]
    public void An_id_outside_the_catalogue_leaves_the_card_as_it_was(int id)
    {
        var f = new BattleFixture();
        var card = f.HandCard(5, Vector3.Zero);
        // Both ways of choosing a dinosaur are tried, on the card and on the dinosaur itself. The
        // 300 expected below is the health of id 5.
        card.SET_SELECTED_CARD_And_DINO_ID(id);
        BattleFixture.Dino(card).Selected_Dino_ON_OFF(id);

        Assert.Equal((5, 5, 300f), (card.Current_Card, BattleFixture.Dino(card).Current_Dino_ID, BattleFixture.Dino(card).Dino_Health));
    }

    /// <summary>The player's id 5 (health 300) against the opponent's id 6 (health 340, power 57).</summary>
    [Theory]
    [InlineData(1, false, 57f, 271.5f)]
    [InlineData(2, false, 57f, 271.5f)]
    [InlineData(3, false, 57f, 243f)]
    [InlineData(1, true, 50f, 290f)]
    public void A_hit_takes_the_power_off_with_half_damage_for_the_player_in_the_first_two_levels(int level, bool opponentHit, float hit, float left)
    {
        // At levels 1 and 2 the player loses 57 / 2 = 28.5 of 300 and keeps 271.5; at level 3 the
        // full 57 comes off, leaving 243. The opponent gets no such relief: 340 - 50 = 290 even at
        // level 1.
        var f = new BattleFixture(level);
        var (player, opponent) = f.Fight(5, 6);
        f.RunFor(1.1f);

        (opponentHit ? opponent : player).Dino_Health_Damage(hit);

        Assert.Equal(left, (opponentHit ? opponent : player).Dino_Health);
        Assert.Equal(left, opponentHit ? f.Ui.Battle.AI_Current_Health : f.Ui.Battle.P_Current_Health);
        Assert.Equal(opponentHit ? 300f : 340f, opponentHit ? player.Dino_Health : opponent.Dino_Health);
    }

    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(57f, 57f)]
    public void A_projectile_deals_its_damage_or_20_when_it_carries_none(float carried, float dealt)
    {
        var f = new BattleFixture();
        // Id 25 has 1100 health, so the shot can't end the round and the loss can be read off
        // exactly.
        var (_, opponent) = f.Fight(5, 25);
        f.RunFor(1.1f);
        var before = opponent.Dino_Health;

        var shot = Shoot(f, opponent, carried);
        f.RunFor(0.2f);

        Assert.Equal(before - dealt, opponent.Dino_Health);
        Assert.True(shot.IsRemoved);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_killing_projectiles_in_one_frame_give_one_death_and_one_round_result(bool oneAtEach)
    {
        var f = new BattleFixture();
        var (player, opponent) = f.Fight(5, 6);
        f.RunFor(1.1f);
        // Both copies of the health are lowered together, since the dinosaur and the screen each
        // keep their own.
        player.Dino_Health = f.Ui.Battle.P_Current_Health = 10f;
        opponent.Dino_Health = f.Ui.Battle.AI_Current_Health = 10f;

        Shoot(f, opponent, 50f);
        Shoot(f, oneAtEach ? player : opponent, 50f);
        // One single step, so that both contacts fall in the same frame and the second meets a
        // round already decided.
        f.World.Step();

        Assert.Equal(1, (player.IS_Kill ? 1 : 0) + (opponent.IS_Kill ? 1 : 0));
        var dead = player.IS_Kill ? player : opponent;
        Assert.Equal(DinoClip.Death, dead.Dino_Anim_Obj!.GetComponent<Animator>()!.CurrentClip!.Name);
        if (oneAtEach)
        {
            // The second shot came after the round was decided: the survivor is untouched.
            var survivor = player.IS_Kill ? opponent : player;
            Assert.Equal(10f, survivor.Dino_Health);
        }
        // The result is reported some time after the death, so the counts are read only now; a
        // second death would have raised them to two.
        f.RunFor(1.6f);
        Assert.Equal(1, f.Driver.Card_Round_Count);
        Assert.Equal(opponent.IS_Kill ? (1, 0) : (0, 1), (f.Wins, f.Losses));
        Assert.Equal(opponent.IS_Kill ? 1 : 0, f.Ui.Battle.player_win_count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_round_is_decided_hits_and_attacks_change_nothing(bool playerLost)
    {
        var f = new BattleFixture();
        var (player, opponent) = f.Fight(5, 6);
        f.RunFor(1.1f);
        var (loser, survivor) = playerLost ? (player, opponent) : (opponent, player);
        // 1000 kills either dinosaur, even if the player's damage is halved to 500 against 300
        // health.
        loser.Dino_Health_Damage(1000f);
        float health = survivor.Dino_Health;
        // Counted after the kill, so a shot already in the world isn't taken for a new one.
        int shots = f.World.FindAll<Dino_Projectile>().Count;

        survivor.Dino_Health_Damage(50f);
        survivor.Dino_Attack();
        // Past the opponent's first shot at 2 s, before the table clearing hides the dinosaurs.
        f.RunFor(2.5f);

        Assert.Equal(health, survivor.Dino_Health);
        Assert.Equal(shots, f.World.FindAll<Dino_Projectile>().Count);
        Assert.Equal(1, f.Driver.Card_Round_Count);
        Assert.Equal(playerLost ? (0, 1) : (1, 0), (f.Wins, f.Losses));
    }

    [Fact]
    public void The_opponent_fires_two_seconds_after_waking_and_then_every_second()
    {
        var f = new BattleFixture();
        var shots = new List<double>();
        // The player's id 35 has 1500 health against a power of 15, so it outlives the three
        // shots. The opponent stays asleep until the recording factory is in place.
        var (_, opponent) = f.Fight(35, 0, wakeOpponent: false);
        // The replacement notes the world time of each shot and still returns a normal projectile,
        // so the fight goes on as usual.
        opponent.GetComponent<Cannon_Fire_Manager>()!.projectiles = (w, id) =>
        {
            shots.Add(w.Time.Time);
            return BattlePrefabs.Projectile(w, id);
        };
        double woke = f.World.Time.Time;
        f.Driver.Table_Card_Obj[1].GetComponent<DragObject>()!._Generate_Dino();
        f.RunFor(4.5f);

        // Each shot leaves 0.2 s after its attack.
        Assert.Equal(3, shots.Count);
        // Attacks at 2, 3 and 4 s with the 0.2 s delay give shots at 2.2, 3.2 and 4.2 s, all
        // within the 4.5 s run. Each may be up to one and a half frames late.
        for (int i = 0; i < 3; i++) Assert.InRange(shots[i] - woke, 2.2 + i - 0.001, 2.2 + i + 1.5 / 60);
    }

    [Fact]
    public void A_thrown_card_and_the_opponents_answer_fight_to_one_result_and_the_table_clears()
    {
        // A fixed seed makes the random choices repeat from run to run.
        DinoDeck.Core.GameRandom.Seed(7);
        var f = new BattleFixture(level: 3, table: true);
        var mine = f.HandCard(30, new Vector3(0, 0, 5));
        mine.autoMove = true;
        mine.currentTransform = null;
        // The flight is started without a finger, so the card must be taken out of the hand here,
        // keeping its place in the world.
        mine.GameObject.SetParent(null, keepWorldPosition: true);

        // The player taps once a second until the round is over and the table is cleared.
        for (int frame = 0; frame < 60 * 40 && (f.Driver.Card_Round_Count == 0 || f.Driver.Table_Card_Obj.Count > 0); frame++)
        {
            if (f.Driver.IS_TAP_TAP && frame % 60 == 0) f.World.Input.PointerDown(new Vector2(540, 1800));
            else if (frame % 60 == 1) f.World.Input.PointerUp(new Vector2(540, 1800));
            f.World.Step();
        }

        Assert.Equal(1, f.Driver.Card_Round_Count);
        Assert.Empty(f.Driver.Table_Card_Obj);
        Assert.True(mine.IsRemoved);
        // Either side may win; what must hold is that the round gives one result and that the
        // screen's win count agrees with it.
        Assert.Equal(1, f.Wins + f.Losses);
        Assert.Equal(f.Wins, f.Ui.Battle.player_win_count);
        Assert.Equal(30, f.Driver.player_Current_Card_ON_Table);
        Assert.Equal(5, f.Meter.Player_Balance);
        Assert.InRange(f.Meter.AI_Balance, 1, 5);
    }

    /// <summary>A projectile placed in front of the target's hit volume, flying into it.</summary>
    private static GameObject Shoot(BattleFixture f, Dino_walk_fight_script target, float damage)
    {
        var shot = BattlePrefabs.Projectile(f.World, 0);
        // The bounds are read at the moment of the call, so the target must already stand in its
        // fighting place; the tests run 1.1 s first.
        var volume = target.GetComponent<Engine.Physics.BoxCollider>()!.Bounds;
        shot.Transform.Position = new Vector3(volume.Center.X, volume.Min.Y + 1f, volume.Center.Z);
        shot.GetComponent<Dino_Projectile>()!.Damage_val = damage;
        return shot;
    }
}
