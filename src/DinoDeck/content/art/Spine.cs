namespace DinoDeck.Content.Art;

/// <summary>
/// A smooth centre line with a radius at every point, sampled from a few control points with a
/// Catmull-Rom spline. Tails, necks, legs and snouts are all spines; stripes and bellies follow them.
/// Body spines run from the tail tip towards the head, so the left-hand normal (−dy, dx) points to the underside.
/// </summary>
internal sealed class Spine
{
    private readonly float[] _xyr;

    public Spine(params float[] control)
    {
        _xyr = Sample(control);
    }

    public int Count => _xyr.Length / 3;

    public ReadOnlySpan<float> Samples => _xyr;

    public (float X, float Y, float R) At(int i) => (_xyr[i * 3], _xyr[i * 3 + 1], _xyr[i * 3 + 2]);

    /// <summary>Position, radius and unit underside normal at a fraction 0..1 of the samples.</summary>
    public (float X, float Y, float R, float Nx, float Ny) Frame(float u)
    {
        float f = Math.Clamp(u, 0, 1) * (Count - 1);
        int i = Math.Min((int)f, Count - 2);
        float t = f - i;
        var (ax, ay, ar) = At(i);
        var (bx, by, br) = At(i + 1);
        float dx = bx - ax, dy = by - ay;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        if (len < 1e-4f) (dx, dy, len) = (1, 0, 1);
        return (ax + dx * t, ay + dy * t, ar + (br - ar) * t, -dy / len, dx / len);
    }

    /// <summary>The spine with every sample moved along its normal by a share of its radius, and radii scaled.</summary>
    public float[] Offset(float along, float radiusScale, float from = 0, float to = 1)
    {
        var list = new List<float>();
        int n = Count;
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)(n - 1);
            if (u < from || u > to) continue;
            var (x, y, r, nx, ny) = Frame(u);
            list.AddRange([x + nx * r * along, y + ny * r * along, r * radiusScale]);
        }
        return list.ToArray();
    }

    private static float[] Sample(float[] c)
    {
        int n = c.Length / 3;
        if (n < 2) return (float[])c.Clone();
        var result = new List<float>();
        for (int s = 0; s < n - 1; s++)
        {
            int i0 = Math.Max(0, s - 1), i1 = s, i2 = s + 1, i3 = Math.Min(n - 1, s + 2);
            float len = MathF.Sqrt(Sq(c[i2 * 3] - c[i1 * 3]) + Sq(c[i2 * 3 + 1] - c[i1 * 3 + 1]));
            // Dense enough that the discs of the tube overlap smoothly even where it tapers fast.
            int steps = Math.Max(4, (int)(len / 10));
            for (int k = 0; k < steps; k++)
            {
                float t = k / (float)steps;
                for (int d = 0; d < 3; d++)
                {
                    float v = CatmullRom(c[i0 * 3 + d], c[i1 * 3 + d], c[i2 * 3 + d], c[i3 * 3 + d], t);
                    result.Add(d == 2 ? MathF.Max(0.5f, v) : v);
                }
            }
        }
        result.AddRange([c[(n - 1) * 3], c[(n - 1) * 3 + 1], MathF.Max(0.5f, c[(n - 1) * 3 + 2])]);
        return result.ToArray();
    }

    private static float Sq(float v) => v * v;

    private static float CatmullRom(float p0, float p1, float p2, float p3, float t) =>
        0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (-p0 + 3 * p1 - 3 * p2 + p3) * t * t * t);
}
