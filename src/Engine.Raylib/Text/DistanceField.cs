namespace Engine.Raylib;

/// <summary>
/// Exact Euclidean distance transform (two passes of lower parabola envelopes, rows then columns): turns a
/// grid of 0 (a seed) and <see cref="Far"/> into each cell's squared distance to the nearest seed, in time
/// proportional to the grid whatever the distances.
/// </summary>
internal static class DistanceField
{
    public const double Far = 1e20;

    public static void SquaredInPlace(double[] grid, int width, int height)
    {
        int n = Math.Max(width, height);
        var line = new double[n];
        var result = new double[n];
        var apex = new int[n];
        var bounds = new double[n + 1];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) line[x] = grid[y * width + x];
            Envelope(line, width, result, apex, bounds);
            for (int x = 0; x < width; x++) grid[y * width + x] = result[x];
        }
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) line[y] = grid[y * width + x];
            Envelope(line, height, result, apex, bounds);
            for (int y = 0; y < height; y++) grid[y * width + x] = result[y];
        }
    }

    private static void Envelope(double[] f, int n, double[] d, int[] v, double[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            double dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static double Intersection(double[] f, int q, int p) => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
}
