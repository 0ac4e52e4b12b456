namespace Engine.Effects;

/// <summary>How the host draws a particle.</summary>
public enum ParticleShape
{
    /// <summary>A round, shaded blob (dust, puffs, bubbles).</summary>
    Sphere,

    /// <summary>A flat square facing the camera, turned by its rotation (confetti, coins, leaves).</summary>
    Quad,

    /// <summary>A streak along the particle's velocity, as long as its size (sparks, embers).</summary>
    Spark,
}
