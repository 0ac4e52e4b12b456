
namespace Engine.Rendering;

/// <summary>
/// Chooses the colour of one vertex from where it ends up in the mesh being built and which way it
/// faces, so patterns (stripes, spots, a pale belly) are baked into vertex colours without textures.
/// </summary>
public delegate Color VertexPaint(Vector3 position, Vector3 normal);
