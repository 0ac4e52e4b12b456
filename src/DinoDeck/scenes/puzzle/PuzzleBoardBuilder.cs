/*
 * Builds everything of a play scene that lives in the world, and returns the handles that the HUD
 * and the scene's controller need. Build makes the camera and backdrop, then the board and tray,
 * then three parallel sets of objects, one of each per piece: slot, intro piece and draggable
 * piece. The spawner and selector come last, because they are given the parents of those sets.
 * Pictures are left empty here, apart from the backdrop and the table. The set's members are tied
 * together by the piece index, through the names that BoardRules makes.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using Engine.Physics;
using Engine.Rendering;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>
/// The world half of a play scene: the camera, the table (board and tray in two themes), the slots with their
/// hint pictures, the intro picture, the pieces, and the behaviours that deal, drag and dress them.
/// </summary>
public static class PuzzleBoardBuilder
{
    /// <summary>What the scene's controller and tutorial are wired to.</summary>
    public sealed record Parts(SpawnManager Spawner, DragAndDrop_OBJ Drag, PuzzleSelector Selector, SpriteRenderer Board, SpriteRenderer Tray,
        Sprite[] BoardThemes, Sprite[] TrayThemes, GameObject Pieces);

    // Under every piece: the backdrop, the tray, the board, then the slots' hint pictures.
    private const int BackdropOrder = -40, TrayOrder = -30, BoardOrder = -20, HintOrder = -10;
    /// <summary>
    /// World units. The tray's art is drawn at 100 pixels a unit, so 5.3 by 3.4 becomes 530 by 340
    /// pixels.
    /// </summary>
    private static readonly Vector2 TrayCentre = new(0f, -2.95f), TraySize = new(5.3f, 3.4f);

    /// <summary>
    /// Without a fixedLayout the objects are placed by the first plain layout for this board; the
    /// tutorial tray may be null and is passed to each piece as it is.
    /// </summary>
    public static Parts Build(World world, PuzzleBoard board, PieceLayout? fixedLayout = null, ITutorialTray? tutorial = null)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.Projection = ProjectionMode.Orthographic;
        camera.BackgroundColor = Color.FromRgb(0x2A5A2E);

        var backdrop = Sprite(world.CreateObject("Backdrop"), GameSprites.Ui(UiSprite.DeckBackground), BackdropOrder);
        // Scales the art to 10.6 units high at 100 pixels a unit, whatever its own size: art 530
        // pixels high would get a scale of 2.
        backdrop.Transform.LocalScale = Vector3.One * (10.6f * 100f / UiArtHeight(UiSprite.DeckBackground));

        // The picture's size in pixels, at the same 100 a unit as the rest of the table.
        var span = board.PictureWorldSize * 100f;
        // Each sprite gets its size now and a function that draws its theme. The size must cover
        // the frame on both sides plus the extra margin, so a change to what PuzzleBoardArt draws
        // has to be matched here. ToArray keeps one sprite per theme, shared by the renderer and
        // the returned Parts.
        var boardThemes = new[] { 0, 1 }.Select(t => new Sprite("puzzle board " + t, (int)span.X + PuzzleBoardArt.Frame * 2 + 16, (int)span.Y + PuzzleBoardArt.Frame * 2 + 20,
            () => PuzzleBoardArt.Board(t, board.Side, (int)span.X, (int)span.Y))).ToArray();
        var trayThemes = new[] { 0, 1 }.Select(t => new Sprite("puzzle tray " + t, (int)(TraySize.X * 100) + 16, (int)(TraySize.Y * 100) + 20,
            () => PuzzleBoardArt.Tray(t, (int)(TraySize.X * 100), (int)(TraySize.Y * 100)))).ToArray();
        var boardObject = world.CreateObject("PuzzleBoard");
        boardObject.Transform.LocalPosition = new Vector3(PuzzleBoard.BoardCentre + new Vector2(0.0f, -0.02f), 0.5f);
        var boardRenderer = Sprite(boardObject, boardThemes[0], BoardOrder).GetComponent<SpriteRenderer>()!;
        var trayObject = world.CreateObject("BottomDeck");
        trayObject.Transform.LocalPosition = new Vector3(TrayCentre, 0.5f);
        var trayRenderer = Sprite(trayObject, trayThemes[0], TrayOrder).GetComponent<SpriteRenderer>()!;

        // This layout only sets the starting places; the selector below gets fixedLayout itself,
        // which may be null.
        var layout = fixedLayout ?? PieceLayouts.For(board, PieceSet.Plain)[0];
        var slots = world.CreateObject("TransPieces");
        var intro = world.CreateObject("AnimObject");
        var pieces = world.CreateObject("PiecesLayout");
        pieces.Tag = BoardRules.PiecesLayoutTag;
        // Slot, intro piece and piece number i share one position and scale, so a piece lies
        // exactly over its slot when it is in its right place.
        for (int i = 0; i < board.PieceCount; i++)
        {
            var at = layout.RightPosition(i);
            var slot = slots.CreateWorldChild(BoardRules.SlotName(i));
            slot.Transform.LocalPosition = at;
            // A slot is sized like a placed piece, so its hint picture covers exactly the piece's place.
            slot.Transform.LocalScale = new Vector3(board.FullScale, 1);
            slot.CreateWorldChild(BoardRules.SlotPicture).AddComponent(new SpriteRenderer { SortingOrder = HintOrder, Color = Color.White.WithAlpha(0.6f) });
            slot.CreateWorldChild(BoardRules.SlotTick);

            var introPiece = intro.CreateWorldChild(BoardRules.AnimPieceName(i));
            introPiece.Transform.LocalPosition = at;
            introPiece.Transform.LocalScale = new Vector3(board.FullScale, 1);
            // One step above the hint pictures, at -9, yet still under the pieces at 0.
            introPiece.CreateWorldChild(BoardRules.PiecePicture).AddComponent(new SpriteRenderer { SortingOrder = HintOrder + 1 });

            var piece = pieces.CreateWorldChild(BoardRules.PieceName(i));
            piece.Tag = BoardRules.PieceTag;
            // Pieces start solved, on their right places; nothing here scatters them.
            piece.Transform.LocalPosition = at;
            piece.Transform.LocalScale = new Vector3(board.FullScale, 1);
            piece.AddComponent<SpriteRenderer>();
            piece.AddComponent(new BoxCollider { Size = new Vector3(board.TouchSize, 1) });
            piece.CreateWorldChild(BoardRules.PiecePicture).AddComponent(new SpriteRenderer { SortingOrder = 0 });
            piece.CreateWorldChild("border");
            piece.CreateWorldChild("ps");
            var script = piece.AddComponent<PiecesScript>();
            script.board = board;
            script.tutorialManager = tutorial;
            // The sound manager is looked up when the piece snaps, not now, so a scene without one
            // just stays silent.
            script.onSnapped.AddListener(() => SoundManager.Instance?.atRightPositionSFX());
        }

        var spawner = world.CreateObject("SpawnManager").AddComponent<SpawnManager>();
        spawner.board = board;
        spawner.randomTransparentPiece = slots;
        // One intro picture serves both piece sets: it is cut by whichever layout the board plays.
        spawner.AnimObject = intro;
        spawner.ZigZag_AnimObject = intro;
        var drag = world.CreateObject("DragAndDrop").AddComponent<DragAndDrop_OBJ>();
        var selector = world.CreateObject("PuzzleSelector").AddComponent<PuzzleSelector>();
        selector.board = board;
        selector.piecesLayout = pieces;
        selector.animLayout = intro;
        selector.slotBoard = slots;
        selector.layout = fixedLayout;
        return new Parts(spawner, drag, selector, boardRenderer, trayRenderer, boardThemes, trayThemes, pieces);
    }

    /// <summary>
    /// Returns the object it was given, so a caller can go on to set its scale or fetch its
    /// renderer.
    /// </summary>
    private static GameObject Sprite(GameObject o, Sprite sprite, int order)
    {
        o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return o;
    }

    private static float UiArtHeight(UiSprite which) => UiArt.SizeOf(which).H;
}
