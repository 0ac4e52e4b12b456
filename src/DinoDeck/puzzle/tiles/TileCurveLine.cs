using Engine.Images;

namespace DinoDeck.Puzzle.Tiles;

/// <summary>
/// The debug line of one tile edge: a coloured polyline in tile texture coordinates, to lay over the tile's
/// picture when a tab shape is being inspected.
/// </summary>
public sealed class TileCurveLine(Color color, float width)
{
    private readonly List<Vector3> _points = new();

    public string Name { get; set; } = "";
    public Color StartColor { get; set; } = color;
    public Color EndColor { get; set; } = color;
    public float StartWidth { get; set; } = width;
    public float EndWidth { get; set; } = width;

    public IReadOnlyList<Vector3> Points => _points;

    public void SetPoints(IEnumerable<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    /// <summary>Strokes the line onto a picture whose rows are counted from the top, as texture rows count from the bottom.</summary>
    public void DrawOn(RgbaImage picture)
    {
        if (_points.Count < 2) return;
        var path = new VectorPath().MoveTo(_points[0].X, picture.Height - _points[0].Y);
        for (int i = 1; i < _points.Count; i++) path.LineTo(_points[i].X, picture.Height - _points[i].Y);
        new Painter(picture).Stroke(path, StartWidth, Color.Lerp(StartColor, EndColor, 0.5f));
    }
}
