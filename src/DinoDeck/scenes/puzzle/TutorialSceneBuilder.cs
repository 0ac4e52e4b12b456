/*
 * Puts the scene together from the shared puzzle builders, then turns it into a lesson steered by
 * TutorialManager. The manager is made first, because the board builder takes it; the board's
 * parts then feed the HUD, and the UIManager has its buttons only after the HUD is built. Last,
 * Build rewires the hint and theme buttons and hands the manager its pop-ups, pointing hand and
 * highlights, which start hidden.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>
/// Builds "Tutorial Scene": a 9-piece board with six pieces already in place, the play bar, and the pop-ups
/// that teach the last three pieces one move at a time.
/// </summary>
public static class TutorialSceneBuilder
{
    /// <summary>
    /// A text's place here is the index of its pop-up in tutorial.popUps, and the last one gets the
    /// button that leaves the tutorial. Adding or moving a step therefore shifts what the manager
    /// shows at each index.
    /// </summary>
    private static readonly string[] Steps =
    [
        "Welcome to dino jigsaws! Six pieces are already in. Tap to go on.",
        "The loose pieces wait in the tray under the board. Tap to go on.",
        "Drag the piece from the tray onto its place on the board.",
        "Stuck? Tap HINT to see the picture on the board.",
        "Now place the next piece where the hint shows it.",
        "Tap to meet the BOARD button: it changes the table's look.",
        "Press BOARD, then place the last piece.",
        "Well done! You are ready for real puzzles.",
    ];

    // The loose pieces' places in the tray, in piece order (2, 4, 8), and where the hand points at piece 2 on screen.
    private static readonly Vector2[] TrayPoints = [new(-1.6f, -2.6f), new(0f, -3.4f), new(1.6f, -2.6f)];
    /// <summary>
    /// A fixed point, not worked out from TrayPoints, so moving the first tray point means changing
    /// this as well.
    /// </summary>
    private static readonly Vector2 HandTip = new(250, 1480);

    public static void Build(World world)
    {
        var layers = PuzzleModeObjects.Build(world);
        var tutorial = world.CreateObject("TutorialManager").AddComponent<TutorialManager>();
        tutorial.tutspawnPoints.AddRange(TrayPoints);
        var parts = PuzzleBoardBuilder.Build(world, PuzzleBoard.Easy, PieceLayouts.For(PuzzleBoard.Easy, PieceSet.Plain)[0], tutorial);
        var ui = world.CreateObject("UIManager").AddComponent<UIManager>();
        PuzzleHudBuilder.Build(layers.Hud, ui, parts);
        PuzzlePanelsBuilder.Build(layers.Dialogs, ui);
        ui.TopHeadingActive();
        // In the tutorial the hint is the lesson: free, and straight to the board.
        ui.eyeButton!.OnClick.RemoveAllListeners();
        ui.eyeButton.OnClick.AddListener(parts.Spawner.setImagePreview);
        // Added beside the theme button's existing listeners, which stay, whereas the hint
        // button's were cleared.
        ui.boardThemeBtn!.GetComponent<Button>()!.OnClick.AddListener(tutorial.ThemeClicked);

        // The tutorial has no intro: its board starts with six pieces in place.
        parts.Spawner.AnimObject?.SetActive(false);
        tutorial.spawnManager = parts.Spawner;
        tutorial.dragAndDropScript = parts.Drag;
        // Covers the whole dialog layer and is created before the pop-ups, so a tap beside a
        // pop-up also counts as Tap.
        var overlay = UiKit.Fill(layers.Dialogs, "overLayPanel");
        var dim = UiKit.Picture(overlay, null, new Engine.Mathematics.Color(0.06f, 0.03f, 0.12f, 0.45f), hits: true);
        dim.GameObject.AddComponent<Button>().OnClick.AddListener(tutorial.Tap);
        tutorial.overLayPanel = overlay;
        // Select is lazy: ToArray is what actually creates the pop-ups, in step order.
        tutorial.popUps = Steps.Select((text, i) => PopUp(layers.Dialogs, i, text, tutorial)).ToArray();
        tutorial.handAnim = GameWidgets.Hint(layers.Hud, "handAnim", "", Vector2.Zero, HandTip, 0f, Vector2.Zero);
        tutorial.handAnim.SetActive(false);
        tutorial.preview = Highlight(ui.eyeButton.GameObject, "Hint_Highlight");
        tutorial.theme = Highlight(ui.boardThemeBtn.GameObject, "Theme_Highlight");
    }

    /// <summary>
    /// On all but the last pop-up the whole card is a button that calls Tap. The last, index 7, has
    /// no Tap of its own, just the home button.
    /// </summary>
    private static GameObject PopUp(GameObject dialogs, int index, string text, TutorialManager tutorial)
    {
        var popUp = UiKit.Node(dialogs, "PopUp_" + index, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(900, 420));
        UiKit.Picture(popUp, GameSprites.Ui(UiSprite.DialogPanel), hits: true);
        UiKit.Label(popUp, "Text", text, 50, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(760, 240), UiKit.Ink, outline: false);
        if (index == Steps.Length - 1)
            UiKit.Button(popUp, "Home_BTN", "PLAY PUZZLES", UiSprite.ButtonGreen, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(460, 120), tutorial.homeButonTut, 48);
        else
            popUp.AddComponent<Button>().OnClick.AddListener(tutorial.Tap);
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// The glow is a child of the button it marks, so it moves and disappears with it.
    /// </summary>
    private static GameObject Highlight(GameObject button, string name)
    {
        var glow = UiKit.Node(button, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 220));
        UiKit.Picture(glow, GameSprites.Ui(UiSprite.Glow), new Engine.Mathematics.Color(1f, 0.9f, 0.4f, 0.9f));
        UiMotion.Breathe(glow, 1.12f, 0.6f);
        glow.SetActive(false);
        return glow;
    }
}
