using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// One solid piece of a creature (a body with tail and neck, a head, a leg) made of tubes, ellipses and
/// rounded polygons. It can be built grown by a margin, which is how its outline is drawn: the grown shape
/// in the outline colour, the true shape on top.
/// </summary>
internal sealed class BodyShape
{
    private readonly List<Spine> _spines = new();
    private readonly List<(float Cx, float Cy, float Rx, float Ry, float Rot)> _ellipses = new();
    private readonly List<(float[] Xy, float Round)> _polys = new();

    public IReadOnlyList<Spine> Spines => _spines;

    public static BodyShape FromTube(params float[] control)
    {
        var shape = new BodyShape();
        shape.Tube(control);
        return shape;
    }

    public Spine Tube(params float[] control)
    {
        var s = new Spine(control);
        _spines.Add(s);
        return s;
    }

    public BodyShape Ellipse(float cx, float cy, float rx, float ry, float rotation = 0)
    {
        _ellipses.Add((cx, cy, rx, ry, rotation));
        return this;
    }

    /// <summary>A polygon with its corners rounded by <paramref name="round"/> (it grows by that much).</summary>
    public BodyShape Poly(float round, params float[] xy)
    {
        _polys.Add((xy, round));
        return this;
    }

    public bool IsEmpty => _spines.Count == 0 && _ellipses.Count == 0 && _polys.Count == 0;

    public VectorPath Path(float grow = 0)
    {
        var path = new VectorPath();
        foreach (var s in _spines)
        {
            var xyr = s.Samples.ToArray();
            for (int i = 2; i < xyr.Length; i += 3) xyr[i] += grow;
            path.AddTube(xyr);
        }
        foreach (var (cx, cy, rx, ry, rot) in _ellipses) AddRotatedEllipse(path, cx, cy, rx + grow, ry + grow, rot);
        foreach (var (xy, round) in _polys) AddRoundedPolygon(path, xy, round + grow);
        return path;
    }

    public static void AddRotatedEllipse(VectorPath path, float cx, float cy, float rx, float ry, float rot)
    {
        if (rot == 0)
        {
            path.AddEllipse(cx, cy, rx, ry);
            return;
        }
        const int n = 48;
        var xy = new float[n * 2];
        float c = MathF.Cos(rot), s = MathF.Sin(rot);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.PI * 2 / n;
            float ex = rx * MathF.Cos(a), ey = ry * MathF.Sin(a);
            xy[i * 2] = cx + ex * c - ey * s;
            xy[i * 2 + 1] = cy + ex * s + ey * c;
        }
        path.AddWoundPolygon(xy);
    }

    /// <summary>The polygon grown by a disc: the polygon itself plus a tube of that radius round its edge.</summary>
    public static void AddRoundedPolygon(VectorPath path, float[] xy, float round)
    {
        path.AddWoundPolygon(xy);
        if (round <= 0) return;
        int n = xy.Length / 2;
        var ring = new float[(n + 1) * 3];
        for (int i = 0; i <= n; i++)
        {
            ring[i * 3] = xy[i % n * 2];
            ring[i * 3 + 1] = xy[i % n * 2 + 1];
            ring[i * 3 + 2] = round;
        }
        path.AddTube(ring);
    }

    /// <summary>Top and bottom of the shape, for gradients that span it.</summary>
    public (float Top, float Bottom, float Left, float Right) Bounds()
    {
        float t = float.MaxValue, b = float.MinValue, l = float.MaxValue, r = float.MinValue;
        void Take(float x, float y, float rad)
        {
            t = MathF.Min(t, y - rad);
            b = MathF.Max(b, y + rad);
            l = MathF.Min(l, x - rad);
            r = MathF.Max(r, x + rad);
        }
        foreach (var s in _spines)
            for (int i = 0; i < s.Count; i++)
            {
                var (x, y, rad) = s.At(i);
                Take(x, y, rad);
            }
        foreach (var (cx, cy, rx, ry, _) in _ellipses) Take(cx, cy, MathF.Max(rx, ry));
        foreach (var (xy, round) in _polys)
            for (int i = 0; i + 1 < xy.Length; i += 2) Take(xy[i], xy[i + 1], round);
        return (t, b, l, r);
    }
}
