/*
 * Scales positions around the centre so that the ellipse becomes a unit circle, then gives
 * WriteRow the row's first position and its step per pixel.
 */
using System.Runtime.CompilerServices;

namespace Engine.Images;

/// <summary>Colour changing from the centre (offset 0) out to the ellipse of radii RadiusX, RadiusY (offset 1).</summary>
public sealed class RadialGradient : GradientPaint
{
    private readonly float _cx, _cy, _irx, _iry;

    public RadialGradient(float cx, float cy, float radiusX, float radiusY, params GradientStop[] stops) : base(stops)
    {
        _cx = cx;
        _cy = cy;
        // A radius of almost zero gives 0 instead of a huge reciprocal, so that axis adds nothing
        // to the distance.
        _irx = radiusX > 1e-6f ? 1f / radiusX : 0f;
        _iry = radiusY > 1e-6f ? 1f / radiusY : 0f;
    }

    public RadialGradient(float cx, float cy, float radius, Color inner, Color outer)
        : this(cx, cy, radius, radius, new GradientStop(0, inner), new GradientStop(1, outer))
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Shade(in Affine2D m, int y, int x0, int count, float[] dst)
    {
        // The half offsets sample at the pixel's centre.
        var (ux, uy) = m.Apply(x0 + 0.5f, y + 0.5f);
        float u = (ux - _cx) * _irx, v = (uy - _cy) * _iry;
        float du = m.A * _irx, dv = m.B * _iry;
        WriteRow(true, 0, 0, u, v, du, dv, x0, y, count, dst);
    }
}
