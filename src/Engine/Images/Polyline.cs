namespace Engine.Images;

/// <summary>One flattened figure in device pixels: points as x, y pairs.</summary>
internal sealed class Polyline
{
    public readonly List<float> Xy = new();
    public bool Closed;

    public int Count => Xy.Count / 2;

    public float X(int i) => Xy[i * 2];

    public float Y(int i) => Xy[i * 2 + 1];

    public void Add(float x, float y)
    {
        int n = Xy.Count;
        // Repeated points add nothing but zero-length segments that would trouble stroking.
        if (n >= 2 && MathF.Abs(Xy[n - 2] - x) < 1e-5f && MathF.Abs(Xy[n - 1] - y) < 1e-5f) return;
        Xy.Add(x);
        Xy.Add(y);
    }
}
