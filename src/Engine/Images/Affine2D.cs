namespace Engine.Images;

/// <summary>
/// A 2D affine map: x' = A·x + C·y + E, y' = B·x + D·y + F. Combined right to left, so
/// <c>t.Then(u)</c> applies t first.
/// </summary>
public readonly record struct Affine2D(float A, float B, float C, float D, float E, float F)
{
    public static readonly Affine2D Identity = new(1, 0, 0, 1, 0, 0);

    public static Affine2D Translation(float x, float y) => new(1, 0, 0, 1, x, y);

    public static Affine2D Scaling(float sx, float sy) => new(sx, 0, 0, sy, 0, 0);

    /// <summary>Rotation by an angle in radians; positive turns +x towards +y (clockwise on screen, y down).</summary>
    public static Affine2D Rotation(float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new(c, s, -s, c, 0, 0);
    }

    /// <summary>This map followed by <paramref name="next"/>.</summary>
    public Affine2D Then(Affine2D next) => new(
        next.A * A + next.C * B,
        next.B * A + next.D * B,
        next.A * C + next.C * D,
        next.B * C + next.D * D,
        next.A * E + next.C * F + next.E,
        next.B * E + next.D * F + next.F);

    public (float X, float Y) Apply(float x, float y) => (A * x + C * y + E, B * x + D * y + F);

    public float Determinant => A * D - B * C;

    /// <summary>How much lengths grow on average; used to pick flattening detail and stroke widths.</summary>
    public float MeanScale => MathF.Sqrt(MathF.Abs(Determinant));

    public Affine2D Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return new(0, 0, 0, 0, 0, 0);
        float inv = 1f / det;
        float a = D * inv, b = -B * inv, c = -C * inv, d = A * inv;
        return new(a, b, c, d, -(a * E + c * F), -(b * E + d * F));
    }
}
