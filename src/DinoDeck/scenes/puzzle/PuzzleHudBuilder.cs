/*
 * Builds the play scene's top bar and the hidden whole-picture preview, and fills the UIManager
 * fields that drive them. It needs the Parts of PuzzleBoardBuilder, so the board must be built
 * first: the theme button switches the board and tray renderers made there, and the spawner and
 * drag behaviour are passed on to UIManager. Buttons only call UIManager methods; no state is kept
 * here.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Flow;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>
/// The bar over a play board: leave, the running clock and pause on the first row; the hint eye, the whole
/// picture, the board's theme and the settings on the second, with the pointing hand that shows a new player the hint.
/// </summary>
public static class PuzzleHudBuilder
{
    /// <summary>
    /// The y of an anchor grows downwards, and things hung from the right take negative x offsets
    /// to stay inside.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);

    public static void Build(GameObject hud, UIManager ui, PuzzleBoardBuilder.Parts parts)
    {
        // All the controls share one row at y 40: three from the left at 30, 150 and 262, three
        // mirrored from the right, and the clock in the middle. The buttons are 100 wide, which
        // leaves gaps of 20 and 12, so a wider one would run into its neighbour.
        var bar = UiKit.Node(hud, "TopBar", Top, new Vector2(0, 0), new Vector2(1080, 180));
        UiKit.IconButton(bar, "Home_BTN", UiSprite.Close, TopLeft, new Vector2(30, 40), 100, ui.openLeaveGamePanel);
        var pill = UiKit.Node(bar, "Timer_Pill", Top, new Vector2(0, 40), new Vector2(300, 100));
        UiKit.Picture(pill, GameSprites.Ui(UiSprite.ProgressBack));
        ui.timer = UiKit.Label(pill, "timer", "00:00", 66, new Vector2(0.5f, 0.5f), new Vector2(0, -2), new Vector2(270, 86));
        var pause = UiKit.Button(bar, "pauseGameBtn", "II", UiSprite.ButtonOrange, TopRight, new Vector2(-30, 40), new Vector2(100, 100), ui.openResumeGamePanel, 50);
        ui.pauseGameBtn = pause.GameObject;

        var eye = UiKit.Button(bar, "eyeButton", "", UiSprite.ButtonRound, TopLeft, new Vector2(150, 40), new Vector2(100, 100), ui.Watch_Video_To_Get_Puzzle_HINT);
        var eyeImage = eye.GetComponent<Image>()!;
        UiKit.Label(eye.GameObject, "Label", "HINT", 30, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 44));
        // [0] while the hint shows, [1] at rest.
        ui.eyeButton = eye;
        // The resting sprite is read from the button itself, so going back to [1] restores just
        // the look it was built with.
        ui.EyeButtonSprites = [GameSprites.Ui(UiSprite.ButtonGreen), eyeImage.Sprite];
        ui.P_Hint_Info_Hand_Obj = GameWidgets.Hint(eye.GameObject, "P_Hint_Info_Hand_Obj", "Free hint!", new Vector2(0.5f, 1), new Vector2(0, 10), 0f, new Vector2(200, 180), 300);
        ui.P_Hint_Info_Hand_Obj.SetActive(false);

        var look = UiKit.Button(bar, "Preview_BTN", "", UiSprite.ButtonRound, TopLeft, new Vector2(262, 40), new Vector2(100, 100), ui.SetPreview);
        UiKit.Label(look.GameObject, "Label", "LOOK", 30, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 44));
        var theme = UiKit.Button(bar, "boardThemeBtn", "", UiSprite.ButtonBlue, TopRight, new Vector2(-262, 40), new Vector2(100, 100), ui.boardThemeSpriteChange);
        UiKit.Label(theme.GameObject, "Label", "BOARD", 26, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 44));
        ui.boardThemeBtn = theme.GetComponent<Image>();
        // The button starts on [1], so the scene's first switch lays theme [0], the wooden board.
        ui.themeButtonSprites = [GameSprites.Ui(UiSprite.ButtonOrange), GameSprites.Ui(UiSprite.ButtonBlue)];
        // The button, board and tray arrays are read as matching pairs: index 0 must be the same
        // theme in all three.
        ui.puzzleBoard = parts.Board;
        ui.puzzleBoardSprites = [parts.BoardThemes[0], parts.BoardThemes[1]];
        ui.bottomDeck = parts.Tray;
        ui.bottomDeckSprites = [parts.TrayThemes[0], parts.TrayThemes[1]];
        UiKit.IconButton(bar, "Settings_BTN", UiSprite.Gear, TopRight, new Vector2(-150, 40), 100, ui.OpenSettings);

        var preview = UiKit.Node(hud, "Preview", Top, new Vector2(0, 300), new Vector2(560, 560), new Vector2(0.5f, 0));
        UiKit.Picture(preview, GameSprites.Ui(UiSprite.Panel));
        var picture = UiKit.Picture(UiKit.Fill(preview, "Picture", 22, 22, 22, 22), null);
        // The selector gets the inner image, which starts empty, while UIManager gets the panel
        // around it, to show and hide.
        parts.Selector.preview = picture;
        preview.SetActive(false);
        ui.Preview = preview;
        ui.Spawn_M_Script = parts.Spawner;
        ui.dragAndDrop = parts.Drag;
    }
}
