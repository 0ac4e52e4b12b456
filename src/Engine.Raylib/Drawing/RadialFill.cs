using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// The rim of a radial fill: points on a rectangle's edge swept clockwise (on a y-down screen) around its
/// centre, starting at the top for origin 0, the right for 1, the bottom for 2 and the left for 3. The filled
/// shape is the fan from the centre through these points; corners inside the sweep are included so the shape
/// follows the rectangle exactly.
/// </summary>
internal static class RadialFill
{
    public static List<Vector2> Outline(Vector4 rect, float fill, int origin)
    {
        var centre = new Vector2(rect.X + rect.Z / 2f, rect.Y + rect.W / 2f);
        float hw = rect.Z / 2f, hh = rect.W / 2f;
        float start = (origin & 3) * MathF.PI / 2f;
        float sweep = Math.Clamp(fill, 0f, 1f) * MathF.Tau;

        var points = new List<Vector2> { Edge(centre, hw, hh, start) };
        float corner = MathF.Atan2(hw, hh);
        Span<float> corners = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner };
        Span<float> inside = stackalloc float[4];
        int count = 0;
        foreach (float a in corners)
        {
            float rel = ((a - start) % MathF.Tau + MathF.Tau) % MathF.Tau;
            if (rel > 1e-5f && rel < sweep - 1e-5f) inside[count++] = rel;
        }
        inside[..count].Sort();
        foreach (float rel in inside[..count]) points.Add(Edge(centre, hw, hh, start + rel));
        points.Add(Edge(centre, hw, hh, start + sweep));
        return points;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 centre, float hw, float hh, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.PositiveInfinity;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.PositiveInfinity;
        return centre + d * MathF.Min(tx, ty);
    }
}
