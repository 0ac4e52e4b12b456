using System.Collections;
using Engine.Rendering;

namespace DinoDeck.Puzzle.Board;

/// <summary>
/// Chooses the board's layout (zigzag for the player's own picture, plain for a team picture), deals the tray
/// positions, holds the pieces back while the intro shows the assembled picture, and toggles the board hint.
/// The scene supplies the created layout (tagged "PiecesLayout"), its slot board and the two intro objects.
/// In the tutorial the board is the tutorial's own, so none of this runs.
/// </summary>
public sealed class SpawnManager : Behaviour
{
    public static SpawnManager? instance;

    public PuzzleBoard board = PuzzleBoard.Easy;
    public GameObject? AnimObject, ZigZag_AnimObject;

    /// <summary>The tray positions not yet dealt; the layout's own when the scene sets none.</summary>
    public List<Vector2> spawnPoints = new();

    public GameObject? PiecesLayout;
    public GameObject? randomTransparentPiece;
    public int randomIndex;

    /// <summary>1 = the zigzag set, 0 = the plain set.</summary>
    public int randomChoice;

    public bool isPreview;

    private bool _skipped;

    /// <summary>The layout chosen for this board.</summary>
    public PieceLayout Layout => PieceLayouts.For(board, randomChoice == 1 ? PieceSet.Zigzag : PieceSet.Plain)[randomIndex];

    protected override void Awake()
    {
        instance = this;
        var match = MatchManager.Instance;
        _skipped = match?.isOnTutorial == true;
        if (_skipped) return;
        AnimObject?.SetActive(false);
        ZigZag_AnimObject?.SetActive(false);
        var set = PieceLayouts.SetFor(match?.jodoType ?? 0);
        randomChoice = set == PieceSet.Zigzag ? 1 : 0;
        IntroObject?.SetActive(true);
        randomIndex = GameRandom.Range(0, PieceLayouts.For(board, set).Count);
        if (spawnPoints.Count == 0) spawnPoints.AddRange(Layout.TrayPoints);
    }

    protected override void Start()
    {
        if (_skipped) return;
        ShowSlotHint(false);
        PiecesLayout ??= World.AllObjects().FirstOrDefault(o => o.Tag == BoardRules.PiecesLayoutTag && !o.IsRemoved);
        StartRoutine(Intro());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>One tray position, drawn at random and never handed out again.</summary>
    public Vector2 GetRandomSpawnPoint()
    {
        int index = GameRandom.Range(0, spawnPoints.Count);
        var point = spawnPoints[index];
        spawnPoints.RemoveAt(index);
        return point;
    }

    public void setImagePreview()
    {
        isPreview = !isPreview;
        ShowSlotHint(isPreview);
    }

    private GameObject? IntroObject => randomChoice == 1 ? ZigZag_AnimObject : AnimObject;

    private IEnumerator Intro()
    {
        ShowPieces(false);
        yield return Wait.Seconds(board.IntroSeconds);
        ShowPieces(true);
        IntroObject?.SetActive(false);
    }

    private void ShowPieces(bool shown)
    {
        if (PiecesLayout == null) return;
        foreach (var piece in PiecesLayout.Children.Take(board.PieceCount))
        {
            SetVisible(piece, shown);
            var picture = piece.Find(BoardRules.PiecePicture);
            if (picture != null) SetVisible(picture, shown);
        }
    }

    private static void SetVisible(GameObject obj, bool shown)
    {
        var renderer = obj.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Visible = shown;
    }

    private void ShowSlotHint(bool shown)
    {
        if (randomTransparentPiece == null) return;
        for (int i = 0; i < board.PieceCount; i++)
        {
            var slot = randomTransparentPiece.FindDescendant(BoardRules.SlotName(i));
            if (slot == null) continue;
            slot.Find(BoardRules.SlotPicture)?.SetActive(shown);
            if (board == PuzzleBoard.Hard) slot.Find(BoardRules.SlotTick)?.SetActive(shown);
        }
    }
}
