
namespace Engine.Rendering;

/// <summary>Ready-made vertex paints; they combine, so a skin is a base paint with patterns laid over it.</summary>
public static class VertexPaints
{
    public static VertexPaint Solid(Color color) => (_, _) => color;

    /// <summary>Blends from <paramref name="from"/> to <paramref name="to"/> along an axis between two distances.</summary>
    public static VertexPaint Gradient(Vector3 axis, float start, float end, Color from, Color to)
    {
        var dir = Vector3.Normalize(axis);
        return (p, _) => Color.Lerp(from, to, SmoothStep(start, end, Vector3.Dot(p, dir)));
    }

    /// <summary>
    /// Colours by facing: <paramref name="down"/> where the normal points along -<paramref name="up"/>,
    /// <paramref name="top"/> where it points along it; <paramref name="softness"/> widens the blend.
    /// </summary>
    public static VertexPaint Facing(Vector3 up, Color top, Color down, float threshold = 0f, float softness = 0.35f)
    {
        var dir = Vector3.Normalize(up);
        return (_, n) => Color.Lerp(down, top, SmoothStep(threshold - softness, threshold + softness, Vector3.Dot(n, dir)));
    }

    /// <summary>
    /// Bands across an axis: every <paramref name="period"/> units a band of <paramref name="width"/>
    /// (a fraction of the period) in <paramref name="stripe"/>, with soft edges so low-polygon meshes
    /// do not show stair steps.
    /// </summary>
    public static VertexPaint Stripes(VertexPaint under, Vector3 axis, float period, float width, Color stripe, float offset = 0f)
    {
        var dir = Vector3.Normalize(axis);
        float half = Math.Clamp(width, 0.01f, 0.99f) * 0.5f;
        return (p, n) =>
        {
            float phase = (Vector3.Dot(p, dir) - offset) / period;
            phase -= MathF.Floor(phase);
            float d = MathF.Abs(phase - 0.5f); // 0 at a band's middle, 0.5 between bands
            float amount = 1f - SmoothStep(half * 0.6f, half * 1.25f, d);
            return Color.Lerp(under(p, n), stripe, amount);
        };
    }

    /// <summary>
    /// Round spots scattered on a jittered 3D grid of <paramref name="cell"/> units; each cell holds at
    /// most one spot, so they never merge into blobs. The same seed gives the same spots.
    /// </summary>
    public static VertexPaint Spots(VertexPaint under, float cell, float radius, Color spot, int seed = 0, float chance = 0.7f)
    {
        return (p, n) =>
        {
            var q = p / cell;
            int cx = (int)MathF.Floor(q.X), cy = (int)MathF.Floor(q.Y), cz = (int)MathF.Floor(q.Z);
            float nearest = float.MaxValue;
            for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            for (int dz = -1; dz <= 1; dz++)
            {
                int x = cx + dx, y = cy + dy, z = cz + dz;
                if (Hash01(x, y, z, seed) > chance) continue;
                var centre = new Vector3(x + 0.2f + 0.6f * Hash01(x, y, z, seed + 1),
                    y + 0.2f + 0.6f * Hash01(x, y, z, seed + 2), z + 0.2f + 0.6f * Hash01(x, y, z, seed + 3));
                float size = 0.6f + 0.4f * Hash01(x, y, z, seed + 4);
                nearest = MathF.Min(nearest, Vector3.Distance(q, centre) / size);
            }
            float r = radius / cell;
            float amount = 1f - SmoothStep(r * 0.75f, r * 1.1f, nearest);
            return Color.Lerp(under(p, n), spot, amount);
        };
    }

    /// <summary>Uses <paramref name="inside"/> where <paramref name="weight"/> is 1 and <paramref name="outside"/> where it is 0.</summary>
    public static VertexPaint Mix(VertexPaint outside, VertexPaint inside, Func<Vector3, Vector3, float> weight) =>
        (p, n) => Color.Lerp(outside(p, n), inside(p, n), Math.Clamp(weight(p, n), 0f, 1f));

    /// <summary>Small per-vertex brightness noise; keeps large flat areas (ground, wood) from looking plastic.</summary>
    public static VertexPaint Speckle(VertexPaint under, float amount, float cell, int seed = 0) => (p, n) =>
    {
        var c = under(p, n);
        float k = 1f + amount * (ValueNoise(p / cell, seed) * 2f - 1f);
        return new Color(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), c.A);
    };

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        if (edge0 == edge1) return x < edge0 ? 0f : 1f;
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A stable pseudo-random number in 0..1 for an integer lattice point.</summary>
    public static float Hash01(int x, int y, int z, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + z * 2147483647 + seed * 144665);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth lattice noise in 0..1.</summary>
    public static float ValueNoise(Vector3 p, int seed)
    {
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y), z0 = (int)MathF.Floor(p.Z);
        float fx = Fade(p.X - x0), fy = Fade(p.Y - y0), fz = Fade(p.Z - z0);
        float Lerp(float a, float b, float t) => a + (b - a) * t;
        float Corner(int dx, int dy, int dz) => Hash01(x0 + dx, y0 + dy, z0 + dz, seed);
        float x00 = Lerp(Corner(0, 0, 0), Corner(1, 0, 0), fx), x10 = Lerp(Corner(0, 1, 0), Corner(1, 1, 0), fx);
        float x01 = Lerp(Corner(0, 0, 1), Corner(1, 0, 1), fx), x11 = Lerp(Corner(0, 1, 1), Corner(1, 1, 1), fx);
        return Lerp(Lerp(x00, x10, fy), Lerp(x01, x11, fy), fz);
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);
}
