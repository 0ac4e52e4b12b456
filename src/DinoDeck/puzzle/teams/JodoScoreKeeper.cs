using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Scores;

namespace DinoDeck.Puzzle.Teams;

/// <summary>
/// The team sets' records in "teamScoreData.json": a finished set's total joins its team's best five at the
/// difficulty played. One for the whole mode: a copy that a later scene creates removes itself.
/// </summary>
public sealed class JodoScoreKeeper : Behaviour
{
    public static JodoScoreKeeper? Instance;

    /// <summary>The last set's total, and the best total of that team and difficulty after it was recorded.</summary>
    public float timeValue, highscoreTime;

    private bool _owner;
    private FileHandler? _files;

    private FileHandler Files => _files ??= FileHandler.Of(World.Services);

    protected override void Awake() => _owner = LastingInstance.Claim(ref Instance, this);

    protected override void OnDestroy()
    {
        if (_owner && Instance == this) Instance = null;
    }

    /// <summary>The records on disk; empty when the file is missing or damaged (a damaged file is set aside).</summary>
    public List<TeamScoreData> ReadRecords() => Files.ReadListFromJSON<TeamScoreData>(PuzzleFiles.TeamScores);

    public void WriteRecords(IEnumerable<TeamScoreData> records) => Files.SaveToJSON(records, PuzzleFiles.TeamScores);

    /// <summary>The chosen set was finished in <paramref name="total"/> seconds: the total is taken into its best five and saved.</summary>
    public void SetCurrentScore(float total)
    {
        var library = LibraryMatchManager.Instance;
        string difficulty = MatchManager.Instance?.difficultystr ?? PuzzleDifficulty.Easy;
        timeValue = total;
        if (library == null || TeamSets.ByNumber(library.teamNumber) == null) return;
        var records = TeamScores.WithTime(ReadRecords(), library.teamNumber, difficulty, total);
        WriteRecords(records);
        library.teamScoreDataList = records;
        highscoreTime = TeamScores.BestOf(records, library.teamNumber, difficulty);
    }
}
