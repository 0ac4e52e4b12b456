namespace Engine.Effects;

/// <summary>Where particle positions live.</summary>
public enum ParticleSpace
{
    /// <summary>World units of the 3D scene, y up.</summary>
    World3D,

    /// <summary>Pixels of the 1080 × 1920 reference screen, origin top-left, y down; drawn with the UI.</summary>
    UI,
}
