namespace DinoDeck.Puzzle.Scores;

/// <summary>
/// The best-time rules both keepers share. Times are seconds, smaller is better, and 0 means no time yet;
/// a time equal to the best is not a new best.
/// </summary>
public static class BestTimes
{
    public const int Kept = 5;

    public static bool IsNewBest(float best, float time) => best == 0 || best > time;

    /// <summary>The best after finishing in <paramref name="time"/>.</summary>
    public static float BestAfter(float best, float time) => IsNewBest(best, time) ? time : best;

    /// <summary>
    /// The list, ascending, with <paramref name="time"/> taken in: appended while there are fewer than five,
    /// otherwise put in place of the fifth when it is smaller (a tie with the fifth changes nothing).
    /// </summary>
    public static List<float> WithTime(IEnumerable<float> times, float time)
    {
        var list = times.ToList();
        list.Sort();
        if (list.Count < Kept) list.Add(time);
        else if (time < list[Kept - 1]) list[Kept - 1] = time;
        list.Sort();
        return list;
    }

    /// <summary>A team set's total: the pictures' times added in order, in single precision.</summary>
    public static float Sum(IEnumerable<float> times)
    {
        float sum = 0;
        foreach (float t in times) sum += t;
        return sum;
    }
}
