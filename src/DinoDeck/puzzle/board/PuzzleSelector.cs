using Engine.Rendering;

namespace DinoDeck.Puzzle.Board;

/// <summary>
/// Lays the puzzle picture on the board when the scene starts: every piece, intro piece and slot shows its own
/// part of the picture, cut through the board's layout with tabs, bevel and shadow, and scaled by the match
/// state's scales so that any picture covers the same area of the board. The preview shows the whole picture.
/// </summary>
public sealed class PuzzleSelector : Behaviour
{
    public Image? preview;
    public float x, y;
    public PuzzleBoard board = PuzzleBoard.Easy;

    /// <summary>The parents of the pieces ("Piece (i)"), the intro pieces ("AnimPiece (i)") and the slots ("TransPiece (i)").</summary>
    public GameObject? piecesLayout, animLayout, slotBoard;

    /// <summary>The layout the pieces are cut by; the spawn manager's choice when the scene sets none.</summary>
    public PieceLayout? layout;

    protected override void Start()
    {
        var picture = MatchManager.Instance?.uploadedImage;
        if (picture == null) return;
        var match = MatchManager.Instance!;
        (x, y) = board == PuzzleBoard.Hard ? (match.scale16X, match.scale16Y) : (match.scale9X, match.scale9Y);
        SetPuzzlePhoto(picture, x, y);
        if (preview != null) preview.Sprite = picture;
    }

    public void SetPuzzlePhoto(Sprite picture, float scaleX, float scaleY)
    {
        var cutBy = layout ?? SpawnManager.instance?.Layout ?? PieceLayouts.For(board, PieceSet.Plain)[0];
        var pieces = cutBy.Cut(picture.Image);
        var scale = new Vector3(scaleX, scaleY, 1f);
        for (int i = 0; i < pieces.Count; i++)
        {
            var sprite = new Sprite(BoardRules.PieceName(i), pieces[i].Image) { PixelsPerUnit = picture.PixelsPerUnit };
            var centre = cutBy.ImageCentreFromCell(pieces[i], picture.Width, picture.Height) / picture.PixelsPerUnit;
            var position = new Vector3(centre.X * scaleX, centre.Y * scaleY, 0f);
            Show(piecesLayout?.FindDescendant(BoardRules.PieceName(i))?.Find(BoardRules.PiecePicture), sprite, position, scale);
            Show(animLayout?.FindDescendant(BoardRules.AnimPieceName(i))?.Find(BoardRules.PiecePicture), sprite, position, scale);
            Show(slotBoard?.FindDescendant(BoardRules.SlotName(i))?.Find(BoardRules.SlotPicture), sprite, position, scale);
        }
    }

    private static void Show(GameObject? target, Sprite sprite, Vector3 position, Vector3 scale)
    {
        var renderer = target?.GetComponent<SpriteRenderer>();
        if (target == null || renderer == null) return;
        renderer.Sprite = sprite;
        target.Transform.LocalPosition = position;
        target.Transform.LocalScale = scale;
    }
}
