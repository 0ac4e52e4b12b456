namespace Engine.Images;

/// <summary>The 8 × 8 forward DCT as two passes of a precomputed cosine matrix: exact, and fast enough for pictures made offline.</summary>
internal static class JpegForwardDct
{
    private static readonly float[] Basis = BuildBasis();

    /// <summary>Transforms a level-shifted block in row order, in place.</summary>
    public static void Transform(Span<float> block)
    {
        Span<float> temp = stackalloc float[64];
        for (int y = 0; y < 8; y++)
            for (int u = 0; u < 8; u++)
            {
                float sum = 0;
                for (int x = 0; x < 8; x++) sum += Basis[u * 8 + x] * block[y * 8 + x];
                temp[y * 8 + u] = sum;
            }
        for (int u = 0; u < 8; u++)
            for (int v = 0; v < 8; v++)
            {
                float sum = 0;
                for (int y = 0; y < 8; y++) sum += Basis[v * 8 + y] * temp[y * 8 + u];
                block[v * 8 + u] = sum;
            }
    }

    private static float[] BuildBasis()
    {
        var basis = new float[64];
        for (int u = 0; u < 8; u++)
            for (int x = 0; x < 8; x++)
                basis[u * 8 + x] = (u == 0 ? MathF.Sqrt(0.125f) : 0.5f) * MathF.Cos((2 * x + 1) * u * MathF.PI / 16);
        return basis;
    }
}
