using System.Runtime.CompilerServices;

namespace Engine.Images;

/// <summary>
/// The exact 8x8 inverse DCT in single precision, done as rows then columns of an 8-point transform
/// split into even and odd halves (22 multiplies per line instead of 64). Rounding matches a reference decode
/// to within one level, which a fast approximate transform would not.
/// </summary>
internal static class JpegIdct
{
    private static readonly float C1 = Half(1), C2 = Half(2), C3 = Half(3), C4 = Half(4), C5 = Half(5), C6 = Half(6), C7 = Half(7);

    /// <summary>
    /// Dequantises <paramref name="coefficients"/> (row order) with <paramref name="quant"/>, transforms them
    /// and writes the 8x8 samples, level-shifted and clamped, to <paramref name="output"/> with the given stride.
    /// </summary>
    public static void Transform(ReadOnlySpan<short> coefficients, ReadOnlySpan<ushort> quant, Span<float> work,
        Span<byte> output, int stride)
    {
        work = work[..64];
        for (int i = 0; i < 64; i++) work[i] = coefficients[i] * quant[i];

        for (int row = 0; row < 64; row += 8)
        {
            Span<float> line = work.Slice(row, 8);
            if (line[1] == 0 && line[2] == 0 && line[3] == 0 && line[4] == 0 && line[5] == 0 && line[6] == 0 && line[7] == 0)
            {
                // Flat rows are common after quantisation; their transform is one constant.
                line.Fill(line[0] * C4);
                continue;
            }
            Line(ref line[0], 1);
        }
        for (int column = 0; column < 8; column++) Line(ref work[column], 8);

        for (int y = 0; y < 8; y++)
        {
            Span<byte> target = output.Slice(y * stride, 8);
            for (int x = 0; x < 8; x++)
            {
                float v = work[y * 8 + x] + 128.5f;
                target[x] = v <= 0 ? (byte)0 : v >= 255 ? (byte)255 : (byte)(int)v;
            }
        }
    }

    /// <summary>One 8-point inverse transform in place, on the elements at 0, step, 2·step, ... from <paramref name="d"/>.</summary>
    private static void Line(ref float d, int step)
    {
        // Unchecked access: both callers stay inside the 64-element block, and this runs 16 times per block.
        ref float d1 = ref Unsafe.Add(ref d, step), d2 = ref Unsafe.Add(ref d, 2 * step), d3 = ref Unsafe.Add(ref d, 3 * step);
        ref float d4 = ref Unsafe.Add(ref d, 4 * step), d5 = ref Unsafe.Add(ref d, 5 * step), d6 = ref Unsafe.Add(ref d, 6 * step);
        ref float d7 = ref Unsafe.Add(ref d, 7 * step);
        float f0 = d, f1 = d1, f2 = d2, f3 = d3, f4 = d4, f5 = d5, f6 = d6, f7 = d7;

        float p0 = (f0 + f4) * C4, p1 = (f0 - f4) * C4;
        float q0 = f2 * C2 + f6 * C6, q1 = f2 * C6 - f6 * C2;
        float e0 = p0 + q0, e3 = p0 - q0, e1 = p1 + q1, e2 = p1 - q1;

        float o0 = f1 * C1 + f3 * C3 + f5 * C5 + f7 * C7;
        float o1 = f1 * C3 - f3 * C7 - f5 * C1 - f7 * C5;
        float o2 = f1 * C5 - f3 * C1 + f5 * C7 + f7 * C3;
        float o3 = f1 * C7 - f3 * C5 + f5 * C3 - f7 * C1;

        d = e0 + o0;
        d7 = e0 - o0;
        d1 = e1 + o1;
        d6 = e1 - o1;
        d2 = e2 + o2;
        d5 = e2 - o2;
        d3 = e3 + o3;
        d4 = e3 - o3;
    }

    /// <summary>cos(k·π/16)/2, the basis weight of one 8-point transform (the DC weight, C4, is 1/(2√2)).</summary>
    private static float Half(int k) => (float)(Math.Cos(k * Math.PI / 16) / 2);
}
