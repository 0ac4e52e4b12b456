/*
 * Follows a card from the finger to the table: picked up, dragged, let go or stopped by the limit,
 * flown, and landed or halted by another card. Most tests skip the finger and start a flight by
 * setting autoMove and clearing currentTransform on DragObject, then let the world run and read
 * its flags. The dragging tests send real pointer input through BattleFixture, which also supplies
 * the hand, the item strip, the meter and the haptics they check. The last test covers the
 * separate fly-in that brings a dealt card home.
 */
using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Scenes;
using Engine.Core;
using Engine.Physics;

namespace DinoDeck.Tests.Battle;

public class CardThrowTests
{
    /// <summary>
    /// The rows close in on the window from both sides: the player's card lands at z 37.2 and 38.5
    /// but not at 37 or 39, the opponent's at 84.9 but not at 83 or 85.
    /// </summary>
    [Theory]
    [InlineData(false, 38.5f, true)]
    [InlineData(false, 37.2f, true)]
    [InlineData(false, 39f, false)]
    [InlineData(false, 37f, false)]
    [InlineData(true, 84.9f, true)]
    [InlineData(true, 85f, false)]
    [InlineData(true, 83f, false)]
    public void A_flying_card_lands_only_inside_its_arrival_window(bool opponent, float z, bool lands)
    {
        var f = new BattleFixture();
        var card = opponent ? BattlePrefabs.OpponentCard(f.World) : BattlePrefabs.HandCard(f.World, "Card");
        f.World.Step();
        var drag = card.GetComponent<DragObject>()!;
        // These two settings together make a flying card: autoMove lets it travel, and no finger
        // transform holds it.
        drag.autoMove = true;
        drag.currentTransform = null;
        card.Transform.Position = new Vector3(0, 11, z);

        // A frame of no time: the card does not move, so only where it is decides.
        f.World.Step(0f);

        Assert.Equal(lands, drag.IS_Target_POS);
        // In either case the flight ends: inside the window as a landing, outside it as a plain
        // stop. Only the player's landing adds 5 to the player's balance.
        Assert.Equal(!lands, drag.autoMove);
        Assert.Equal(lands && !opponent ? 5 : 0, f.Meter.Player_Balance);
    }

    /// <summary>
    /// Ids 26 to 35 count as VIP cards and 36 upwards as special ones, with both edges tested. Id
    /// 25 counts as neither, and the opponent's id 30 shows that only the player's cards are
    /// counted.
    /// </summary>
    [Theory]
    [InlineData(false, 26, 1, 0)]
    [InlineData(false, 35, 1, 0)]
    [InlineData(false, 36, 0, 1)]
    [InlineData(false, 40, 0, 1)]
    [InlineData(false, 25, 0, 0)]
    [InlineData(true, 30, 0, 0)]
    public void Special_cards_are_counted_when_their_dinosaur_rises(bool opponent, int id, int vip, int special)
    {
        var f = new BattleFixture();
        var card = opponent ? BattlePrefabs.OpponentCard(f.World) : BattlePrefabs.HandCard(f.World, "Card");
        var drag = card.GetComponent<DragObject>()!;
        drag.Current_Card = id;
        f.World.Step();
        drag.SET_SELECTED_CARD_And_DINO_ID(id);
        drag.autoMove = true;
        drag.currentTransform = null;
        card.Transform.Position = opponent ? new Vector3(0, 5, 84) : new Vector3(0, 11, 38);

        // The card starts inside its window, so the two waits bracket the rise: still hidden after
        // 0.45 s, up by 0.55 s.
        f.RunFor(0.45f);
        Assert.False(drag.Dino_Main_Obj!.ActiveSelf);
        f.RunFor(0.1f);

        Assert.True(drag.Dino_Main_Obj.ActiveSelf);
        Assert.Equal((vip, special), (BattleFixture.Store.ReadInt(StoreKeys.USE_VIP_CARD_COUNT), BattleFixture.Store.ReadInt(StoreKeys.USE_SPECIAL_CARD_COUNT)));
        Assert.Equal(opponent ? 0 : id, f.Driver.player_Current_Card_ON_Table);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_let_go_over_the_item_strip_goes_back_to_the_hand_otherwise_it_is_thrown(bool overStrip)
    {
        var f = new BattleFixture();
        var drag = f.HandCard(3, new Vector3(0, 0, 5));
        var home = drag.Transform.Position;

        // ScreenPoint turns a world position into the pointer position that hits it, so the drag
        // runs through the same picking as a real touch.
        f.World.Input.PointerDown(f.ScreenPoint(home + new Vector3(0, 0.2f, 0)));
        f.World.Step();
        Assert.Same(drag.GameObject, f.Picker.currentPlaceObj);
        f.World.Input.PointerMove(f.ScreenPoint(new Vector3(4, 0, 15)));
        f.RunFor(0.1f);
        // The dragged card hovers 0.5 above the table point under the finger, hence y 0.5 for a
        // pointer aimed at y 0.
        Assert.True(Vector3.Distance(new Vector3(4, 0.5f, 15), drag.Transform.Position) < 0.01f);

        // The strip's flag is set by hand and must be in place before the pointer goes up, because
        // the release decides between hand and throw.
        f.Strip.point_enter = overStrip;
        f.World.Input.PointerUp(f.ScreenPoint(new Vector3(4, 0, 15)));
        f.World.Step();

        Assert.Null(f.Picker.currentPlaceObj);
        Assert.False(f.Picker.isTouchDown);
        Assert.Equal(!overStrip, drag.autoMove && drag.onetime_move);
        Assert.Equal(overStrip ? 0 : 1, f.Haptics.Pulses);
        // A returned card is a child of the hand again, while a thrown one has no parent and flies
        // in world space.
        Assert.Equal(overStrip ? f.Hand : null, drag.GameObject.Parent);
        if (overStrip)
        {
            Assert.Equal(home, drag.Transform.Position);
            Assert.Equal(Vector3.Zero, drag.Transform.LocalEulerAngles);
        }
        else
        {
            f.RunFor(1f);
            Assert.True(drag.IS_Target_POS);
            Assert.Equal(5, f.Meter.Player_Balance);
        }
    }

    [Fact]
    public void A_card_dragged_into_the_limit_is_thrown_and_lifting_the_finger_then_only_lets_go_of_it()
    {
        var f = new BattleFixture();
        var limit = f.World.CreateObject("Limit");
        limit.Tag = "LimitOver";
        var wall = limit.AddComponent<BoxCollider>();
        wall.Size = new Vector3(40, 6, 2);
        // The limit is centred on z 25, the very point the finger is dragged to, so the card meets
        // it while the finger is still down.
        wall.Center = new Vector3(0, 0, 25);
        var drag = f.HandCard(3, new Vector3(0, 0, 5));

        f.World.Input.PointerDown(f.ScreenPoint(drag.Transform.Position + new Vector3(0, 0.2f, 0)));
        f.World.Step();
        f.World.Input.PointerMove(f.ScreenPoint(new Vector3(0, 0, 25)));
        f.RunFor(0.1f);

        Assert.True(drag.onetime_move && drag.autoMove);
        Assert.Null(f.Picker.currentPlaceObj);
        Assert.Equal(1, f.Haptics.Pulses);

        // The card has already left the picker, so this release must not throw it a second time; a
        // second throw would show as an extra pulse.
        f.World.Input.PointerUp(f.ScreenPoint(new Vector3(0, 0, 25)));
        f.RunFor(1.2f);
        Assert.Equal(1 + 1, f.Haptics.Pulses); // the throw, then the dinosaur rising
        Assert.Null(drag.GameObject.Parent);
        Assert.True(drag.IS_Target_POS);
    }

    [Fact]
    public void A_card_that_hits_the_other_card_in_flight_stops_there()
    {
        var f = new BattleFixture();
        var other = BattlePrefabs.HandCard(f.World, "Other");
        // The other card waits at z 48, beyond the landing window. Contact stops the flying one at
        // 37 or less, short of that window, so it never counts as landed.
        other.Transform.Position = new Vector3(0, 10.5f, 48);
        var drag = f.HandCard(3, new Vector3(0, 8, 20));
        drag.autoMove = true;
        drag.currentTransform = null;

        f.RunFor(1f);

        Assert.False(drag.autoMove);
        Assert.False(drag.IS_Target_POS);
        Assert.InRange(drag.Transform.Position.Z, 31f, 37f);
    }

    [Fact]
    public void The_deal_fly_in_swings_home_in_about_a_third_of_a_second()
    {
        var f = new BattleFixture();
        var deck = f.World.CreateObject("Deck");
        deck.Transform.Position = new Vector3(-20, 0, 0);
        // The deck is far off and turned by 180 degrees, so the fly-in has both a distance and a
        // rotation to undo.
        deck.Transform.Rotation = Rotations.FromEulerDegrees(0, 0, 180);
        var card = BattlePrefabs.HandCard(f.World, "Card", f.Hand);
        card.Transform.LocalPosition = new Vector3(6, 0, 5);
        f.World.Step();
        var flyIn = card.GetComponent<Card_Auto_Move_Anim>()!;
        flyIn.Origin_POS = deck;

        flyIn.Enabled = true;
        int frames = 0;
        bool leftHome = false;
        // The fly-in switches itself off on arrival, which ends the loop; the limit of 60 frames
        // only keeps a stuck one from hanging the test. The accepted 0.3 to 0.37 s means 18 to 22
        // frames.
        while (flyIn.Enabled && frames < 60)
        {
            f.World.Step();
            frames++;
            leftHome |= Vector3.Distance(card.Transform.LocalPosition, new Vector3(6, 0, 5)) > 1f;
        }

        Assert.True(leftHome);
        Assert.InRange(frames / 60f, 0.3f, 0.37f);
        // The comparison is exact, so the fly-in has to end on the home pose itself and not merely
        // close to it.
        Assert.Equal(new Vector3(6, 0, 5), card.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, card.Transform.LocalRotation);
    }
}
