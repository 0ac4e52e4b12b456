
/*
 * Decides whether two world-space shapes really intersect, and along which direction and how far
 * to separate them. PhysicsWorld calls Test for pairs whose bounds already overlap, and Test
 * chooses a routine from the IsSphere flags. Box pairs pass each candidate direction through Axis,
 * which keeps the shallowest overlap in ref locals owned by BoxBox. Nothing is kept between calls,
 * and shapes that touch with zero depth count as apart.
 */
namespace Engine.Physics;

/// <summary>
/// Narrow-phase tests between two world shapes. Each returns whether they overlap and, if so, the unit normal
/// pointing from the first shape to the second, the penetration depth along it and a rough contact point.
/// </summary>
internal static class ShapeOverlap
{
    // Edge-edge axes win only when clearly shallower, so boxes resting face to face do not jitter between axes.
    private const float EdgeAxisBias = 1.05f;

    public static bool Test(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (a.IsSphere && b.IsSphere) return SphereSphere(a, b, out normal, out depth, out point);
        if (a.IsSphere) return SphereBox(a, b, out normal, out depth, out point);
        if (b.IsSphere)
        {
            // SphereBox needs the sphere first, so its normal runs from b to a; negating it
            // restores the a-to-b direction callers rely on.
            bool hit = SphereBox(b, a, out normal, out depth, out point);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth, out point);
    }

    public static bool SphereSphere(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        var d = b.Center - a.Center;
        float dist2 = d.LengthSquared();
        float r = a.Radius + b.Radius;
        if (dist2 >= r * r)
        {
            normal = default; depth = 0; point = default;
            return false;
        }
        float dist = MathF.Sqrt(dist2);
        // Nearly coincident centres give no usable direction, and dividing by zero would yield
        // NaN, so +Y stands in.
        normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        depth = r - dist;
        // The middle of the overlap: radii 1 and 1 with centres 1.5 apart give depth 0.5 and a
        // point 0.75 from a.Center.
        point = a.Center + normal * (a.Radius - depth * 0.5f);
        return true;
    }

    /// <summary>Sphere <paramref name="s"/> against box <paramref name="box"/>; the normal points from the sphere into the box.</summary>
    public static bool SphereBox(in ColliderShape s, in ColliderShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        var rel = s.Center - box.Center;
        // The sphere's centre in the box's own axes; clamping it to Half gives the nearest point
        // of the box, or the centre itself when inside.
        var local = new Vector3(Vector3.Dot(rel, box.AxisX), Vector3.Dot(rel, box.AxisY), Vector3.Dot(rel, box.AxisZ));
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        var closest = box.Center + box.AxisX * clamped.X + box.AxisY * clamped.Y + box.AxisZ * clamped.Z;
        var d = s.Center - closest;
        float dist2 = d.LengthSquared();
        if (dist2 >= s.Radius * s.Radius)
        {
            normal = default; depth = 0; point = default;
            return false;
        }
        if (dist2 > 1e-12f)
        {
            float dist = MathF.Sqrt(dist2);
            normal = -d / dist;
            depth = s.Radius - dist;
            point = closest;
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        var gap = box.Half - Vector3.Abs(local);
        int axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
        float side = (axis == 0 ? local.X : axis == 1 ? local.Y : local.Z) >= 0 ? 1f : -1f;
        var outward = box.Axis(axis) * side;
        normal = -outward;
        // With Half 1, local X 0.8 and radius 0.5, the gap is 0.2 and the depth 0.7: moving that
        // far puts the centre at 1.5, just clear.
        depth = s.Radius + (axis == 0 ? gap.X : axis == 1 ? gap.Y : gap.Z);
        point = s.Center;
        return true;
    }

    /// <summary>Separating-axis test of two oriented boxes over their 15 candidate axes.</summary>
    public static bool BoxBox(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        normal = default; depth = 0; point = default;
        var t = b.Center - a.Center;
        float best = float.MaxValue;
        float bestRanked = float.MaxValue;
        var bestAxis = Vector3.UnitY;

        for (int i = 0; i < 6; i++)
        {
            var axis = i < 3 ? a.Axis(i) : b.Axis(i - 3);
            // A single axis without overlap proves the boxes apart, so the search stops there.
            if (!Axis(a, b, t, axis, 1f, ref best, ref bestRanked, ref bestAxis)) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            var ai = a.Axis(i);
            for (int j = 0; j < 3; j++)
            {
                var l = Vector3.Cross(ai, b.Axis(j));
                float len2 = l.LengthSquared();
                if (len2 < 1e-8f) continue; // parallel edges: the face axes already decide
                if (!Axis(a, b, t, l / MathF.Sqrt(len2), EdgeAxisBias, ref best, ref bestRanked, ref bestAxis)) return false;
            }
        }
        // A candidate axis may point either way; t runs from a to b, so its sign turns the normal
        // toward b.
        normal = Vector3.Dot(t, bestAxis) < 0 ? -bestAxis : bestAxis;
        depth = best;
        var onA = ClosestOnBox(a, b.Center);
        point = (onA + ClosestOnBox(b, onA)) * 0.5f;
        return true;
    }

    /// <summary>
    /// The axis must have unit length, or overlaps measured on different axes could not be
    /// compared.
    /// </summary>
    private static bool Axis(in ColliderShape a, in ColliderShape b, Vector3 t, Vector3 axis, float bias,
        ref float best, ref float bestRanked, ref Vector3 bestAxis)
    {
        float overlap = Radius(a, axis) + Radius(b, axis) - MathF.Abs(Vector3.Dot(t, axis));
        if (overlap <= 0f) return false;
        // Ranking uses the biased value, but best keeps the true depth: against a face overlap of
        // 0.10, an edge overlap of 0.097 ranks 0.10185 and loses, while 0.09 ranks 0.0945 and
        // wins.
        float ranked = overlap * bias;
        if (ranked < bestRanked)
        {
            bestRanked = ranked;
            best = overlap;
            bestAxis = axis;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's projection on the axis; absolute values pick the furthest
    /// corner whichever way the box's axes point.
    /// </summary>
    private static float Radius(in ColliderShape s, Vector3 axis) =>
        s.Half.X * MathF.Abs(Vector3.Dot(s.AxisX, axis)) +
        s.Half.Y * MathF.Abs(Vector3.Dot(s.AxisY, axis)) +
        s.Half.Z * MathF.Abs(Vector3.Dot(s.AxisZ, axis));

    /// <summary>
    /// Half must not be negative, or Math.Clamp throws; ColliderShape.Box ensures this by taking
    /// absolute sizes.
    /// </summary>
    private static Vector3 ClosestOnBox(in ColliderShape box, Vector3 p)
    {
        var rel = p - box.Center;
        float x = Math.Clamp(Vector3.Dot(rel, box.AxisX), -box.Half.X, box.Half.X);
        float y = Math.Clamp(Vector3.Dot(rel, box.AxisY), -box.Half.Y, box.Half.Y);
        float z = Math.Clamp(Vector3.Dot(rel, box.AxisZ), -box.Half.Z, box.Half.Z);
        return box.Center + box.AxisX * x + box.AxisY * y + box.AxisZ * z;
    }
}
