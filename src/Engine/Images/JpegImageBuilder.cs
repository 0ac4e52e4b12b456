namespace Engine.Images;

/// <summary>
/// Turns decoded coefficients into RGBA: inverse DCT of every block into a plane per component,
/// then row by row, upsampling of subsampled components and colour conversion.
/// </summary>
internal static class JpegImageBuilder
{
    // Fixed-point (16 fraction bits) YCbCr to RGB weights of the JFIF colour space.
    private static readonly int[] CrToR = Table(1.402), CbToB = Table(1.772), CrToG = Table(-0.714136), CbToG = Table(-0.344136);

    public enum ColorModel { Grey, YCbCr, Rgb, Cmyk, Ycck }

    public static RgbaImage Build(JpegFrame frame, ushort[]?[] quantTables, ColorModel model, bool invertedCmyk, DecodeBudget budget)
    {
        var components = frame.Components;
        var rows = new ComponentRows[components.Length];
        var work = new float[64];
        for (int i = 0; i < components.Length; i++)
        {
            var c = components[i];
            ushort[] quant = quantTables[c.QuantTable]
                ?? throw new ImageDecodeException($"JPEG component uses quantisation table {c.QuantTable}, which is not defined");
            int stride = c.UsedBlocksPerLine * 8;
            var plane = new byte[stride * c.UsedBlocksPerColumn * 8];
            budget.Spend(plane.Length, "JPEG");
            if (c.Coefficients is { } coefficients)
            {
                for (int by = 0; by < c.UsedBlocksPerColumn; by++)
                {
                    for (int bx = 0; bx < c.UsedBlocksPerLine; bx++)
                    {
                        int block = (by * c.BlocksPerLine + bx) * 64;
                        JpegIdct.Transform(coefficients.AsSpan(block, 64), quant, work, plane.AsSpan(by * 8 * stride + bx * 8), stride);
                    }
                }
                c.Coefficients = null; // the planes replace them; let a large picture's coefficients go early
            }
            else
            {
                plane.AsSpan().Fill(128); // a component no scan coded: neutral, as all-zero coefficients would give
            }
            rows[i] = new ComponentRows(plane, stride, c, frame);
        }

        budget.Spend((long)frame.Width * frame.Height, "JPEG");
        var image = new RgbaImage(frame.Width, frame.Height);
        int width = frame.Width;
        for (int y = 0; y < frame.Height; y++)
        {
            Span<byte> o = image.Pixels.AsSpan(y * width * 4, width * 4);
            ReadOnlySpan<byte> c0 = rows[0].Row(y);
            if (model == ColorModel.Grey)
            {
                for (int x = 0, j = 0; x < width; x++, j += 4)
                {
                    o[j] = o[j + 1] = o[j + 2] = c0[x];
                    o[j + 3] = 255;
                }
                continue;
            }
            ReadOnlySpan<byte> c1 = rows[1].Row(y), c2 = rows[2].Row(y);
            switch (model)
            {
                case ColorModel.YCbCr:
                    WriteYCbCr(c0, c1, c2, o, width);
                    break;
                case ColorModel.Rgb:
                    for (int x = 0, j = 0; x < width; x++, j += 4)
                    {
                        o[j] = c0[x];
                        o[j + 1] = c1[x];
                        o[j + 2] = c2[x];
                        o[j + 3] = 255;
                    }
                    break;
                default:
                    WriteCmyk(c0, c1, c2, rows[3].Row(y), o, width, model == ColorModel.Ycck, invertedCmyk);
                    break;
            }
        }
        return image;
    }

    private static void WriteYCbCr(ReadOnlySpan<byte> luma, ReadOnlySpan<byte> cb, ReadOnlySpan<byte> cr, Span<byte> o, int width)
    {
        for (int x = 0, j = 0; x < width; x++, j += 4)
        {
            int y = luma[x] << 16, b = cb[x], r = cr[x];
            o[j] = (byte)Clamp((y + CrToR[r] + 32768) >> 16);
            o[j + 1] = (byte)Clamp((y + CbToG[b] + CrToG[r] + 32768) >> 16);
            o[j + 2] = (byte)Clamp((y + CbToB[b] + 32768) >> 16);
            o[j + 3] = 255;
        }
    }

    private static void WriteCmyk(ReadOnlySpan<byte> c0, ReadOnlySpan<byte> c1, ReadOnlySpan<byte> c2, ReadOnlySpan<byte> c3,
        Span<byte> o, int width, bool ycck, bool inverted)
    {
        for (int x = 0, j = 0; x < width; x++, j += 4)
        {
            int c = c0[x], m = c1[x], y = c2[x], k = c3[x];
            if (ycck)
            {
                // YCCK runs 255 - C, 255 - M, 255 - Y through the YCbCr transform.
                int luma = c << 16;
                int r = Clamp((luma + CrToR[y] + 32768) >> 16);
                int g = Clamp((luma + CbToG[m] + CrToG[y] + 32768) >> 16);
                int b = Clamp((luma + CbToB[m] + 32768) >> 16);
                (c, m, y) = (255 - r, 255 - g, 255 - b);
            }
            // Adobe files store CMYK inverted (255 = no ink); plain ones store the ink amount.
            if (!inverted)
            {
                (c, m, y, k) = (255 - c, 255 - m, 255 - y, 255 - k);
            }
            o[j] = (byte)((c * k + 127) / 255);
            o[j + 1] = (byte)((m * k + 127) / 255);
            o[j + 2] = (byte)((y * k + 127) / 255);
            o[j + 3] = 255;
        }
    }

    private static int Clamp(int v) => v < 0 ? 0 : v > 255 ? 255 : v;

    private static int[] Table(double weight)
    {
        var table = new int[256];
        for (int i = 0; i < 256; i++) table[i] = (int)Math.Round(weight * (i - 128) * 65536);
        return table;
    }

    /// <summary>
    /// Gives one full-resolution row of a component. At a 2:1 ratio (4:2:2, 4:2:0) subsampled components are
    /// interpolated linearly between the centres of their samples (weights 3/4 and 1/4), which avoids the
    /// blockiness of repeating samples and matches what common decoders show.
    /// </summary>
    private sealed class ComponentRows
    {
        private readonly byte[] _plane;
        private readonly int _stride;
        private readonly int _width, _height;
        private readonly bool _full;
        private readonly int _v, _maxV;
        private readonly int[] _x0 = [], _x1 = [], _wx = [];
        private readonly int[] _blend = [];
        private readonly byte[] _row = [];
        private readonly int _outputWidth;

        public ComponentRows(byte[] plane, int stride, JpegComponent c, JpegFrame frame)
        {
            _plane = plane;
            _stride = stride;
            _width = c.Width;
            _height = c.Height;
            _v = c.V;
            _maxV = frame.MaxV;
            _outputWidth = frame.Width;
            _full = c.H == frame.MaxH && c.V == frame.MaxV;
            if (_full) return;

            _x0 = new int[_outputWidth];
            _x1 = new int[_outputWidth];
            _wx = new int[_outputWidth];
            for (int x = 0; x < _outputWidth; x++)
                (_x0[x], _x1[x], _wx[x]) = Position(x, c.H, frame.MaxH, _width);
            _blend = new int[_width];
            _row = new byte[_outputWidth];
        }

        public ReadOnlySpan<byte> Row(int y)
        {
            if (_full) return _plane.AsSpan(y * _stride, _outputWidth);

            var (y0, y1, wy) = Position(y, _v, _maxV, _height);
            ReadOnlySpan<byte> top = _plane.AsSpan(y0 * _stride, _width), bottom = _plane.AsSpan(y1 * _stride, _width);
            for (int x = 0; x < _width; x++) _blend[x] = top[x] * (256 - wy) + bottom[x] * wy;
            for (int x = 0; x < _outputWidth; x++)
            {
                int w = _wx[x];
                _row[x] = (byte)((_blend[_x0[x]] * (256 - w) + _blend[_x1[x]] * w + 32768) >> 16);
            }
            return _row;
        }

        /// <summary>The two source samples around output position <paramref name="i"/> and the weight (of 256) of the second.</summary>
        private static (int First, int Second, int Weight) Position(int i, int factor, int maxFactor, int size)
        {
            if (maxFactor != 2 * factor && maxFactor % factor == 0)
            {
                // Other whole ratios (4:1:1 and the like) repeat samples, as other decoders do; pictures then look the same everywhere.
                int sample = Math.Min(i * factor / maxFactor, size - 1);
                return (sample, sample, 0);
            }
            int at = (2 * i + 1) * factor * 128 / maxFactor - 128; // source position in 1/256 of a sample
            int first = at >> 8, weight = at & 255;
            int second = Math.Clamp(first + 1, 0, size - 1);
            first = Math.Clamp(first, 0, size - 1);
            return (first, second, weight);
        }
    }
}
