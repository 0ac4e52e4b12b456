
namespace Engine.Images;

/// <summary>
/// Draws anti-aliased vector shapes into an <see cref="RgbaImage"/>: fills and round strokes with solid,
/// gradient or picture paints, composited source-over in straight alpha, under a transform and a clip
/// that <see cref="Save"/> and <see cref="Restore"/> keep as a stack. One painter per picture and thread.
/// </summary>
public sealed partial class Painter
{

    private readonly ScanlineRasterizer _rasterizer;
    private readonly Stack<State> _saved = new();
    private float[] _shade;
    private readonly float[] _row;
    private State _state;

    private struct State
    {
        public Affine2D Transform;
        public float Opacity;
        public CoverageMask? ClipMask;
        public int ClipX0, ClipY0, ClipX1, ClipY1;
    }

    public Painter(RgbaImage target)
    {
        Target = target;
        _rasterizer = new ScanlineRasterizer(target.Width);
        _shade = new float[target.Width * 4];
        _row = new float[target.Width + 1];
        _state = new State { Transform = Affine2D.Identity, Opacity = 1, ClipX1 = target.Width, ClipY1 = target.Height };
    }

    public RgbaImage Target { get; }

    /// <summary>
    /// Sample lines per pixel row (4 to 32; 16 by default). Coverage along each line is exact, so this only
    /// limits how finely nearly horizontal edges are graded; pictures that are always shown reduced can use fewer.
    /// </summary>
    public int VerticalSamples
    {
        get => _rasterizer.SubRows;
        set => _rasterizer.SubRows = Math.Clamp(value, 4, 32);
    }

    /// <summary>Maps user space (where paths are given) to the picture's pixels.</summary>
    public Affine2D Transform
    {
        get => _state.Transform;
        set => _state.Transform = value;
    }

    /// <summary>Multiplies the alpha of everything drawn.</summary>
    public float Opacity
    {
        get => _state.Opacity;
        set => _state.Opacity = Math.Clamp(value, 0, 1);
    }

    public void Save() => _saved.Push(_state);

    public void Restore()
    {
        if (_saved.Count > 0) _state = _saved.Pop();
    }

    public void Translate(float x, float y) => Concat(Affine2D.Translation(x, y));

    public void Rotate(float radians) => Concat(Affine2D.Rotation(radians));

    public void Scale(float sx, float sy) => Concat(Affine2D.Scaling(sx, sy));

    public void Scale(float s) => Scale(s, s);

    /// <summary>Applies <paramref name="m"/> in user space, before the current transform.</summary>
    public void Concat(Affine2D m) => _state.Transform = m.Then(_state.Transform);

    /// <summary>Sets every pixel, ignoring transform, clip and opacity.</summary>
    public void Clear(Color color)
    {
        Target.MarkChanged();
        var p = Target.Pixels;
        byte r = ImageBlur.ToByte(color.R), g = ImageBlur.ToByte(color.G), b = ImageBlur.ToByte(color.B), a = ImageBlur.ToByte(color.A);
        for (int i = 0; i < p.Length; i += 4)
        {
            p[i] = r;
            p[i + 1] = g;
            p[i + 2] = b;
            p[i + 3] = a;
        }
    }

    public void Fill(VectorPath path, Paint paint, FillRule rule = FillRule.NonZero) =>
        FillFigures(PathFlattener.Flatten(path, _state.Transform), paint, rule);

    /// <summary>Strokes the path's figures with round joins and caps; <paramref name="width"/> is in user units.</summary>
    public void Stroke(VectorPath path, float width, Paint paint)
    {
        var lines = PathFlattener.Flatten(path, _state.Transform);
        FillFigures(Stroker.Build(lines, width * 0.5f * _state.Transform.MeanScale), paint, FillRule.NonZero);
    }

    /// <summary>What a fill of the path would cover, ignoring clip and opacity.</summary>
    public CoverageMask Mask(VectorPath path, FillRule rule = FillRule.NonZero) =>
        MaskOf(PathFlattener.Flatten(path, _state.Transform), rule);

    public CoverageMask StrokeMask(VectorPath path, float width)
    {
        var lines = PathFlattener.Flatten(path, _state.Transform);
        return MaskOf(Stroker.Build(lines, width * 0.5f * _state.Transform.MeanScale), FillRule.NonZero);
    }

    /// <summary>Narrows the clip to a rectangle in user space.</summary>
    public void ClipRect(float x, float y, float w, float h)
    {
        var m = _state.Transform;
        if (m.B == 0 && m.C == 0)
        {
            var (ax, ay) = m.Apply(x, y);
            var (bx, by) = m.Apply(x + w, y + h);
            float l = MathF.Min(ax, bx), r = MathF.Max(ax, bx), t = MathF.Min(ay, by), b = MathF.Max(ay, by);
            if (Whole(l) && Whole(r) && Whole(t) && Whole(b))
            {
                // Pixel-aligned: narrowing the box is exact and costs nothing per pixel.
                NarrowBox((int)MathF.Round(l), (int)MathF.Round(t), (int)MathF.Round(r), (int)MathF.Round(b));
                return;
            }
        }
        ClipPath(new VectorPath().AddRectangle(x, y, w, h));
    }

    public void ClipPath(VectorPath path, FillRule rule = FillRule.NonZero)
    {
        var figures = PathFlattener.Flatten(path, _state.Transform);
        ClipMask(MaskOf(figures, rule));
    }

    /// <summary>Narrows the clip to a mask's coverage.</summary>
    public void ClipMask(CoverageMask mask)
    {
        if (mask.Width != Target.Width || mask.Height != Target.Height) throw new ArgumentException("mask and picture differ in size", nameof(mask));
        _state.ClipMask = _state.ClipMask == null ? mask : _state.ClipMask.Intersect(mask);
        NarrowBox(_state.ClipMask.Left, _state.ClipMask.Top, _state.ClipMask.Right, _state.ClipMask.Bottom);
    }

    /// <summary>Draws a picture stretched over a user-space rectangle, sampled bilinearly.</summary>
    public void DrawImage(RgbaImage image, float x, float y, float w, float h)
    {
        var m = _state.Transform;
        var (dx, dy) = m.Apply(x, y);
        if (m.A == 1 && m.D == 1 && m.B == 0 && m.C == 0 && w == image.Width && h == image.Height && Whole(dx) && Whole(dy))
            Blit(image, (int)MathF.Round(dx), (int)MathF.Round(dy));
        else
            Fill(new VectorPath().AddRectangle(x, y, w, h), new ImagePaint(image, x, y, w, h));
    }

    public void DrawImage(RgbaImage image, float x, float y) => DrawImage(image, x, y, image.Width, image.Height);

    /// <summary>A soft shadow or glow of the path: its coverage moved, blurred by <paramref name="blur"/> (both in user units) and filled.</summary>
    public void FillShadow(VectorPath path, Color color, float blur, float offsetX = 0, float offsetY = 0)
    {
        var m = _state.Transform;
        float dx = m.A * offsetX + m.C * offsetY, dy = m.B * offsetX + m.D * offsetY;
        var mask = Mask(path);
        if (MathF.Abs(dx) >= 0.5f || MathF.Abs(dy) >= 0.5f) mask = mask.Shifted((int)MathF.Round(dx), (int)MathF.Round(dy));
        FillMask(mask.Blurred(blur * m.MeanScale), color);
    }

    private void FillFigures(List<Polyline> figures, Paint paint, FillRule rule)
    {
        if (_state.Opacity <= 0) return;
        // Every drawing call bumps the version, so the host re-uploads and cached copies of this picture are rebuilt.
        Target.MarkChanged();
        _rasterizer.Fill(figures, rule, _state.ClipX0, _state.ClipY0, _state.ClipX1, _state.ClipY1,
            (y, x0, x1, cov) => Composite(y, x0, x1, cov, paint));
    }

    private CoverageMask MaskOf(List<Polyline> figures, FillRule rule)
    {
        if (!Bounds(figures, out int l, out int t, out int r, out int b)) return new CoverageMask(Target.Width, Target.Height);
        var mask = new CoverageMask(Target.Width, Target.Height, l, t, r + 1, b + 1);
        var v = mask.Values;
        int stride = mask.Stride, left = mask.Left, top = mask.Top;
        _rasterizer.Fill(figures, rule, mask.Left, mask.Top, mask.Right, mask.Bottom,
            (y, x0, x1, cov) => Array.Copy(cov, x0, v, (y - top) * stride + x0 - left, x1 - x0 + 1));
        return mask;
    }

    private void NarrowBox(int x0, int y0, int x1, int y1)
    {
        _state.ClipX0 = Math.Clamp(Math.Max(_state.ClipX0, x0), 0, Target.Width);
        _state.ClipY0 = Math.Clamp(Math.Max(_state.ClipY0, y0), 0, Target.Height);
        _state.ClipX1 = Math.Clamp(Math.Min(_state.ClipX1, x1), _state.ClipX0, Target.Width);
        _state.ClipY1 = Math.Clamp(Math.Min(_state.ClipY1, y1), _state.ClipY0, Target.Height);
    }

    private static bool Whole(float v) => MathF.Abs(v - MathF.Round(v)) < 1e-3f;

    private static bool Bounds(List<Polyline> figures, out int x0, out int y0, out int x1, out int y1)
    {
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var f in figures)
            for (int i = 0; i < f.Count; i++)
            {
                l = MathF.Min(l, f.X(i));
                r = MathF.Max(r, f.X(i));
                t = MathF.Min(t, f.Y(i));
                b = MathF.Max(b, f.Y(i));
            }
        x0 = (int)MathF.Floor(l);
        y0 = (int)MathF.Floor(t);
        x1 = (int)MathF.Ceiling(r);
        y1 = (int)MathF.Ceiling(b);
        return l <= r;
    }
}
