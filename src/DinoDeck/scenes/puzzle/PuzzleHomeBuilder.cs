/*
 * Builds the home scene's screens and ties them to one UIManager, which decides what is shown.
 * Build makes the mode's lasting objects and layers first, then hangs the title and picture panels
 * on the HUD layer and the difficulty and welcome dialogs on the layer for dialogs. Each helper
 * returns its root object, which Build stores in a UIManager field, and sends its buttons to
 * UIManager methods. The usual path runs from the title's play button through a picture cell to
 * the difficulty dialog, whose own button starts the game.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Upload;
using DinoDeck.UI;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>
/// Builds the jigsaw's home, "Play+Upload+Difficulty": the title with its play button, the welcome that offers
/// the tutorial, the picture panel (each picture wins its epic card) and the difficulty dialog.
/// </summary>
public static class PuzzleHomeBuilder
{
    /// <summary>
    /// Anchors count y downwards from the top, so things hung from Bottom take negative offsets to
    /// stay on the screen.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 0), Bottom = new(0.5f, 1);
    private const int Columns = 3;
    /// <summary>
    /// In interface units: a full row is 3 * 270 + 2 * 20 = 850 wide.
    /// </summary>
    private const float Cell = 270, Gap = 20;

    public static void Build(World world)
    {
        var layers = PuzzleModeObjects.Build(world);
        var ui = world.CreateObject("UIManager").AddComponent<UIManager>();
        // Made before the panels, so that they are drawn over it on the same layer.
        var back = UiKit.Fill(layers.Hud, "Backdrop");
        UiKit.Picture(back, GameSprites.Ui(UiSprite.DeckBackground));
        // Has to exist before the picture panel, whose MY PICTURE button opens it.
        var upload = PuzzleUploadBuilder.Build(layers);
        ui.uploadPanel = Pictures(layers.Hud, ui, upload);
        ui.PlayPanel = Title(layers.Hud, ui);
        ui.difficultyPanel = Difficulty(layers.Dialogs, ui);
        ui.WelcomePanel = Welcome(layers.Dialogs, ui);
        PuzzleTeamsBuilder.BuildHome(layers, ui);
        PuzzleProfileBuilder.BuildHome(layers, ui);
        PuzzleRoomScreensBuilder.Build(world, layers.Dialogs, ui);
    }

    /// <summary>
    /// Shows the first picture as a sample. The panel carries its own full backdrop, so it hides
    /// the picture panel that shares its layer.
    /// </summary>
    private static GameObject Title(GameObject hud, UIManager ui)
    {
        var panel = UiKit.Fill(hud, "PlayPanel");
        UiKit.Picture(panel, GameSprites.Ui(UiSprite.DeckBackground), hits: true);
        GameWidgets.Ribbon(panel, "Title", "DINO PUZZLE", Top, new Vector2(0, 300), 860, 150);
        var glow = UiKit.Node(panel, "Glow", Centre, new Vector2(0, -60), new Vector2(900, 900));
        UiKit.Picture(glow, GameSprites.Ui(UiSprite.Glow), new Engine.Mathematics.Color(1f, 0.95f, 0.7f, 0.5f));
        var frame = UiKit.Node(panel, "Picture", Centre, new Vector2(0, -60), new Vector2(600, 600));
        UiKit.Picture(frame, GameSprites.Ui(UiSprite.Panel));
        UiKit.Picture(UiKit.Fill(frame, "Image", 24, 24, 24, 24), PuzzlePictures.Source.Picture(0));
        var play = UiKit.Button(panel, "Play_BTN", "PLAY", UiSprite.ButtonGreen, Bottom, new Vector2(0, -600), new Vector2(520, 170), ui.Play, 80);
        UiMotion.Breathe(play.GameObject, 1.05f, 0.8f);
        // The launcher is looked up at each press; if there is none, the press does nothing.
        UiKit.Button(panel, "PlayWithFriends_BTN", "PLAY WITH FRIENDS", UiSprite.ButtonOrange, Bottom, new Vector2(0, -410), new Vector2(620, 140),
            () => DinoDeck.Puzzle.Rooms.Launcher.instance?.ConnectOnline(), 50);
        UiKit.Button(panel, "Back_To_Dinos_BTN", "BACK TO DINOS", UiSprite.ButtonBlue, Bottom, new Vector2(0, -230), new Vector2(520, 130), ui.BTN_Back_To_DinoGame, 48);
        // Left hidden, as the picture panel is, so UIManager chooses which of the two to open.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Lays out one cell per picture, in centred rows of three, each with the card it wins in its
    /// corner.
    /// </summary>
    private static GameObject Pictures(GameObject hud, UIManager ui, UploadImage upload)
    {
        var panel = UiKit.Fill(hud, "uploadPanel");
        GameWidgets.Ribbon(panel, "Title", "PICK A PICTURE", Top, new Vector2(0, 130), 820, 130);
        UiKit.Label(panel, "Subtitle", "Solve a picture to win its epic dino!", 46, Top, new Vector2(0, 250), new Vector2(900, 70));
        // The count is read once, so the grid holds the pictures known when the scene is built.
        int count = PuzzlePictures.Source.Count;
        for (int i = 0; i < count; i++)
        {
            // The click handler needs its own copy of the index: a for loop has a single i, and by
            // the time of a press every handler would read it as count.
            int id = i, row = i / Columns, column = i % Columns;
            // The last row may be short, and is centred on its own width. With 8 pictures, row 2
            // holds min(3, 8 - 6) = 2 cells and is 560 wide, so they sit at x = -145 and 145,
            // while a full row uses -290, 0 and 290. Its y is 320 + 2 * 290 = 900.
            int inRow = Math.Min(Columns, count - row * Columns);
            float rowWidth = inRow * Cell + (inRow - 1) * Gap;
            var position = new Vector2(-rowWidth / 2 + Cell / 2 + column * (Cell + Gap), 320 + row * (Cell + Gap));
            var cell = UiKit.Node(panel, "Puzzle_Picture_" + i, Top, position, new Vector2(Cell, Cell));
            // The Button is added to the cell itself, so this picture has to take the presses.
            UiKit.Picture(cell, GameSprites.Ui(UiSprite.Panel), hits: true);
            UiKit.Picture(UiKit.Fill(cell, "Image", 16, 16, 16, 16), PuzzlePictures.Source.Picture(i));
            // Anchored to the cell's lower right corner, 12 units inside it.
            var badge = UiKit.Node(cell, "Card", new Vector2(1, 1), new Vector2(-12, -12), new Vector2(64, 84));
            UiKit.Picture(badge, GameSprites.Card(PuzzlePictures.RewardCardFor(i))).PreserveAspect = true;
            var button = cell.AddComponent<Button>();
            // Listeners run in the order they are added, so the click sounds before the choice
            // changes the screen.
            button.OnClick.AddListener(() => App.Sound_Manager.instance?.BT_CLICK_Sound());
            button.OnClick.AddListener(() => ui.ChoosePicture(id));
        }
        UiKit.Button(panel, "Teams_BTN", "TEAMS", UiSprite.ButtonOrange, Bottom, new Vector2(-230, -200), new Vector2(420, 120), ui.OpenTeamLibrary, 48);
        UiKit.Button(panel, "Upload_BTN", "MY PICTURE", UiSprite.ButtonOrange, Bottom, new Vector2(230, -200), new Vector2(420, 120),
            upload.Open, 48);
        UiKit.Button(panel, "How_To_Play_BTN", "HOW TO PLAY", UiSprite.ButtonBlue, Bottom, new Vector2(-230, -50), new Vector2(420, 100), ui.WatchTutorial, 40);
        UiKit.Button(panel, "Back_To_Dinos_BTN", "BACK TO DINOS", UiSprite.ButtonBlue, Bottom, new Vector2(230, -50), new Vector2(420, 100), ui.BTN_Back_To_DinoGame, 40);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The picture, the two level buttons and the info line are handed to UIManager, because they
    /// change with the picture and the level chosen.
    /// </summary>
    private static GameObject Difficulty(GameObject dialogs, UIManager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "difficultyPanel", "CHOOSE LEVEL", new Vector2(900, 1300));
        // Adds to the close button's own work: leaving the dialog this way must also take the
        // player back to the pictures.
        UiKit.CloseButton(panel, dialog, new Vector2(1, 0), new Vector2(-40, 40)).OnClick.AddListener(ui.BacktoUploadImage);
        var frame = UiKit.Node(panel, "Picture_Frame", Top, new Vector2(0, 170), new Vector2(520, 520));
        UiKit.Picture(frame, GameSprites.Ui(UiSprite.Panel));
        // Empty for now, since no picture has been chosen when the scene is built.
        ui.difficultyImage = UiKit.Picture(UiKit.Fill(frame, "difficultyImage", 20, 20, 20, 20), null);
        ui.EasyBtnSprites = UiKit.ChoiceSprites();
        ui.HardBtnSprites = UiKit.ChoiceSprites();
        ui.Easy = UiKit.Button(panel, "Easy", "EASY  9", UiSprite.ButtonOrange, Top, new Vector2(-200, 740), new Vector2(360, 130),
            () => ui.SetDifficulty(DinoDeck.Puzzle.Scores.PuzzleDifficulty.Easy), 50);
        ui.Hard = UiKit.Button(panel, "Hard", "HARD  16", UiSprite.ButtonBlue, Top, new Vector2(200, 740), new Vector2(360, 130),
            () => ui.SetDifficulty(DinoDeck.Puzzle.Scores.PuzzleDifficulty.Hard), 50);
        // The line starts with the text for Easy, so it has to agree with the level UIManager
        // starts on.
        ui.diffInfo = UiKit.Label(panel, "diffInfo", UIManager.EasyInfo, 46, Top, new Vector2(0, 895), new Vector2(780, 70), UiKit.Ink, outline: false);
        ui.playBtn = UiKit.Button(panel, "playBtn", "PLAY", UiSprite.ButtonGreen, Bottom, new Vector2(0, -150), new Vector2(460, 150), ui.PlayBtnOnClick, 70);
        return dialog;
    }

    /// <summary>
    /// Both answers go to UIManager, and SHOW ME starts the same tutorial as HOW TO PLAY on the
    /// picture panel. What is returned is the whole dialog, not its inner panel, so that hiding it
    /// hides everything.
    /// </summary>
    private static GameObject Welcome(GameObject dialogs, UIManager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "WelcomePanel", "WELCOME!", new Vector2(860, 760));
        UiKit.Label(panel, "Message", "New to dino jigsaws? A quick guided game shows you the moves.", 48, Centre, new Vector2(0, -50),
            new Vector2(720, 220), UiKit.Ink, outline: false);
        UiKit.Button(panel, "Watch_Tutorial_BTN", "SHOW ME", UiSprite.ButtonGreen, Bottom, new Vector2(-190, -140), new Vector2(340, 130), ui.WatchTutorial, 50);
        UiKit.Button(panel, "Skip_Tutorial_BTN", "SKIP", UiSprite.ButtonBlue, Bottom, new Vector2(190, -140), new Vector2(340, 130), ui.SkipTutorial, 50);
        return dialog;
    }
}
