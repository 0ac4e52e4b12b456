using Engine.Rendering;

namespace DinoDeck.Puzzle.Board;

/// <summary>
/// One finger drags one loose piece: a press picks the piece under it and draws it above every piece picked
/// before, the piece follows the finger (full size over the board, tray size below the tray line), and the
/// release lets it go for its own snap check.
/// </summary>
public sealed class DragAndDrop_OBJ : Behaviour
{
    public GameObject? SelectedPiece;

    /// <summary>The draw order the next piece picked up gets; snapped pieces sit at 0, under all of them.</summary>
    public int OIL = 1;

    private PiecesScript? _held;

    protected override void Update()
    {
        var input = World.Input;
        var camera = Camera.Main(World);
        if (camera == null) return;
        var pointer = PointerOnBoard(camera, input.PointerPosition);
        if (input.PointerPressedThisFrame) PickUp(pointer);
        if (input.PointerReleasedThisFrame && _held != null)
        {
            _held.Selected = false;
            _held = null;
            SelectedPiece = null;
        }
        if (_held == null) return;
        _held.Transform.Position = new Vector3(pointer, 0f);
        if (BoardRules.IsFullSize(pointer.Y)) _held.ResetScale();
        else _held.SetScale();
    }

    private void PickUp(Vector2 point)
    {
        var hit = World.Physics.OverlapPoint(point);
        if (hit == null || hit.GameObject.Tag != BoardRules.PieceTag) return;
        var piece = hit.GameObject.GetComponent<PiecesScript>();
        if (piece == null || piece.InRighPosition) return;
        _held = piece;
        SelectedPiece = piece.GameObject;
        piece.Selected = true;
        piece.SetDrawOrder(OIL);
        OIL++;
    }

    // The board lies in the plane z = 0 in front of the camera.
    private static Vector2 PointerOnBoard(Camera camera, Vector2 screen)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screen, -camera.Transform.Position.Z));
        return new Vector2(world.X, world.Y);
    }
}
