/*
 * Builds a small playable scene in its own World and moves a pointer over it. Build stores the
 * options, loads the scene, which runs Make, and steps one frame so that tests receive a started
 * board. Press, MoveTo and Release each queue pointer input and then step, because the behaviours
 * see input only when a frame runs. DragTo chains the three, and positions are given in world
 * units and converted through the rig's camera.
 */
using System.Numerics;
using DinoDeck.Core;
using DinoDeck.Puzzle.Board;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace DinoDeck.Tests.Puzzle;

/// <summary>
/// A play scene reduced to what the board needs: the camera, the match state, a layout's pieces at their
/// places with their slots, the spawn manager and the drag behaviour. Drags go through the pointer as a
/// finger would, from a piece's screen point to a world point.
/// </summary>
internal sealed class BoardRig
{
    public readonly World World = new();
    public MatchManager Match = null!;
    public SpawnManager Spawner = null!;
    public DragAndDrop_OBJ Drag = null!;
    public Camera Camera = null!;
    public GameObject Layout = null!, Slots = null!, Intro = null!;
    /// <summary>
    /// Filled in index order, so Pieces[i] belongs to the slot and the right position numbered i.
    /// </summary>
    public readonly List<PiecesScript> Pieces = new();

    private readonly TutorialTray _tutorialTray = new();
    /// <summary>
    /// Carries an option from Build to Make, so it has to be set before LoadNow runs the scene's
    /// builder.
    /// </summary>
    private int PendingJodoType;
    private bool PendingTutorial;

    public static BoardRig Build(PuzzleBoard board, int jodoType = 0, bool tutorial = false, string scene = "")
    {
        // Seeding comes before the load, so whatever the scene draws from GameRandom while
        // starting is the same on every run.
        GameRandom.Seed(7);
        var rig = new BoardRig();
        rig.World.Scenes.Register(scene, w => rig.Make(w, board));
        rig.PendingJodoType = jodoType;
        rig.PendingTutorial = tutorial;
        rig.World.Scenes.LoadNow(scene);
        // The first frame lets the components start. Without it tests would see the pieces still
        // on their right places instead of in the tray.
        rig.World.Step();
        return rig;
    }

    private void Make(World world, PuzzleBoard board)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
        Camera.Projection = ProjectionMode.Orthographic;

        Match = world.CreateObject("MatchManager").AddComponent<MatchManager>();
        Match.jodoType = PendingJodoType;
        Match.isOnTutorial = PendingTutorial;

        // Takes the first layout of the set that jodoType selects, 0 for the zigzag set and 1 for
        // the plain one, so every rig with the same arguments has the same places.
        var layout = PieceLayouts.For(board, PieceLayouts.SetFor(PendingJodoType))[0];
        Layout = world.CreateObject("Layout");
        Layout.Tag = BoardRules.PiecesLayoutTag;
        Slots = world.CreateObject("Slots");
        for (int i = 0; i < board.PieceCount; i++)
        {
            var piece = Layout.CreateWorldChild(BoardRules.PieceName(i));
            piece.Tag = BoardRules.PieceTag;
            // Pieces are created on their solved places, not in the tray; the matching slot below
            // uses the same position.
            piece.Transform.LocalPosition = layout.RightPosition(i);
            piece.Transform.LocalScale = new Vector3(board.FullScale, 1);
            piece.AddComponent<SpriteRenderer>();
            piece.AddComponent(new BoxCollider { Size = new Vector3(board.TouchSize, 1) });
            piece.CreateWorldChild(BoardRules.PiecePicture).AddComponent(new SpriteRenderer { SortingOrder = 0 });
            piece.CreateWorldChild("border").AddComponent(new SpriteRenderer { SortingOrder = 1 });
            piece.CreateWorldChild("ps");
            var script = piece.AddComponent<PiecesScript>();
            script.board = board;
            // Set only for a tutorial, so in a normal game the field keeps its default.
            if (PendingTutorial) script.tutorialManager = _tutorialTray;
            Pieces.Add(script);

            var slot = Slots.CreateWorldChild(BoardRules.SlotName(i));
            slot.Transform.LocalPosition = layout.RightPosition(i);
            slot.CreateWorldChild(BoardRules.SlotPicture).AddComponent<SpriteRenderer>();
            slot.CreateWorldChild(BoardRules.SlotTick);
        }

        Intro = world.CreateObject("ZigZag_AnimObject");
        var plainIntro = world.CreateObject("AnimObject");
        Spawner = world.CreateObject("SpawnManager").AddComponent<SpawnManager>();
        // These references are filled in before the first World.Step, which is when the spawner
        // needs the board, slots and intro objects.
        Spawner.board = board;
        Spawner.randomTransparentPiece = Slots;
        Spawner.ZigZag_AnimObject = Intro;
        Spawner.AnimObject = plainIntro;
        Drag = world.CreateObject("DragAndDrop").AddComponent<DragAndDrop_OBJ>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 0.21 seconds is 12.6 and runs 13 frames.
    /// </summary>
    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    public Vector2 Screen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Press(PiecesScript piece)
    {
        // Pressing the piece's centre leaves no gap between pointer and piece, so a following
        // MoveTo aims the centre itself at the target.
        World.Input.PointerDown(Screen(piece.Transform.Position));
        Step();
    }

    /// <summary>Moves the finger to a world point in a few steps, one frame each.</summary>
    public void MoveTo(Vector3 target, int steps = 4)
    {
        // The path starts wherever the pointer was last, so a move normally follows a Press. With
        // four steps it stops at 1/4, 1/2, 3/4 and then exactly on the target.
        var from = World.Input.PointerPosition;
        var to = Screen(target);
        for (int s = 1; s <= steps; s++)
        {
            World.Input.PointerMove(Vector2.Lerp(from, to, s / (float)steps));
            Step();
        }
    }

    public void Release()
    {
        // Lets go where the pointer already is, so releasing adds no movement of its own.
        World.Input.PointerUp(World.Input.PointerPosition);
        Step();
    }

    public void DragTo(PiecesScript piece, Vector3 target)
    {
        Press(piece);
        MoveTo(target);
        Release();
    }

    private sealed class TutorialTray : ITutorialTray
    {
        private int _dealt;

        /// <summary>
        /// Each call moves one place right: x is -1.5, then 0, then 1.5, all at y -3. The count
        /// lives as long as the rig, so points are not handed out twice.
        /// </summary>
        public Vector2 GetTutPeiceSpawnPoint() => new(-1.5f + _dealt++ * 1.5f, -3f);
    }
}
