namespace Engine.Images;

public sealed partial class VectorPath
{
    /// <summary>
    /// A tapered capsule: the discs at both ends and the band tangent to both. Wound like the other
    /// shapes, so chains of capsules merge into one smooth limb or tail under the non-zero rule.
    /// </summary>
    public VectorPath AddCapsule(float x0, float y0, float r0, float x1, float y1, float r1)
    {
        if (r0 > 0) AddCircle(x0, y0, r0);
        if (r1 > 0) AddCircle(x1, y1, r1);
        if (Band(x0, y0, r0, x1, y1, r1, out var q)) AddWoundPolygon(q);
        return this;
    }

    /// <summary>
    /// A tube through points given as x, y, radius triples: round ends and, where it bends gently, one
    /// outline polygon; otherwise the tangent band of every step and a disc on every joint.
    /// </summary>
    public VectorPath AddTube(ReadOnlySpan<float> xyr)
    {
        int n = xyr.Length / 3;
        if (n == 0) return this;
        AddCircle(xyr[0], xyr[1], xyr[2]);
        if (n == 1) return this;
        AddCircle(xyr[(n - 1) * 3], xyr[(n - 1) * 3 + 1], xyr[(n - 1) * 3 + 2]);
        if (TryAddEnvelope(xyr)) return this;
        // A disc on every joint: where the radius changes fast the bands' end chords do not pass through
        // the centres, and only the disc closes the lens between one band's end and the next one's start.
        for (int i = 1; i + 1 < n; i++) AddCircle(xyr[i * 3], xyr[i * 3 + 1], xyr[i * 3 + 2]);
        for (int i = 0; i + 1 < n; i++)
            if (Band(xyr[i * 3], xyr[i * 3 + 1], xyr[i * 3 + 2], xyr[i * 3 + 3], xyr[i * 3 + 4], xyr[i * 3 + 5], out var q)) AddWoundPolygon(q);
        return this;
    }

    // Where the tube bends gently everywhere, its outline is one polygon: the offset points down one side
    // and back up the other. Few edges cross any row, so this is much cheaper to fill than the pieces.
    // Where it bends tighter than its own radius, an offset side would fold back on itself and cut a
    // hole under the non-zero rule, so the caller falls back to bands and discs.
    private bool TryAddEnvelope(ReadOnlySpan<float> xyr)
    {
        int n = xyr.Length / 3;
        var bands = new float[n - 1][];
        for (int i = 0; i + 1 < n; i++)
            if (!Band(xyr[i * 3], xyr[i * 3 + 1], xyr[i * 3 + 2], xyr[i * 3 + 3], xyr[i * 3 + 4], xyr[i * 3 + 5], out bands[i])) return false;
        var outline = new float[n * 4];
        for (int i = 0; i < n; i++)
        {
            float cx = xyr[i * 3], cy = xyr[i * 3 + 1], r = xyr[i * 3 + 2];
            var before = bands[Math.Max(0, i - 1)];
            var after = bands[Math.Min(n - 2, i)];
            // Side A starts a band at [0..1] and ends it at [2..3]; side B ends at [4..5] and starts at [6..7].
            float ax = (i == 0 ? after[0] : before[2]) + (i == n - 1 ? before[2] : after[0]) - 2 * cx;
            float ay = (i == 0 ? after[1] : before[3]) + (i == n - 1 ? before[3] : after[1]) - 2 * cy;
            float bx = (i == 0 ? after[6] : before[4]) + (i == n - 1 ? before[4] : after[6]) - 2 * cx;
            float by = (i == 0 ? after[7] : before[5]) + (i == n - 1 ? before[5] : after[7]) - 2 * cy;
            float la = MathF.Sqrt(ax * ax + ay * ay), lb = MathF.Sqrt(bx * bx + by * by);
            if (la < 1e-6f || lb < 1e-6f) return false;
            outline[i * 2] = cx + ax / la * r;
            outline[i * 2 + 1] = cy + ay / la * r;
            outline[(2 * n - 1 - i) * 2] = cx + bx / lb * r;
            outline[(2 * n - 1 - i) * 2 + 1] = cy + by / lb * r;
        }
        for (int i = 0; i + 1 < n; i++)
        {
            float sx = xyr[i * 3 + 3] - xyr[i * 3], sy = xyr[i * 3 + 4] - xyr[i * 3 + 1];
            int a = i * 2, b = (2 * n - 1 - i) * 2;
            float dax = outline[a + 2] - outline[a], day = outline[a + 3] - outline[a + 1];
            float dbx = outline[b - 2] - outline[b], dby = outline[b - 1] - outline[b + 1];
            // Each side must run roughly with the centre line; a side that turns away has folded between samples.
            float ls = MathF.Sqrt(sx * sx + sy * sy);
            if (dax * sx + day * sy <= 0.5f * ls * MathF.Sqrt(dax * dax + day * day)) return false;
            if (dbx * sx + dby * sy <= 0.5f * ls * MathF.Sqrt(dbx * dbx + dby * dby)) return false;
        }
        AddWoundPolygon(outline);
        return true;
    }

    // The quad between the two outer tangent lines of two discs: start-side, end-side, end-other, start-other.
    private static bool Band(float x0, float y0, float r0, float x1, float y1, float r1, out float[] quad)
    {
        quad = [];
        float dx = x1 - x0, dy = y1 - y0;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        if (d <= MathF.Abs(r1 - r0) + 1e-4f) return false;
        float ux = dx / d, uy = dy / d;
        float cos = (r0 - r1) / d, sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        // Unit normals to the two outer tangent lines.
        float ax = ux * cos - uy * sin, ay = uy * cos + ux * sin;
        float bx = ux * cos + uy * sin, by = uy * cos - ux * sin;
        quad =
        [
            x0 + ax * r0, y0 + ay * r0,
            x1 + ax * r1, y1 + ay * r1,
            x1 + bx * r1, y1 + by * r1,
            x0 + bx * r0, y0 + by * r0,
        ];
        return true;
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
