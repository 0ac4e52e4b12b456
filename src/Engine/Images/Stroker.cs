namespace Engine.Images;

/// <summary>
/// Builds the outline of a stroke as a union of pieces: a quad along every segment and a disc on every
/// corner and end. Every piece winds the same way, so the non-zero rule merges them into one round-jointed,
/// round-capped band without computing offset curves (which loop back on themselves at sharp bends).
/// </summary>
internal static class Stroker
{
    private const float Tolerance = 0.1f;

    public static List<Polyline> Build(List<Polyline> lines, float halfWidth)
    {
        var pieces = new List<Polyline>();
        if (halfWidth <= 0) return pieces;
        foreach (var line in lines)
        {
            int n = line.Count;
            if (n == 0) continue;
            if (n == 1)
            {
                pieces.Add(Disc(line.X(0), line.Y(0), halfWidth));
                continue;
            }
            bool closed = line.Closed && n > 2;
            int segments = closed ? n : n - 1;
            for (int i = 0; i < segments; i++)
            {
                int j = (i + 1) % n;
                pieces.Add(Quad(line.X(i), line.Y(i), line.X(j), line.Y(j), halfWidth));
            }
            for (int i = 0; i < n; i++)
            {
                bool end = !closed && (i == 0 || i == n - 1);
                if (end || NeedsRoundJoin(line, i, n, halfWidth)) pieces.Add(Disc(line.X(i), line.Y(i), halfWidth));
                else AddBevels(pieces, line, i, n, halfWidth);
            }
        }
        return pieces;
    }

    // On a gentle bend a bevel (two triangles closing the wedge between the quads) leaves only a sliver
    // far below a pixel beyond it; that keeps finely flattened curves cheap. Sharper bends get a disc.
    private static bool NeedsRoundJoin(Polyline line, int i, int n, float r)
    {
        int a = (i + n - 1) % n, b = (i + 1) % n;
        float ux = line.X(i) - line.X(a), uy = line.Y(i) - line.Y(a);
        float vx = line.X(b) - line.X(i), vy = line.Y(b) - line.Y(i);
        float lu = MathF.Sqrt(ux * ux + uy * uy), lv = MathF.Sqrt(vx * vx + vy * vy);
        if (lu < 1e-6f || lv < 1e-6f) return true;
        float cos = Math.Clamp((ux * vx + uy * vy) / (lu * lv), -1, 1);
        // Depth of the circular segment beyond the bevel chord: r·(1 − cos(θ/2)).
        return r * (1 - MathF.Sqrt((1 + cos) / 2)) > 0.02f;
    }

    private static void AddBevels(List<Polyline> pieces, Polyline line, int i, int n, float r)
    {
        int a = (i + n - 1) % n, b = (i + 1) % n;
        float cx = line.X(i), cy = line.Y(i);
        var (anx, any) = Normal(line.X(a), line.Y(a), cx, cy, r);
        var (bnx, bny) = Normal(cx, cy, line.X(b), line.Y(b), r);
        pieces.Add(Triangle(cx, cy, cx + anx, cy + any, cx + bnx, cy + bny));
        pieces.Add(Triangle(cx, cy, cx - anx, cy - any, cx - bnx, cy - bny));
    }

    private static (float X, float Y) Normal(float ax, float ay, float bx, float by, float r)
    {
        float dx = bx - ax, dy = by - ay;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        return len < 1e-6f ? (0, 0) : (-dy / len * r, dx / len * r);
    }

    private static Polyline Triangle(float ax, float ay, float bx, float by, float cx, float cy)
    {
        var t = new Polyline { Closed = true };
        bool positive = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax) >= 0;
        t.Add(ax, ay);
        if (positive)
        {
            t.Add(bx, by);
            t.Add(cx, cy);
        }
        else
        {
            t.Add(cx, cy);
            t.Add(bx, by);
        }
        return t;
    }

    private static Polyline Quad(float ax, float ay, float bx, float by, float r)
    {
        float dx = bx - ax, dy = by - ay;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        var q = new Polyline { Closed = true };
        if (len < 1e-6f) return q;
        float nx = -dy / len * r, ny = dx / len * r;
        // Wound so its signed area is positive (clockwise on a y-down screen), like the discs.
        q.Add(ax - nx, ay - ny);
        q.Add(bx - nx, by - ny);
        q.Add(bx + nx, by + ny);
        q.Add(ax + nx, ay + ny);
        return q;
    }

    public static Polyline Disc(float cx, float cy, float r)
    {
        int n = DiscSegments(r);
        var d = new Polyline { Closed = true };
        // Vertices sit slightly outside the circle so the polygon's area matches the disc's.
        float rr = r / MathF.Sqrt(MathF.Sin(2 * MathF.PI / n) / (2 * MathF.PI / n));
        for (int i = 0; i < n; i++)
        {
            float a = i * 2 * MathF.PI / n;
            d.Add(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return d;
    }

    private static int DiscSegments(float r)
    {
        if (r <= Tolerance) return 8;
        float step = 2 * MathF.Acos(MathF.Max(-1, 1 - Tolerance / r));
        return Math.Clamp((int)MathF.Ceiling(2 * MathF.PI / step), 8, 256);
    }
}
