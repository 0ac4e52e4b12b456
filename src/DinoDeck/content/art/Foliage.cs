using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>Plant shapes for the backdrops: palm fronds, broad jungle leaves, bushes and palm trees.</summary>
internal static class Foliage
{
    /// <summary>
    /// A drooping palm frond from (x, y) along <paramref name="angle"/>: smooth along its top,
    /// cut into leaflets along its underside.
    /// </summary>
    public static void Frond(VectorPath path, float x, float y, float angle, float length, float width, float droop)
    {
        const int n = 28;
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        var top = new float[(n + 1) * 2];
        var bottom = new float[(n + 1) * 2];
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float px = x + dx * length * t, py = y + dy * length * t + droop * length * t * t;
            // Tangent of the bent spine, for its normal.
            float tx = dx * length, ty = dy * length + 2 * droop * length * t;
            float tl = MathF.Sqrt(tx * tx + ty * ty);
            float nx = -ty / tl, ny = tx / tl;
            if (ny > 0)
            {
                nx = -nx;
                ny = -ny;
            }
            float wdt = width * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * MathF.Min(1, t * 1.1f))), 0.7f);
            float cut = i % 2 == 0 ? 1f : 0.3f;
            top[i * 2] = px + nx * wdt * 0.35f;
            top[i * 2 + 1] = py + ny * wdt * 0.35f;
            bottom[i * 2] = px - nx * wdt * cut - dx * wdt * 0.5f * (1 - cut);
            bottom[i * 2 + 1] = py - ny * wdt * cut + wdt * 0.6f * (1 - cut);
        }
        var xy = new List<float>(top);
        for (int i = n; i >= 0; i--) xy.AddRange([bottom[i * 2], bottom[i * 2 + 1]]);
        path.AddWoundPolygon(xy.ToArray());
    }

    /// <summary>A broad, pointed leaf from its stalk end along <paramref name="angle"/>, bending by <paramref name="bend"/>.</summary>
    public static void BroadLeaf(VectorPath path, VectorPath? ribs, float x, float y, float angle, float length, float width, float bend)
    {
        const int n = 24;
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        var left = new float[(n + 1) * 2];
        var right = new float[(n + 1) * 2];
        var spine = new VectorPath();
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float bx = -dy * bend * length * t * t, by = dx * bend * length * t * t;
            float px = x + dx * length * t + bx, py = y + dy * length * t + by;
            float w = width * MathF.Max(0, MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f))) * (1 - 0.2f * t);
            left[i * 2] = px - dy * w;
            left[i * 2 + 1] = py + dx * w;
            right[i * 2] = px + dy * w;
            right[i * 2 + 1] = py - dx * w;
            if (i == 0) spine.MoveTo(px, py);
            else if (i < n) spine.LineTo(px, py);
            if (ribs != null && i % 5 == 3)
            {
                ribs.MoveTo(px, py).LineTo(px - dy * w * 0.8f + dx * w * 0.4f, py + dx * w * 0.8f + dy * w * 0.4f);
                ribs.MoveTo(px, py).LineTo(px + dy * w * 0.8f + dx * w * 0.4f, py - dx * w * 0.8f + dy * w * 0.4f);
            }
        }
        var xy = new List<float>(left);
        for (int i = n; i >= 0; i--) xy.AddRange([right[i * 2], right[i * 2 + 1]]);
        path.AddWoundPolygon(xy.ToArray());
        ribs?.Append(spine);
    }

    /// <summary>A round bush of overlapping discs sitting on (cx, ground).</summary>
    public static void Bush(VectorPath path, float cx, float ground, float r, int seed)
    {
        path.AddRoundedRectangle(cx - r * 1.3f, ground - r * 0.8f, r * 2.6f, r * 0.8f + 4, r * 0.4f);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * (1.05f + i * 0.225f);
            float rr = r * (0.55f + 0.25f * Jitter.Unit(seed, i));
            path.AddCircle(cx + MathF.Cos(a) * r * 0.85f, ground - r * 0.35f + MathF.Sin(a) * r * 0.55f, rr);
        }
    }

    /// <summary>A palm: a gently curved trunk and a crown of drooping fronds.</summary>
    public static void Palm(VectorPath path, float x, float ground, float height, float lean, float scale)
    {
        float topX = x + lean, topY = ground - height;
        path.AddTube([x, ground + 10, 15 * scale, x + lean * 0.25f, ground - height * 0.5f, 12 * scale, topX, topY, 9 * scale]);
        // Fronds fan out to both sides and droop; none points straight up, where drooping would fold it back on itself.
        ReadOnlySpan<float> angles = [-2.95f, -2.5f, -2.05f, -1.12f, -0.64f, -0.19f];
        for (int f = 0; f < angles.Length; f++)
            Frond(path, topX, topY, angles[f], (150 + 25 * (f % 2)) * scale, 26 * scale, 0.9f);
        Frond(path, topX, topY, -1.3f, 110 * scale, 22 * scale, 0.35f);
        path.AddCircle(topX, topY + 4 * scale, 14 * scale);
    }
}
