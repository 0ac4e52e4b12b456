/*
 * Builds the team set screens and stores their controls on a cricketJodoManager, which BuildHome
 * or BuildPlay adds to the UIManager's object. BuildHome makes the library, the difficulty
 * dialog's arrows, the times panel and the instructions; BuildPlay makes the badge over the board,
 * extends the congratulations and makes the times panel again with a way home. Both reach into
 * dialogs built earlier and find their children by name, so those dialogs must come first. Badge,
 * Arrow and InstructionDialog are shared with the room screens.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Scores;
using DinoDeck.Puzzle.Teams;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>
/// The team sets' screens: on the home the team library (ten crests with ticks and the progress bar) and the
/// set's arrows on the difficulty dialog; in a play scene the identifier over the board and the set's buttons
/// on the congratulations; in both the team's best-times panel.
/// </summary>
public static class PuzzleTeamsBuilder
{
    /// <summary>
    /// Two columns of 470 with a gap of 24 are 964 wide, and each row takes 224 of height.
    /// </summary>
    private const float CellWidth = 470, CellHeight = 200, Gap = 24;

    public static void BuildHome(PuzzleModeObjects.Layers layers, UIManager ui)
    {
        // The room screens fetch this component later, and the profile's second bar hangs on the
        // library made next, so this method has to run before both.
        var jodo = ui.GameObject.AddComponent<cricketJodoManager>();
        ui.teamLibraryPanel = Library(layers.Hud, ui, jodo);
        // The inner panel is found by its name. If the difficulty dialog is missing or its child
        // is called something else, the build fails here or at the first arrow.
        var difficulty = ui.difficultyPanel!.Find("Panel")!;
        // With its default width of 110 an arrow is 110 * 13 / 11 = 130 high and has a font of 70.
        // Other widths keep that shape.
        jodo.leftBtnHome = Arrow(difficulty, "leftBtnHome", "<", new Vector2(-330, 430), ui.leftBtnOnClick);
        jodo.rightBtnHome = Arrow(difficulty, "rightBtnHome", ">", new Vector2(330, 430), ui.rightBtnOnClick);
        // The team's name is read at the tap and not at build time, so it follows the arrows.
        // Without a match manager or a name, an empty string is passed.
        jodo.leaderboardIcons = UiKit.IconButton(difficulty, "Team_Best_Times_BTN", UiSprite.Star, new Vector2(0, 0), new Vector2(40, 130), 110,
            () => ui.openTeamLeaderboard(LibraryMatchManager.Instance?.currentTeamName ?? "")).GameObject;
        Leaderboard(layers.Dialogs, ui, jodo, home: null);
        Instruction(layers.Dialogs, ui);
    }

    public static void BuildPlay(PuzzleModeObjects.Layers layers, UIManager ui)
    {
        var jodo = ui.GameObject.AddComponent<cricketJodoManager>();
        // The badge's three parts go into separate fields of the manager. This one is built with
        // its count, so Progress is not null.
        var badge = Badge(layers.Hud, "teamIdentifier", new Vector2(0, 190), new Vector2(520, 86));
        (jodo.teamIdentifierBG, jodo.teamIdentifierCity, jodo.teamIdentifierProgress) = (badge.Box, badge.City, badge.Progress);

        var congrats = ui.CongratsPanel!.Find("Panel")!;
        // The card and the collect button were made with the congratulations dialog. The manager
        // needs them beside playNextTeamBtn to choose what to show after a set, so renaming either
        // node breaks this lookup.
        jodo.rewardCard = congrats.Find("Reward_Card")!;
        jodo.playAgainBtn = congrats.Find("Collect_Card_BTN")!;
        jodo.playNextTeamBtn = UiKit.Button(congrats, "playNextTeamBtn", "NEXT TEAM", UiSprite.ButtonGreen, Top, new Vector2(0, 1015),
            new Vector2(480, 150), ui.loadNextTeam, 50).GameObject;
        jodo.leftBtnGame = Arrow(congrats, "leftBtnGame", "<", new Vector2(-340, 440), ui.gameLeftBtnClick);
        jodo.rightBtnGame = Arrow(congrats, "rightBtnGame", ">", new Vector2(340, 440), ui.gameRightBtnonClick);
        // Passing a home action gives the panel a HOME button and leaves out the arrows to other
        // teams.
        Leaderboard(layers.Dialogs, ui, jodo, home: ui.OpenHomeScreen);
    }

    private static GameObject Library(GameObject hud, UIManager ui, cricketJodoManager jodo)
    {
        var panel = UiKit.Fill(hud, "teamLibraryPanel");
        UiKit.Picture(panel, GameSprites.Ui(UiSprite.DeckBackground), hits: true);
        GameWidgets.Ribbon(panel, "Title", "TEAM PUZZLES", Top, new Vector2(0, 130), 820, 130);
        jodo.positiveMessageText = UiKit.Label(panel, "positiveMessageText", TeamProgress.Start, 44, Top, new Vector2(0, 250), new Vector2(960, 64));
        var bar = UiKit.Node(panel, "Progress_Bar", Top, new Vector2(0, 330), new Vector2(760, 64));
        UiKit.Picture(bar, GameSprites.Ui(UiSprite.ProgressBack));
        var fill = UiKit.Picture(UiKit.Fill(bar, "progressFillImage", 8, 8, 8, 8), GameSprites.Ui(UiSprite.ProgressFill));
        // In filled mode the image is cut off by FillAmount, so progress is shown without resizing
        // the node. It starts at 0, in step with the text for 0 teams.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        jodo.progressFillImage = fill;
        jodo.progressText = UiKit.Label(bar, "progressText", TeamProgress.Text(0), 44, Centre, Vector2.Zero, new Vector2(300, 60));
        // The cells place themselves by team number, while teamTicks is filled in the order of
        // TeamSets.All.
        foreach (var team in TeamSets.All) TeamCell(panel, ui, jodo, team);
        UiKit.Button(panel, "Teams_Back_BTN", "BACK", UiSprite.ButtonBlue, Bottom, new Vector2(230, -70), new Vector2(420, 110), ui.CloseTeamLibrary, 44);
        jodo.globalLeaderboardBtn = UiKit.Button(panel, "globalLeaderboardBtn", "BEST TIMES", UiSprite.ButtonOrange, Bottom, new Vector2(0, -290),
            new Vector2(420, 110), ui.openGlobalLeaderboard, 44).GameObject;
        Arrow(panel, "Team_Info_BTN", "?", new Vector2(470, 130), ui.openJodoInstruction);
        panel.SetActive(false);
        return panel;
    }

    private static void TeamCell(GameObject panel, UIManager ui, cricketJodoManager jodo, TeamSet team)
    {
        // Team numbers start at 1, so one is taken off before the split into two columns. Team 5
        // gives row 2, column 0: x = -0.5 * 494 = -247 and y = 430 + 2 * 224 = 878.
        int row = (team.Number - 1) / 2, column = (team.Number - 1) % 2;
        var position = new Vector2((column - 0.5f) * (CellWidth + Gap), 430 + row * (CellHeight + Gap));
        var cell = UiKit.Node(panel, "Team_" + team.City, Top, position, new Vector2(CellWidth, CellHeight));
        UiKit.Picture(cell, GameSprites.Ui(UiSprite.Panel), hits: true);
        var crest = UiKit.Node(cell, "Crest", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(168, 168));
        // The crest is the last picture of the team's set.
        UiKit.Picture(crest, TeamPictures.Get(team.Number, TeamPictures.Count - 1));
        UiKit.Label(cell, "City", team.City.ToUpperInvariant(), 42, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(250, 70), UiKit.Ink, outline: false);
        var tick = UiKit.Node(cell, "Tick", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(70, 70));
        UiKit.Picture(tick, GameSprites.Ui(UiSprite.Star)).PreserveAspect = true;
        // The tag ties the tick to its team by number. The invariant culture keeps the text the
        // same on every device, so it can be compared or parsed safely.
        tick.Tag = team.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        tick.SetActive(false);
        jodo.teamTicks.Add(tick);
        var button = cell.AddComponent<Button>();
        // The sound comes first and is skipped when there is no sound manager; choosing the team
        // does not depend on it.
        button.OnClick.AddListener(() => App.Sound_Manager.instance?.BT_CLICK_Sound());
        button.OnClick.AddListener(() => ui.setDifficultyImage(team.City));
    }

    /// <summary>The team's best-times panel; after a set it also leads <paramref name="home"/>.</summary>
    private static void Leaderboard(GameObject dialogs, UIManager ui, cricketJodoManager jodo, Action? home)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "teamLeaderboardPanel", "BEST TIMES", new Vector2(900, 1440));
        ui.teamLeaderboardPanel = dialog;
        jodo._LbHeadingTxtTeam = UiKit.Label(panel, "_LbHeadingTxtTeam", "", 52, Top, new Vector2(0, 170), new Vector2(780, 70), UiKit.Ink, outline: false);
        jodo._LbInfoTxtTeam = UiKit.Label(panel, "_LbInfoTxtTeam", cricketJodoManager.TopFiveInfo, 40, Top, new Vector2(0, 240), new Vector2(780, 60), UiKit.Ink, outline: false);
        // Each level button has its own pair of sprites, so the manager can mark one as chosen and
        // the other as not.
        jodo.easyBtnSprites = UiKit.ChoiceSprites();
        jodo.hardBtnSprites = UiKit.ChoiceSprites();
        jodo.easyBtn = UiKit.Button(panel, "easyBtn", "EASY  9", UiSprite.ButtonOrange, Top, new Vector2(-180, 340), new Vector2(320, 110), () => jodo.showEasyLeaderboard(), 44);
        jodo.hardBtn = UiKit.Button(panel, "hardBtn", "HARD  16", UiSprite.ButtonBlue, Top, new Vector2(180, 340), new Vector2(320, 110), () => jodo.showHardLeaderboard(), 44);
        // One row for each time that is kept. With five rows the last begins at 470 + 4 * 110 =
        // 910 and ends at 1002, just above the note at 1030, so keeping more would need a new
        // layout.
        for (int i = 0; i < BestTimes.Kept; i++)
        {
            var row = UiKit.Node(panel, "Team_Best_" + (i + 1), Top, new Vector2(0, 470 + i * 110), new Vector2(640, 92));
            UiKit.Picture(row, GameSprites.Ui(UiSprite.ProgressBack));
            UiKit.Label(row, "Place", (i + 1) + ".", 50, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(120, 76), i == 0 ? UiKit.Gold : null);
            // The index is the place minus one, and scoreToDisplay must have room for
            // BestTimes.Kept labels. Each shows the empty text until times are loaded.
            jodo.scoreToDisplay[i] = UiKit.Label(row, "scoreToDisplay", BestTimeText.Empty, 52, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(320, 76));
        }
        jodo.gameBoardInfo = UiKit.Label(panel, "gameBoardInfo", "", 34, Top, new Vector2(0, 1030), new Vector2(780, 90), UiKit.Ink, outline: false);
        // Alone, BACK stands in the middle. With HOME beside it, it moves to -170 and HOME takes
        // 170, which leaves 40 between two buttons of 300.
        float backX = home == null ? 0 : -170;
        UiKit.Button(panel, "Team_Board_Back_BTN", "BACK", UiSprite.ButtonBlue, Bottom, new Vector2(backX, -130), new Vector2(300, 120), ui.closeTeamLeaderboard, 44);
        if (home != null)
            UiKit.Button(panel, "Team_Board_Home_BTN", "HOME", UiSprite.ButtonOrange, Bottom, new Vector2(170, -130), new Vector2(300, 120), home, 44);
        else
        {
            // On the home any team's times can be read; after a set the panel stays on the set just played.
            Arrow(panel, "Team_Board_Previous_BTN", "<", new Vector2(-380, 150), () => jodo.showNeighbourTeamLeaderboard(-1));
            Arrow(panel, "Team_Board_Next_BTN", ">", new Vector2(380, 150), () => jodo.showNeighbourTeamLeaderboard(1));
        }
    }

    /// <summary>
    /// A team set's badge: a rounded box in the team's colour with the city on its left and, unless
    /// <paramref name="withCount"/> is false, a picture count on its right.
    /// </summary>
    public static TeamBadge Badge(GameObject parent, string name, Vector2 position, Vector2 size, bool withCount = true)
    {
        var root = UiKit.Node(parent, name, Top, position, size);
        var box = UiKit.Picture(root, null, Engine.Mathematics.Color.White);
        // Half the height as radius gives fully round ends at any size.
        box.CornerRadius = size.Y / 2;
        // The font, the side margins and the text height all scale with the badge's height, so a
        // caller picks just the size. A height of 86 gives a margin of about 36.
        float font = size.Y * 0.58f, inset = size.Y * 0.42f, height = size.Y * 0.8f;
        // Without a count the city is centred over the full inner width and the badge's progress
        // label is null, so code that writes the count has to allow for that.
        if (!withCount) return new TeamBadge(box, UiKit.Label(root, "City", "", font, Centre, Vector2.Zero, new Vector2(size.X - 2 * inset, height)), null);
        // The count keeps room for "6/6"; the city takes the rest, so a long name shrinks rather than run into it.
        float countWidth = size.Y * 1.3f, cityWidth = size.X - 2 * inset - countWidth - inset / 2;
        // For the play scene's 520 by 86 the count gets about 112, and the city 520 - 72 - 112 -
        // 18 = 318, where 18 is the space between them.
        var city = UiKit.Label(root, "City", "", font, new Vector2(0, 0.5f), new Vector2(inset, 0), new Vector2(cityWidth, height));
        var progress = UiKit.Label(root, "Progress", "", font, new Vector2(1, 0.5f), new Vector2(-inset, 0), new Vector2(countWidth, height));
        return new TeamBadge(box, city, progress);
    }

    /// <summary>A dialog of short lines that explain a way to play, closed by its cross or its button.</summary>
    public static GameObject InstructionDialog(GameObject dialogs, string name, string title, string[] lines, string okName, Action close)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, name, title, new Vector2(900, 980));
        // The cross and the button below share one close action, so both ways out have the same
        // effect.
        UiKit.CloseButton(panel, dialog, new Vector2(1, 0), new Vector2(-40, 40)).OnClick.AddListener(close);
        // Lines stand 110 apart from 190. Five lines end at 190 + 440 + 96 = 726; a sixth would
        // end at 836 of the panel's 980, down where the button sits.
        for (int i = 0; i < lines.Length; i++)
            UiKit.Label(panel, "Instruction_" + (i + 1), lines[i], 42, Top, new Vector2(0, 190 + i * 110), new Vector2(780, 96), UiKit.Ink, outline: false);
        UiKit.Button(panel, okName, "GOT IT", UiSprite.ButtonGreen, Bottom, new Vector2(0, -130), new Vector2(360, 120), close, 48);
        // Starts hidden and is returned, so the caller must keep the reference to be able to open
        // it.
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Builds the home's instructions and stores the hidden dialog on the UIManager, whose
    /// closeJodoInstruction answers both of its buttons. Five lines fill the space the dialog has.
    /// </summary>
    private static void Instruction(GameObject dialogs, UIManager ui) =>
        ui.jodoInstructionPanel = InstructionDialog(dialogs, "jodoInstructionPanel", "TEAM PUZZLES",
        [
            "Pick a team and a board: 9 or 16 pieces.",
            "Solve each of the team's pictures in a row.",
            "Your time is the sum of all its pictures.",
            "Each team keeps your five best times per board.",
            "Finish every team to fill the bar!",
        ], "Team_Info_OK_BTN", ui.closeJodoInstruction);

    /// <summary>The orange arrow (or "?") beside a set's picture.</summary>
    public static GameObject Arrow(GameObject parent, string name, string caption, Vector2 position, Action onClick, float width = 110) =>
        UiKit.Button(parent, name, caption, UiSprite.ButtonOrange, Top, position, new Vector2(width, width * 13 / 11), onClick, width * 7 / 11).GameObject;
}
