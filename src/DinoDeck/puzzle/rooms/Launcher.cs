using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Scores;
using DinoDeck.Puzzle.Teams;
using DinoDeck.Rooms;
using DinoDeck.Services;
using DinoDeck.UI;
using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Rooms;

/// <summary>
/// The home scene's room screens: play with friends, make a room with a picture and a level or join one by its
/// code, the room screen with its players and the host's start, and the errors. The network is the transport's;
/// what a room sends back reaches these screens through the match state.
/// </summary>
public sealed class Launcher : Behaviour
{
    public static Launcher? instance;

    public const int maxPlayers = RoomLimits.MaxPlayers;

    // Each step of the loading dots lasts this long.
    private const float LoadingStepSeconds = 0.4f;

    public GameObject? PlayWithFriendsPanel, uploadImagePanel, LoadingScreen, createRoomPanel, roomScreen, errorScreen, multiplayerPanel,
        joinRoomPanel, multiCreateRoomPanel, multiJoinRoomPanel;
    public Text? loadingTxt, roomNameTxt, difficultyLabel, errorTxt, lobbyPlayerCountText;
    public InputField? joinRoomTxt;
    public GameObject? StartGameBtn, dummyStartBtn, noPlayerLabel, startGameInfoHost, startGameInfoClient;
    public Button? createRoomBtn, joinRoomBtn, copyCodeBtn;
    public Image? _uploadedImage, copyIcon;

    /// <summary>The create panel's picture and level, before a room exists.</summary>
    public Image? chosenPicture;
    public Text? chosenLevelLabel;
    public Button? roomEasyBtn, roomHardBtn;

    /// <summary>The badges of a team set: on the create panel with the picture on show, on the room screen with the first.</summary>
    public TeamBadge? chosenTeam, roomTeam;

    /// <summary>What a team set race is, opened by the create panel's info button.</summary>
    public GameObject? roomTeamInfoPanel;
    public Sprite?[] copyIconSprites = new Sprite?[2], createRoomBtnSprites = new Sprite?[2], joinRoomBtnSprites = new Sprite?[2];
    public string copiedRoomName = "", roomName = "";
    public List<PlayerRow> allPlayerNames = [];
    public bool loadingAnim;

    private float _loadingClock;

    private static MatchManager? Match => MatchManager.Instance;
    private static LibraryMatchManager? Library => LibraryMatchManager.Instance;

    /// <summary>The team set the library holds for the room, with its pictures loaded; null when there is none.</summary>
    private static (LibraryMatchManager Library, TeamSet Team)? ChosenTeamSet =>
        Library is { Count: > 0 } library && TeamSets.ByNumber(library.teamNumber) is { } team ? (library, team) : null;
    private static IRoomTransport Rooms => OutsideServices.Instance?.RoomTransport ?? new OfflineRoomTransport();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        CloseMenus();
        var match = Match;
        if (match == null || match.gameMode != 1) return;
        // Back from a room game: to the multiplayer panel, with what went wrong if something did.
        if (match.roomError is { } message)
        {
            match.roomError = null;
            ShowError(message);
        }
        else if (match.isComingFromInGame) backToMultiplayerPanel();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (!loadingAnim || loadingTxt == null) return;
        _loadingClock += World.Time.UnscaledDeltaTime;
        int dots = 1 + (int)(_loadingClock / LoadingStepSeconds) % 3;
        loadingTxt.Content = "loading" + new string('.', dots);
    }

    public void CloseMenus()
    {
        Log.Debug("Inside Closemenus in Launcher");
        foreach (var panel in new[] { LoadingScreen, roomScreen, errorScreen, multiplayerPanel, uploadImagePanel }) panel?.SetActive(false);
        if (loadingTxt != null) loadingTxt.Content = "";
        loadingAnim = false;
    }

    public void ConnectOnline()
    {
        if (Match != null) Match.gameMode = 1;
        Log.Debug("in play with friends");
        backToMultiplayerPanel();
    }

    public void OpenCreateRoom()
    {
        ResetInputFields(joinRoomTxt);
        ShowChoice();
        SetDifficulty(Match?.difficultystr ?? PuzzleDifficulty.Easy);
        MarkTabs(create: true);
        uploadImagePanel?.SetActive(true);
        createRoomPanel?.SetActive(true);
        joinRoomPanel?.SetActive(false);
    }

    public void OpenJoinRoomScreen()
    {
        MarkTabs(create: false);
        uploadImagePanel?.SetActive(false);
        createRoomPanel?.SetActive(false);
        joinRoomPanel?.SetActive(true);
    }

    /// <summary>A picture for the room: it becomes the match picture, shown on the create panel, in place of any team set.</summary>
    public void SetUpladedImage(int puzzleId)
    {
        ProgressStore.Instance.WriteInt(StoreKeys.Current_Puzzle_ID, puzzleId);
        // An own picture travels as PNG, so the kind of game changes before the picture is set.
        if (Match != null) Match.jodoType = 0;
        cricketJodoManager.Instance?.deactivateJodoUI();
        chosenTeam?.Hide();
        Match?.SetUploadedImageData(PuzzlePictures.Source.Picture(PuzzlePictures.IndexFor(puzzleId)));
        if (chosenPicture != null) chosenPicture.Sprite = Match?.uploadedImage;
    }

    /// <summary>The create panel's team sets: the team library opens over the home, and a team tapped there comes back as the room's set.</summary>
    public void OpenTeamSets()
    {
        CloseMenus();
        UIManager.Instance?.OpenTeamLibrary();
    }

    /// <summary>The chosen set's badge and the picture its arrows are on.</summary>
    public void ShowTeamSetChoice()
    {
        if (ChosenTeamSet is not (var library, var team)) return;
        int shown = Math.Clamp(library.index, 0, library.Count - 1);
        if (chosenPicture != null) chosenPicture.Sprite = library.currentTeamImages[shown];
        chosenTeam?.Show(team, shown + 1, library.Count);
    }

    public void OpenTeamSetInfo() => roomTeamInfoPanel?.SetActive(true);

    public void CloseTeamSetInfo() => roomTeamInfoPanel?.SetActive(false);

    /// <summary>
    /// The room's level: what a level choice does is the difficulty panel's (the match's difficulty, the best
    /// times the game is judged against); the create panel shows it on its label and its two buttons.
    /// </summary>
    public void SetDifficulty(string difficulty)
    {
        var ui = UIManager.Instance;
        ui?.SetDifficulty(difficulty);
        if (chosenLevelLabel != null) chosenLevelLabel.Content = "Level : " + difficulty;
        ui?.ShowLevel(roomEasyBtn, roomHardBtn, easy: difficulty == PuzzleDifficulty.Easy);
    }

    public void CreateRoom()
    {
        var match = Match;
        if (match == null) return;
        roomName = copiedRoomName = GenerateRandomRoomName();
        Log.Info("room code " + roomName);
        onProceedDiff();
        match.CreateRoom(roomName, maxPlayers);
    }

    public void JoinRoom()
    {
        string code = (joinRoomTxt?.Text ?? "").Trim();
        if (!RoomCodes.IsWellFormed(code))
        {
            ShowError(RoomMessages.For(RoomRefusal.BadCode));
            return;
        }
        roomName = copiedRoomName = code;
        onProceedDiff();
        Match?.JoinRoom(code);
    }

    public void onProceedDiff()
    {
        CloseMenus();
        OpenLoading();
    }

    /// <summary>The room's picture has arrived: the room screen with its code, level, picture and players.</summary>
    public void OpenRoomScreen()
    {
        CloseMenus();
        roomScreen?.SetActive(true);
        var match = Match;
        if (difficultyLabel != null) difficultyLabel.Content = "Level : " + match?.difficultystr;
        if (_uploadedImage != null) _uploadedImage.Sprite = match?.uploadedImage;
        if (match?.jodoType == 1 && ChosenTeamSet is (var library, var team)) roomTeam?.Show(team, 1, library.Count);
        else roomTeam?.Hide();
        roomName = copiedRoomName = Rooms.RoomCode;
        if (roomNameTxt != null) roomNameTxt.Content = Rooms.RoomCode;
        ListAllPlayers(match?.allPlayers ?? []);
    }

    /// <summary>The lobby's rows, one per player in arrival order, with who hosts and who may start.</summary>
    public void ListAllPlayers(List<PlayerInfo> players)
    {
        Log.Debug("allplayers count: " + players.Count);
        foreach (var row in allPlayerNames) row.Root.SetActive(false);
        for (int i = 0; i < players.Count && i < allPlayerNames.Count; i++)
            allPlayerNames[i].ShowInLobby(i, players[i], players[i].actor == Rooms.MasterActor);
        var hints = LobbyHints.For(Rooms.Actors, Rooms.LocalActor, maxPlayers);
        if (lobbyPlayerCountText != null) lobbyPlayerCountText.Content = hints.PlayerCount;
        StartGameBtn?.SetActive(hints.CanStart);
        dummyStartBtn?.SetActive(hints.IsHost && !hints.CanStart);
        startGameInfoHost?.SetActive(hints.IsHost);
        startGameInfoClient?.SetActive(!hints.IsHost);
        noPlayerLabel?.SetActive(hints.Waiting);
    }

    public void StartMultiplayerGame(int level) =>
        Match?.StartRoomScene((level == 1 ? PuzzleBoard.Hard : PuzzleBoard.Easy).SceneName);

    public void GotoNextImage(int level)
    {
        if (Match != null) Match.placedPieces = 0;
        StartMultiplayerGame(level);
    }

    public static string GenerateRandomRoomName() => RoomCodes.Generate(new Random(GameRandom.Range(0, int.MaxValue)));

    public void CopyRoomCode()
    {
        World.Services.Clipboard.SetText(copiedRoomName);
        if (copyIcon == null) return;
        if (copyIcon.Sprite == copyIconSprites[0])
        {
            copyIcon.Sprite = copyIconSprites[1];
            return;
        }
        copyIcon.Sprite = copyIconSprites[0];
        Log.Debug("copy room code " + copiedRoomName);
    }

    public void LeaveLobbyfn()
    {
        Log.Debug("In LeaveLobby");
        Log.Debug("LeaveLobby called");
        CloseMenus();
        OpenLoading();
        ResetInputFields(joinRoomTxt);
    }

    public void LeaveRoom()
    {
        Log.Debug("in leave room");
        CloseMenus();
        Match?.ForgetRoomTeamSet();
        Match?.LeaveRoom();
        Match?.ResetMatchManager();
        backToMultiplayerPanel();
    }

    public void GoToHomeMulti()
    {
        if (Match?.gameMode != 1) return;
        LeaveLobbyfn();
        CloseMenus();
        multiplayerPanel?.SetActive(true);
    }

    public void backToMultiplayerPanel()
    {
        CloseMenus();
        multiplayerPanel?.SetActive(true);
        multiCreateRoomPanel?.SetActive(true);
        OpenCreateRoom();
    }

    public void CloseErrorScreen()
    {
        CloseMenus();
        multiplayerPanel?.SetActive(true);
        // A room that failed may have taken its team set with it.
        ShowChoice();
    }

    public void backToMultiplayerRoom() => multiplayerPanel?.SetActive(true);

    /// <summary>Leaves the room flow for the single-player home.</summary>
    public void CloseMultiplayer()
    {
        if (Rooms.InRoom) Match?.LeaveRoom();
        Match?.ForgetRoomTeamSet();
        CloseMenus();
        if (Match != null) Match.gameMode = 0;
    }

    public void ShowError(string message)
    {
        CloseMenus();
        if (errorTxt != null) errorTxt.Content = message;
        errorScreen?.SetActive(true);
    }

    public static void ResetInputFields(InputField? field)
    {
        field?.SetTextWithoutNotify("");
        Log.Debug("Input field reset");
    }

    /// <summary>
    /// The create panel shows what the room will race on: a chosen team set with its badge, arrows and info
    /// button, or else a picture (the current puzzle's when there is none yet).
    /// </summary>
    private void ShowChoice()
    {
        if (Match?.jodoType == 1 && ChosenTeamSet != null)
        {
            cricketJodoManager.Instance?.setActiveJodoUI();
            ShowTeamSetChoice();
            return;
        }
        if (Match?.uploadedImage == null || Match.jodoType == 1)
        {
            SetUpladedImage(ProgressStore.Instance.ReadInt(StoreKeys.Current_Puzzle_ID));
            return;
        }
        cricketJodoManager.Instance?.deactivateJodoUI();
        chosenTeam?.Hide();
        if (chosenPicture != null) chosenPicture.Sprite = Match.uploadedImage;
    }

    private void OpenLoading()
    {
        LoadingScreen?.SetActive(true);
        loadingAnim = true;
        _loadingClock = 0;
    }

    private void MarkTabs(bool create) => ChoicePair.Show(createRoomBtn, createRoomBtnSprites, joinRoomBtn, joinRoomBtnSprites, create);
}
