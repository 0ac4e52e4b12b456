using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Looks at the 3D world (or the 2D world) from its object's transform along +Z. The camera with the
/// lowest <see cref="Depth"/> draws first; the UI always draws over every camera.
/// </summary>
public sealed class Camera : Component
{
    public ProjectionMode Projection { get; set; } = ProjectionMode.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public float Depth { get; set; }

    /// <summary>Whether the camera clears the screen with <see cref="BackgroundColor"/> before drawing.</summary>
    public bool ClearBackground { get; set; } = true;

    public Color BackgroundColor { get; set; } = Color.FromRgb(0x1E2A38);

    /// <summary>Layers this camera draws (bit per layer); all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The camera that takes pointer rays for the 3D world (tag "MainCamera", else the first).</summary>
    public bool IsMain => GameObject.Tag == "MainCamera";
}
