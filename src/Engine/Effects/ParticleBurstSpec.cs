
namespace Engine.Effects;

/// <summary>
/// One burst of particles, as data: a player spawns <see cref="Count"/> particles at once from a
/// sphere of <see cref="EmitRadius"/>, each with a colour picked from <see cref="Colors"/>, a speed and
/// lifetime drawn from their ranges and a direction inside a cone around <see cref="Direction"/>;
/// each shrinks from <see cref="SizeStart"/> to <see cref="SizeEnd"/> and fades out over its life.
/// </summary>
/// <param name="SpreadDegrees">Half-angle of the emission cone; 180 sends particles every way.</param>
/// <param name="Gravity">Downward acceleration in units per second squared; negative rises (smoke, sparks of magic).</param>
/// <param name="Drag">Fraction of speed lost per second, 0..1-ish; puffs slow down and hang.</param>
/// <param name="Additive">Drawn with additive blending so overlapping sparks glow.</param>
/// <param name="Shape">What the host draws for each particle.</param>
/// <param name="Space">World units in the 3D world, or reference pixels of the UI screen (y down, gravity pulls down the screen).</param>
/// <param name="EndColor">The colour every particle turns to by the end of its life; without one it keeps its colour and fades to clear.</param>
/// <param name="EmissionRate">Particles per second emitted after the first burst until the player stops; 0 emits the burst only.</param>
/// <param name="SpinDegreesPerSecond">Largest turning speed of a quad or sphere particle; each picks its own, either way.</param>
public sealed record ParticleBurstSpec(
    string Name,
    int Count,
    IReadOnlyList<Color> Colors,
    float SpeedMin,
    float SpeedMax,
    float LifetimeMin,
    float LifetimeMax,
    float SizeStart,
    float SizeEnd,
    Vector3 Direction,
    float SpreadDegrees,
    float Gravity,
    float Drag,
    float EmitRadius,
    bool Additive,
    ParticleShape Shape = ParticleShape.Sphere,
    ParticleSpace Space = ParticleSpace.World3D,
    Color? EndColor = null,
    float EmissionRate = 0f,
    float SpinDegreesPerSecond = 0f)
{
    /// <summary>How long the burst has something to show.</summary>
    public float Duration => LifetimeMax;

    /// <summary>The same burst for a bigger or smaller emitter: distances and sizes scale, times do not.</summary>
    public ParticleBurstSpec Scaled(float factor) => this with
    {
        SpeedMin = SpeedMin * factor,
        SpeedMax = SpeedMax * factor,
        SizeStart = SizeStart * factor,
        SizeEnd = SizeEnd * factor,
        Gravity = Gravity * factor,
        EmitRadius = EmitRadius * factor,
    };
}
