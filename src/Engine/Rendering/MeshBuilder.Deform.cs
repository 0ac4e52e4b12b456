
namespace Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Moves every vertex added since <paramref name="firstVertex"/> by an offset computed from its
    /// position and normal: lumpy rocks, flickering flames, rolling ground. Call
    /// <see cref="RecalculateNormals"/> afterwards if the shape changed much.
    /// </summary>
    public void Displace(int firstVertex, Func<Vector3, Vector3, Vector3> offset)
    {
        for (int i = firstVertex; i < _positions.Count; i++) _positions[i] += offset(_positions[i], _normals[i]);
    }

    /// <summary>
    /// Smooth normals from the triangles touching each vertex added since <paramref name="firstVertex"/>,
    /// weighted by triangle area. Vertices at the same place share a normal, so seams stay invisible.
    /// </summary>
    public void RecalculateNormals(int firstVertex)
    {
        var sums = new Dictionary<Vector3, Vector3>();
        for (int t = 0; t < _indices.Count; t += 3)
        {
            int a = _indices[t], b = _indices[t + 1], c = _indices[t + 2];
            if (a < firstVertex || b < firstVertex || c < firstVertex) continue;
            var n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            foreach (int v in (ReadOnlySpan<int>)[a, b, c])
                sums[_positions[v]] = sums.GetValueOrDefault(_positions[v]) + n;
        }
        for (int i = firstVertex; i < _positions.Count; i++)
        {
            if (sums.TryGetValue(_positions[i], out var n) && n.LengthSquared() > 1e-20f) _normals[i] = Vector3.Normalize(n);
        }
    }
}
