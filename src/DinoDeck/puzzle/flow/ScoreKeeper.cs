using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Scores;

namespace DinoDeck.Puzzle.Flow;

/// <summary>
/// The best times of single pictures for the chosen difficulty, kept in the store. One for the whole mode: a
/// copy that a later scene creates removes itself.
/// </summary>
public sealed class ScoreKeeper : Behaviour
{
    public static ScoreKeeper? Instance;

    public float timeValue;

    /// <summary>The best time of the current difficulty; 0 while there is none.</summary>
    public float highscoreTime;

    /// <summary>Up to five kept times of the current difficulty, best first.</summary>
    public List<float> highScoreList = new();

    private bool _owner;

    private static string Difficulty => MatchManager.Instance?.difficultystr ?? PuzzleDifficulty.Easy;

    protected override void Awake() => _owner = LastingInstance.Claim(ref Instance, this);

    protected override void Start()
    {
        if (_owner) SetHighScoreList();
    }

    protected override void OnDestroy()
    {
        if (_owner && Instance == this) Instance = null;
    }

    public void SetHighScoreList() => (highscoreTime, highScoreList) = StoreBestTimes.Picture(ProgressStore.Instance, Difficulty);

    /// <summary>A picture finished in <paramref name="time"/> seconds; a new best is kept.</summary>
    public void SetCurrentScore(float time)
    {
        timeValue = time;
        if (BestTimes.IsNewBest(highscoreTime, time)) SetHighScore(time);
    }

    public void SetHighScore(float time)
    {
        StoreBestTimes.FinishPicture(ProgressStore.Instance, Difficulty, time);
        SetHighScoreList();
    }

    public float GetHighScore() => highscoreTime;

    public List<float> GetHighScoreList()
    {
        SetHighScoreList();
        return highScoreList;
    }
}
