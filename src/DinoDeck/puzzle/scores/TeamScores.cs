namespace DinoDeck.Puzzle.Scores;

/// <summary>
/// The team-set records, one per team number and difficulty: the set's best total and how a new total
/// is taken into its best five. Records are values; every change gives a new list.
/// </summary>
public static class TeamScores
{
    /// <summary>The first record of the team at the difficulty, if there is one.</summary>
    public static TeamScoreData? Find(IEnumerable<TeamScoreData> records, int teamNumber, string difficulty) =>
        records.FirstOrDefault(r => Belongs(r, teamNumber, difficulty));

    /// <summary>The set's best total at the difficulty; 0 when it has none.</summary>
    public static float BestOf(IEnumerable<TeamScoreData> records, int teamNumber, string difficulty) =>
        Find(records, teamNumber, difficulty) is { scores.Count: > 0 } record ? record.scores[0] : 0;

    /// <summary>
    /// The records after the set was finished in <paramref name="total"/>: its record takes the time into its
    /// best five, or, when the set has no record at that difficulty, a completed record with this one time is added.
    /// </summary>
    public static List<TeamScoreData> WithTime(IReadOnlyList<TeamScoreData> records, int teamNumber, string difficulty, float total)
    {
        var result = records.ToList();
        int at = result.FindIndex(r => Belongs(r, teamNumber, difficulty));
        if (at < 0)
            result.Add(new TeamScoreData(teamNumber, difficulty, true, [total]));
        else
            result[at] = result[at] with { scores = BestTimes.WithTime(result[at].scores, total) };
        return result;
    }

    private static bool Belongs(TeamScoreData record, int teamNumber, string difficulty) =>
        record.teamNumber == teamNumber && record.gameDifficulty == difficulty;
}
