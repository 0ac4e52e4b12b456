namespace Engine.Rendering;

/// <summary>How a swept tube is closed at one end.</summary>
public enum TubeCap
{
    /// <summary>Left open; for an end buried inside another shape.</summary>
    None,
    /// <summary>A flat disc with its own normal, as a cylinder's end.</summary>
    Flat,
    /// <summary>A half-ellipsoid continuing the last ring, as a capsule's end.</summary>
    Round,
}
