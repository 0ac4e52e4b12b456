namespace DinoDeck.Puzzle.Scores;

/// <summary>How a kept time reads on the best-times panels: "2m 05s", "1m 30s", "07s", "45s"; "--" for an empty place.</summary>
public static class BestTimeText
{
    public const string Empty = "--";

    public static string Format(float seconds)
    {
        var (m, s, _) = GameClock.Reading(seconds);
        if (m != 0) return s < 10 ? $"{m}m 0{s}s" : $"{m}m {s}s";
        return s < 10 ? $"0{s}s" : $"{s}s";
    }
}
