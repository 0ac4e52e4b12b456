using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Rooms;
using DinoDeck.Puzzle.Scores;
using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Teams;

/// <summary>
/// The team sets' run, kept for the whole mode: the chosen set and where the player is in it, browsing its
/// pictures, and playing it picture by picture until the set's total is known. The first set after entering
/// starts with the picture the player picked and then plays the others in set order; a next set or a replay
/// plays from the set's first picture. A copy that a later scene creates removes itself.
/// </summary>
public sealed class LibraryMatchManager : Behaviour
{
    public static LibraryMatchManager? Instance;

    public IReadOnlyList<Sprite> currentTeamImages = [];
    public List<Sprite> inGamePlayerSprites = new();
    public int index, playerImageIndex, inGamePlayerSpriteIndex = -1, currentPlayerImageIndex = 1, congratsImageCounter;
    public string leaderboardDifficulty = "easy";
    public int completedTeamsCount;
    public string currentTeamName = "", currentCityName = "";
    public int teamNumber;
    public bool isFirstTeam = true;
    public List<TeamScoreData> teamScoreDataList = new();

    /// <summary>The pictures of the current set's games, in the order they were solved.</summary>
    public List<float> teamScoreList = new(BestTimes.Kept);

    /// <summary>The same in a room, where every board runs its own clock through the set.</summary>
    public List<float> multiTeamScoreList = new(BestTimes.Kept);

    /// <summary>The set's times as another set is chosen; nothing reads them, so the move drops them.</summary>
    public List<float>? scoreList;

    /// <summary>The last content file asked for and its bytes (none when it could not be read).</summary>
    public string imagePath => Pictures.LastPath;
    public byte[]? imageData => Pictures.LastBytes;

    private TeamSetPictures? _pictures;
    private bool _owner;

    private static MatchManager? Match => MatchManager.Instance;

    private static bool InRoom => Match?.gameMode == 1;

    public TeamSetPictures Pictures => _pictures ??= LoadPictures();

    public int Count => currentTeamImages.Count;

    protected override void Awake() => _owner = LastingInstance.Claim(ref Instance, this);

    protected override void Start()
    {
        if (!_owner) return;
        index = 0;
        leaderboardDifficulty = PuzzleDifficulty.Easy;
        getTeamListFromDisk();
    }

    protected override void OnDestroy()
    {
        if (_owner && Instance == this) Instance = null;
    }

    protected override void Update()
    {
        var match = Match;
        if (match == null || !match.gameState || match.jodoType != 1) return;
        if (BoardRules.IsSolved(World.Scenes.ActiveSceneName, match.placedPieces)) PictureSolved(match);
    }

    /// <summary>A team button of the home: the set is chosen, its first picture shown, and the difficulty dialog opens.</summary>
    public void setDifficultyImage(string city)
    {
        index = 0;
        if (!checkWhichTeam(city)) return;
        if (Match != null) Match.jodoType = 1;
        playerImageIndex = 0;
        LoadTextureImage(currentTeamImages[playerImageIndex]);
        UIManager.Instance?.ChooseDifficulty();
    }

    public bool checkWhichTeam(string city)
    {
        var team = TeamSets.ByCity(city);
        if (team == null) return false;
        Choose(team);
        return true;
    }

    /// <summary>A room's team set, from the number its maker sent.</summary>
    public bool checkWhichTeamMulti(int number)
    {
        var team = TeamSets.ByNumber(number);
        if (team == null) return false;
        Choose(team);
        return true;
    }

    public void loadRandomTeam(int number)
    {
        if (TeamSets.ByNumber(number) is { } team) Choose(team);
    }

    public void loadSameTeam(string city)
    {
        if (TeamSets.ByCity(city) is { } team) Choose(team);
    }

    public void LoadTextureImage(Sprite sprite) => Match?.SetUploadedImageData(sprite);

    public void nextImage() => Browse(+1, UIManager.Instance?.difficultyImage);

    public void previousImage() => Browse(-1, UIManager.Instance?.difficultyImage);

    /// <summary>The room's create panel's arrows: a look through the chosen set's pictures before making the room.</summary>
    public void multiNextImage() => BrowseForRoom(+1);

    public void multiPrevImage() => BrowseForRoom(-1);

    /// <summary>The congratulations panel's arrows step through the finished set's pictures.</summary>
    public void gameNextImage() => BrowseCongrats(+1);

    public void gamePreviousImage() => BrowseCongrats(-1);

    /// <summary>The play button of a first set: every picture but the picked one waits its turn, in set order.</summary>
    public void BeginFirstSet()
    {
        inGamePlayerSprites = currentTeamImages.Where((_, i) => i != playerImageIndex).ToList();
        inGamePlayerSpriteIndex = -1;
        currentPlayerImageIndex = 0;
        clearScores();
        LoadTextureImage(currentTeamImages[playerImageIndex]);
    }

    public float calculateScoreSum()
    {
        Log.Debug("calculating sum 191L");
        return BestTimes.Sum(InRoom ? multiTeamScoreList : teamScoreList);
    }

    /// <summary>Moves on to another team, drawn at random but never the current one, from its first picture.</summary>
    public void LoadNextTeam()
    {
        isFirstTeam = false;
        scoreList = null;
        int next;
        do next = GameRandom.Range(1, TeamSets.Count + 1);
        while (next == teamNumber);
        loadRandomTeam(next);
        resetIndexes();
        clearScores();
        PlayFirstPicture();
    }

    public void ReplayTeamSet()
    {
        isFirstTeam = false;
        loadSameTeam(currentCityName);
        resetIndexes();
        clearScores();
        PlayFirstPicture();
    }

    public void resetIndexes()
    {
        congratsImageCounter = index = playerImageIndex = currentPlayerImageIndex = 0;
        inGamePlayerSpriteIndex = -1;
    }

    public void resetIndexesMulti()
    {
        index = playerImageIndex = teamNumber = currentPlayerImageIndex = 0;
        if (Match != null) Match.jodoTeamTimer = 0;
        multiTeamScoreList.Clear();
    }

    /// <summary>Leaving a room's team set: nothing of it stays for the next room.</summary>
    public void resetMultiJodo()
    {
        resetIndexesMulti();
        if (Match != null) Match.jodoTeamScoreSum = 0;
        currentTeamName = currentCityName = "";
        currentTeamImages = [];
    }

    public void clearScores()
    {
        if (Match != null) Match.jodoTeamTimer = Match.jodoTeamScoreSum = 0;
        teamScoreList.Clear();
    }

    /// <summary>Leaving the team library: the run starts over, the records on disk stay.</summary>
    public void resetLibraryMatchManager()
    {
        resetIndexes();
        inGamePlayerSprites.Clear();
        isFirstTeam = true;
        currentTeamName = currentCityName = "";
        currentTeamImages = [];
        teamNumber = 0;
        clearScores();
        teamScoreDataList.Clear();
        completedTeamsCount = 0;
        leaderboardDifficulty = PuzzleDifficulty.Easy;
        if (Match == null) return;
        Match.jodoType = 0;
        Match.difficultystr = PuzzleDifficulty.Easy;
    }

    public void getTeamListFromDisk() => teamScoreDataList = JodoScoreKeeper.Instance?.ReadRecords() ?? new List<TeamScoreData>();

    /// <summary>Log-out: the records are emptied on disk and in memory.</summary>
    public void emptyTeamList()
    {
        getTeamListFromDisk();
        teamScoreDataList.Clear();
        JodoScoreKeeper.Instance?.WriteRecords(teamScoreDataList);
    }

    private void Choose(TeamSet team)
    {
        teamNumber = team.Number;
        currentCityName = team.City;
        currentTeamName = team.Name;
        currentTeamImages = Pictures.For(team.Number);
    }

    private void Browse(int step, Image? shownOn)
    {
        int next = index + step;
        if (next < 0 || next >= Count) return;
        index = playerImageIndex = next;
        LoadTextureImage(currentTeamImages[index]);
        if (shownOn != null) shownOn.Sprite = currentTeamImages[index];
    }

    private void BrowseForRoom(int step)
    {
        Browse(step, null);
        Launcher.instance?.ShowTeamSetChoice();
    }

    private void BrowseCongrats(int step)
    {
        int next = congratsImageCounter + step;
        if (next < 0 || next >= Count)
        {
            Log.Debug(step > 0 ? "image counter is max so no images ahead 568L" : "image counter is 0 so no images 553L");
            return;
        }
        congratsImageCounter = next;
        if (UIManager.Instance?.congratsImage is { } image) image.Sprite = currentTeamImages[next];
    }

    /// <summary>A picture of the set is solved: the set goes on with its next picture, or ends with its total.</summary>
    private void PictureSolved(MatchManager match)
    {
        match.gameState = false;
        if (match.gameMode == 1)
        {
            RoomPictureSolved(match);
            return;
        }
        teamScoreList.Add(match.jodoTeamTimer);
        bool ended = isFirstTeam ? inGamePlayerSpriteIndex >= Count - 2 : currentPlayerImageIndex + 1 >= Count;
        if (ended)
        {
            match.jodoTeamScoreSum = calculateScoreSum();
            // The congratulations show the set from its first picture.
            resetIndexes();
            match.winnerFound = true;
            return;
        }
        if (isFirstTeam) LoadTextureImage(inGamePlayerSprites[++inGamePlayerSpriteIndex]);
        else LoadTextureImage(currentTeamImages[++playerImageIndex]);
        currentPlayerImageIndex++;
        UIManager.Instance?.StartGame();
    }

    /// <summary>
    /// In a room every board plays the set in set order on its own clock; the set's total is what the room ranks.
    /// The next picture opens on this board only, so a quick player never pulls the others off their pictures.
    /// </summary>
    private void RoomPictureSolved(MatchManager match)
    {
        float value = Flow.Timer.Instance?.timeValue ?? match.jodoTeamTimer;
        multiTeamScoreList.Add(value);
        if (currentPlayerImageIndex + 1 >= Count)
        {
            Log.Debug("264 timer value " + value);
            match.jodoTeamScoreSum = calculateScoreSum();
            match.winnerFound = true;
            cricketJodoManager.Instance?.RefreshIdentifier(ended: true);
            resetIndexesMulti();
            return;
        }
        Log.Debug("274 timer value " + value);
        LoadTextureImage(currentTeamImages[++playerImageIndex]);
        // The room panel is gone in a play scene: the board itself opens the next picture.
        match.PlayNextRoomPicture(World.Scenes.ActiveSceneName);
        currentPlayerImageIndex++;
    }

    private void PlayFirstPicture()
    {
        LoadTextureImage(currentTeamImages[0]);
        UIManager.Instance?.StartGame();
    }

    private TeamSetPictures LoadPictures()
    {
        var pictures = new TeamSetPictures();
        pictures.AppendLibraryFiles(World.Services.DataFolders.ContentPath);
        return pictures;
    }
}
