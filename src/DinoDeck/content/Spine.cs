
namespace DinoDeck.Content;

/// <summary>
/// A smooth centre line through a few control points, with an elliptical radius at each; bodies,
/// necks and tails are swept along one, and a tail is cut into segments by parameter range.
/// </summary>
internal sealed class Spine
{
    private readonly Vector3[] _points;
    private readonly Vector2[] _radii;

    public Spine(Vector3[] points, Vector2[] radii)
    {
        if (points.Length < 2 || radii.Length != points.Length) throw new ArgumentException("two or more points, one radius each");
        _points = points;
        _radii = radii;
    }

    /// <summary>Point at u in 0..1, passing through every control point (Catmull-Rom).</summary>
    public Vector3 Point(float u)
    {
        var (i, t) = Locate(u);
        var (p0, p1, p2, p3) = Around(_points, i);
        return CatmullRom(p0, p1, p2, p3, t);
    }

    public Vector2 Radius(float u)
    {
        var (i, t) = Locate(u);
        var (r0, r1, r2, r3) = Around(_radii, i);
        var r = new Vector2(
            CatmullRom(new Vector3(r0.X), new Vector3(r1.X), new Vector3(r2.X), new Vector3(r3.X), t).X,
            CatmullRom(new Vector3(r0.Y), new Vector3(r1.Y), new Vector3(r2.Y), new Vector3(r3.Y), t).Y);
        // The spline may dip below a zero end radius; a tail tip must close, not turn inside out.
        return Vector2.Max(r, Vector2.Zero);
    }

    /// <summary>Samples from u0 to u1 in <paramref name="rings"/> steps for a tube.</summary>
    public (Vector3[] Points, Vector2[] Radii) Slice(float u0, float u1, int rings)
    {
        rings = Math.Max(2, rings);
        var pts = new Vector3[rings];
        var rad = new Vector2[rings];
        for (int k = 0; k < rings; k++)
        {
            float u = u0 + (u1 - u0) * k / (rings - 1);
            pts[k] = Point(u);
            rad[k] = Radius(u);
        }
        return (pts, rad);
    }

    // The four control values a segment's curve is made from; at the ends the end value stands in for the missing one.
    private static (T, T, T, T) Around<T>(T[] values, int i) =>
        (values[Math.Max(i - 1, 0)], values[i], values[Math.Min(i + 1, values.Length - 1)], values[Math.Min(i + 2, values.Length - 1)]);

    private (int Index, float T) Locate(float u)
    {
        float x = Math.Clamp(u, 0f, 1f) * (_points.Length - 1);
        int i = Math.Min((int)x, _points.Length - 2);
        return (i, x - i);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
