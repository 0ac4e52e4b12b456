/*
 * Checks the cutting of a jigsaw tile out of a square picture: the Bezier curve of a tab, its
 * placement on the four sides, and the fill that copies picture texels within the outline. Tests
 * choose edge types with SetPosNegType, call Apply, then probe single texels of FinalCut for
 * picture or background colour. The tile is 140 wide around an inner square from 20 to 120, and
 * rows are counted from the bottom, so the Texel helper flips y before reading the image.
 */
using System.Numerics;
using DinoDeck.Puzzle.Tiles;
using DinoDeck.Tests.Core;
using Engine.Diagnostics;
using Engine.Images;

namespace DinoDeck.Tests.Puzzle;

public sealed class TileTests
{
    /// <summary>
    /// Opaque, while Solid paints the same colour with alpha 128: a match proves that the cut also
    /// sets alpha to 255.
    /// </summary>
    private static readonly (byte R, byte G, byte B, byte A) Source = (30, 140, 90, 255);
    private static readonly (byte R, byte G, byte B, byte A) Background = (255, 255, 255, 255);

    [Fact]
    public void The_tab_curve_is_sampled_from_its_first_point_to_just_short_of_its_last()
    {
        var points = Tile.ControlPoints.ToList();
        Assert.Equal(points[0], BezierCurves.Point2(0, points));
        Assert.Equal(points[^1], BezierCurves.Point2(1, points));

        Assert.Equal(1001, Tile.BezCurve.Count);
        Assert.Equal(Vector2.Zero, Tile.BezCurve[0]);
        // The last of the 1001 samples falls a hair short of the end point: not equal to it, yet
        // within 0.01 of x = 100.
        Assert.NotEqual(points[^1], Tile.BezCurve[^1]);
        Assert.Equal(100f, Tile.BezCurve[^1].X, 0.01f);
        var knob = Tile.BezCurve.MinBy(p => p.Y);
        Assert.Equal(-14.03f, knob.Y, 0.01f);
        Assert.Equal(50f, knob.X, 0.5f);
    }

    [Theory]
    [InlineData(17, 17, false)]
    [InlineData(18, 16, true)]
    public void A_curve_of_more_than_seventeen_points_is_cut_to_sixteen_with_a_message(int given, int used, bool warned)
    {
        // The y values jump about, so dropping points changes the curve and a wrong cut cannot
        // pass unnoticed.
        var points = Enumerable.Range(0, given).Select(i => new Vector2(i, i * i % 7)).ToList();
        // Computed from a copy before the call under test, because that call may shorten the list
        // it is given.
        var expected = BezierCurves.Point2(0.37f, points.Take(used).ToList());
        using var log = new LogCapture();

        var point = BezierCurves.Point2(0.37f, points);

        Assert.Equal(expected, point);
        // The caller's own list is trimmed: 18 points become 16, whereas 17 are left alone.
        Assert.Equal(used, points.Count);
        Assert.Equal(warned, log.At(LogLevel.Warning).Any(l => l.Contains("more than 16 control points")));
    }

    /// <summary>
    /// Built from the enums, so a direction or type added later is tested without touching this.
    /// </summary>
    public static TheoryData<Tile.Direction, Tile.PosNegType> EveryEdge()
    {
        var cases = new TheoryData<Tile.Direction, Tile.PosNegType>();
        foreach (var dir in Enum.GetValues<Tile.Direction>())
            foreach (var type in Enum.GetValues<Tile.PosNegType>()) cases.Add(dir, type);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryEdge))]
    public void The_fill_copies_inside_the_outline_and_leaves_the_outline_and_outside_as_background(Tile.Direction dir, Tile.PosNegType type)
    {
        var tile = new Tile(Solid(Tile.W));
        tile.SetPosNegType(dir, type);
        tile.Apply();

        Assert.Equal(Source, Texel(tile, 70, 70));
        Assert.Equal(Background, Texel(tile, 0, 0));
        // Probes beside the middle of the top edge, turned onto the edge's own side: a knob fills the area
        // outside the inner square, a socket empties the area inside it.
        Assert.Equal(type == Tile.PosNegType.NEG ? Source : Background, Texel(tile, OnSide(dir, 70, 128)));
        // A straight edge does neither: with the side at 120, the probe at 128 stays background
        // and the one at 112 is filled.
        Assert.Equal(type == Tile.PosNegType.POS ? Background : Source, Texel(tile, OnSide(dir, 70, 112)));
        // The outline's own texels are not filled, which is what separates inside from outside.
        Assert.All(Tile.PlaceCurve(dir, type), p => Assert.Equal(Background, Texel(tile, (int)p.X, (int)p.Y)));
    }

    [Theory]
    [InlineData(Tile.PosNegType.POS)]
    [InlineData(Tile.PosNegType.NEG)]
    public void Tabs_meeting_at_every_corner_leave_the_outline_closed(Tile.PosNegType type)
    {
        var tile = new Tile(Solid(Tile.W));
        foreach (var dir in Enum.GetValues<Tile.Direction>()) tile.SetPosNegType(dir, type);
        tile.Apply();

        // Corners and points just beyond the tabs: a knob rises about 14 from 120 to 134, so 137
        // is still outside, and a gap in the outline would let picture colour reach these texels.
        foreach (var corner in new[] { (0, 0), (139, 0), (0, 139), (139, 139), (2, 70), (70, 2), (137, 70), (70, 137) })
            Assert.Equal(Background, Texel(tile, corner));
        foreach (var dir in Enum.GetValues<Tile.Direction>())
            Assert.Equal(type == Tile.PosNegType.NEG ? Source : Background, Texel(tile, OnSide(dir, 70, 128)));
    }

    [Fact]
    public void A_straight_edge_runs_along_its_side_of_the_inner_square()
    {
        var top = Tile.CreateCurve(Tile.Direction.UP, Tile.PosNegType.NONE);
        // The edge has 100 points, x from 20 to 119; the corner at 120 is left out.
        Assert.Equal(Enumerable.Range(20, 100).Select(x => new Vector2(x, 120)), top);

        Assert.All(Tile.PlaceCurve(Tile.Direction.RIGHT, Tile.PosNegType.NONE), p => Assert.Equal(120, p.X));
        Assert.All(Tile.PlaceCurve(Tile.Direction.DOWN, Tile.PosNegType.NONE), p => Assert.Equal(20, p.Y));
        Assert.All(Tile.PlaceCurve(Tile.Direction.LEFT, Tile.PosNegType.NONE), p => Assert.Equal(20, p.X));
    }

    [Fact]
    public void A_picture_of_another_size_gives_no_cut()
    {
        using var log = new LogCapture();
        // The constructor does not throw for a wrong size; it logs a warning and leaves FinalCut
        // null, so callers have to check it.
        var tile = new Tile(Solid(128));
        Assert.Null(tile.FinalCut);
        Assert.Contains(Tile.UnsupportedSize, log.At(LogLevel.Warning));
    }

    /// <summary>
    /// Turns a point given for the top edge clockwise by a quarter per step, relying on Direction
    /// being numbered that way from UP = 0. For (70, 128) this gives (128, 70) on the right, (70,
    /// 12) at the bottom and (12, 70) on the left.
    /// </summary>
    private static (int X, int Y) OnSide(Tile.Direction dir, int x, int y)
    {
        for (int turn = 0; turn < (int)dir; turn++) (x, y) = (y, Tile.W - x);
        return (x, y);
    }

    private static (byte, byte, byte, byte) Texel(Tile tile, (int X, int Y) at) => Texel(tile, at.X, at.Y);

    // Tile coordinates count rows from the bottom.
    private static (byte, byte, byte, byte) Texel(Tile tile, int x, int y) => tile.FinalCut!.GetPixel(x, Tile.W - 1 - y);

    /// <summary>
    /// One flat colour, so a probe tells picture from background wherever it lands; the alpha of
    /// 128 differs from Source on purpose.
    /// </summary>
    private static RgbaImage Solid(int size)
    {
        var image = new RgbaImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++) image.SetPixel(x, y, Source.R, Source.G, Source.B, 128);
        return image;
    }
}
