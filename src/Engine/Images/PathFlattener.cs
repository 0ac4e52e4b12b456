/*
 * Walks a path's verbs once, taking each verb's coordinates from the flat points list and mapping
 * them to device space before a curve is split. A Move starts a new Polyline in the result, lines
 * and curves append to it, and Close marks it closed. Segments picks how many pieces a curve gets
 * from how far its control points bend.
 */
namespace Engine.Images;

/// <summary>Turns a path into device-space polylines, splitting curves finely enough that no point strays
/// more than a twentieth of a pixel from the true curve (so even small circles keep their area).</summary>
internal static class PathFlattener
{
    private const float Tolerance = 0.05f;

    public static List<Polyline> Flatten(VectorPath path, in Affine2D m)
    {
        var result = new List<Polyline>();
        Polyline? current = null;
        var verbs = path.Verbs;
        var pts = path.Points;
        // Index into pts, two floats per point. A case must advance it by just what its verb uses
        // (2, 2, 4, 6, none for Close), or later verbs read the wrong coordinates.
        int p = 0;
        float lx = 0, ly = 0;
        for (int v = 0; v < verbs.Count; v++)
        {
            switch (verbs[v])
            {
                case VectorPath.Verb.Move:
                {
                    (lx, ly) = m.Apply(pts[p], pts[p + 1]);
                    p += 2;
                    current = new Polyline();
                    current.Add(lx, ly);
                    result.Add(current);
                    break;
                }
                case VectorPath.Verb.Line:
                {
                    (lx, ly) = m.Apply(pts[p], pts[p + 1]);
                    p += 2;
                    // Close resets current to null, so a Line, Quad or Cubic needs a Move before
                    // it in its own figure.
                    current!.Add(lx, ly);
                    break;
                }
                case VectorPath.Verb.Quad:
                {
                    // An affine map of the control points gives the mapped curve, so the tolerance
                    // is measured in pixels at whatever scale m has.
                    var (cx, cy) = m.Apply(pts[p], pts[p + 1]);
                    var (x, y) = m.Apply(pts[p + 2], pts[p + 3]);
                    p += 4;
                    float ddx = lx - 2 * cx + x, ddy = ly - 2 * cy + y;
                    // With a second difference 20 pixels long, 20 * 0.25 / 0.05 = 100, whose root
                    // gives 10 segments.
                    int n = Segments(MathF.Sqrt(ddx * ddx + ddy * ddy) * 0.25f);
                    for (int i = 1; i <= n; i++)
                    {
                        float t = i / (float)n, u = 1 - t;
                        current!.Add(u * u * lx + 2 * u * t * cx + t * t * x, u * u * ly + 2 * u * t * cy + t * t * y);
                    }
                    // Moved only after the loop, because each sample still needs the curve's start
                    // point.
                    lx = x;
                    ly = y;
                    break;
                }
                case VectorPath.Verb.Cubic:
                {
                    var (c1x, c1y) = m.Apply(pts[p], pts[p + 1]);
                    var (c2x, c2y) = m.Apply(pts[p + 2], pts[p + 3]);
                    var (x, y) = m.Apply(pts[p + 4], pts[p + 5]);
                    p += 6;
                    float d1x = lx - 2 * c1x + c2x, d1y = ly - 2 * c1y + c2y;
                    float d2x = c1x - 2 * c2x + x, d2y = c1y - 2 * c2y + y;
                    // The larger of the two second differences bounds the bend along the whole
                    // cubic, so one even step count serves all of it.
                    float dd = MathF.Max(d1x * d1x + d1y * d1y, d2x * d2x + d2y * d2y);
                    int n = Segments(MathF.Sqrt(dd) * 0.75f);
                    for (int i = 1; i <= n; i++)
                    {
                        float t = i / (float)n, u = 1 - t;
                        float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
                        current!.Add(a * lx + b * c1x + c * c2x + d * x, a * ly + b * c1y + c * c2y + d * y);
                    }
                    lx = x;
                    ly = y;
                    break;
                }
                case VectorPath.Verb.Close:
                {
                    if (current != null)
                    {
                        current.Closed = true;
                        // Point 0 exists because Move adds it to an empty polyline.
                        lx = current.X(0);
                        ly = current.Y(0);
                    }
                    current = null;
                    break;
                }
            }
        }
        return result;
    }

    // Wang's bound: segments = sqrt(weighted second difference / tolerance).
    private static int Segments(float weighted) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(weighted / Tolerance)), 1, 512);
}
