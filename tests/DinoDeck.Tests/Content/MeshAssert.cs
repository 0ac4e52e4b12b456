/*
 * Checks a mesh one array at a time and stops at the first rule it breaks, so a scenery test can
 * call it on each mesh it builds.
 */
using Engine.Rendering;

namespace DinoDeck.Tests.Content;

internal static class MeshAssert
{
    /// <summary>Indices in range, unit normals, finite positions, and few enough vertices for 16-bit index buffers.</summary>
    public static void WellFormed(Mesh mesh)
    {
        Assert.True(mesh.Positions.Length < 65536, $"{mesh.Name} has {mesh.Positions.Length} vertices");
        Assert.True(mesh.Indices.Length > 0, $"{mesh.Name} is empty");
        // With no positions the upper bound is -1, so the first index already fails.
        foreach (int i in mesh.Indices) Assert.InRange(i, 0, mesh.Positions.Length - 1);
        foreach (var n in mesh.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
        // One sum covers three coordinates: a NaN or an infinity in any of them leaves the sum
        // non-finite.
        foreach (var p in mesh.Positions) Assert.True(float.IsFinite(p.X + p.Y + p.Z), $"{mesh.Name} has a non-finite vertex");
        foreach (var c in mesh.Colors) Assert.True(c.R is >= 0 and <= 1 && c.G is >= 0 and <= 1 && c.B is >= 0 and <= 1, $"{mesh.Name} colour out of range");
    }
}
