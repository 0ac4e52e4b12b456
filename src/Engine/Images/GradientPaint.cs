using System.Runtime.CompilerServices;

namespace Engine.Images;

/// <summary>
/// Shared part of the gradients: the stops are baked into a table of premultiplied colours, and a
/// faint ordered dither breaks up the bands that 8-bit pixels would show in wide, soft gradients.
/// </summary>
public abstract class GradientPaint : Paint
{
    private const int TableSize = 1024;
    private readonly float[] _table = new float[TableSize * 4];

    private protected GradientPaint(GradientStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs at least one stop", nameof(stops));
        var sorted = stops.OrderBy(s => s.Offset).ToArray();
        for (int i = 0; i < TableSize; i++)
        {
            float t = i / (float)(TableSize - 1);
            Color c = Sample(sorted, t);
            float a = Math.Clamp(c.A, 0, 1);
            _table[i * 4] = c.R * a;
            _table[i * 4 + 1] = c.G * a;
            _table[i * 4 + 2] = c.B * a;
            _table[i * 4 + 3] = a;
        }
    }

    private static Color Sample(GradientStop[] stops, float t)
    {
        if (t <= stops[0].Offset) return stops[0].Color;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].Offset)
            {
                var a = stops[i - 1];
                var b = stops[i];
                float span = b.Offset - a.Offset;
                float f = span <= 0 ? 1 : (t - a.Offset) / span;
                // Interpolate premultiplied so a stop fading to transparent does not drag in its own hue.
                return PremultipliedLerp(a.Color, b.Color, f);
            }
        }
        return stops[^1].Color;
    }

    private static Color PremultipliedLerp(Color a, Color b, float f)
    {
        float alpha = a.A + (b.A - a.A) * f;
        if (alpha <= 1e-6f) return Color.Lerp(a, b, f) with { A = 0 };
        float r = (a.R * a.A + (b.R * b.A - a.R * a.A) * f) / alpha;
        float g = (a.G * a.A + (b.G * b.A - a.G * a.A) * f) / alpha;
        float bl = (a.B * a.A + (b.B * b.A - a.B * a.A) * f) / alpha;
        return new Color(r, g, bl, alpha);
    }

    /// <summary>Colours for a row where the gradient position runs t, t + dt, …; a radial gradient passes
    /// (u, v) steps instead and the position is their length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private protected unsafe void WriteRow(bool radial, float t, float dt, float u, float v, float du, float dv, int x0, int y, int count, float[] dst)
    {
        const float last = TableSize - 1;
        fixed (float* table = _table)
        fixed (float* bayer = Bayer)
        fixed (float* out0 = dst)
        {
            float* row = bayer + (y & 3) * 4;
            float* o = out0;
            for (int i = 0; i < count; i++, o += 4)
            {
                float pos = radial ? MathF.Sqrt(u * u + v * v) : t;
                t += dt;
                u += du;
                v += dv;
                // A fine table and the dither make interpolating between entries unnecessary.
                float f = pos * last + 0.5f;
                int k = f <= 0 ? 0 : f >= last ? (int)last : (int)f;
                float* e = table + k * 4;
                float alpha = e[3];
                float dither = row[(x0 + i) & 3] * alpha;
                o[0] = e[0] + dither;
                o[1] = e[1] + dither;
                o[2] = e[2] + dither;
                o[3] = alpha;
            }
        }
    }

    // A 4×4 ordered dither of ±half an 8-bit step.
    private static readonly float[] Bayer = [.. new byte[] { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 }.Select(v => (v / 15f - 0.5f) / 255f)];
}
