
namespace Engine.Effects;

/// <summary>One live particle as the host draws it, in the space of its burst.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    public Vector3 Velocity { get; internal set; }
    public float Size { get; internal set; }
    public Color Color { get; internal set; }

    /// <summary>Turn about the view axis, in degrees (quads and spheres; sparks follow their velocity).</summary>
    public float Rotation { get; internal set; }

    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;

    internal Color StartColor;
    internal float Spin;
}
