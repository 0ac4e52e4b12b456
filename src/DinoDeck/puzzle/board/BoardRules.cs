
namespace DinoDeck.Puzzle.Board;

/// <summary>The rules every board shares: object names, when a piece snaps, when it is drawn full size, when a board is solved.</summary>
public static class BoardRules
{
    public const string PieceTag = "Puzzle";
    public const string PiecesLayoutTag = "PiecesLayout";

    /// <summary>The child of a piece (and of an intro piece) that shows the picture.</summary>
    public const string PiecePicture = "Puzzle";

    /// <summary>The child of a slot that shows the picture as the board hint.</summary>
    public const string SlotPicture = "TransPuzzle";

    /// <summary>The tick of the 16-piece board's slots, shown with the hint.</summary>
    public const string SlotTick = "isRight";

    /// <summary>A piece let go nearer its place than this (world units) snaps in.</summary>
    public const float SnapDistance = 0.3f;

    /// <summary>Above this height (world units) a piece is drawn full size, at or below it tray size.</summary>
    public const float TrayLine = -1.37f;

    private const string PiecePrefix = "Piece (", SlotPrefix = "TransPiece (", AnimPrefix = "AnimPiece (";

    public static string PieceName(int index) => PiecePrefix + index + ")";
    public static string SlotName(int index) => SlotPrefix + index + ")";
    public static string AnimPieceName(int index) => AnimPrefix + index + ")";

    /// <summary>The slot a piece belongs to, read from its name; -1 for anything that is not a piece.</summary>
    public static int PieceIndex(string name) =>
        name.StartsWith(PiecePrefix, StringComparison.Ordinal) && name.EndsWith(')')
        && int.TryParse(name.AsSpan(PiecePrefix.Length, name.Length - PiecePrefix.Length - 1), System.Globalization.NumberStyles.None, null, out int i)
            ? i : -1;

    /// <summary>A piece snaps once, only when let go, and only strictly within the snap distance.</summary>
    public static bool Snaps(Vector3 position, Vector3 rightPosition, bool selected, bool alreadyPlaced) =>
        !selected && !alreadyPlaced && Vector3.Distance(position, rightPosition) < SnapDistance;

    public static bool IsFullSize(float y) => y > TrayLine;

    /// <summary>A play scene's board is solved when exactly all of its pieces have snapped, in whatever order.</summary>
    public static bool IsSolved(string sceneName, int placedPieces) =>
        PuzzleBoard.ForScene(sceneName) is { } board && placedPieces == board.PieceCount;
}
