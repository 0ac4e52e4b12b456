using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Scores;
using DinoDeck.UI;

namespace DinoDeck.Puzzle.Teams;

/// <summary>
/// The team sets' controls of one scene: on the home the team buttons with their ticks and the progress bar;
/// in a play scene the identifier over the board and the congratulations' set buttons; in both the team's
/// best-times panel. A field a scene does not use stays empty there.
/// </summary>
public sealed class cricketJodoManager : Behaviour
{
    public static cricketJodoManager? Instance;

    public const string TopFiveInfo = "Your top 5 completion time";

    /// <summary>The team buttons' ticks; each tick's tag is its team number.</summary>
    public List<GameObject> teamTicks = new();
    public Text? progressText, positiveMessageText, _LbHeadingTxtTeam, _LbInfoTxtTeam, gameBoardInfo;
    public Image? progressFillImage, teamIdentifierBG;
    public Text? teamIdentifierCity, teamIdentifierProgress;
    public GameObject? leaderboardIcons, globalLeaderboardBtn, leftBtnHome, rightBtnHome, teamIdentifier, playNextTeamBtn, leftBtnGame, rightBtnGame, playAgainBtn, rewardCard;

    /// <summary>The room's create panel: the arrows through the chosen set's pictures and the button that explains a set race.</summary>
    public GameObject? leftBtnMulti, rightBtnMulti, infoBtnRoomPanel;
    public Button? easyBtn, hardBtn;
    public Sprite?[] easyBtnSprites = new Sprite?[2], hardBtnSprites = new Sprite?[2];
    public Text?[] scoreToDisplay = new Text?[BestTimes.Kept];
    public int currentTeamNumber = -1;
    public HashSet<int> completedTeams = new();

    private static LibraryMatchManager? Library => LibraryMatchManager.Instance;

    private static bool InRoom => MatchManager.Instance?.gameMode == 1;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        bool set = MatchManager.Instance?.jodoType == 1;
        if (set) setActiveJodoUI();
        else deactivateJodoUI();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void setActiveJodoUI()
    {
        completedTeams.Clear();
        updateProgressAndTicks();
        updateProgress();
        SetSetControls(true);
        RefreshIdentifier(ended: false);
    }

    public void deactivateJodoUI() => SetSetControls(false);

    public void updateProgressAndTicks()
    {
        var library = Library;
        if (library == null) return;
        library.getTeamListFromDisk();
        var done = TeamProgress.CompletedTeams(library.teamScoreDataList);
        foreach (var tick in teamTicks) tick.SetActive(int.TryParse(tick.Tag, out int team) && done.Contains(team));
        completedTeams.UnionWith(teamTicks.Select(t => int.TryParse(t.Tag, out int team) ? team : 0).Where(done.Contains));
        library.completedTeamsCount = completedTeams.Count;
    }

    public void updateProgress()
    {
        int count = Library?.completedTeamsCount ?? 0;
        if (positiveMessageText != null) positiveMessageText.Content = TeamProgress.Message(count);
        if (progressText != null) progressText.Content = TeamProgress.Text(count);
        if (progressFillImage != null) progressFillImage.FillAmount = TeamProgress.Fill(count);
    }

    /// <summary>The identifier over the board: the city and the picture's place in the set, on the team's colour.</summary>
    public void RefreshIdentifier(bool ended)
    {
        var library = Library;
        if (library == null || TeamSets.ByCity(library.currentCityName) is not { } team) return;
        int place = ended ? library.Count : library.currentPlayerImageIndex + 1;
        TeamIdentifier.Show(team, place, library.Count, teamIdentifierBG, teamIdentifierCity, teamIdentifierProgress);
    }

    public void setTeamLeaderboardTexts(string teamName)
    {
        currentTeamNumber = TeamSets.NumberOf(teamName);
        showEasyLeaderboard();
        if (Library != null) Library.currentTeamName = teamName;
        if (_LbInfoTxtTeam != null) _LbInfoTxtTeam.Content = TopFiveInfo;
        var team = TeamSets.ByName(teamName);
        if (Library != null && team != null)
        {
            Library.teamNumber = team.Number;
            Library.currentCityName = team.City;
        }
        if (_LbHeadingTxtTeam != null) _LbHeadingTxtTeam.Content = (team?.City ?? "") + " Leaderboard";
    }

    /// <summary>
    /// The home's best-times arrows: the neighbouring team's list (past the tenth comes the first) at the
    /// difficulty on show, so a player can read every team's times without starting a set.
    /// </summary>
    public void showNeighbourTeamLeaderboard(int step)
    {
        string difficulty = Library?.leaderboardDifficulty ?? PuzzleDifficulty.Easy;
        int from = currentTeamNumber is >= 1 and <= TeamSets.Count ? currentTeamNumber : 1;
        int next = ((from - 1 + step) % TeamSets.Count + TeamSets.Count) % TeamSets.Count + 1;
        setTeamLeaderboardTexts(TeamSets.NameOf(next));
        if (difficulty == PuzzleDifficulty.Hard) showHardLeaderboard();
    }

    public void showEasyLeaderboard() => ShowLeaderboard(PuzzleDifficulty.Easy);

    public void showHardLeaderboard() => ShowLeaderboard(PuzzleDifficulty.Hard);

    public void closeTeamLeaderBoard() => UIManager.Instance?.teamLeaderboardPanel?.SetActive(false);

    private void ShowLeaderboard(string difficulty)
    {
        foreach (var slot in scoreToDisplay) if (slot != null) slot.Content = BestTimeText.Empty;
        bool easy = difficulty == PuzzleDifficulty.Easy;
        ChoicePair.Show(easyBtn, easyBtnSprites, hardBtn, hardBtnSprites, easy);
        // The board played next keeps its own difficulty: the panel only chooses which list it shows.
        if (Library != null) Library.leaderboardDifficulty = difficulty;
        if (_LbInfoTxtTeam != null) _LbInfoTxtTeam.Content = TopFiveInfo;
        showScoreOnScreen(currentTeamNumber, difficulty);
    }

    private void showScoreOnScreen(int team, string difficulty)
    {
        if (gameBoardInfo != null)
            gameBoardInfo.Content = "Your top 5 five completion time for " + TeamSets.NameOf(team) + " for " +
                (difficulty == PuzzleDifficulty.Easy ? "9" : "16") + " pieces jigsaw";
        var records = JodoScoreKeeper.Instance?.ReadRecords() ?? [];
        if (TeamScores.Find(records, team, difficulty) is not { } record) return;
        for (int k = 0; k < Math.Min(record.scores.Count, scoreToDisplay.Length); k++)
            if (scoreToDisplay[k] is { } slot) slot.Content = BestTimeText.Format(record.scores[k]);
    }

    /// <summary>
    /// A set shows the controls of its kind of play: alone, the best times, the home's arrows and the
    /// congratulations' set buttons; in a room, where the room ranks and every board plays the set in order, the
    /// create panel's arrows and explanation and, over the board, only the identifier.
    /// </summary>
    private void SetSetControls(bool set)
    {
        bool room = InRoom;
        foreach (var control in new[] { leftBtnHome, rightBtnHome, teamIdentifier, teamIdentifierBG?.GameObject }) control?.SetActive(set);
        foreach (var control in new[] { leaderboardIcons, globalLeaderboardBtn, playNextTeamBtn, leftBtnGame, rightBtnGame }) control?.SetActive(set && !room);
        foreach (var control in new[] { leftBtnMulti, rightBtnMulti, infoBtnRoomPanel }) control?.SetActive(set && room);
        playAgainBtn?.SetActive(!set);
        rewardCard?.SetActive(!set);
    }
}
