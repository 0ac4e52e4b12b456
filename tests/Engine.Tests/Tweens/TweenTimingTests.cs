/*
 * Pins down on which frame a tween starts, moves and ends, and how loops, delay, game speed and
 * easing shape its value. Tests count world.Step calls at 60 a second and check the frame before
 * the end as well as the end itself, so an error of one frame shows up. The last test calls
 * world.Tweens.Update directly to measure the tweens' memory use apart from the rest of a frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTimingTests
{
    private static (World world, GameObject obj) NewObject()
    {
        var world = new World();
        return (world, world.CreateObject("Mover"));
    }

    private static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step();
    }

    [Theory]
    [InlineData(0f, 1f, 60)]
    [InlineData(0.5f, 1f, 90)]
    [InlineData(0.25f, 0.5f, 45)]
    public void A_move_ends_exactly_when_its_delay_and_duration_have_passed(float delay, float duration, int framesToEnd)
    {
        var (world, obj) = NewObject();
        var tween = obj.Transform.MoveTo(new Vector3(10, 0, 0), duration).SetEase(Ease.Linear).SetDelay(delay);
        // The delay in whole frames, such as 0.25 × 60 = 15. On the last of them the object must
        // not have moved yet.
        int delayFrames = (int)MathF.Round(delay * 60);

        Steps(world, delayFrames);
        Assert.Equal(0f, obj.Transform.Position.X);

        // Stops one frame short of the end. For a delay of 0.25 and a duration of 0.5 that is 45 -
        // 15 - 1 = 29 of 30 moving frames, so X is 10 × 29 / 30, about 9.667.
        Steps(world, framesToEnd - delayFrames - 1);
        Assert.False(tween.IsComplete);
        Assert.Equal(10f * (duration * 60 - 1) / (duration * 60), obj.Transform.Position.X, 3);

        world.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector3(10, 0, 0), obj.Transform.Position);
    }

    [Fact]
    public void A_tween_started_during_a_frame_first_moves_in_the_next()
    {
        var world = new World();
        var starter = world.CreateObject("Starter").AddComponent<StartsTweenOnFirstUpdate>();
        // The tween is made during this step's Update and does not advance in it, so completion
        // takes 61 steps in all: this one and 60 that move.
        world.Step();
        Assert.NotNull(starter.Tween);
        Assert.Equal(0f, starter.Transform.Position.X);

        Steps(world, 59);
        Assert.False(starter.Tween!.IsComplete);
        world.Step();
        Assert.True(starter.Tween.IsComplete);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 7.5f, 0f)]
    [InlineData(LoopType.Incremental, 12.5f, 20f)]
    public void Loops_restart_turn_back_or_carry_on(LoopType type, float at1_25s, float atEnd)
    {
        var (world, obj) = NewObject();
        var tween = obj.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(2, type);

        // 75 frames are 1.25 seconds, a quarter into the second loop. Restart is at 2.5 again,
        // Yoyo is coming back at 7.5, and Incremental adds a whole loop to reach 12.5.
        Steps(world, 75);
        Assert.Equal(at1_25s, obj.Transform.Position.X, 3);
        Assert.Equal(1, tween.CompletedLoops);

        Steps(world, 45);
        Assert.True(tween.IsComplete);
        Assert.Equal(atEnd, obj.Transform.Position.X, 4);
    }

    [Fact]
    public void Game_speed_zero_freezes_game_time_tweens_but_not_real_time_ones()
    {
        var world = new World();
        var game = world.CreateObject("Game");
        var real = world.CreateObject("Real");
        game.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        real.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetRealTime();

        // Speed zero stops game time but the frames go on, so the real-time tween covers 30 of its
        // 60 frames and finishes while the other is just halfway.
        world.Time.Speed = 0f;
        Steps(world, 30);
        Assert.Equal(0f, game.Transform.Position.X);
        Assert.Equal(5f, real.Transform.Position.X, 3);

        world.Time.Speed = 1f;
        Steps(world, 30);
        Assert.Equal(5f, game.Transform.Position.X, 3);
        Assert.Equal(10f, real.Transform.Position.X);
    }

    [Fact]
    public void Eases_start_at_zero_and_end_at_one()
    {
        // Looping over the enum means that a newly added ease is checked too. One that missed 0 or
        // 1 would make a tween jump at its start or end.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f, "OutBack overshoots");
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f, "InBack pulls back first");
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var world = new World();
        for (int i = 0; i < 100; i++)
        {
            var obj = world.CreateObject("Obj" + i);
            obj.Transform.MoveTo(new Vector3(i, 1, 0), 5f).SetLoops(-1, LoopType.Yoyo);
            obj.Transform.ScaleTo(2f, 3f).SetId("pulse");
            // The setter does nothing, so this covers the delegate-driven path without adding work
            // of its own.
            world.Tweens.To(() => 0f, _ => { }, 1f, 4f, obj).SetRealTime();
        }
        world.Step();
        // The first updates run before measuring, so that one-time work when tweens start is not
        // counted against the steady state.
        world.Tweens.Update(1f / 60f, 1f / 60f);

        Assert.Equal(0, Allocations.Fewest(3, () =>
        {
            for (int i = 0; i < 10; i++) world.Tweens.Update(1f / 60f, 1f / 60f);
        }));
    }

    private sealed class StartsTweenOnFirstUpdate : Behaviour
    {
        public Tween? Tween { get; private set; }

        /// <summary>
        /// The assignment happens on the first Update alone; later frames keep the same tween
        /// instead of starting the move over.
        /// </summary>
        protected override void Update() =>
            Tween ??= Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
    }
}
