namespace DinoDeck.Puzzle.Rooms;

/// <summary>A finishing time as the ranking board writes it; a second or less means the player is still on the board.</summary>
public static class RankingTime
{
    public const string InProgress = "In Progress";

    public static bool IsFinished(float score) => score > 1;

    public static string Format(float score)
    {
        if (!IsFinished(score)) return InProgress;
        int minutes = (int)MathF.Floor(score / 60), seconds = (int)MathF.Floor(score % 60);
        string pad = seconds <= 9 ? "0" : "";
        return minutes > 0 ? $"{minutes}m {pad}{seconds}s" : $"{pad}{seconds}s";
    }
}
