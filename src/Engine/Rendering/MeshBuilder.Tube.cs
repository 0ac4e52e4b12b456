
/*
 * Sweeps an elliptical cross-section along a spine and appends the resulting tube to the builder's
 * shared vertex and index lists. The circular overload only widens its radii and hands over to the
 * elliptical one, which works out tangents, then carried up vectors, then one ring of vertices per
 * spine point, and stitches neighbouring rings together. Caps come last because they need the
 * index of the ring they close. Vertices pass through AddVertex, so the current transform and
 * paint apply to the tube as well.
 */
namespace Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A round tube swept along <paramref name="spine"/>, its radius given per spine point.</summary>
    public void AddTube(IReadOnlyList<Vector3> spine, IReadOnlyList<float> radii, int segments = 12,
        TubeCap startCap = TubeCap.Round, TubeCap endCap = TubeCap.Round, Vector3? up = null, int capRings = 4)
    {
        var elliptic = new Vector2[radii.Count];
        for (int i = 0; i < elliptic.Length; i++) elliptic[i] = new Vector2(radii[i]);
        AddTube(spine, elliptic, segments, startCap, endCap, up, capRings);
    }

    /// <summary>
    /// A tube swept along <paramref name="spine"/> with an elliptical cross-section per spine point:
    /// X is the half-width across the side, Y the half-height toward <paramref name="up"/> (default +Y).
    /// Normals follow the taper, so a tail that thins smoothly also shades smoothly. A radius near 0
    /// at an end closes the tube to a point there.
    /// </summary>
    public void AddTube(IReadOnlyList<Vector3> spine, IReadOnlyList<Vector2> radii, int segments = 12,
        TubeCap startCap = TubeCap.Round, TubeCap endCap = TubeCap.Round, Vector3? up = null, int capRings = 4)
    {
        if (spine.Count < 2) throw new ArgumentException("a tube needs at least two spine points", nameof(spine));
        if (radii.Count != spine.Count) throw new ArgumentException("one radius per spine point", nameof(radii));
        // Fewer than three sides would enclose no volume, so smaller requests are raised to 3.
        segments = Math.Max(3, segments);
        int count = spine.Count;
        var tangents = new Vector3[count];
        for (int k = 0; k < count; k++)
        {
            // Interior points use the chord between both neighbours; the clamped indices make the
            // two ends one-sided.
            var d = spine[Math.Min(k + 1, count - 1)] - spine[Math.Max(k - 1, 0)];
            // Coincident neighbours give no direction, so the previous tangent is reused, or +Z at
            // the first point, instead of normalizing a zero vector.
            tangents[k] = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : (k > 0 ? tangents[k - 1] : Vector3.UnitZ);
        }
        // Frames travel along the spine by parallel transport, starting from the up hint, so the
        // cross-section does not twist on curved tails.
        var ups = new Vector3[count];
        var hint = up ?? Vector3.UnitY;
        ups[0] = PerpendicularPart(hint, tangents[0]);
        for (int k = 1; k < count; k++) ups[k] = PerpendicularPart(ups[k - 1], tangents[k]);

        var rings = new int[count];
        var lengths = new float[count];
        for (int k = 1; k < count; k++) lengths[k] = lengths[k - 1] + Vector3.Distance(spine[k - 1], spine[k]);
        for (int k = 0; k < count; k++)
        {
            var side = Vector3.Cross(ups[k], tangents[k]);
            var r = radii[k];
            // The slope of the radius along the spine tilts the normals of a tapering tube.
            int prev = Math.Max(k - 1, 0), next = Math.Min(k + 1, count - 1);
            // The floor keeps the slope finite when neighbouring spine points coincide.
            float ds = MathF.Max(lengths[next] - lengths[prev], 1e-6f);
            // Radius change per unit of spine length: going from 1 to 0.5 over a length of 2 gives
            // -0.25, which leans the normals forward along the tangent.
            var slope = (radii[next] - radii[prev]) / ds;
            // Must agree with IsPoint: a point stores one vertex instead of a ring, and the
            // stitching below picks its indexing by that test.
            bool point = r.X < 1e-5f && r.Y < 1e-5f;
            if (point)
            {
                rings[k] = AddVertex(spine[k], k == 0 ? -tangents[k] : tangents[k]);
                continue;
            }
            rings[k] = _positions.Count;
            for (int j = 0; j < segments; j++)
            {
                float phi = 2 * MathF.PI * j / segments;
                float c = MathF.Cos(phi), s = MathF.Sin(phi);
                var offset = side * (c * r.X) + ups[k] * (s * r.Y);
                // An ellipse's normal divides by the half-axes where its position multiplies by
                // them; the floor covers an ellipse flattened to zero on one axis.
                var planar = side * (c / MathF.Max(r.X, 1e-6f)) + ups[k] * (s / MathF.Max(r.Y, 1e-6f));
                planar = Vector3.Normalize(planar);
                // Blends the two slopes by angle: X alone counts at phi 0, Y alone at a quarter
                // turn.
                float dr = c * c * slope.X + s * s * slope.Y;
                AddVertex(spine[k] + offset, Vector3.Normalize(planar - tangents[k] * dr));
            }
        }
        for (int k = 0; k + 1 < count; k++)
        {
            bool pointA = IsPoint(radii[k]), pointB = IsPoint(radii[k + 1]);
            // Two points in a row have no surface between them.
            if (pointA && pointB) continue;
            for (int j = 0; j < segments; j++)
            {
                // The last column wraps to vertex 0, so a ring has no duplicated seam vertex.
                int j1 = (j + 1) % segments;
                if (pointA) AddTriangle(rings[k], rings[k + 1] + j1, rings[k + 1] + j);
                else if (pointB) AddTriangle(rings[k] + j, rings[k] + j1, rings[k + 1]);
                else AddQuad(rings[k] + j, rings[k] + j1, rings[k + 1] + j1, rings[k + 1] + j);
            }
        }
        // An end that is a point is already closed by its triangle fan and gets no cap.
        if (!IsPoint(radii[0])) AddTubeCap(spine[0], -tangents[0], ups[0], radii[0], startCap, segments, capRings, rings[0], true);
        if (!IsPoint(radii[count - 1]))
            AddTubeCap(spine[count - 1], tangents[count - 1], ups[count - 1], radii[count - 1], endCap, segments, capRings, rings[count - 1], false);
    }

    /// <summary>
    /// Both half-axes must be tiny; a ribbon with only one near zero still gets a full ring.
    /// </summary>
    private static bool IsPoint(Vector2 r) => r.X < 1e-5f && r.Y < 1e-5f;

    /// <summary>
    /// Removes the part of v along the unit axis and normalizes the rest. When v is nearly parallel
    /// to the axis, as with a +Y hint on a vertical spine, it substitutes +X, or +Z if the axis
    /// itself lies close to X.
    /// </summary>
    private static Vector3 PerpendicularPart(Vector3 v, Vector3 axis)
    {
        var p = v - axis * Vector3.Dot(v, axis);
        if (p.LengthSquared() > 1e-8f) return Vector3.Normalize(p);
        var fallback = MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        return Vector3.Normalize(fallback - axis * Vector3.Dot(fallback, axis));
    }

    private void AddTubeCap(Vector3 center, Vector3 outward, Vector3 upDir, Vector2 r, TubeCap cap, int segments,
        int capRings, int ring, bool isStart)
    {
        if (cap == TubeCap.None) return;
        // The side vector must match the ring it closes; the ring was built with the spine's tangent.
        var tangent = isStart ? -outward : outward;
        var side = Vector3.Cross(upDir, tangent);
        if (cap == TubeCap.Flat)
        {
            // The rim is added again rather than shared with the tube, since these vertices need
            // the disc's normal to keep a hard edge.
            int first = _positions.Count;
            for (int j = 0; j < segments; j++)
            {
                float phi = 2 * MathF.PI * j / segments;
                AddVertex(center + side * (MathF.Cos(phi) * r.X) + upDir * (MathF.Sin(phi) * r.Y), outward);
            }
            int mid = AddVertex(center, outward);
            for (int j = 0; j < segments; j++)
            {
                int j1 = (j + 1) % segments;
                // The start cap faces against the tangent, so its winding is reversed to stay
                // counter-clockwise from outside.
                if (isStart) AddTriangle(mid, first + j1, first + j);
                else AddTriangle(mid, first + j, first + j1);
            }
            return;
        }
        capRings = Math.Max(1, capRings);
        // Equal half-widths make the cap a true hemisphere.
        float depth = (r.X + r.Y) * 0.5f;
        // The first band reuses the tube's own ring, so shading runs on across the joint.
        int previous = ring;
        for (int q = 1; q <= capRings; q++)
        {
            // Steps from the rim towards the pole; with 4 rings the first is at 22.5 degrees,
            // shrunk to about 0.92 and pushed out about 0.38 of the depth.
            float a = MathF.PI / 2 * q / capRings;
            float shrink = MathF.Cos(a), push = MathF.Sin(a);
            // At 90 degrees the ring would shrink to nothing, so a single tip vertex and a fan
            // replace it. With capRings at 1 this is the whole cap, a plain cone.
            if (q == capRings)
            {
                int tip = AddVertex(center + outward * depth, outward);
                for (int j = 0; j < segments; j++)
                {
                    int j1 = (j + 1) % segments;
                    if (isStart) AddTriangle(tip, previous + j1, previous + j);
                    else AddTriangle(previous + j, previous + j1, tip);
                }
                break;
            }
            int current = _positions.Count;
            for (int j = 0; j < segments; j++)
            {
                float phi = 2 * MathF.PI * j / segments;
                float c = MathF.Cos(phi), s = MathF.Sin(phi);
                var offset = side * (c * r.X * shrink) + upDir * (s * r.Y * shrink) + outward * (depth * push);
                // Normal of the ellipsoid (r.X, r.Y, depth) the cap is cut from.
                var n = side * (c * shrink / r.X) + upDir * (s * shrink / r.Y) + outward * (push / depth);
                AddVertex(center + offset, Vector3.Normalize(n));
            }
            for (int j = 0; j < segments; j++)
            {
                int j1 = (j + 1) % segments;
                if (isStart) AddQuad(current + j, current + j1, previous + j1, previous + j);
                else AddQuad(previous + j, previous + j1, current + j1, current + j);
            }
            previous = current;
        }
    }
}
