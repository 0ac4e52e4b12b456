/*
 * Builds the screens for racing friends in a room and wires them to a new Launcher, which gets the
 * panels, labels and buttons as fields and whose methods answer most of the taps. Build makes the
 * Launcher first and then one screen after another, as each builder stores its controls on it. The
 * create panel also shares the cricketJodoManager on the UIManager's object, so
 * PuzzleTeamsBuilder.BuildHome must have added that component earlier. Most screens start hidden,
 * and the Launcher decides which one is seen.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Rooms;
using DinoDeck.Puzzle.Scores;
using DinoDeck.Puzzle.Teams;
using DinoDeck.UI;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>
/// The home scene's room screens: the multiplayer panel (make a room with a picture and a level, or join one by
/// code), the loading screen, the room screen with its players and the error dialog. All sit on the dialogs layer,
/// over the home's own panels.
/// </summary>
public static class PuzzleRoomScreensBuilder
{
    /// <summary>
    /// These limit the create panel to six pictures. The controls under the grid have fixed
    /// heights: two rows from 520, each 250 with its gap, lead exactly to the team sets card at
    /// 1020. A third row would run into it.
    /// </summary>
    private const int PictureColumns = 3, PictureRows = 2;
    private const float Cell = 230, Gap = 20;

    /// <summary>
    /// The Launcher has to exist before any screen, since the buttons bind to its methods while
    /// they are built. The order of calls is also the order on the layer, so the error dialog, made
    /// last, lies over the other screens.
    /// </summary>
    public static Launcher Build(World world, GameObject dialogs, UIManager ui)
    {
        var launcher = world.CreateObject("Launcher").AddComponent<Launcher>();
        launcher.multiplayerPanel = MultiplayerPanel(dialogs, launcher, ui);
        launcher.roomTeamInfoPanel = TeamSetInfo(dialogs, launcher);
        launcher.LoadingScreen = Loading(dialogs, launcher);
        launcher.roomScreen = RoomScreen(dialogs, launcher, ui);
        launcher.errorScreen = ErrorScreen(dialogs, launcher);
        return launcher;
    }

    private static GameObject MultiplayerPanel(GameObject dialogs, Launcher launcher, UIManager ui)
    {
        var panel = Screen(dialogs, "multiplayerPanel", "PLAY WITH FRIENDS");
        // Create and join each get a set of choice sprites, so either button can be drawn as
        // chosen or not chosen on its own.
        launcher.createRoomBtnSprites = UiKit.ChoiceSprites();
        launcher.joinRoomBtnSprites = UiKit.ChoiceSprites();
        launcher.createRoomBtn = UiKit.Button(panel, "createRoomBtn", "CREATE", UiSprite.ButtonOrange, Top, new Vector2(-220, 300), new Vector2(400, 130), launcher.OpenCreateRoom, 54);
        launcher.joinRoomBtn = UiKit.Button(panel, "joinRoomBtn", "JOIN", UiSprite.ButtonBlue, Top, new Vector2(220, 300), new Vector2(400, 130), launcher.OpenJoinRoomScreen, 54);

        var create = UiKit.Fill(panel, "multiCreateRoomPanel");
        // This outer panel wraps the create panel, so the create panel is seen when both of them
        // are active.
        launcher.multiCreateRoomPanel = create;
        launcher.createRoomPanel = CreatePanel(create, launcher, ui);
        // Two fields point at one object: hiding uploadImagePanel hides createRoomPanel too. The
        // same holds for the two join fields below.
        launcher.uploadImagePanel = launcher.createRoomPanel;
        launcher.joinRoomPanel = JoinPanel(panel, launcher);
        launcher.multiJoinRoomPanel = launcher.joinRoomPanel;
        UiKit.Button(panel, "Multiplayer_Back_BTN", "BACK", UiSprite.ButtonBlue, Bottom, new Vector2(0, -90), new Vector2(420, 120), launcher.CloseMultiplayer, 48);
        return panel;
    }

    private static GameObject CreatePanel(GameObject parent, Launcher launcher, UIManager ui)
    {
        var panel = UiKit.Fill(parent, "createRoomPanel");
        UiKit.Label(panel, "Pick_Label", "Pick a picture, or a team set, to race on", 44, Top, new Vector2(0, 430), new Vector2(960, 70));
        // With fewer than six pictures the grid is shorter, and with none it is empty, but the
        // team sets card and the other controls are still built.
        int count = Math.Min(PuzzlePictures.Source.Count, PictureColumns * PictureRows);
        float rowWidth = PictureColumns * Cell + (PictureColumns - 1) * Gap;
        for (int i = 0; i < count; i++)
        {
            // A for loop has one variable for all its turns, so the listener needs this copy.
            // Without it every cell would send the final value of i.
            int id = i;
            // The operators run from left to right, so the column or row is worked out before it
            // is multiplied. Picture 4 is column 1, row 1: x = -365 + 115 + 250 = 0 and y = 520 +
            // 250 = 770.
            var position = new Vector2(-rowWidth / 2 + Cell / 2 + i % PictureColumns * (Cell + Gap), 520 + i / PictureColumns * (Cell + Gap));
            var cell = UiKit.Node(panel, "Room_Picture_" + i, Top, position, new Vector2(Cell, Cell));
            // The frame takes the taps for the whole cell; the picture is laid inside it with a
            // margin of 14.
            UiKit.Picture(cell, GameSprites.Ui(UiSprite.Panel), hits: true);
            UiKit.Picture(UiKit.Fill(cell, "Image", 14, 14, 14, 14), PuzzlePictures.Source.Picture(i));
            cell.AddComponent<Button>().OnClick.AddListener(() => launcher.SetUpladedImage(id));
        }
        TeamSetsCard(panel, launcher);
        Choice(panel, launcher, ui);
        var make = UiKit.Button(panel, "CreateRoom_BTN", "CREATE ROOM", UiSprite.ButtonGreen, Top, new Vector2(0, 1520), new Vector2(560, 140), launcher.CreateRoom, 60);
        UiMotion.Breathe(make.GameObject, 1.04f, 0.9f);
        return panel;
    }

    /// <summary>The way to a team set: a card like the team library's, with three of its crests.</summary>
    private static void TeamSetsCard(GameObject panel, Launcher launcher)
    {
        // The width is that of the picture grid above, 3 * 230 + 2 * 20 = 730, so the edges line
        // up. Its 130 of height ends at 1150, short of the chosen picture at 1180.
        var card = UiKit.Node(panel, "TeamSets_BTN", Top, new Vector2(0, 1020), new Vector2(Cell * PictureColumns + Gap * (PictureColumns - 1), 130));
        UiKit.Picture(card, GameSprites.Ui(UiSprite.Panel), hits: true);
        // These are team numbers, which count from 1, and not indexes into TeamSets.All.
        int[] crests = [1, 6, 9];
        for (int i = 0; i < crests.Length; i++)
        {
            var crest = UiKit.Node(card, "Crest_" + crests[i], Left, new Vector2(26 + i * 104, 0), new Vector2(92, 92));
            // The last picture of a team's set serves as its crest, as it does in the team
            // library.
            UiKit.Picture(crest, TeamPictures.Get(crests[i], TeamPictures.Count - 1));
        }
        UiKit.Label(card, "Caption", "RACE A TEAM SET", 46, Left, new Vector2(340, 0), new Vector2(290, 80), UiKit.Ink, outline: false);
        UiKit.Label(card, "Chevron", ">", 60, Right, new Vector2(-24, -4), new Vector2(50, 90), UiKit.Ink, outline: false);
        var button = card.AddComponent<Button>();
        // Listeners run in the order they were added, so the click sounds before the sets open.
        // With no sound manager the sound is skipped and the second listener still runs.
        button.OnClick.AddListener(() => App.Sound_Manager.instance?.BT_CLICK_Sound());
        button.OnClick.AddListener(launcher.OpenTeamSets);
    }

    /// <summary>
    /// What the room will race on, and at which level: the chosen picture, or the chosen set's pictures between
    /// its arrows with the set's badge (as it shows over the board) and the button that explains a set race.
    /// </summary>
    private static void Choice(GameObject panel, Launcher launcher, UIManager ui)
    {
        // The manager is looked up and not created here. If the team screens have not been built
        // yet, this is null and the arrow assignments below fail.
        var jodo = ui.GameObject.GetComponent<cricketJodoManager>()!;
        var chosen = UiKit.Node(panel, "Chosen_Frame", Top, new Vector2(-240, 1180), new Vector2(280, 280));
        UiKit.Picture(chosen, GameSprites.Ui(UiSprite.Panel));
        // The picture is empty until the Launcher puts in the player's choice.
        launcher.chosenPicture = UiKit.Picture(UiKit.Fill(chosen, "chosenPicture", 14, 14, 14, 14), null);
        // The arrows sit 195 to either side of the frame's centre at -240, giving -435 and -45.
        // Half the frame (140) and half an arrow (45) leave a gap of 10. Moving the frame means
        // moving both arrows.
        jodo.leftBtnMulti = PuzzleTeamsBuilder.Arrow(panel, "leftBtnMulti", "<", new Vector2(-435, 1260), ui.multiLeftClick, 90);
        jodo.rightBtnMulti = PuzzleTeamsBuilder.Arrow(panel, "rightBtnMulti", ">", new Vector2(-45, 1260), ui.multiRightClick, 90);

        launcher.chosenTeam = PuzzleTeamsBuilder.Badge(panel, "chosenTeam", new Vector2(215, 1186), new Vector2(390, 84));
        // The badge has a meaning just for a team set, so it starts hidden, like the arrows and
        // the "?" at the end of this method.
        launcher.chosenTeam.Hide();
        jodo.infoBtnRoomPanel = PuzzleTeamsBuilder.Arrow(panel, "infoBtnRoomPanel", "?", new Vector2(467, 1180), launcher.OpenTeamSetInfo, 82);

        // The label starts on Easy before any tap, so it has to agree with the level the Launcher
        // starts with.
        launcher.chosenLevelLabel = UiKit.Label(panel, "chosenLevelLabel", "Level : " + PuzzleDifficulty.Easy, 46, Top, new Vector2(265, 1295), new Vector2(480, 70));
        // The two level buttons are centred under the label: 152 and 378 are each 113 from its
        // centre at 265.
        launcher.roomEasyBtn = UiKit.Button(panel, "Room_Easy", "EASY  9", UiSprite.ButtonOrange, Top, new Vector2(152, 1380), new Vector2(205, 100),
            () => launcher.SetDifficulty(PuzzleDifficulty.Easy), 40);
        launcher.roomHardBtn = UiKit.Button(panel, "Room_Hard", "HARD  16", UiSprite.ButtonBlue, Top, new Vector2(378, 1380), new Vector2(205, 100),
            () => launcher.SetDifficulty(PuzzleDifficulty.Hard), 40);
        // A single picture has nothing to step through or explain, so these three wait until a
        // team set is chosen.
        foreach (var control in new[] { jodo.leftBtnMulti, jodo.rightBtnMulti, jodo.infoBtnRoomPanel }) control.SetActive(false);
    }

    /// <summary>What racing on a team set means, from the create panel's "?".</summary>
    private static GameObject TeamSetInfo(GameObject dialogs, Launcher launcher) =>
        PuzzleTeamsBuilder.InstructionDialog(dialogs, "roomTeamInfoPanel", "TEAM SET RACE",
        [
            "Everyone plays the whole team set.",
            "Its pictures come in order, from the first.",
            "The arrows only let you look through them.",
            "Every picture is on the level you pick.",
            "The room ranks you by your total time!",
        ], "roomTeamInfo_OK_BTN", launcher.CloseTeamSetInfo);

    /// <summary>
    /// Builds the tab for joining by code. It shares its place under the two tab buttons with the
    /// create panel, so the two must not be active together.
    /// </summary>
    private static GameObject JoinPanel(GameObject parent, Launcher launcher)
    {
        var panel = UiKit.Fill(parent, "joinRoomPanel");
        UiKit.Label(panel, "Join_Label", "Type the room code your friend shares", 44, Top, new Vector2(0, 520), new Vector2(960, 70));
        var field = UiKit.Node(panel, "joinRoomTxt", Top, new Vector2(0, 640), new Vector2(560, 140));
        UiKit.Picture(field, null, Color.White, hits: true).CornerRadius = 60;
        var input = field.AddComponent<InputField>();
        // The typed code and the placeholder fill the same box, and the input field needs a
        // reference to both to swap between them.
        input.TextComponent = UiKit.Label(field, "Code_TXT", "", 80, Centre, Vector2.Zero, new Vector2(500, 120), UiKit.Ink, outline: false);
        input.Placeholder = UiKit.Label(field, "Placeholder", "CODE", 70, Centre, Vector2.Zero, new Vector2(500, 120), new Color(0.23f, 0.14f, 0.31f, 0.35f), outline: false);
        // The limit comes from the room codes themselves, so a longer code needs no change here.
        input.CharacterLimit = DinoDeck.Rooms.RoomCodes.Length;
        launcher.joinRoomTxt = input;
        UiKit.Button(panel, "JoinRoom_BTN", "JOIN ROOM", UiSprite.ButtonGreen, Top, new Vector2(0, 860), new Vector2(520, 150), launcher.JoinRoom, 60);
        // The join tab starts hidden, which leaves the create tab as the one seen when the
        // multiplayer panel opens.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Made with a plain fill and not with Screen, because it is a dark veil with an alpha of 0.85:
    /// the screen beneath stays faintly visible while the Launcher's text tells what is going on.
    /// </summary>
    private static GameObject Loading(GameObject dialogs, Launcher launcher)
    {
        var screen = UiKit.Fill(dialogs, "LoadingScreen");
        screen.AddComponent<Image>().Color = new Color(0.06f, 0.03f, 0.12f, 0.85f);
        launcher.loadingTxt = UiKit.Label(screen, "loadingTxt", "", 80, Centre, Vector2.Zero, new Vector2(700, 120));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Builds one screen for host and guests alike. It holds both versions of the start area, and
    /// the Launcher has to hide the ones that do not apply to this player.
    /// </summary>
    private static GameObject RoomScreen(GameObject dialogs, Launcher launcher, UIManager ui)
    {
        var panel = Screen(dialogs, "roomScreen", "YOUR ROOM");
        var code = UiKit.Node(panel, "Code_Pill", Top, new Vector2(0, 290), new Vector2(760, 130));
        UiKit.Picture(code, GameSprites.Ui(UiSprite.ProgressBack));
        UiKit.Label(code, "Code_Caption", "CODE", 40, Left, new Vector2(30, 0), new Vector2(150, 70), UiKit.Gold);
        launcher.roomNameTxt = UiKit.Label(code, "roomNameTxt", "", 80, Centre, new Vector2(-20, 0), new Vector2(300, 110));
        // The first sprite is the one the button is built with and the second marks the copied
        // state, so the order matters.
        launcher.copyIconSprites = [GameSprites.Ui(UiSprite.ButtonBlue), GameSprites.Ui(UiSprite.ButtonGreen)];
        launcher.copyCodeBtn = UiKit.Button(code, "copyCodeBtn", "COPY", UiSprite.ButtonBlue, Right, new Vector2(-20, 0), new Vector2(170, 100), launcher.CopyRoomCode, 38);
        // This is the button's own background image, so changing its sprite recolours the whole
        // button.
        launcher.copyIcon = launcher.copyCodeBtn.GetComponent<Image>();

        var frame = UiKit.Node(panel, "Room_Picture_Frame", Top, new Vector2(-230, 460), new Vector2(360, 360));
        UiKit.Picture(frame, GameSprites.Ui(UiSprite.Panel));
        launcher._uploadedImage = UiKit.Picture(UiKit.Fill(frame, "_uploadedImage", 18, 18, 18, 18), null);
        // A room on a team set names the set above its level, in its badge; the count stays off it, away from the players' count.
        launcher.roomTeam = PuzzleTeamsBuilder.Badge(panel, "roomTeam", new Vector2(200, 466), new Vector2(390, 84), withCount: false);
        // Hidden from the start, because a room on a single picture has no set to name.
        launcher.roomTeam.Hide();
        launcher.difficultyLabel = UiKit.Label(panel, "difficultyLabel", "", 48, Top, new Vector2(200, 560), new Vector2(420, 70));
        launcher.lobbyPlayerCountText = UiKit.Label(panel, "lobbyPlayerCountText", "1/5", 56, Top, new Vector2(200, 660), new Vector2(420, 80), UiKit.Gold);
        UiKit.Label(panel, "Players_Caption", "PLAYERS", 40, Top, new Vector2(200, 730), new Vector2(420, 60));

        // The rows go into allPlayerNames from top to bottom, 124 apart, as many as a room can
        // hold. The second is at 860 + 124 = 984.
        for (int i = 0; i < Launcher.maxPlayers; i++) launcher.allPlayerNames.Add(PlayerRowBuilder.Build(panel, "Lobby_Player_" + (i + 1), 860 + i * 124));
        // The label at 1000 lies where the second player's row would be, so it is meant for a room
        // with one player and must go when another joins.
        launcher.noPlayerLabel = UiKit.Label(panel, "noPlayerLabel", "Waiting for friends to join…", 44, Top, new Vector2(0, 1000), new Vector2(900, 70)).GameObject;
        // The host's and the guests' lines share one position, so just one of them may be active
        // at a time.
        launcher.startGameInfoHost = UiKit.Label(panel, "startGameInfoHost", "Share the code, then start when your friends are in", 38, Bottom,
            new Vector2(0, -370), new Vector2(980, 70)).GameObject;
        launcher.startGameInfoClient = UiKit.Label(panel, "startGameInfoClient", "The host starts the game. Get ready!", 44, Bottom,
            new Vector2(0, -370), new Vector2(980, 70)).GameObject;
        // The start goes to the UIManager and not to the Launcher. The fields here keep the game
        // objects, because they are shown and hidden as a whole.
        launcher.StartGameBtn = UiKit.Button(panel, "StartGameBtn", "START", UiSprite.ButtonGreen, Bottom, new Vector2(-220, -210), new Vector2(400, 140), ui.StartGame, 60).GameObject;
        // It has the place and size of the real START, so the two can be swapped without a jump. A
        // tap on this one explains the wait and starts nothing.
        launcher.dummyStartBtn = UiKit.Button(panel, "dummyStartBtn", "START", UiSprite.Panel, Bottom, new Vector2(-220, -210), new Vector2(400, 140),
            () => ToastNotice.Show("Wait for a friend to join"), 60).GameObject;
        UiKit.Button(panel, "LeaveRoom_BTN", "LEAVE", UiSprite.ButtonRed, Bottom, new Vector2(220, -210), new Vector2(400, 140), launcher.LeaveRoom, 60);
        return panel;
    }

    private static GameObject ErrorScreen(GameObject dialogs, Launcher launcher)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "errorScreen", "OOPS", new Vector2(860, 700));
        // Empty at build time; the Launcher writes the message before it shows the dialog.
        launcher.errorTxt = UiKit.Label(panel, "errorTxt", "", 48, Centre, new Vector2(0, -30), new Vector2(720, 260), UiKit.Ink, outline: false);
        UiKit.Button(panel, "CloseError_BTN", "OK", UiSprite.ButtonGreen, Bottom, new Vector2(0, -130), new Vector2(320, 120), launcher.CloseErrorScreen);
        return dialog;
    }

    /// <summary>
    /// The shared base of the multiplayer and room screens: a full background with a title ribbon.
    /// The background takes hits, so taps do not reach the home's panels underneath. It is returned
    /// hidden, and callers add their content while it is inactive.
    /// </summary>
    private static GameObject Screen(GameObject dialogs, string name, string title)
    {
        var panel = UiKit.Fill(dialogs, name);
        UiKit.Picture(panel, GameSprites.Ui(UiSprite.DeckBackground), hits: true);
        GameWidgets.Ribbon(panel, "Title", title, Top, new Vector2(0, 130), 820, 130);
        panel.SetActive(false);
        return panel;
    }
}
