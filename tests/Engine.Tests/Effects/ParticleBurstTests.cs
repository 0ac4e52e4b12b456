/*
 * Plays particle bursts in a real world and checks their motion, fading, emission and end. Each
 * test builds an emitter from the Sparks settings, calls Play, then moves time on with RunFor,
 * which steps the shared world 60 times a simulated second. The run times are chosen around the
 * 0.4 to 0.6 second lifetimes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Mathematics;

namespace Engine.Tests.Effects;

public sealed class ParticleBurstTests
{
    private readonly World _world = new();

    /// <summary>
    /// Equal speed limits and zero drag leave direction and lifetime as the spread between
    /// particles.
    /// </summary>
    private static ParticleBurstSpec Sparks(ParticleSpace space = ParticleSpace.World3D, float rate = 0f, float speed = 3f, float gravity = 0f) => new(
        "Test", Count: 24, Colors: new[] { Color.White }, SpeedMin: speed, SpeedMax: speed,
        LifetimeMin: 0.4f, LifetimeMax: 0.6f, SizeStart: 1f, SizeEnd: 0.2f, Direction: Vector3.UnitY,
        SpreadDegrees: 30f, Gravity: gravity, Drag: 0f, EmitRadius: 0f, Additive: false,
        Space: space, EmissionRate: rate);

    private ParticleBurst Emitter(ParticleBurstSpec settings, Vector3 at)
    {
        ParticleBurst burst;
        using (_world.Building())
        {
            var obj = _world.CreateObject("Sparks");
            obj.Transform.LocalPosition = at;
            burst = obj.AddComponent<ParticleBurst>();
            // Settings are assigned inside the building scope, so they are in place before the
            // first step.
            burst.Settings = settings;
        }
        _world.Step();
        return burst;
    }

    private void RunFor(float seconds)
    {
        // Rounding keeps a float product just under a whole number from losing a step: 0.3 s is 18
        // steps.
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++) _world.Step();
    }

    [Fact]
    public void ABurstFliesOutInItsConeShrinksFadesAndEndsAfterItsLongestLifetime()
    {
        var origin = new Vector3(2, 1, 0);
        var burst = Emitter(Sparks(), origin);
        burst.Play();
        // 0.3 s is short of the shortest lifetime, so all 24 still live, between 0.3/0.6 = 0.5 and
        // 0.3/0.4 = 0.75 through their lives.
        RunFor(0.3f);

        Assert.True(burst.IsPlaying);
        Assert.Equal(24, burst.LiveCount);
        foreach (var p in burst.Particles)
        {
            var heading = Vector3.Normalize(p.Position - origin);
            Assert.True(Vector3.Dot(heading, Vector3.UnitY) >= MathF.Cos(MathF.PI / 6f) - 1e-4f, "inside the 30° cone");
            Assert.InRange(p.Size, 0.2f, 0.7f);
            Assert.InRange(p.Color.A, 0f, 0.5f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Advance is called directly to keep the world's own allocations out of the count.
        for (int i = 0; i < 10; i++) burst.Advance(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // 18 + 10 + 12 steps make about 0.67 s, past the longest lifetime of 0.6 s.
        RunFor(0.2f);
        Assert.False(burst.IsPlaying);
        Assert.Equal(0, burst.LiveCount);
    }

    [Theory]
    [InlineData(ParticleSpace.World3D, -1f)] // y up: gravity pulls y down
    [InlineData(ParticleSpace.UI, 1f)]       // screen y runs down: gravity pulls y up the numbers
    public void GravityPullsTowardTheBottomOfItsSpace(ParticleSpace space, float sign)
    {
        // With no starting speed, gravity alone decides the sign of Y.
        var burst = Emitter(Sparks(space, speed: 0f, gravity: 10f), Vector3.Zero);
        burst.Play();
        RunFor(0.2f);

        foreach (var p in burst.Particles) Assert.True(MathF.Sign(p.Position.Y) == sign, $"y = {p.Position.Y}");
    }

    [Fact]
    public void AnEmittingBurstKeepsGoingUntilStopped_ThenRunsOut()
    {
        // A zero Count removes the opening burst, so the live count comes from emission alone.
        var burst = Emitter(Sparks(rate: 60f) with { Count = 0 }, Vector3.Zero);
        burst.Play();
        RunFor(2f);

        Assert.True(burst.IsEmitting);
        Assert.InRange(burst.LiveCount, 20, 40); // 60 a second living half a second each

        burst.Stop();
        RunFor(0.65f);
        Assert.False(burst.IsPlaying);
    }
}
