/*
 * Samples the dinosaur animations at chosen times and checks the resulting poses by geometry
 * instead of against recorded data. Each test builds a model, asks DinoAnimator.Sample for one
 * pose per part, and then reads a part's pose by index, or turns the poses into world matrices or
 * a mouth position. Theories run on one species for each pairing of body plan and gait, so a plan
 * that has both gaits is tested in both. Part 0 is the body.
 */
using System.Numerics;
using DinoDeck.Content;

namespace DinoDeck.Tests.Content;

public class DinoAnimatorTests
{
    /// <summary>One species of every body plan, and both gaits of the duck-bills.</summary>
    public static TheoryData<int> OnePerPlan => new(DinoCatalogue.Species.GroupBy(s => (s.Plan, DinoModelFactory.Build(s.Id).Gait)).Select(g => g.Last().Id));

    [Theory]
    [MemberData(nameof(OnePerPlan))]
    public void Every_clip_gives_finite_poses_throughout(int id)
    {
        var model = DinoModelFactory.Build(id);
        foreach (var clip in DinoClip.All)
        {
            float length = DinoAnimator.LengthOf(model, clip);
            // Runs half a length past the end, so looping and holding are covered as well as the
            // clip itself.
            for (float t = 0; t <= length * 1.5f; t += length / 23f)
            foreach (var p in DinoAnimator.Sample(model, clip, t))
            {
                // One check covers three axes, because a NaN or an infinity in any of them makes
                // the sum non-finite.
                Assert.True(float.IsFinite(p.Offset.X + p.Offset.Y + p.Offset.Z), $"{clip} at {t}");
                Assert.InRange(p.Rotation.Length(), 0.999f, 1.001f);
                Assert.True(p.Scale.X > 0.5f && p.Scale.Y > 0.5f && p.Scale.Z > 0.5f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(OnePerPlan))]
    public void Death_ends_lying_on_its_side_on_the_ground_and_stays(int id)
    {
        var model = DinoModelFactory.Build(id);
        var world = new Matrix4x4[model.Parts.Count];
        var end = DinoAnimator.Sample(model, DinoClip.Death, DinoAnimator.DeathLength);
        model.ComputeWorldMatrices(end, world);
        // TransformNormal leaves out the translation, so this is purely the direction in which the
        // body's up axis now points. A height below 0.2 of its length means a tilt of at least
        // about 78 degrees from upright.
        var up = Vector3.TransformNormal(Vector3.UnitY, world[0]);
        Assert.True(MathF.Abs(up.Y) < 0.2f * up.Length(), $"body still upright: up = {up}");
        Assert.InRange(model.BoundsOf(world).Min.Y, -0.01f, 0.01f);
        // Ten seconds must give exactly the final pose: death holds its last frame and does not
        // loop.
        Assert.Equal(end, DinoAnimator.Sample(model, DinoClip.Death, 10f));
        // It does not start on the floor: at the start it still stands.
        model.ComputeWorldMatrices(DinoAnimator.Sample(model, DinoClip.Death, 0), world);
        Assert.True(Vector3.TransformNormal(Vector3.UnitY, world[0]).Y > 0.95f);
    }

    [Theory]
    [MemberData(nameof(OnePerPlan))]
    public void Walk_loops_with_the_gait_of_its_body_plan(int id)
    {
        var model = DinoModelFactory.Build(id);
        float period = DinoAnimator.LengthOf(model, DinoClip.Walk);
        var start = DinoAnimator.Sample(model, DinoClip.Walk, 0);
        var loop = DinoAnimator.Sample(model, DinoClip.Walk, period);
        // One full period later the pose must match the start, or the walk would jerk at the seam.
        // A dot product above 0.9999 allows less than about 1.7 degrees of difference.
        for (int i = 0; i < start.Length; i++)
            Assert.True(Quaternion.Dot(start[i].Rotation, loop[i].Rotation) > 0.9999f && Vector3.Distance(start[i].Offset, loop[i].Offset) < 1e-4f);

        var quarter = DinoAnimator.Sample(model, DinoClip.Walk, period / 4);
        // For a rotation about the X axis alone, the quaternion's X is the sine of half the angle,
        // so this recovers the signed pitch in radians. X = -0.05 gives about -0.1.
        float Swing(string name) => 2 * MathF.Asin(quarter[model.IndexOf(name)].Rotation.X);
        // A quarter into the stride the left hind leg is forward (negative pitch) and the right one back.
        Assert.True(Swing("hind_l_upper") < -0.1f && Swing("hind_r_upper") > 0.1f);
        // Sauropods are left out of the diagonal-pair check, and bipeds have no fore legs to
        // compare.
        if (model.Gait == DinoGait.Quadruped && model.Species.Plan != DinoBodyPlan.Sauropod)
        {
            // A trot: each fore leg moves with the opposite hind leg.
            Assert.Equal(Swing("hind_l_upper"), Swing("fore_r_upper"), 3);
            Assert.Equal(Swing("hind_r_upper"), Swing("fore_l_upper"), 3);
        }
    }

    [Theory]
    [MemberData(nameof(OnePerPlan))]
    public void Attack_opens_the_jaws_widest_at_the_attack_moment_and_lunges(int id)
    {
        var model = DinoModelFactory.Build(id);
        int jaw = model.IndexOf("jaw");
        // Recovers the jaw's pitch from its quaternion in the same way as Swing does for the legs;
        // positive is open.
        float Open(float t) => 2 * MathF.Asin(DinoAnimator.Sample(model, DinoClip.Attack, t).AsSpan()[jaw].Rotation.X);
        float peak = Open(model.AttackMoment);
        Assert.True(peak > 0.5f, "the mouth opens for the shot");
        // Spot checks on both sides of the peak and at the end of the clip. The small tolerance
        // lets a sample fall on the attack moment itself.
        foreach (float t in new[] { 0f, 0.1f, 0.2f, 0.45f, DinoAnimator.AttackLength })
            Assert.True(Open(t) <= peak + 1e-4f, $"jaw wider at {t} than at the attack moment");
        // The first idle frame serves as the resting position. Horned and dome-headed species must
        // move the mouth down from it, the others forward along +Z.
        var rest = model.MouthPosition(DinoAnimator.Sample(model, DinoClip.Idle, 0));
        var shot = model.MouthPosition(DinoAnimator.Sample(model, DinoClip.Attack, model.AttackMoment));
        if (model.Species.Plan is DinoBodyPlan.Horned or DinoBodyPlan.DomeHead)
            Assert.True(shot.Y < rest.Y, "a head-butt lowers the head");
        else
            Assert.True(shot.Z > rest.Z, "the lunge carries the mouth forward");
        // Back to rest when the clip ends, ready for the next attack.
        Assert.All(DinoAnimator.Sample(model, DinoClip.Attack, DinoAnimator.AttackLength), p => Assert.True(Quaternion.Dot(p.Rotation, Quaternion.Identity) > 0.9999f));
    }

    [Fact]
    public void Hit_flinches_back_and_recovers()
    {
        var model = DinoModelFactory.Build(12);
        var peak = DinoAnimator.Sample(model, DinoClip.Hit, 0.06f)[0];
        Assert.True(peak.Offset.Z < 0 && peak.Scale.Y < 1, "recoils away from the hit and squashes");
        // Exact equality: at the clip's full length the body is back at the rest pose, with no
        // remainder left over.
        Assert.Equal(PartPose.Rest, DinoAnimator.Sample(model, DinoClip.Hit, DinoAnimator.HitLength)[0]);
    }

    [Fact]
    public void Unknown_clip_is_refused()
    {
        // Both entry points must throw for a name they do not know, not return a rest pose or a
        // zero length.
        var model = DinoModelFactory.Build(0);
        Assert.Throws<ArgumentException>(() => DinoAnimator.Sample(model, "Walk", 0));
        Assert.Throws<ArgumentException>(() => DinoAnimator.LengthOf(model, "run"));
    }
}
