namespace DinoDeck.Puzzle.Teams;

/// <summary>The home's team progress: which teams have a completed record at any difficulty, and the line that cheers the player on.</summary>
public static class TeamProgress
{
    public const string Start = "Get started! You got this!";
    public const string Going = "Great job! Keep it up!";
    public const string Almost = "You're almost there! Keep pushing!";
    public const string Done = "Hurray! You solved all of them! You're amazing!";

    /// <summary>The distinct team numbers of the table that some completed record names.</summary>
    public static IReadOnlySet<int> CompletedTeams(IEnumerable<Scores.TeamScoreData> records) =>
        records.Where(r => r.isCompleted && TeamSets.ByNumber(r.teamNumber) != null).Select(r => r.teamNumber).ToHashSet();

    public static string Message(int completed) => completed switch
    {
        <= 0 => Start,
        <= 5 => Going,
        <= 9 => Almost,
        _ => Done,
    };

    public static string Text(int completed) => completed + "/" + TeamSets.Count;

    public static float Fill(int completed) => completed / (float)TeamSets.Count;
}
