namespace Engine.Images;

public sealed partial class VectorPath
{
    /// <summary>
    /// A tapered capsule: the discs at both ends and the band tangent to both. Wound like the other
    /// shapes, so chains of capsules merge into one smooth limb or tail under the non-zero rule.
    /// </summary>
    public VectorPath AddCapsule(float x0, float y0, float r0, float x1, float y1, float r1)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        if (r0 > 0) AddCircle(x0, y0, r0);
        if (r1 > 0) AddCircle(x1, y1, r1);
        // One disc inside the other: the bigger disc is the whole shape.
        if (d <= MathF.Abs(r1 - r0) + 1e-4f) return this;
        float ux = dx / d, uy = dy / d;
        float cos = (r0 - r1) / d, sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        // Unit normals to the two outer tangent lines.
        float ax = ux * cos - uy * sin, ay = uy * cos + ux * sin;
        float bx = ux * cos + uy * sin, by = uy * cos - ux * sin;
        ReadOnlySpan<float> quad =
        [
            x0 + ax * r0, y0 + ay * r0,
            x1 + ax * r1, y1 + ay * r1,
            x1 + bx * r1, y1 + by * r1,
            x0 + bx * r0, y0 + by * r0,
        ];
        return AddWoundPolygon(quad);
    }

    /// <summary>A tube through points given as x, y, radius triples: one capsule per step.</summary>
    public VectorPath AddTube(ReadOnlySpan<float> xyr)
    {
        for (int i = 0; i + 5 < xyr.Length; i += 3)
            AddCapsule(xyr[i], xyr[i + 1], xyr[i + 2], xyr[i + 3], xyr[i + 4], xyr[i + 5]);
        if (xyr.Length == 3) AddCircle(xyr[0], xyr[1], xyr[2]);
        return this;
    }

    /// <summary>A polygon turned, if needed, to wind the same way as the built-in shapes, so it unites with them instead of cutting a hole.</summary>
    public VectorPath AddWoundPolygon(ReadOnlySpan<float> xy)
    {
        int n = xy.Length / 2;
        if (n < 3) return this;
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            area += xy[i * 2] * xy[j * 2 + 1] - xy[j * 2] * xy[i * 2 + 1];
        }
        if (area >= 0) return AddPolygon(xy);
        var reversed = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            reversed[i * 2] = xy[(n - 1 - i) * 2];
            reversed[i * 2 + 1] = xy[(n - 1 - i) * 2 + 1];
        }
        return AddPolygon(reversed);
    }
}
