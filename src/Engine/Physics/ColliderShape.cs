
namespace Engine.Physics;

/// <summary>
/// A collider's shape in world space, refreshed from its transform before each step and query: an oriented
/// box (centre, unit axes, half extents) or a sphere, with the axis-aligned bounds the broad phase sorts by.
/// </summary>
internal struct ColliderShape
{
    public bool IsSphere;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    public float Radius;
    public Vector3 Min, Max;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public static ColliderShape Box(in Matrix4x4 m, Vector3 center, Vector3 size)
    {
        var s = new ColliderShape { Center = Vector3.Transform(center, m) };
        var size2 = Vector3.Abs(size) * 0.5f;
        s.AxisX = UnitOf(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, out float lx);
        s.AxisY = UnitOf(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, out float ly);
        s.AxisZ = UnitOf(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, out float lz);
        s.Half = new Vector3(size2.X * lx, size2.Y * ly, size2.Z * lz);
        var extent = Vector3.Abs(s.AxisX) * s.Half.X + Vector3.Abs(s.AxisY) * s.Half.Y + Vector3.Abs(s.AxisZ) * s.Half.Z;
        s.Min = s.Center - extent;
        s.Max = s.Center + extent;
        return s;
    }

    public static ColliderShape Sphere(in Matrix4x4 m, Vector3 center, float radius)
    {
        float lx = new Vector3(m.M11, m.M12, m.M13).Length();
        float ly = new Vector3(m.M21, m.M22, m.M23).Length();
        float lz = new Vector3(m.M31, m.M32, m.M33).Length();
        // A sphere stays a sphere: uneven scale takes the largest axis, so it never shrinks inside its mesh.
        float r = MathF.Abs(radius) * MathF.Max(lx, MathF.Max(ly, lz));
        var c = Vector3.Transform(center, m);
        var e = new Vector3(r);
        return new ColliderShape
        {
            IsSphere = true,
            Center = c,
            Radius = r,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Half = e,
            Min = c - e,
            Max = c + e,
        };
    }

    private static Vector3 UnitOf(Vector3 row, Vector3 fallback, out float length)
    {
        length = row.Length();
        if (length < 1e-12f) { length = 0; return fallback; }
        return row / length;
    }
}
