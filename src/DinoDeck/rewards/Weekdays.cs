namespace DinoDeck.Rewards;

/// <summary>The English weekday names the daily reward and the daily spin store, whatever the
/// machine's language.</summary>
public static class Weekdays
{
    private static readonly string[] Names = ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];

    public static string Name(DateTime day) => Names[(int)day.DayOfWeek];

    /// <summary>A stored day that is not one of the seven names reads as no day, so the day's reward
    /// and spin are on offer.</summary>
    public static string Sound(string stored) => Array.IndexOf(Names, stored) >= 0 ? stored : string.Empty;
}
