
namespace DinoDeck.Puzzle.Scores;

/// <summary>The best times the store keeps: single pictures per board, and the team-set values read when a difficulty is chosen.</summary>
public static class StoreBestTimes
{
    /// <summary>The best time and the kept list of the board the difficulty plays on.</summary>
    public static (float Best, List<float> List) Picture(ProgressStore store, string difficulty)
    {
        bool hard = PuzzleDifficulty.IsHard(difficulty);
        return (store.ReadFloat(hard ? StoreKeys.HighScore16x : StoreKeys.HighScore9x, 0),
            ProgressStoreExtra.GetList(store, ListKey(hard)));
    }

    /// <summary>
    /// A picture finished in <paramref name="time"/>: a new best is stored and joins the kept list; any other
    /// time changes nothing, so the list holds the board's latest records. True for a new best.
    /// </summary>
    public static bool FinishPicture(ProgressStore store, string difficulty, float time)
    {
        var (best, list) = Picture(store, difficulty);
        if (!BestTimes.IsNewBest(best, time)) return false;
        bool hard = PuzzleDifficulty.IsHard(difficulty);
        store.WriteFloat(hard ? StoreKeys.HighScore16x : StoreKeys.HighScore9x, time);
        ProgressStoreExtra.SetList(store, ListKey(hard), BestTimes.WithTime(list, time));
        return true;
    }

    /// <summary>What a team-set keeper loads when a difficulty is chosen (no screen shows it; the 16-piece board has no stored best).</summary>
    public static (float Best, List<float> List) TeamSet(ProgressStore store, string difficulty) =>
        PuzzleDifficulty.IsHard(difficulty)
            ? (0, ProgressStoreExtra.GetList(store, StoreKeys.HighScore16xListJodo))
            : (store.ReadFloat(StoreKeys.HighScore9xJodo, 0), ProgressStoreExtra.GetList(store, StoreKeys.HighScore9xListJodo));

    private static string ListKey(bool hard) => hard ? StoreKeys.HighScore16xList : StoreKeys.HighScore9xList;
}
