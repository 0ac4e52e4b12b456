/*
 * Runs battles on a BattleRig and checks the opponent's turn, hand and face, the deal buttons, the
 * item strip and the face-down cards. Tests start a fresh rig, trigger an action and step the
 * world until its effect shows. Timing.At compares an expected delay with the time RunUntil took,
 * and that time counts from the end of the previous wait, so the order of the waits matters.
 */
using System.Numerics;
using DinoDeck.Battle;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace DinoDeck.Tests.Battle;

public class OpponentTests
{
    [Fact]
    public void The_opponents_turn_puts_one_card_half_a_second_in_and_refuses_a_second_turn_while_busy()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Deal();
        rig.Driver.BT_AI_Turn_Start();
        Assert.Equal("OPPONENT TURN", rig.Info);
        Assert.Equal(UI_Manager.Blue, rig.Ui.Info_TXT!.Color);
        Assert.True(rig.Shown("All_Face_Exp_Obj[0]"));
        // This call comes while the first turn is still running and must be dropped; the card
        // count at the end of the test proves it.
        rig.Driver.BT_AI_Turn_Start();

        Timing.At(0.5f, rig.RunUntil(() => rig.World.FindAll<DragObject>().Any(d => d.AI_Object)));
        var card = Assert.Single(rig.World.FindAll<DragObject>(), d => d.AI_Object);
        // The number after "AI_Card" is the template index and the weapon value is one higher, so
        // "AI_Card2" must carry 3.
        int index = int.Parse(card.GameObject.Name["AI_Card".Length..]);
        Assert.InRange(index, 0, 4);
        Assert.Equal(index + 1, card.Weapon_Value);
        Assert.Equal(rig.Named("_AI_OBJ_POS").Transform.Position, card.Transform.Position);
        // A half turn can read back as 180 or −180 degrees, hence the absolute value.
        Assert.Equal(180f, MathF.Abs(Rotations.ToEulerDegrees(card.Transform.Rotation).Y), 3);
        // Face-down cards are hidden from the highest index down: with 4 left, index 4 is gone and
        // index 3 still shows.
        Assert.False(rig.Shown("all_AI_Card_Obj[4]"));
        Assert.True(rig.Shown("all_AI_Card_Obj[3]"));
        Assert.Equal(4, rig.OpponentHand.Total_AI_card);

        Timing.At(0.5f, rig.RunUntil(() => !rig.Driver._IS_Anim_Play));
        // A turn needs half a second to put its card in, so one more second would reveal a second
        // turn that had only been queued.
        rig.Run(1f);
        Assert.Single(rig.World.FindAll<DragObject>(), d => d.AI_Object);
    }

    [Fact]
    public void The_shown_hand_idles_between_its_actions()
    {
        var rig = BattleRig.Start(level: 3);
        var hand = Assert.Single(rig.Driver.AI_Hand_Obj, h => h.ActiveSelf).GetComponent<Animator>()!;
        rig.Run(0.5f);
        Assert.Equal("idle", hand.CurrentClip!.Name);
        Assert.True(hand.ClipTime > 0.4f);   // kept running, not restarted each frame

        rig.Driver.BT_AI_Turn_Start();
        rig.Run(0.5f);
        Assert.Equal("putting_object", hand.CurrentClip!.Name);
        // The turn lasts about 1 s in all; 1.1 s after its start the hand must be back to idling.
        rig.Run(0.6f);
        Assert.Equal("idle", hand.CurrentClip!.Name);
    }

    [Fact]
    public void The_opponent_draws_only_among_the_first_five_templates()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Run(0.1f);
        var values = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            // Calls the strip directly, because BT_AI_Turn_Start would refuse a turn while the
            // last one is running. With five equally likely templates, sixty draws miss one of
            // them only about once in 100,000 runs.
            rig.Strip.AI_Object_Putting();
            rig.Step();
        }
        foreach (var d in rig.World.FindAll<DragObject>().Where(d => d.AI_Object)) values.Add(d.Weapon_Value);

        Assert.Equal([1, 2, 3, 4, 5], values.Order());
    }

    /// <summary>
    /// Builds a deal button whose flags choose its action. The renderer sits on a child object, so
    /// the tint is read from the mesh and the squash from the button itself.
    /// </summary>
    private static Mouse_Click_BTN Button(BattleRig rig, bool accept = false, bool cancel = false, bool more = false)
    {
        var o = rig.World.CreateObject("Deal_BTN");
        var mesh = rig.World.CreateObject("Mesh", o);
        mesh.AddComponent<MeshRenderer>();
        var b = o.AddComponent(new Mouse_Click_BTN { Deal_Done = accept, Deal_Cancel = cancel, More_Trade = more, Mesh_Obj = mesh });
        b.New_Matirial = [Color.White, Color.FromRgb(0xFF0000)];
        // A scale other than 1 shows that releasing the button restores its own size: a press
        // gives (1.5, 0.1, 1.5) and the release must bring back 1.5 on every axis.
        o.Transform.LocalScale = new Vector3(1.5f);
        return b;
    }

    private static void Press(Mouse_Click_BTN b) => b.OnPointerDown(new PointerEventData());

    /// <summary>
    /// The pulse count reveals whether a press was acted on. The cast holds only while the rig's
    /// world is built with RecordingHaptics.
    /// </summary>
    private static int Pulses(BattleRig rig) => ((RecordingHaptics)rig.World.Services.Haptics).Pulses;

    [Fact]
    public void Accept_makes_the_opponent_ask_for_more_and_a_second_press_while_its_hand_moves_does_nothing()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Run(1f);
        var accept = Button(rig, accept: true);
        var tint = accept.Mesh_Obj!.GetComponent<MeshRenderer>()!;
        rig.Step();

        Press(accept);
        Assert.Equal(new Vector3(1.5f, 0.1f, 1.5f), accept.Transform.LocalScale);
        Assert.Equal(Color.FromRgb(0xFF0000), tint.Tint);
        Assert.True(rig.Driver._IS_Anim_Play);
        accept.OnPointerUp(new PointerEventData());
        Assert.Equal(new Vector3(1.5f), accept.Transform.LocalScale);
        int pulses = Pulses(rig);

        // The opponent's answer takes 0.7 s. At 0.4 s the tint is already back but the hand still
        // moves, so the next press must change neither the scale nor the pulse count.
        rig.Run(0.4f);
        Assert.Equal(Color.White, tint.Tint);
        Press(accept);
        Assert.Equal(new Vector3(1.5f), accept.Transform.LocalScale);
        Assert.Equal(pulses, Pulses(rig));

        Timing.At(0.3f, rig.RunUntil(() => !rig.Driver._IS_Anim_Play));
        // The opponent only asked for more, so the deal is still open once its hand has stopped.
        Assert.False(rig.Driver.Deal_Done);
    }

    [Fact]
    public void An_accepted_deal_is_collected_when_the_press_ends()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Deal();
        rig.Throw_Player_Card(3);
        rig.Run(1.1f);
        // With the limit at 0 and a card on the table the opponent accepts, and Deal_Done is
        // already true when the press returns.
        rig.Driver.Trade_Limit = 0;
        var accept = Button(rig, accept: true);

        Press(accept);
        Assert.True(rig.Driver.Deal_Done);
        // 0.7 s for the hand's move, then 0.35 s until the cards are gone.
        Timing.At(0.7f + 0.35f, rig.RunUntil(() => rig.World.FindAll<DragObject>().Count == 0));
        Assert.Contains(rig.World.AllObjects(), o => o.Name == "destroy_Effect");
        Assert.True(rig.Driver._IS_Anim_Play);
        // The driver stays busy for 2.0 s after the hand's move, of which the wait above has used
        // 0.35 s; the whole deal takes 2.7 s from the press.
        Timing.At(2.0f - 0.35f, rig.RunUntil(() => !rig.Driver._IS_Anim_Play));
    }

    [Fact]
    public void Cancel_needs_a_card_on_the_meter_and_then_throws_every_card_away_and_shows_the_dialog()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Deal();
        var cancel = Button(rig, cancel: true);
        // Nothing has been thrown yet, so the press must not start an animation.
        Press(cancel);
        Assert.False(rig.Driver._IS_Anim_Play);

        var mine = rig.Throw_Player_Card(3);
        // The thrown card must have reached the meter before cancel can work, which the balance of
        // 5 confirms.
        rig.Run(1.1f);
        Assert.Equal(5, rig.Meter.Player_Balance);
        Press(cancel);
        Assert.True(rig.Driver._IS_Anim_Play);

        Timing.At(0.2f, rig.RunUntil(() => mine.IsRemoved));
        Assert.Empty(rig.World.FindAll<DragObject>());
        Assert.Equal(0, rig.Meter.Player_Balance);
        Assert.Equal(0, rig.Meter.AI_Balance);
        // The card has left the world, but its transform still tells where the effect had to
        // appear.
        Assert.Equal(mine.Transform.Position, rig.World.Find("destroy_Effect")!.Transform.Position);
        Timing.At(0.6f, rig.RunUntil(() => rig.Shown("DealCancel_Dialog")));

        rig.Run(1f);
        Assert.True(rig.Ui.IS_Dialog_Open);
        var more = Button(rig, more: true);
        more.Transform.LocalScale = new Vector3(1.5f);
        // While the dialog is open a press is ignored, so the button must not even squash.
        Press(more);
        Assert.Equal(new Vector3(1.5f), more.Transform.LocalScale);
    }

    /// <summary>
    /// Values 1 to 3 select faces 0 to 2; a value outside that range, such as 9, falls back to the
    /// idle face.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "idle")]
    [InlineData(2, 1, "won")]
    [InlineData(3, 2, "lose_02")]
    [InlineData(9, 0, "idle")]
    public void The_opponents_face_shows_one_expression(int val, int shown, string clip)
    {
        var rig = BattleRig.Start(level: 3);
        var face = AI_Character_FACE_Animation_Manager.instance!;
        var animator = face.GameObject.AddComponent<Engine.Animation.Animator>();
        // The clips move nothing, since only the name of the playing clip is checked.
        foreach (var name in new[] { "idle", "won", "lose_02" })
            animator.AddClip(new Engine.Animation.ProceduralClip(name, 1f, loop: true, (_, _, _) => { }));
        face.AI_char_Anim_Obj = face.GameObject;
        rig.Step();

        face.AI_CHAR_Animation(val);

        for (int i = 0; i < 3; i++) Assert.Equal(i == shown, rig.Shown($"All_Face_Exp_Obj[{i}]"));
        Assert.Equal(clip, animator.CurrentClip!.Name);
    }

    [Fact]
    public void The_item_strip_builds_five_items_and_scrolls_to_its_far_end_once()
    {
        var rig = BattleRig.Start(level: 3);
        var items = rig.Strip.Player_Items.Select(i => i.GetComponent<SelectImage>()!).ToList();

        Assert.Equal([1, 2, 3, 4, 5], items.Select(i => i.OBJ_ID));
        Assert.All(items.Take(4), i => Assert.InRange(i.Total_ITEM, 1, 3));
        Assert.InRange(items[4].Total_ITEM, 0, 1);
        var content = rig.Named("scroll_Content_Obj").RectTransform!;
        Assert.Equal(1250f, content.SizeDelta.X);

        rig.Run(1f);
        // The scroll distance is stored as a positive number, while the content moves to the
        // negative of it.
        Assert.Equal(320f, rig.Strip.S_LAST_VAL);
        // The glide stops after 0.6 s, a few pixels short of its target.
        Assert.InRange(content.AnchoredPosition.X, -320f, -315f);
        Assert.False(rig.Strip.IS_Sroll_);

        rig.Strip.BT_Scorll_Next();
        Assert.Equal(-320f, rig.Strip.Scroll_Target_X);   // never past the far end
        rig.Strip.BT_Scorll_Prev();                        // ignored while gliding
        Assert.Equal(-320f, rig.Strip.Scroll_Target_X);
        // 0.7 s outlasts the 0.6 s glide, so the next press is accepted.
        rig.Run(0.7f);
        rig.Strip.BT_Scorll_Prev();
        Assert.Equal(0f, rig.Strip.Scroll_Target_X);       // +800 overshoots the start: back to 0
        rig.Run(0.7f);
        Assert.InRange(content.AnchoredPosition.X, -5f, 0f);
    }

    [Fact]
    public void Hiding_face_down_cards_stops_at_the_first()
    {
        var rig = BattleRig.Start(level: 3);
        rig.Deal();
        for (int i = 0; i < 4; i++) rig.OpponentHand.Decrease_AI_Card();
        Assert.True(rig.Shown("all_AI_Card_Obj[0]"));
        Assert.False(rig.Shown("all_AI_Card_Obj[1]"));
        // Seven calls against five cards: the counter runs on to 5 − 7 = −2, while the hiding must
        // cope with there being no card left to hide.
        for (int i = 0; i < 3; i++) rig.OpponentHand.Decrease_AI_Card();
        Assert.All(rig.Ui.all_AI_Card_Obj, c => Assert.False(c.ActiveSelf));
        Assert.Equal(-2, rig.OpponentHand.Total_AI_card);
    }
}
