/*
 * Steps scene components at sixty frames a second and checks what they do to their objects. The
 * path runner, spinner, hand skin, opponent's button and deal meter each get a bare headless world
 * from New_World; the VIP dinosaur needs a full BattleRig, since its timing comes from the running
 * battle. Components are stepped once after being added, so that they have started before a test
 * acts on them.
 */
using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Core;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweens;

namespace DinoDeck.Tests.Battle;

public class SceneBehaviourTests
{
    private static World New_World()
    {
        // The store and the random generator are static and shared between tests, so both are
        // reset before a world is built.
        ProgressStore.Instance = ProgressStore.InMemory();
        GameRandom.Seed(5);
        return new World(PlatformServices.Headless(new DateTime(2026, 12, 23)));
    }

    private static void Run(World world, float seconds)
    {
        // Part frames round up, so 0.06 s (3.6 frames) runs 4. The small subtraction keeps float
        // error from adding one: 12.000001 still gives 12 frames.
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f - 1e-3f); i++) world.Step();
    }

    /// <summary>
    /// Lays a straight path from the runner's start at 0 through 4, 8 and 12. With a linear path,
    /// distance grows evenly with time, so positions can be predicted from the speed.
    /// </summary>
    private static Path_Moving_Object Runner(World world)
    {
        var path = world.CreateObject("Path");
        foreach (var x in new[] { 4f, 8f, 12f }) world.CreateObject("Point", path).Transform.Position = new Vector3(x, 0, 0);
        var o = world.CreateObject("Runner");
        var runner = o.AddComponent<Path_Moving_Object>();
        runner.Path_Parent_Obj = path;
        runner.pathtype = PathType.Linear;
        world.Step();
        return runner;
    }

    [Fact]
    public void The_runner_runs_once_at_its_speed_and_starts_over_only_after_being_sent_back()
    {
        var world = New_World();
        var runner = Runner(world);

        runner.Tap_To_Move();
        Run(world, 2f);
        runner.Tap_To_Move();
        Run(world, 1f);
        // Three seconds at 2 units give 6; had the second tap restarted the run, the runner would
        // be at 2.
        Assert.Equal(6f, runner.Transform.Position.X, 1);   // 2 units a second, not restarted
        Run(world, 4f);
        Assert.Equal(12f, runner.Transform.Position.X, 3);
        // The run is over after 6 s, but a tap at the far end must not begin another until
        // SET_Default_POS is called.
        runner.Tap_To_Move();
        Run(world, 1f);
        Assert.Equal(12f, runner.Transform.Position.X, 3);

        runner.SET_Default_POS();
        Assert.False(runner.IS_Running);
        Assert.Equal(Vector3.Zero, runner.Transform.Position);
        runner.Tap_To_Move();
        Run(world, 1f);
        Assert.Equal(2f, runner.Transform.Position.X, 1);
    }

    /// <summary>
    /// Three frames at 4 degrees make 12. With both flags set Left wins, and with neither the
    /// object stays still.
    /// </summary>
    [Theory]
    [InlineData(true, false, 12f)]
    [InlineData(false, true, -12f)]
    [InlineData(true, true, 12f)]
    [InlineData(false, false, 0f)]
    public void Spin_turns_a_fixed_step_a_frame_about_x(bool left, bool right, float degrees)
    {
        var world = New_World();
        var o = world.CreateObject("Spinner");
        o.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        o.AddComponent(new Rotate_OBJ_X { Left = left, right = right });
        world.Step();   // the first frame starts it and takes its first step
        world.Step();
        world.Step();

        var expected = Rotations.FromEulerDegrees(degrees, 30, 0);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared; close to 1 means the rotations match.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, o.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void The_hand_takes_one_of_its_skins_in_its_slot_and_keeps_its_own_without_any()
    {
        var world = New_World();
        var skins = new List<Color> { Color.FromRgb(0xC68642), Color.FromRgb(0x8D5524) };
        var hand = world.CreateObject("Hand");
        var parts = Enumerable.Range(0, 2).Select(i => world.CreateObject($"Part{i}", hand).AddComponent<MeshRenderer>()).ToList();
        // POS is the index of the renderer to recolour: 1 changes the second part and must leave
        // the first white.
        hand.AddComponent(new Hand_random_texture { POS = 1, New_Matirial = skins });
        var bare = world.CreateObject("Bare");
        var own = bare.AddComponent<MeshRenderer>();
        bare.AddComponent<Hand_random_texture>();
        world.Step();

        Assert.Equal(Color.White, parts[0].Tint);
        Assert.Contains(parts[1].Tint, skins);
        Assert.Equal(Color.White, own.Tint);
    }

    [Fact]
    public void The_opponents_button_squashes_and_lights_a_quarter_second_after_the_press()
    {
        var world = New_World();
        var o = world.CreateObject("AI_BTN_More");
        var mesh = o.AddComponent<MeshRenderer>();
        var press = o.AddComponent(new AI_BT_PRESS_Effect { Mesh_Obj = o, New_Matirial = [Color.White, Color.FromRgb(0x30FF30)] });
        world.Step();

        press.AI_BT_PRESS();
        Run(world, 0.2f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        // 12 + 4 = 16 frames, about 0.27 s, is just past the quarter second.
        Run(world, 0.06f);
        Assert.Equal(new Vector3(1f, 0.1f, 1f), o.Transform.LocalScale);
        Assert.Equal(Color.FromRgb(0x30FF30), mesh.Tint);
        press.AI_BT_PRESS();
        Run(world, 0.2f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        Assert.Equal(Color.White, mesh.Tint);
        Run(world, 0.5f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    /// <summary>
    /// The angle is the player's balance minus the opponent's, times 30, held within ±82: 10 − 3 =
    /// 7 would give 210 and is cut to 82.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 82)]
    [InlineData(0, 1, -30)]
    [InlineData(5, 5, 0)]
    [InlineData(0, 15, -82)]
    public void The_deal_meter_leans_thirty_degrees_a_point_within_its_limit(int player, int ai, int angle)
    {
        Assert.Equal(angle, Deal_Meter_Manager.Arrow_Angle(player, ai, 82));

        var world = New_World();
        var meter = world.CreateObject("Meter").AddComponent<Deal_Meter_Manager>();
        meter.Arrow_Obj_Point = world.CreateObject("Arrow", meter.GameObject);
        world.Step();
        meter.Player_Balance = player;
        meter.AI_Balance = ai;
        // The arrow is given five seconds to settle at the angle the static function promised.
        Run(world, 5f);

        Assert.Equal(angle, meter.MTR_POS_Y);
        var aim = Rotations.FromEulerDegrees(0, 0, angle);
        Assert.True(MathF.Abs(Quaternion.Dot(aim, meter.Arrow_Obj_Point.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void The_VIP_dinosaur_sets_off_a_hundred_seconds_in_and_again_every_135()
    {
        var rig = BattleRig.Start(level: 3);
        var runner = rig.Ui.VIP_Dino_Catch_Script!;
        rig.RunUntil(() => runner.IS_Running, maxSeconds: 110f);
        // The window is a little wider than one frame (about 0.017 s), so a start one frame late
        // still passes.
        Assert.InRange(rig.World.Time.Time, 100.0, 100.02);
        Assert.True(rig.Shown("VIP_Floting_BTN"));
        rig.Run(20f);
        Assert.Equal(12f, runner.Transform.Position.X, 3);

        // Hidden by hand, so that its showing again can only come from the second run.
        rig.Ui.VIP_Floting_BTN!.GameObject.SetActive(false);
        // The runner was resting at 12, so a smaller X means it was sent back and has set off
        // again, at 100 + 135 = 235 s.
        rig.RunUntil(() => runner.Transform.Position.X < 12f, maxSeconds: 120f);
        Assert.InRange(rig.World.Time.Time, 235.0, 235.02);
        Assert.True(rig.Shown("VIP_Floting_BTN"));
    }
}
