/*
 * Checks that a tween along a list of points touches them all, takes the right time and turns its
 * object toward the travel. Each test builds its own world, starts MovePath from the object's
 * current position and calls world.Step, which advances a sixtieth of a second. Positions are
 * sampled after each step, so tolerances follow from the travel per frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class PathTweenTests
{
    /// <summary>
    /// The runner starts at the origin, so the straight path has three legs of 10, 30 in all.
    /// </summary>
    private static readonly Vector3[] Square = { new(10, 0, 0), new(10, 10, 0), new(0, 10, 0) };

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_tween_passes_through_every_waypoint_and_ends_on_the_last(PathType type)
    {
        var world = new World();
        var runner = world.CreateObject("Runner");
        var tween = runner.Transform.MovePath(Square, 2f, type).SetOrientToPath().SetEase(Ease.Linear);
        var closest = new float[Square.Length];
        Array.Fill(closest, float.MaxValue);
        float maxSideways = 0;

        for (int frame = 0; frame < 120; frame++)
        {
            world.Step();
            var p = runner.Transform.Position;
            for (int i = 0; i < Square.Length; i++) closest[i] = MathF.Min(closest[i], Vector3.Distance(p, Square[i]));
            // Start and waypoints share the plane z = 0, so any Z here would be drift, even with
            // orientation on.
            maxSideways = MathF.Max(maxSideways, MathF.Abs(p.Z));
        }

        Assert.True(tween.IsComplete);
        Assert.Equal(Square[^1], runner.Transform.Position);
        // At 60 frames a second a sample lands within half a frame's travel of each waypoint.
        float halfStep = tween.Length / 120f / 2f + 1e-3f;
        Assert.All(closest, d => Assert.True(d <= halfStep, $"passed {d} from a waypoint"));
        Assert.Equal(0f, maxSideways);
        if (type == PathType.CatmullRom) Assert.True(tween.Length > 30f, "a curve through the corners is longer than the straight lines");
        else Assert.Equal(30f, tween.Length, 3);
    }

    [Fact]
    public void A_speed_based_path_takes_its_length_over_the_speed()
    {
        var world = new World();
        var runner = world.CreateObject("Runner");
        runner.Transform.Position = new Vector3(0, 0, 5);
        // The 5 is a speed here: from z = 5 to 15 is 10 units, giving 2 seconds or 120 frames. The
        // leg from the object's own position counts toward the length.
        var tween = runner.Transform.MovePath(new[] { new Vector3(0, 0, 10), new Vector3(0, 0, 15) }, 5f).SetSpeedBased().SetEase(Ease.Linear);

        world.Step();
        Assert.Equal(2f, tween.Duration, 4);
        // One step is already done, so this reaches frame 119, the last before completion.
        for (int i = 0; i < 118; i++) world.Step();
        Assert.False(tween.IsComplete);
        world.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector3(0, 0, 15), runner.Transform.Position);
    }

    [Fact]
    public void Orienting_to_the_path_faces_the_direction_of_travel()
    {
        var world = new World();
        var runner = world.CreateObject("Runner");
        runner.Transform.MovePath(new[] { new Vector3(10, 0, 0) }, 1f).SetOrientToPath();
        for (int i = 0; i < 10; i++) world.Step();
        var forward = runner.Transform.Forward;
        Assert.Equal(1f, forward.X, 4);
    }
}
