using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// One rigid piece of a dinosaur's rig. <paramref name="Pivot"/> is the joint, given in the parent's
/// space (in model space for the root); the mesh is in the part's own space, its origin on the joint,
/// so a rotation of the part turns it about that joint.
/// </summary>
/// <param name="Parent">Index of the parent part in the model's list, or -1 for the root.</param>
public sealed record DinoPart(string Name, int Parent, Vector3 Pivot, Mesh Mesh)
{
    public int TriangleCount => Mesh.Indices.Length / 3;
}
