
namespace Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// An axis-aligned box; with a corner radius its edges and corners are rounded with smooth
    /// normals, <paramref name="cornerSegments"/> steps per 45 degrees.
    /// </summary>
    public void AddBox(Vector3 center, Vector3 size, float cornerRadius = 0f, int cornerSegments = 2)
    {
        var h = Vector3.Abs(size) * 0.5f;
        float r = Math.Clamp(cornerRadius, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        if (r <= 1e-6f)
        {
            AddFlatBox(center, h);
            return;
        }
        int n = Math.Max(1, cornerSegments);
        var inner = h - new Vector3(r);
        var xs = CornerCoordinates(inner.X, r, n);
        var ys = CornerCoordinates(inner.Y, r, n);
        var zs = CornerCoordinates(inner.Z, r, n);
        // Each face is a grid on the cube of half-size h, pushed out onto the rounded shape.
        for (int axis = 0; axis < 3; axis++)
        for (int sign = -1; sign <= 1; sign += 2)
        {
            var (us, vs) = axis switch { 0 => (ys, zs), 1 => (zs, xs), _ => (xs, ys) };
            int first = _positions.Count;
            foreach (float v in vs)
            foreach (float u in us)
            {
                var p = axis switch
                {
                    0 => new Vector3(sign * h.X, u, v),
                    1 => new Vector3(v, sign * h.Y, u),
                    _ => new Vector3(u, v, sign * h.Z),
                };
                var core = Vector3.Clamp(p, -inner, inner);
                var normal = Vector3.Normalize(p - core);
                AddVertex(center + core + normal * r, normal);
            }
            int w = us.Length;
            for (int j = 0; j + 1 < vs.Length; j++)
            for (int i = 0; i + 1 < w; i++)
            {
                int a = first + j * w + i, b = a + 1, c = a + w + 1, d = a + w;
                if (sign > 0) AddQuad(a, b, c, d);
                else AddQuad(a, d, c, b);
            }
        }
    }

    private static float[] CornerCoordinates(float inner, float r, int n)
    {
        // Spaced by the tangent of equal angles so the rounded edge gets even facets.
        var list = new List<float>();
        for (int i = n; i >= 1; i--) list.Add(-inner - r * MathF.Tan(MathF.PI / 4 * i / n));
        list.Add(-inner);
        if (inner > 1e-6f) list.Add(inner);
        for (int i = 1; i <= n; i++) list.Add(inner + r * MathF.Tan(MathF.PI / 4 * i / n));
        return list.ToArray();
    }

    private void AddFlatBox(Vector3 c, Vector3 h)
    {
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // Two tangents completing a right-handed frame with the face normal: u × v = n.
            var u = MathF.Abs(n.Y) > 0.5f ? new Vector3(0, 0, n.Y) : new Vector3(-n.Z, 0, n.X);
            var v = Vector3.Cross(n, u);
            int a = AddVertex(c + (n - u - v) * h, n);
            int b = AddVertex(c + (n + u - v) * h, n);
            int cc = AddVertex(c + (n + u + v) * h, n);
            int d = AddVertex(c + (n - u + v) * h, n);
            AddQuad(a, b, cc, d);
        }
    }

    /// <summary>A UV sphere stretched by <paramref name="radii"/>, poles on Y; normals are the true ellipsoid normals.</summary>
    public void AddEllipsoid(Vector3 center, Vector3 radii, int segments = 16, int rings = 10)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        int top = AddVertex(center + new Vector3(0, radii.Y, 0), Vector3.UnitY);
        int firstRing = _positions.Count;
        for (int i = 1; i < rings; i++)
        {
            float theta = MathF.PI * i / rings;
            for (int j = 0; j < segments; j++)
            {
                float phi = 2 * MathF.PI * j / segments;
                var unit = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                AddVertex(center + unit * radii, Vector3.Normalize(unit / radii));
            }
        }
        int bottom = AddVertex(center - new Vector3(0, radii.Y, 0), -Vector3.UnitY);
        int Ring(int i, int j) => firstRing + (i - 1) * segments + (j % segments);
        for (int j = 0; j < segments; j++)
        {
            AddTriangle(top, Ring(1, j + 1), Ring(1, j));
            AddTriangle(bottom, Ring(rings - 1, j), Ring(rings - 1, j + 1));
        }
        for (int i = 1; i + 1 < rings; i++)
        for (int j = 0; j < segments; j++)
            AddQuad(Ring(i, j), Ring(i, j + 1), Ring(i + 1, j + 1), Ring(i + 1, j));
    }

    public void AddSphere(Vector3 center, float radius, int segments = 16, int rings = 10) =>
        AddEllipsoid(center, new Vector3(radius), segments, rings);

    /// <summary>A cylinder from <paramref name="a"/> to <paramref name="b"/> with half-sphere ends centred on them.</summary>
    public void AddCapsule(Vector3 a, Vector3 b, float radius, int segments = 12, int capRings = 4) =>
        AddTube([a, b], [radius, radius], segments, TubeCap.Round, TubeCap.Round, capRings: capRings);

    /// <summary>A truncated cone; a zero radius closes that end to a point, otherwise the ends get flat discs.</summary>
    public void AddFrustum(Vector3 bottom, Vector3 top, float bottomRadius, float topRadius, int segments = 12, bool caps = true)
    {
        var cap = caps ? TubeCap.Flat : TubeCap.None;
        AddTube([bottom, top], [bottomRadius, topRadius], segments, cap, cap);
    }

    public void AddCylinder(Vector3 bottom, Vector3 top, float radius, int segments = 12, bool caps = true) =>
        AddFrustum(bottom, top, radius, radius, segments, caps);

    public void AddCone(Vector3 baseCenter, Vector3 tip, float radius, int segments = 12, bool cap = true) =>
        AddFrustum(baseCenter, tip, radius, 0f, segments, cap);
}
