/*
 * Projects each pixel centre, taken back to user space, onto the gradient line to get a position
 * t, 0 at the start and 1 at the end, and leaves the colours to the base class's WriteRow.
 */
using System.Runtime.CompilerServices;

namespace Engine.Images;

/// <summary>Colour changing along the line from (X0, Y0) to (X1, Y1); beyond its ends the end colours carry on.</summary>
public sealed class LinearGradient : GradientPaint
{
    /// <summary>
    /// The direction is divided by the squared length, so a dot product gives t directly: from (0,
    /// 10) to (0, 30), _dy is 0.05 and y = 15 gives 0.25.
    /// </summary>
    private readonly float _x0, _y0, _dx, _dy;

    public LinearGradient(float x0, float y0, float x1, float y1, params GradientStop[] stops) : base(stops)
    {
        _x0 = x0;
        _y0 = y0;
        float len2 = (x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0);
        // When the ends coincide, the zero keeps t at 0 everywhere instead of dividing by zero.
        float inv = len2 > 1e-12f ? 1f / len2 : 0f;
        _dx = (x1 - x0) * inv;
        _dy = (y1 - y0) * inv;
    }

    public LinearGradient(float x0, float y0, float x1, float y1, Color from, Color to)
        : this(x0, y0, x1, y1, new GradientStop(0, from), new GradientStop(1, to))
    {
    }

    /// <summary>A top-to-bottom gradient, the most common kind.</summary>
    public static LinearGradient Vertical(float top, float bottom, params GradientStop[] stops) => new(0, top, 0, bottom, stops);

    public static LinearGradient Vertical(float top, float bottom, Color from, Color to) => new(0, top, 0, bottom, from, to);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Shade(in Affine2D m, int y, int x0, int count, float[] dst)
    {
        var (ux, uy) = m.Apply(x0 + 0.5f, y + 0.5f);
        float t = (ux - _x0) * _dx + (uy - _y0) * _dy;
        // One pixel to the right moves the user-space point by (A, B), so t grows by the same step
        // along the row.
        float dt = m.A * _dx + m.B * _dy;
        WriteRow(false, t, dt, 0, 0, 0, 0, x0, y, count, dst);
    }
}
