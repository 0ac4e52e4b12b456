using System.Runtime.CompilerServices;

namespace Engine.Images;

/// <summary>
/// Computes how much of each pixel a filled outline covers. Each pixel row is sampled on
/// <see cref="SubRows"/> horizontal lines; along each line the covered spans are found from the
/// sorted edge crossings (so the winding rule is exact) and added with their exact fractional
/// start and end, so horizontal resolution is analytic and vertical resolution one level per line.
/// </summary>
internal sealed class ScanlineRasterizer
{
    public int SubRows { get; set; } = 16;

    public delegate void RowHandler(int y, int x0, int x1, float[] coverage);

    private struct Edge
    {
        public float X0, Y0, Y1, Slope;
        public int Dir;
    }

    private readonly int _width;
    private readonly float[] _acc;
    private readonly float[] _coverage;
    private Edge[] _edges = new Edge[64];
    private int[] _active = new int[64];
    private float[] _crossX = new float[64];

    public ScanlineRasterizer(int width)
    {
        _width = width;
        _acc = new float[width + 2];
        _coverage = new float[width + 1];
    }

    /// <summary>Rasterises the figures (each treated as closed) and hands every touched row, clipped to the box, to <paramref name="row"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(List<Polyline> figures, FillRule rule, int clipX0, int clipY0, int clipX1, int clipY1, RowHandler row)
    {
        int count = BuildEdges(figures, out float minY, out float maxY);
        if (count == 0) return;
        int y0 = Math.Max(clipY0, (int)MathF.Floor(minY));
        int y1 = Math.Min(clipY1, (int)MathF.Ceiling(maxY));
        if (y0 >= y1 || clipX0 >= clipX1) return;

        Array.Sort(_edges, 0, count, EdgeByTop.Instance);
        int next = 0, activeCount = 0;
        int subRows = SubRows;
        float step = 1f / subRows;
        float cx0 = clipX0, cx1 = clipX1;

        for (int y = y0; y < y1; y++)
        {
            if (activeCount == 0 && next < count && _edges[next].Y0 >= y + 1)
            {
                y = Math.Min(y1, (int)MathF.Floor(_edges[next].Y0)) - 1;
                continue;
            }
            int rowMin = int.MaxValue, rowMax = int.MinValue;
            for (int s = 0; s < subRows; s++)
            {
                float sy = y + (s + 0.5f) * step;
                while (next < count && _edges[next].Y0 <= sy)
                {
                    if (_edges[next].Y1 > sy)
                    {
                        if (activeCount == _active.Length)
                        {
                            Array.Resize(ref _active, activeCount * 2);
                            Array.Resize(ref _crossX, activeCount * 2);
                        }
                        _active[activeCount++] = next;
                    }
                    next++;
                }
                // The active list stays ordered by x from one sample line to the next, so this
                // insertion sort only fixes the few edges that crossed and costs about one pass.
                int n = 0;
                for (int i = 0; i < activeCount; i++)
                {
                    int idx = _active[i];
                    ref Edge e = ref _edges[idx];
                    if (e.Y1 <= sy) continue;
                    float x = e.X0 + (sy - e.Y0) * e.Slope;
                    int j = n++;
                    while (j > 0 && _crossX[j - 1] > x)
                    {
                        _crossX[j] = _crossX[j - 1];
                        _active[j] = _active[j - 1];
                        j--;
                    }
                    _crossX[j] = x;
                    _active[j] = idx;
                }
                activeCount = n;
                int winding = 0;
                for (int i = 0; i < n - 1; i++)
                {
                    winding += rule == FillRule.NonZero ? _edges[_active[i]].Dir : 1;
                    bool inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
                    if (!inside) continue;
                    float xa = MathF.Max(_crossX[i], cx0), xb = MathF.Min(_crossX[i + 1], cx1);
                    if (xb <= xa) continue;
                    AddSpan(xa, xb, step);
                    int ia = (int)xa, ib = (int)xb;
                    if (ia < rowMin) rowMin = ia;
                    if (ib > rowMax) rowMax = ib;
                }
            }
            if (rowMin > rowMax) continue;
            int end = Math.Min(rowMax, Math.Min(_width, clipX1) - 1);
            float sum = 0;
            for (int x = rowMin; x <= end; x++)
            {
                sum += _acc[x];
                _acc[x] = 0;
                _coverage[x] = sum > 1f ? 1f : sum < 0f ? 0f : sum;
            }
            for (int x = end + 1; x <= rowMax + 1 && x < _acc.Length; x++) _acc[x] = 0;
            row(y, rowMin, end, _coverage);
        }
    }

    // The span's coverage goes into a running-sum buffer: +w from its start, −w after its end,
    // with the partial first and last pixels split between neighbouring cells.
    private void AddSpan(float xa, float xb, float w)
    {
        int ia = (int)xa, ib = (int)xb;
        float fa = xa - ia, fb = xb - ib;
        _acc[ia] += (1 - fa) * w;
        _acc[ia + 1] += fa * w;
        _acc[ib] -= (1 - fb) * w;
        _acc[ib + 1] -= fb * w;
    }

    private int BuildEdges(List<Polyline> figures, out float minY, out float maxY)
    {
        int count = 0;
        minY = float.MaxValue;
        maxY = float.MinValue;
        foreach (var f in figures)
        {
            int n = f.Count;
            if (n < 2 || !AllFinite(f)) continue;
            for (int i = 0; i < n; i++)
            {
                int j = i + 1 == n ? 0 : i + 1;
                float ax = f.X(i), ay = f.Y(i), bx = f.X(j), by = f.Y(j);
                if (ay == by) continue;
                if (count == _edges.Length) Array.Resize(ref _edges, count * 2);
                ref Edge e = ref _edges[count++];
                if (ay < by)
                {
                    e.X0 = ax; e.Y0 = ay; e.Y1 = by; e.Dir = 1;
                }
                else
                {
                    e.X0 = bx; e.Y0 = by; e.Y1 = ay; e.Dir = -1;
                }
                e.Slope = (bx - ax) / (by - ay);
                if (e.Y0 < minY) minY = e.Y0;
                if (e.Y1 > maxY) maxY = e.Y1;
            }
        }
        return count;
    }

    // A figure with a point at infinity or NaN is dropped whole: dropping only its bad edges would leave
    // the others unpaired and smear coverage across the rest of the row.
    private static bool AllFinite(Polyline f)
    {
        foreach (float v in f.Xy)
            if (!float.IsFinite(v)) return false;
        return true;
    }

    private sealed class EdgeByTop : IComparer<Edge>
    {
        public static readonly EdgeByTop Instance = new();

        public int Compare(Edge a, Edge b) => a.Y0.CompareTo(b.Y0);
    }
}
