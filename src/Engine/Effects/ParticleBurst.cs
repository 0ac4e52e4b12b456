
namespace Engine.Effects;

/// <summary>
/// Plays a <see cref="ParticleBurstSpec"/> from this object: <see cref="Play"/> throws out the burst (and keeps
/// emitting at its emission rate, if it has one, until <see cref="Stop"/>). Particles live in world or UI space,
/// so they stay where they were thrown when the object moves, and advance in game time in the per-frame step.
/// The host draws <see cref="Particles"/>. The particles live in one reused array: a frame allocates nothing.
/// Hiding the object clears its particles.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _live;
    private bool _emitting;
    private float _emitCarry;
    private uint _random;

    /// <summary>What the burst looks like: count, colours, speeds, lifetimes, shape and space.</summary>
    public ParticleBurstSpec? Settings { get; set; }

    /// <summary>Plays whenever the behaviour is enabled or its object shown.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Seed of this emitter's random draws; by default one derived from the object's path, so runs repeat.</summary>
    public uint? Seed { get; set; }

    /// <summary>Particles are alive or more are coming.</summary>
    public bool IsPlaying => _emitting || _live > 0;

    public bool IsEmitting => _emitting;

    public int LiveCount => _live;

    /// <summary>The live particles, in no particular order; valid until the next step of this burst.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _live);

    public ParticleSpace Space => Settings?.Space ?? ParticleSpace.World3D;

    public void Play(ParticleBurstSpec settings)
    {
        Settings = settings;
        Play();
    }

    /// <summary>Throws out a burst; particles of an earlier burst keep flying.</summary>
    public void Play()
    {
        var burst = Settings;
        if (burst == null) return;
        if (_random == 0) _random = Seed is { } s && s != 0 ? s : SeedFrom(GameObject.Path);
        int needed = _live + Math.Max(0, burst.Count) + (int)MathF.Ceiling(MathF.Max(0f, burst.EmissionRate) * MathF.Max(0f, burst.LifetimeMax)) + 1;
        if (_particles.Length < needed) Array.Resize(ref _particles, Math.Max(needed, _particles.Length * 2));
        for (int i = 0; i < burst.Count; i++) Spawn(burst);
        _emitting = burst.EmissionRate > 0f;
        _emitCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _live = 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves every particle on by <paramref name="dt"/> seconds and emits what the rate calls for.</summary>
    internal void Advance(float dt)
    {
        var burst = Settings;
        if (burst == null || dt <= 0f || (_live == 0 && !_emitting)) return;
        // UI space runs y down, so "down" there is +y.
        var gravity = new Vector3(0f, burst.Space == ParticleSpace.UI ? burst.Gravity : -burst.Gravity, 0f) * dt;
        float keep = MathF.Max(0f, 1f - burst.Drag * dt);
        var end = burst.EndColor;
        float sizeStart = burst.SizeStart, sizeEnd = burst.SizeEnd;
        int i = 0;
        while (i < _live)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_live];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = sizeStart + (sizeEnd - sizeStart) * t;
            p.Color = end is { } e ? Color.Lerp(p.StartColor, e, t) : p.StartColor.WithAlpha(p.StartColor.A * (1f - t));
            p.Rotation += p.Spin * dt;
            i++;
        }
        if (!_emitting) return;
        _emitCarry += burst.EmissionRate * dt;
        while (_emitCarry >= 1f)
        {
            _emitCarry -= 1f;
            Spawn(burst);
        }
    }

    private void Spawn(ParticleBurstSpec burst)
    {
        if (_live >= _particles.Length) return; // a full pool drops the particle rather than allocate mid-frame
        bool ui = burst.Space == ParticleSpace.UI;
        float speed = Range(burst.SpeedMin, burst.SpeedMax);
        Vector3 origin, direction;
        if (ui)
        {
            var rect = GameObject.RectTransform;
            var pivot = rect?.ScreenPivot ?? new Vector2(Transform.Position.X, Transform.Position.Y);
            // Authors give directions with y up, as in the 3D world; the screen runs y down.
            var axis = new Vector2(burst.Direction.X, -burst.Direction.Y);
            if (rect != null) axis = Vector2.TransformNormal(axis, rect.WorldMatrix);
            float angle = MathF.Atan2(axis.Y, axis.X) + (Next() * 2f - 1f) * burst.SpreadDegrees * (MathF.PI / 180f);
            direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            float r = burst.EmitRadius * MathF.Sqrt(Next());
            float a = Next() * MathF.Tau;
            origin = new Vector3(pivot.X + MathF.Cos(a) * r, pivot.Y + MathF.Sin(a) * r, 0f);
        }
        else
        {
            var axis = Vector3.Transform(burst.Direction, Transform.Rotation);
            direction = InCone(axis, burst.SpreadDegrees);
            origin = Transform.Position + InBall() * burst.EmitRadius;
        }
        var colors = burst.Colors;
        var color = colors.Count == 0 ? Color.White : colors[(int)(Next() * colors.Count) % colors.Count];
        bool turns = burst.Shape != ParticleShape.Spark;
        _particles[_live++] = new Particle
        {
            Position = origin,
            Velocity = direction * speed,
            Size = burst.SizeStart,
            Color = color,
            StartColor = color,
            Rotation = turns ? Next() * 360f : 0f,
            Spin = turns ? (Next() * 2f - 1f) * burst.SpinDegreesPerSecond : 0f,
            Lifetime = MathF.Max(1e-3f, Range(burst.LifetimeMin, burst.LifetimeMax)),
        };
    }

    /// <summary>A direction uniformly spread over the cap of the cone around <paramref name="axis"/>.</summary>
    private Vector3 InCone(Vector3 axis, float spreadDegrees)
    {
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        float cosMax = MathF.Cos(Math.Clamp(spreadDegrees, 0f, 180f) * (MathF.PI / 180f));
        float cos = 1f - Next() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = Next() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(helper, axis));
        var t2 = Vector3.Cross(axis, t1);
        return axis * cos + (t1 * MathF.Cos(phi) + t2 * MathF.Sin(phi)) * sin;
    }

    private Vector3 InBall()
    {
        var dir = InCone(Vector3.UnitY, 180f);
        return dir * MathF.Cbrt(Next());
    }

    private float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>xorshift32: cheap, allocation-free and repeatable; particles need no better.</summary>
    private float Next()
    {
        uint x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / (1 << 24));
    }

    private static uint SeedFrom(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) h = (h ^ c) * 16777619;
        return h == 0 ? 1u : h;
    }
}
