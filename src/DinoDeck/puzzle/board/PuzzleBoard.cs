using DinoDeck.Puzzle.Scores;

namespace DinoDeck.Puzzle.Board;

/// <summary>
/// One of the two boards: how many pieces, the scene that plays it, how large a piece is drawn on the board
/// and in the tray, how long the intro holds the pieces back, and where on screen the board and tray lie.
/// The sizes are tuned to the play scenes' camera (an orthographic view 10 world units high).
/// </summary>
public sealed class PuzzleBoard
{
    public static readonly PuzzleBoard Easy = new(
        difficulty: PuzzleDifficulty.Easy, side: 3, sceneName: "9xPuzzleScreen",
        pictureSpanPixels: new Vector2(1176.4279f, 1185.2622f), fullScale: new Vector2(0.388461f, 0.389688f),
        trayScale: 0.22f, introSeconds: 2.1f, trayColumns: 4, trayRows: 3);

    public static readonly PuzzleBoard Hard = new(
        difficulty: PuzzleDifficulty.Hard, side: 4, sceneName: "16xPuzzleScreen",
        pictureSpanPixels: new Vector2(1573.7025f, 1563.381f), fullScale: new Vector2(0.2931958f, 0.2937631f),
        trayScale: 0.18f, introSeconds: 2.4f, trayColumns: 5, trayRows: 4);

    public static IReadOnlyList<PuzzleBoard> All { get; } = [Easy, Hard];

    /// <summary>Where the middle of the board lies; its lower edge stays above the tray line.</summary>
    public static readonly Vector2 BoardCentre = new(0f, 1.2f);

    // The tray fills the band under the tray line, clear of the screen's lower edge.
    private const float TrayTop = -1.75f, TrayBottom = -4.35f, TrayHalfWidth = 2.3f;

    private PuzzleBoard(string difficulty, int side, string sceneName, Vector2 pictureSpanPixels, Vector2 fullScale,
        float trayScale, float introSeconds, int trayColumns, int trayRows)
    {
        Difficulty = difficulty;
        Side = side;
        SceneName = sceneName;
        PictureSpanPixels = pictureSpanPixels;
        FullScale = fullScale;
        TrayScale = trayScale;
        IntroSeconds = introSeconds;
        TrayPoints = TrayGrid(trayColumns, trayRows);
    }

    /// <summary>"Easy" or "Hard", as the match state holds it.</summary>
    public string Difficulty { get; }

    /// <summary>Pieces along each side: 3 or 4.</summary>
    public int Side { get; }

    public int PieceCount => Side * Side;
    public string SceneName { get; }

    /// <summary>
    /// The picture's size inside a piece in texture pixels at a picture scale of 1: a picture of w × h pixels gets
    /// the scales (X / w, Y / h), so every picture covers the same area whatever its size and aspect.
    /// </summary>
    public Vector2 PictureSpanPixels { get; }

    /// <summary>A piece's scale on the board (x, y; z is 1).</summary>
    public Vector2 FullScale { get; }

    /// <summary>A piece's uniform scale in the tray.</summary>
    public float TrayScale { get; }

    /// <summary>How long the pieces stay hidden while the intro shows the assembled picture.</summary>
    public float IntroSeconds { get; }

    /// <summary>The tray positions, more than the board has pieces, each below the tray line.</summary>
    public IReadOnlyList<Vector2> TrayPoints { get; }

    /// <summary>The whole picture's size on the board, in world units (sprites have 100 pixels a unit).</summary>
    public Vector2 PictureWorldSize => PictureSpanPixels / 100f * FullScale;

    public Vector2 CellSize => PictureWorldSize / Side;

    /// <summary>The area a finger picks a piece by: its cell, in the piece's own units (before its scale), at any size.</summary>
    public Vector2 TouchSize => PictureSpanPixels / 100f / Side;

    /// <summary>The centre of slot <paramref name="index"/>, rows from the top.</summary>
    public Vector2 SlotCentre(int index)
    {
        int row = index / Side, column = index % Side;
        float middle = (Side - 1) / 2f;
        return BoardCentre + new Vector2((column - middle) * CellSize.X, (middle - row) * CellSize.Y);
    }

    public static PuzzleBoard ForDifficulty(string difficulty) => PuzzleDifficulty.IsHard(difficulty) ? Hard : Easy;

    /// <summary>The board a play scene shows; none for any other scene (the tutorial checks its own end).</summary>
    public static PuzzleBoard? ForScene(string sceneName) => All.FirstOrDefault(b => b.SceneName == sceneName);

    private static Vector2[] TrayGrid(int columns, int rows)
    {
        var points = new Vector2[columns * rows];
        for (int i = 0; i < points.Length; i++)
        {
            int row = i / columns, column = i % columns;
            // Every other row is set half a step over, so pieces lie staggered like a heap, not a second board.
            float shift = row % 2 == 0 ? -0.25f : 0.25f;
            float x = -TrayHalfWidth + (column + 0.5f + shift * 0.5f) * (2 * TrayHalfWidth / columns);
            float y = TrayTop - row * ((TrayTop - TrayBottom) / (rows - 1));
            points[i] = new Vector2(x, y);
        }
        return points;
    }
}
