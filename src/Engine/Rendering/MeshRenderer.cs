
namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, lit by the world's lighting and tinted.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Color Tint { get; set; } = Color.White;

    /// <summary>Extra light added on top of the lighting (hit flashes, glowing projectiles).</summary>
    public Color Emission { get; set; } = Color.Clear;

    /// <summary>Unlit meshes show their vertex colours as they are (sky domes, effects).</summary>
    public bool Unlit { get; set; }

    public bool Visible { get; set; } = true;
}
