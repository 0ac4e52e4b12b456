
namespace Engine.Rendering;

/// <summary>
/// A mesh put somewhere in a scene. The same mesh may be placed many times (a forest of one tree).
/// </summary>
/// <param name="Unlit">Shown in its own vertex colours without shading: lava, glowing crystals, sky-lit decals.</param>
public sealed record PlacedMesh(Mesh Mesh, Matrix4x4 Transform, bool Unlit = false)
{
    public int TriangleCount => Mesh.Indices.Length / 3;
}
