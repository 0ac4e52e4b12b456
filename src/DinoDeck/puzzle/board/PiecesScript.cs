using Engine.Diagnostics;
using Engine.Rendering;

namespace DinoDeck.Puzzle.Board;

/// <summary>
/// One piece: it remembers the place it was authored at as its right position, goes to the tray, and snaps
/// into its place once it is let go close enough. A snapped piece stays, is drawn under every loose piece and
/// can no longer be picked up. Children: 0 the picture, 1 the border, 2 the sparkle shown on the snap.
/// </summary>
public sealed class PiecesScript : Behaviour
{
    /// <summary>The pieces the tutorial deals to the tray; the others start, and at once snap, in their places.</summary>
    public static readonly IReadOnlySet<string> TutorialTrayPieces =
        new HashSet<string> { BoardRules.PieceName(4), BoardRules.PieceName(2), BoardRules.PieceName(8) };

    // A piece is drawn as one group: its own parts keep their order inside the group's band.
    private const int DrawOrderBand = 8;

    public Vector3 RightPosition;
    public bool InRighPosition;
    public bool Selected;
    public GameObject? ps, border;
    public SpawnManager? spawnmanager;
    public ITutorialTray? tutorialManager;
    public PuzzleBoard board = PuzzleBoard.Easy;

    /// <summary>Heard when the piece snaps in (the snap sound).</summary>
    public readonly GameEvent onSnapped = new();

    private readonly List<(SpriteRenderer Renderer, int Offset)> _drawGroup = new();

    public int DrawOrder { get; private set; }

    protected override void Awake()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>(includeHidden: true))
            _drawGroup.Add((renderer, Math.Clamp(renderer.SortingOrder, 0, DrawOrderBand - 1)));
    }

    protected override void Start()
    {
        RightPosition = Transform.Position;
        if (MatchManager.Instance?.isOnTutorial == true)
        {
            if (tutorialManager != null && TutorialTrayPieces.Contains(GameObject.Name)) MoveToTray(tutorialManager.GetTutPeiceSpawnPoint());
        }
        else
        {
            spawnmanager ??= SpawnManager.instance;
            if (spawnmanager != null && spawnmanager.spawnPoints.Count > 0) MoveToTray(spawnmanager.GetRandomSpawnPoint());
        }
        var children = GameObject.Children;
        border = children.Count > 1 ? children[1] : null;
        ps = children.Count > 2 ? children[2] : null;
        border?.SetActive(false);
        ps?.SetActive(false);
    }

    protected override void Update()
    {
        if (!BoardRules.Snaps(Transform.Position, RightPosition, Selected, InRighPosition)) return;
        Log.Debug("In right position");
        Transform.Position = RightPosition;
        InRighPosition = true;
        onSnapped.Invoke();
        ps?.SetActive(true);
        SetDrawOrder(0);
        border?.SetActive(true);
        var match = MatchManager.Instance;
        if (match != null) match.placedPieces++;
    }

    /// <summary>Full size, as on the board.</summary>
    public void ResetScale() => Transform.LocalScale = new Vector3(board.FullScale, 1f);

    /// <summary>Tray size.</summary>
    public void SetScale() => Transform.LocalScale = new Vector3(board.TrayScale, board.TrayScale, 1f);

    public void SetDrawOrder(int order)
    {
        DrawOrder = order;
        foreach (var (renderer, offset) in _drawGroup) renderer.SortingOrder = order * DrawOrderBand + offset;
    }

    private void MoveToTray(Vector2 point)
    {
        Transform.Position = new Vector3(point, 0f);
        SetScale();
    }
}
