/*
 * Predicts each byte from the one a pixel to the left, the one above and the one above left, and
 * stores only the difference. Apply and Unfilter must predict alike, with missing neighbours as 0
 * and sums wrapping at 256, or rows do not survive the round trip.
 */
namespace Engine.Images;

/// <summary>The five PNG row filters, both ways. Rows are filtered bytewise against the previous row.</summary>
internal static class PngFilter
{
    public const int None = 0, Sub = 1, Up = 2, Average = 3, Paeth = 4;

    /// <summary>Undoes <paramref name="type"/> in place; <paramref name="previous"/> is all zero for a pass's first row.</summary>
    public static void Unfilter(int type, Span<byte> row, ReadOnlySpan<byte> previous, int bytesPerPixel)
    {
        int n = row.Length;
        switch (type)
        {
            case None:
                break;
            case Sub:
                // Runs left to right because each byte needs its left neighbour already restored;
                // the first pixel has none and stays as it is.
                for (int i = bytesPerPixel; i < n; i++) row[i] += row[i - bytesPerPixel];
                break;
            case Up:
                for (int i = 0; i < n; i++) row[i] += previous[i];
                break;
            case Average:
                for (int i = 0; i < bytesPerPixel && i < n; i++) row[i] += (byte)(previous[i] >> 1);
                // Added as int, so the sum keeps its ninth bit: 200 and 101 give 150.
                for (int i = bytesPerPixel; i < n; i++) row[i] += (byte)((row[i - bytesPerPixel] + previous[i]) >> 1);
                break;
            case Paeth:
                // With nothing to the left, the Paeth prediction comes down to the byte above.
                for (int i = 0; i < bytesPerPixel && i < n; i++) row[i] += previous[i];
                for (int i = bytesPerPixel; i < n; i++)
                    row[i] += Predict(row[i - bytesPerPixel], previous[i], previous[i - bytesPerPixel]);
                break;
            default:
                throw new ImageDecodeException($"PNG row uses unknown filter type {type}");
        }
    }

    /// <summary>Writes <paramref name="row"/> filtered with <paramref name="type"/> into <paramref name="output"/>.</summary>
    public static void Apply(int type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, int bytesPerPixel, Span<byte> output)
    {
        int n = row.Length;
        for (int i = 0; i < n; i++)
        {
            // Neighbours come from the unfiltered row, not from output, since the decoder predicts
            // from restored bytes.
            int a = i >= bytesPerPixel ? row[i - bytesPerPixel] : 0;
            int b = previous[i];
            int c = i >= bytesPerPixel ? previous[i - bytesPerPixel] : 0;
            int predicted = type switch
            {
                Sub => a,
                Up => b,
                Average => (a + b) >> 1,
                Paeth => Predict(a, b, c),
                _ => 0,
            };
            // Wraps: 5 predicted as 10 is stored as 251, and 251 + 10 wraps back to 5.
            output[i] = (byte)(row[i] - predicted);
        }
    }

    private static byte Predict(int a, int b, int c)
    {
        int p = a + b - c;
        // For a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties go
        // to a, then b; that order is part of the format.
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return (byte)a;
        return pb <= pc ? (byte)b : (byte)c;
    }
}
