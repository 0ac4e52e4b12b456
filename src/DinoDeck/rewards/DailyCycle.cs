namespace DinoDeck.Rewards;

/// <summary>Where the seven-day daily reward stands: the day paid next (1..7) and the days ticked in
/// this cycle (0..7; all seven stay ticked after day 7 until the next day starts a new cycle).</summary>
public readonly record struct DailyCycle(int DayOnOffer, int Ticks)
{
    public const int Days = 7;

    /// <summary>Stored values read into the nearest state the game can reach: the day into 1..7, and the
    /// ticks to the days before it (a new cycle keeps a full row of seven or none).</summary>
    public static DailyCycle Sound(int storedDay, int storedTicks)
    {
        int day = Math.Clamp(storedDay, 1, Days);
        int ticks = Math.Clamp(storedTicks, 0, Days);
        return new DailyCycle(day, day > 1 ? day - 1 : ticks == Days ? Days : 0);
    }
}
