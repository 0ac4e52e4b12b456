using System.Collections;
using DinoDeck.Puzzle.Board;
using Engine.Diagnostics;
using Engine.Physics;

namespace DinoDeck.Puzzle.Flow;

/// <summary>
/// The guided first game on the 9-piece board: six pieces start in place, and pop-ups teach the other three
/// one at a time (drag a piece in, use the hint, change the board's theme). A step that asks the player to act
/// closes its pop-up and waits for the board to show it done; the others go on with a tap.
/// </summary>
public sealed class TutorialManager : Behaviour, ITutorialTray
{
    public static TutorialManager? Instance;

    // The pop-ups whose tap hands the board to the player, and the step that shows the theme button with its tap.
    private static readonly int[] ActingSteps = [2, 3, 4, 6];
    private const int ThemeStep = 5;
    private const float HandSeconds = 3f;

    public GameObject?[] popUps = [];
    public int popUpIndex;
    public List<Vector2> tutspawnPoints = new();
    public GameObject? handAnim, overLayPanel, preview, theme, peice4, peice8;
    public SpawnManager? spawnManager;
    public DragAndDrop_OBJ? dragAndDropScript;
    public bool isAnim, pauseLoop, isThemeClicked;

    private static MatchManager? Match => MatchManager.Instance;

    protected override void Awake()
    {
        Instance = this;
        // However the scene was entered, its board is the tutorial's own.
        if (Match != null) Match.isOnTutorial = true;
    }

    protected override void Start()
    {
        popUpIndex = 0;
        if (spawnManager != null)
        {
            spawnManager.isPreview = true;
            spawnManager.setImagePreview();
        }
        peice4 ??= World.Find(BoardRules.PieceName(4));
        peice8 ??= World.Find(BoardRules.PieceName(8));
        SetTouch(peice4, false);
        SetTouch(peice8, false);
        OpenPanels();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (!pauseLoop)
            for (int i = 0; i < popUps.Length; i++) popUps[i]?.SetActive(i == popUpIndex);
        if (pauseLoop && IsDone(popUpIndex)) Advance();
        if (isThemeClicked && popUpIndex == 6) SetTouch(peice8, true);
    }

    /// <summary>A tap on the current pop-up.</summary>
    public void Tap()
    {
        if (pauseLoop) return;
        if (popUpIndex is 0 or 1)
        {
            popUpIndex++;
            return;
        }
        if (popUpIndex == ThemeStep)
        {
            popUpIndex++;
            theme?.SetActive(true);
            return;
        }
        if (Array.IndexOf(ActingSteps, popUpIndex) < 0) return;
        if (popUpIndex == 4) SetTouch(peice4, true);
        HideCurrent();
        ClosePanels();
        if (popUpIndex == 2 && !isAnim)
        {
            // Dragging stays off while the hand shows the way.
            if (dragAndDropScript != null) dragAndDropScript.Enabled = false;
            StartRoutine(HandRoutine());
        }
        pauseLoop = true;
    }

    public Vector2 GetTutPeiceSpawnPoint()
    {
        if (tutspawnPoints.Count == 0) return Vector2.Zero;
        var point = tutspawnPoints[0];
        tutspawnPoints.RemoveAt(0);
        return point;
    }

    public void ThemeClicked() => isThemeClicked = true;

    public void homeButonTut()
    {
        Match?.ResetMatchManager();
        World.Scenes.Load(UIManager.HomeSceneName);
    }

    private bool IsDone(int step)
    {
        int placed = Match?.placedPieces ?? 0;
        return step switch
        {
            2 => placed == 7,
            3 => spawnManager?.isPreview == true,
            4 => placed == 8,
            6 => placed == 9,
            _ => false,
        };
    }

    private void Advance()
    {
        popUpIndex++;
        OpenPanels();
        pauseLoop = false;
    }

    private void OpenPanels()
    {
        overLayPanel?.SetActive(true);
        if (dragAndDropScript != null) dragAndDropScript.Enabled = false;
        if (popUpIndex == 3) preview?.SetActive(true);
        if (popUpIndex == 6) theme?.SetActive(true);
    }

    private void ClosePanels()
    {
        overLayPanel?.SetActive(false);
        preview?.SetActive(false);
        theme?.SetActive(false);
        if (dragAndDropScript != null) dragAndDropScript.Enabled = true;
    }

    private void HideCurrent()
    {
        if (popUpIndex < popUps.Length) popUps[popUpIndex]?.SetActive(false);
    }

    private IEnumerator HandRoutine()
    {
        handAnim?.SetActive(true);
        yield return Wait.Seconds(HandSeconds);
        if (dragAndDropScript != null) dragAndDropScript.Enabled = true;
        isAnim = true;
        Log.Debug("hand anim 194");
        handAnim?.SetActive(false);
    }

    private static void SetTouch(GameObject? piece, bool on)
    {
        var collider = piece?.GetComponent<Collider>();
        if (collider != null) collider.Enabled = on;
    }
}
