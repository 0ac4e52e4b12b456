
/*
 * Intersects rays and Z-parallel lines with a sphere or an oriented box. Boxes go through a slab
 * test: each of the three axes narrows an interval from tMin to tMax, and the shape is missed once
 * that interval is empty. Spheres are solved directly from the quadratic. Ray rejects hits behind
 * its origin, while ZLine treats the line as endless both ways.
 */
namespace Engine.Physics;

/// <summary>Ray and line queries against one world shape.</summary>
internal static class ShapeQuery
{
    /// <summary>
    /// The first point where the ray enters the shape. A ray that starts inside a shape does not hit it, so a
    /// camera standing in a trigger volume still picks what lies beyond.
    /// </summary>
    public static bool Ray(in ColliderShape s, in Ray ray, out float distance, out Vector3 normal)
    {
        if (s.IsSphere) return RaySphere(s, ray, out distance, out normal);
        var rel = ray.Origin - s.Center;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0;
        for (int i = 0; i < 3; i++)
        {
            var axis = s.Axis(i);
            float o = Vector3.Dot(rel, axis);
            float d = Vector3.Dot(ray.Direction, axis);
            float h = i == 0 ? s.Half.X : i == 1 ? s.Half.Y : s.Half.Z;
            if (MathF.Abs(d) < 1e-9f)
            {
                // Parallel to this pair of faces, the ray misses if it starts outside them;
                // otherwise they set no limit.
                if (MathF.Abs(o) > h) { distance = 0; normal = default; return false; }
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The latest entry over the axes is the real one. Moving along +axis enters through
            // the -h face, so the normal points against the axis.
            if (t1 > tMin) { tMin = t1; enterAxis = i; enterSign = d > 0 ? -1f : 1f; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) { distance = 0; normal = default; return false; }
        }
        // A negative entry means the origin is inside the box or already past it; exactly 0, on a
        // face heading in, still hits.
        if (tMin < 0f || enterAxis < 0) { distance = 0; normal = default; return false; }
        distance = tMin;
        normal = s.Axis(enterAxis) * enterSign;
        return true;
    }

    private static bool RaySphere(in ColliderShape s, in Ray ray, out float distance, out Vector3 normal)
    {
        var oc = ray.Origin - s.Center;
        float b = Vector3.Dot(oc, ray.Direction);
        float c = oc.LengthSquared() - s.Radius * s.Radius;
        float disc = b * b - c;
        // Rejects an origin inside or on the sphere, a ray heading away, and a miss. The formula
        // needs a unit direction: from 5 away with radius 1, b = -5, c = 24, disc = 1, distance 4.
        if (c <= 0f || b > 0f || disc < 0f) { distance = 0; normal = default; return false; }
        distance = -b - MathF.Sqrt(disc);
        normal = s.Radius > 0 ? (ray.Origin + ray.Direction * distance - s.Center) / s.Radius : -ray.Direction;
        return true;
    }

    /// <summary>Whether the line through (x, y) parallel to Z crosses the shape, and the Z where it enters.</summary>
    public static bool ZLine(in ColliderShape s, Vector2 xy, out float enterZ)
    {
        enterZ = 0;
        if (xy.X < s.Min.X || xy.X > s.Max.X || xy.Y < s.Min.Y || xy.Y > s.Max.Y) return false;
        if (s.IsSphere)
        {
            float dx = xy.X - s.Center.X, dy = xy.Y - s.Center.Y;
            float rest = s.Radius * s.Radius - dx * dx - dy * dy;
            if (rest < 0f) return false;
            enterZ = s.Center.Z - MathF.Sqrt(rest);
            return true;
        }
        // Starting at Z = 0 with direction +Z makes t the world Z itself, so enterZ may be
        // negative.
        var rel = new Vector3(xy.X, xy.Y, 0) - s.Center;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            var axis = s.Axis(i);
            float o = Vector3.Dot(rel, axis);
            float d = axis.Z;
            float h = i == 0 ? s.Half.X : i == 1 ? s.Half.Y : s.Half.Z;
            if (MathF.Abs(d) < 1e-9f)
            {
                if (MathF.Abs(o) > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        enterZ = tMin;
        return true;
    }
}
