using Engine.Diagnostics;
using Engine.Images;

namespace DinoDeck.Puzzle.Tiles;

/// <summary>
/// One jigsaw tile cut from a 140 × 140 picture: four edges, straight or carrying the shared tab, close an
/// outline; a flood fill from the centre copies the picture inside it and leaves the outline and everything
/// outside in <see cref="TransparentColor"/>. Coordinates are texture columns and rows counted from the
/// bottom (y grows upwards), as the tab's control points are given; the picture's top row is y = 139.
/// </summary>
public sealed class Tile
{
    public enum Direction { UP = 0, RIGHT = 1, DOWN = 2, LEFT = 3 }

    /// <summary>On every side <c>POS</c> is a socket (the tab dips into the tile) and <c>NEG</c> a knob (it sticks out).</summary>
    public enum PosNegType { POS = 0, NEG = 1, NONE = 2 }

    public const int Padding = 20;
    public const int TileSize = 100;

    /// <summary>The side of the tile's picture: the inner square and its padding.</summary>
    public const int W = TileSize + 2 * Padding;

    public const string UnsupportedSize = "Unsupported texture dimension for Jigsaw tile";

    /// <summary>The tab along an edge from (0, 0) to (100, 0), in edge units; the same shape serves every edge.</summary>
    public static readonly IReadOnlyList<Vector2> ControlPoints =
    [
        new(0, 0), new(35, 15), new(47, 13), new(45, 5), new(48, 0), new(25, -5), new(15, -18), new(36, -20),
        new(64, -20), new(85, -18), new(75, -5), new(52, 0), new(55, 5), new(53, 13), new(65, 15), new(100, 0),
    ];

    /// <summary><see cref="ControlPoints"/> sampled every 0.001: 1001 points, made once and never changed.</summary>
    public static readonly IReadOnlyList<Vector2> BezCurve = BezierCurves.PointList2([.. ControlPoints], 0.001f);

    private const string LinePrefix = "TileCurve";

    public Color TransparentColor = Color.White;

    private readonly PosNegType[] mPosNeg = [PosNegType.NONE, PosNegType.NONE, PosNegType.NONE, PosNegType.NONE];
    private readonly RgbaImage? mOriginalTex;
    private readonly Stack<(int X, int Y)> mStack = new();
    private readonly Dictionary<(Direction, PosNegType), TileCurveLine> mLineDrawers = new();
    private bool[,] mVisited = new bool[W, W];

    public Tile(RgbaImage tex)
    {
        if (tex.Width != W || tex.Height != W)
        {
            Log.Warning(UnsupportedSize);
            return;
        }
        mOriginalTex = tex;
        FinalCut = new RgbaImage(W, W);
        for (int x = 0; x < W; x++)
            for (int y = 0; y < W; y++) SetCutPixel(x, y, TransparentColor);
    }

    /// <summary>The cut tile; none when the source picture had the wrong size.</summary>
    public RgbaImage? FinalCut { get; }

    public PosNegType EdgeType(Direction dir) => mPosNeg[(int)dir];

    public void SetPosNegType(Direction dir, PosNegType type) => mPosNeg[(int)dir] = type;

    public void Apply()
    {
        if (FinalCut == null) throw new InvalidOperationException(UnsupportedSize);
        FloodFillInit();
        FloodFill();
        FinalCut.MarkChanged();
    }

    public void FloodFillInit()
    {
        mVisited = new bool[W, W];
        mStack.Clear();
        foreach (var dir in Enum.GetValues<Direction>())
            foreach (var p in PlaceCurve(dir, mPosNeg[(int)dir]))
                mVisited[(int)p.X, (int)p.Y] = true;
        mVisited[W / 2, W / 2] = true;
        mStack.Push((W / 2, W / 2));
    }

    public void FloodFill()
    {
        while (mStack.Count > 0)
        {
            var (x, y) = mStack.Pop();
            Fill(x, y);
            Visit(x + 1, y);
            Visit(x - 1, y);
            Visit(x, y + 1);
            Visit(x, y - 1);
        }
    }

    /// <summary>
    /// The tab curve of an edge. Only the top edge is placed on the tile (along y = 120 from x = 20);
    /// the other directions get the curve in edge units — <see cref="PlaceCurve"/> puts them on their sides.
    /// </summary>
    public static List<Vector2> CreateCurve(Direction dir, PosNegType type)
    {
        var curve = new List<Vector2>(BezCurve);
        if (dir != Direction.UP) return curve;
        var origin = new Vector2(Padding, Padding + TileSize);
        switch (type)
        {
            case PosNegType.NONE:
                curve.Clear();
                for (int i = 0; i < TileSize; i++) curve.Add(new Vector2(Padding + i, Padding + TileSize));
                break;
            case PosNegType.POS:
                TranslatePoints(curve, origin);
                break;
            case PosNegType.NEG:
                InvertY(curve);
                TranslatePoints(curve, origin);
                break;
        }
        return curve;
    }

    /// <summary>
    /// An edge on its own side: the top edge turned clockwise about the centre a quarter turn per direction,
    /// so the four edges in the order up, right, down, left run round the tile clockwise and meet at the
    /// inner square's corners, and a type means the same (socket or knob) on every side.
    /// </summary>
    public static List<Vector2> PlaceCurve(Direction dir, PosNegType type)
    {
        var curve = CreateCurve(Direction.UP, type);
        for (int turn = 0; turn < (int)dir; turn++)
            for (int i = 0; i < curve.Count; i++) curve[i] = new Vector2(curve[i].Y, W - curve[i].X);
        return curve;
    }

    public static TileCurveLine CreateLineDrawer(Color color, float lineWidth) => new(color, lineWidth);

    /// <summary>The debug line of one placed edge, made on first use and kept for the tile's life.</summary>
    public TileCurveLine DrawCurve(Direction dir, PosNegType type, Color color)
    {
        if (!mLineDrawers.TryGetValue((dir, type), out var line))
        {
            line = CreateLineDrawer(color, 1.0f);
            mLineDrawers[(dir, type)] = line;
        }
        line.StartColor = line.EndColor = color;
        line.Name = $"{LinePrefix}_{dir}_{type}";
        line.SetPoints(CreateCurve(dir, type).Select(p => new Vector3(p.X, p.Y, 0)));
        return line;
    }

    private void Visit(int x, int y)
    {
        if (x < 0 || y < 0 || x >= W || y >= W || mVisited[x, y]) return;
        mVisited[x, y] = true;
        mStack.Push((x, y));
    }

    private void Fill(int x, int y)
    {
        var (r, g, b, _) = mOriginalTex!.GetPixel(x, W - 1 - y);
        FinalCut!.SetPixel(x, W - 1 - y, r, g, b, 255);
    }

    private void SetCutPixel(int x, int y, Color c) =>
        FinalCut!.SetPixel(x, W - 1 - y, Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void TranslatePoints(List<Vector2> points, Vector2 offset)
    {
        for (int i = 0; i < points.Count; i++) points[i] += offset;
    }

    private static void InvertY(List<Vector2> points)
    {
        for (int i = 0; i < points.Count; i++) points[i] = points[i] with { Y = -points[i].Y };
    }
}
