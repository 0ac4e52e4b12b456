
namespace Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A flat slab: the outline (in the XY plane, either winding) extruded along Z from
    /// -thickness/2 to +thickness/2. Rims are smooth where the outline turns gently and creased at
    /// sharp corners, which keeps plates and frills from looking cut out of cardboard.
    /// </summary>
    public void AddExtrudedPolygon(IReadOnlyList<Vector2> outline, float thickness, float creaseDegrees = 50f)
    {
        if (outline.Count < 3) throw new ArgumentException("an outline needs at least three points", nameof(outline));
        var pts = outline.ToList();
        if (PolygonTriangulator.SignedArea(pts) < 0) pts.Reverse();
        int n = pts.Count;
        float hz = thickness * 0.5f;
        var triangles = PolygonTriangulator.Triangulate(pts);

        int front = _positions.Count;
        foreach (var p in pts) AddVertex(new Vector3(p, hz), Vector3.UnitZ);
        for (int t = 0; t < triangles.Count; t += 3) AddTriangle(front + triangles[t], front + triangles[t + 1], front + triangles[t + 2]);
        int back = _positions.Count;
        foreach (var p in pts) AddVertex(new Vector3(p, -hz), -Vector3.UnitZ);
        for (int t = 0; t < triangles.Count; t += 3) AddTriangle(back + triangles[t], back + triangles[t + 2], back + triangles[t + 1]);

        // Outward normal of each edge i → i+1 (the outline runs counter-clockwise).
        var edgeNormals = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var d = pts[(i + 1) % n] - pts[i];
            var e = new Vector2(d.Y, -d.X);
            edgeNormals[i] = e.LengthSquared() > 1e-12f ? Vector2.Normalize(e) : Vector2.UnitX;
        }
        float creaseCos = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        for (int i = 0; i < n; i++)
        {
            int i1 = (i + 1) % n;
            var normalA = RimNormal(edgeNormals, i, i, creaseCos);
            var normalB = RimNormal(edgeNormals, i1, i, creaseCos);
            int a = AddVertex(new Vector3(pts[i], -hz), new Vector3(normalA, 0));
            int b = AddVertex(new Vector3(pts[i1], -hz), new Vector3(normalB, 0));
            int c = AddVertex(new Vector3(pts[i1], hz), new Vector3(normalB, 0));
            int d = AddVertex(new Vector3(pts[i], hz), new Vector3(normalA, 0));
            AddQuad(a, b, c, d);
        }
    }

    /// <summary>The rim normal at <paramref name="vertex"/> for the edge <paramref name="edge"/> that touches it.</summary>
    private static Vector2 RimNormal(Vector2[] edgeNormals, int vertex, int edge, float creaseCos)
    {
        int n = edgeNormals.Length;
        int other = edge == vertex ? (vertex + n - 1) % n : (vertex) % n;
        var own = edgeNormals[edge];
        var neighbour = edgeNormals[other];
        if (Vector2.Dot(own, neighbour) < creaseCos) return own;
        var sum = own + neighbour;
        return sum.LengthSquared() > 1e-12f ? Vector2.Normalize(sum) : own;
    }
}
