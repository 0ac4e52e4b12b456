using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Scores;
using Engine.Diagnostics;
using DinoDeck.UI;
using Engine.Rendering;

namespace DinoDeck.Puzzle.Flow;

/// <summary>
/// The screen controller of each scene of the jigsaw mode: the home scene's panels and the choice of picture
/// and difficulty, the start of a game, and (in <c>UIManager.Game.cs</c>) the in-game controls and the screens
/// after a game. A field a scene does not use stays empty there and its step is skipped.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public static UIManager? Instance;

    public const string HomeSceneName = "Play+Upload+Difficulty";
    public const string TutorialSceneName = "Tutorial Scene";

    public const string EasyInfo = "Game will be a <color=#19B9FF>9 piece jigsaw</color>";
    public const string HardInfo = "Game will be a <color=#EB6C11>16 piece jigsaw</color>";

    // The hint hand shows up once the player has had time to look at the board.
    private const float HintHandDelay = 6f;

    public GameObject? SplashScreen, SignupPanel, GuestUsernamePanel, PlayPanel, uploadPanel, difficultyPanel, SettingsPanel,
        profilePicPanel, WelcomePanel, libraryPanel, teamLeaderboardPanel, jodoInstructionPanel;

    public Button? Easy, Hard, playBtn;
    public Sprite?[] EasyBtnSprites = new Sprite?[2], HardBtnSprites = new Sprite?[2];
    public Text? diffInfo, roomDiffHeading;
    public Image? difficultyImage;

    public bool isPreview, isOpeningLibFirstTime;

    private static ProgressStore Store => ProgressStore.Instance;
    private static MatchManager? Match => MatchManager.Instance;

    protected override void Awake()
    {
        Instance = this;
        // A scene entered without a chosen picture (a direct start, or the tutorial) plays the current puzzle's picture.
        if (Match != null && Match.uploadedImage == null) SelectPicture(Store.ReadInt(StoreKeys.Current_Puzzle_ID));
    }

    protected override void Start()
    {
        isOpeningLibFirstTime = true;
        boardThemeSpriteChange();
        openLibrary();
        if (PlayPanel != null)
        {
            IsLoggingInFirstTime();
            SetProfilePicAndName();
        }
        Invoke(nameof(ShowHintHand), ShowHintHand, HintHandDelay);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The home scene opens on the picture panel. Team picture sets add their library here; until they do, the
    /// pictures on the panel are the player's own kind of game (<c>jodoType</c> 0).
    /// </summary>
    public void openLibrary()
    {
        ClosePanels();
        isOpeningLibFirstTime = false;
        libraryPanel?.SetActive(true);
        uploadPanel?.SetActive(true);
    }

    public void closeLibrary()
    {
        libraryPanel?.SetActive(false);
        uploadPanel?.SetActive(true);
        if (Match != null) Match.jodoType = 0;
    }

    public void Play()
    {
        if (Match != null) Match.gameMode = 0;
        ClosePanels();
        uploadPanel?.SetActive(true);
    }

    public void Set_Current_Puzzle_ID(int value) => Store.WriteInt(StoreKeys.Current_Puzzle_ID, value);

    /// <summary>A picture of the panel chosen: it becomes the puzzle picture and the difficulty panel opens.</summary>
    public void ChoosePicture(int puzzleId)
    {
        Set_Current_Puzzle_ID(puzzleId);
        SelectPicture(puzzleId);
        if (Match != null) Match.jodoType = 0;
        Teams.cricketJodoManager.Instance?.deactivateJodoUI();
        ChooseDifficulty();
    }

    public void ChooseDifficulty()
    {
        // A room's level is chosen on its create panel, beside the picture or set it will race on.
        if (InRoomFlow)
        {
            ReturnToRoomPanel();
            return;
        }
        libraryPanel?.SetActive(false);
        difficultyPanel?.SetActive(true);
        if (difficultyImage != null) difficultyImage.Sprite = Match?.uploadedImage;
        SetDifficulty(PuzzleDifficulty.Easy);
    }

    public void SetDifficulty(string difficulty)
    {
        bool easy = difficulty == PuzzleDifficulty.Easy, hard = difficulty == PuzzleDifficulty.Hard;
        if (easy || hard)
        {
            if (diffInfo != null) diffInfo.Content = easy ? EasyInfo : HardInfo;
            if (roomDiffHeading != null) roomDiffHeading.Content = easy ? "Easy level" : "Hard level";
            ShowSelected(easy);
            if (Match != null) Match.difficultystr = difficulty;
        }
        ScoreKeeper.Instance?.SetHighScoreList();
    }

    public void EasySelected() => ShowSelected(easy: true);

    public void HardSelected() => ShowSelected(easy: false);

    public void BacktoUploadImage()
    {
        if (diffInfo != null) diffInfo.Content = EasyInfo;
        ClosePanels();
        uploadPanel?.SetActive(true);
    }

    public void PlayBtnOnClick()
    {
        if (Match?.jodoType == 1) Teams.LibraryMatchManager.Instance?.BeginFirstSet();
        StartGame();
    }

    public void StartGame()
    {
        if (InRoomFlow)
        {
            StartRoomGame();
            return;
        }
        Log.Debug("gamemode 0 in start game");
        LoadSinglePlayer();
    }

    /// <summary>First entry: a new player is offered the tutorial; anyone else goes straight to the game.</summary>
    public void IsLoggingInFirstTime()
    {
        Log.Debug("Playing for 1st time before if");
        if (Store.ReadInt(StoreKeys.hasPlayedBefore) != 0)
        {
            Log.Debug("Playing for 1st time in else");
            SkipTutorial();
            return;
        }
        Store.WriteInt(StoreKeys.hasPlayedBefore, 1);
        Store.Flush();
        Log.Debug("Playing for 1st time");
        WelcomePanel?.SetActive(true);
    }

    public void WatchTutorial()
    {
        if (Match != null)
        {
            Match.isOnTutorial = true;
            Match.placedPieces = 0;
        }
        World.Scenes.Load(TutorialSceneName);
    }

    public void SkipTutorial()
    {
        GuestUsernamePanel?.SetActive(false);
        WelcomePanel?.SetActive(false);
        PlayPanel?.SetActive(true);
    }

    public void BTN_Back_To_DinoGame() => World.Scenes.Load(DinoDeckGame.MainSceneName);

    /// <summary>The epic card of the solved picture goes back with the player; the card game puts it on the grid.</summary>
    public void BTN_Puzzle_WIN_Collect_Card()
    {
        Store.WriteInt(StoreKeys.GIVE_PUZZLE_REWARD_CARD, PuzzlePictures.RewardCardFor(Store.ReadInt(StoreKeys.Current_Puzzle_ID)));
        ShowInterstitial();
        World.Scenes.Load(DinoDeckGame.MainSceneName);
    }

    public void QuitGame()
    {
        Log.Debug("Quit game");
        if (InRoomFlow && Match!.gameState) Match.LeaveGameSend();
        if (InRoomFlow) Match!.ForgetRoomTeamSet();
        World.Services.Quit.RequestQuit();
    }

    private void LoadSinglePlayer()
    {
        World.Time.Speed = 1f;
        var match = Match;
        World.Scenes.Load(PuzzleBoard.ForDifficulty(match?.difficultystr ?? PuzzleDifficulty.Easy).SceneName);
        if (match == null) return;
        match.placedPieces = 0;
        match.gameState = true;
    }

    private void SelectPicture(int puzzleId) => Match?.SetUploadedImageData(PuzzlePictures.Source.Picture(PuzzlePictures.IndexFor(puzzleId)));

    private void ShowSelected(bool easy) => ShowLevel(Easy, Hard, easy);

    /// <summary>Marks a pair of level buttons as this panel marks its own, for the room's create panel.</summary>
    internal void ShowLevel(Button? easyButton, Button? hardButton, bool easy) =>
        ChoicePair.Show(easyButton, EasyBtnSprites, hardButton, HardBtnSprites, easy);

    private void ClosePanels()
    {
        foreach (var panel in new[] { SplashScreen, SignupPanel, GuestUsernamePanel, PlayPanel, uploadPanel, difficultyPanel, SettingsPanel,
            profilePicPanel, WelcomePanel, libraryPanel, teamLeaderboardPanel, jodoInstructionPanel, CongratsPanel, LeaderboardPanel, teamLibraryPanel,
            MultiplayerCongratspanel })
            panel?.SetActive(false);
    }

    // The way out of the mode is an interstitial's moment; the glue applies its level gate and the kit its pacing.
    private static void ShowInterstitial() => DinoDeck.Ads.ADS_Manager.instance?.ShowInterstitial();
}
