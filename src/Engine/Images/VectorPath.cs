namespace Engine.Images;

/// <summary>
/// An outline made of figures of lines and Bézier curves, in the painter's user space.
/// Curves are kept exact here and flattened only when drawn, at the detail the current transform needs.
/// The shape helpers wind clockwise on screen (y down), so overlapping shapes unite under the non-zero rule.
/// </summary>
public sealed partial class VectorPath
{
    internal enum Verb : byte { Move, Line, Quad, Cubic, Close }

    // Arc of a quarter circle drawn as one cubic: the handle length that keeps the midpoint on the circle.
    private const float Kappa = 0.5522848f;

    private readonly List<Verb> _verbs = new();
    private readonly List<float> _points = new();
    private float _startX, _startY, _lastX, _lastY;
    private bool _open;

    internal IReadOnlyList<Verb> Verbs => _verbs;
    internal IReadOnlyList<float> Points => _points;

    public bool IsEmpty => _verbs.Count == 0;

    public VectorPath MoveTo(float x, float y)
    {
        _verbs.Add(Verb.Move);
        _points.Add(x);
        _points.Add(y);
        _startX = _lastX = x;
        _startY = _lastY = y;
        _open = true;
        return this;
    }

    public VectorPath LineTo(float x, float y)
    {
        EnsureFigure();
        _verbs.Add(Verb.Line);
        _points.Add(x);
        _points.Add(y);
        _lastX = x;
        _lastY = y;
        return this;
    }

    public VectorPath QuadTo(float cx, float cy, float x, float y)
    {
        EnsureFigure();
        _verbs.Add(Verb.Quad);
        _points.AddRange([cx, cy, x, y]);
        _lastX = x;
        _lastY = y;
        return this;
    }

    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        EnsureFigure();
        _verbs.Add(Verb.Cubic);
        _points.AddRange([c1x, c1y, c2x, c2y, x, y]);
        _lastX = x;
        _lastY = y;
        return this;
    }

    public VectorPath Close()
    {
        if (!_open) return this;
        _verbs.Add(Verb.Close);
        _lastX = _startX;
        _lastY = _startY;
        _open = false;
        return this;
    }

    /// <summary>An elliptical arc from angle <paramref name="start"/> through <paramref name="sweep"/> (radians, positive = clockwise on screen).
    /// Continues the current figure with a line to the arc's start, or starts a figure.</summary>
    public VectorPath ArcTo(float cx, float cy, float rx, float ry, float start, float sweep)
    {
        float sx = cx + rx * MathF.Cos(start), sy = cy + ry * MathF.Sin(start);
        if (_open) LineTo(sx, sy); else MoveTo(sx, sy);
        int pieces = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 2) - 1e-4f));
        float step = sweep / pieces;
        float k = 4f / 3f * MathF.Tan(step / 4);
        float a = start;
        for (int i = 0; i < pieces; i++)
        {
            float c0 = MathF.Cos(a), s0 = MathF.Sin(a);
            float c1 = MathF.Cos(a + step), s1 = MathF.Sin(a + step);
            CubicTo(cx + rx * (c0 - k * s0), cy + ry * (s0 + k * c0),
                    cx + rx * (c1 + k * s1), cy + ry * (s1 - k * c1),
                    cx + rx * c1, cy + ry * s1);
            a += step;
        }
        return this;
    }

    public VectorPath AddEllipse(float cx, float cy, float rx, float ry)
    {
        float kx = rx * Kappa, ky = ry * Kappa;
        MoveTo(cx + rx, cy);
        CubicTo(cx + rx, cy + ky, cx + kx, cy + ry, cx, cy + ry);
        CubicTo(cx - kx, cy + ry, cx - rx, cy + ky, cx - rx, cy);
        CubicTo(cx - rx, cy - ky, cx - kx, cy - ry, cx, cy - ry);
        CubicTo(cx + kx, cy - ry, cx + rx, cy - ky, cx + rx, cy);
        return Close();
    }

    public VectorPath AddCircle(float cx, float cy, float r) => AddEllipse(cx, cy, r, r);

    public VectorPath AddRectangle(float x, float y, float w, float h) =>
        MoveTo(x, y).LineTo(x + w, y).LineTo(x + w, y + h).LineTo(x, y + h).Close();

    public VectorPath AddRoundedRectangle(float x, float y, float w, float h, float radius)
    {
        float r = MathF.Max(0, MathF.Min(radius, MathF.Min(w, h) / 2));
        if (r <= 0) return AddRectangle(x, y, w, h);
        float k = r * (1 - Kappa);
        MoveTo(x + r, y);
        LineTo(x + w - r, y);
        CubicTo(x + w - k, y, x + w, y + k, x + w, y + r);
        LineTo(x + w, y + h - r);
        CubicTo(x + w, y + h - k, x + w - k, y + h, x + w - r, y + h);
        LineTo(x + r, y + h);
        CubicTo(x + k, y + h, x, y + h - k, x, y + h - r);
        LineTo(x, y + r);
        CubicTo(x, y + k, x + k, y, x + r, y);
        return Close();
    }

    public VectorPath AddPolygon(ReadOnlySpan<float> xy)
    {
        if (xy.Length < 6) return this;
        MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) LineTo(xy[i], xy[i + 1]);
        return Close();
    }

    /// <summary>A star of <paramref name="points"/> tips; <paramref name="rotation"/> 0 puts the first tip straight up.</summary>
    public VectorPath AddStar(float cx, float cy, int points, float outer, float inner, float rotation = 0)
    {
        int n = Math.Max(2, points) * 2;
        var xy = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            float a = rotation - MathF.PI / 2 + i * MathF.PI * 2 / n;
            float r = (i & 1) == 0 ? outer : inner;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }
        return AddPolygon(xy);
    }

    /// <summary>Appends every figure of another path.</summary>
    public VectorPath Append(VectorPath other)
    {
        _verbs.AddRange(other._verbs);
        _points.AddRange(other._points);
        _open = false;
        return this;
    }

    private void EnsureFigure()
    {
        if (!_open) MoveTo(_lastX, _lastY);
    }
}
