using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Geometric facts any well-formed closed mesh must satisfy.</summary>
internal static class MeshChecks
{
    /// <summary>Volume by the divergence theorem; positive only when triangles wind outward.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        double v = 0;
        var p = mesh.Positions;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            v += Vector3.Dot(p[mesh.Indices[t]], Vector3.Cross(p[mesh.Indices[t + 1]], p[mesh.Indices[t + 2]]));
        return (float)(v / 6);
    }

    public static void AssertWellFormed(Mesh mesh)
    {
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));
    }

    /// <summary>
    /// Every edge, after welding vertices at the same place, is used once in each direction: the
    /// surface is closed and consistently wound.
    /// </summary>
    public static int OpenEdges(Mesh mesh)
    {
        var ids = new int[mesh.Positions.Length];
        var byPlace = new Dictionary<(long, long, long), int>();
        for (int i = 0; i < ids.Length; i++)
        {
            var p = mesh.Positions[i];
            var key = ((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));
            if (!byPlace.TryGetValue(key, out int id)) byPlace[key] = id = byPlace.Count;
            ids[i] = id;
        }
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        for (int k = 0; k < 3; k++)
        {
            int a = ids[mesh.Indices[t + k]], b = ids[mesh.Indices[t + (k + 1) % 3]];
            if (a == b) continue; // collapsed edge of a degenerate sliver
            edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
        }
        return edges.Count(e => edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != e.Value);
    }
}
