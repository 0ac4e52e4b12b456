/*
 * Checks the rules for finished times: when one counts as a new best, how the kept list of five is
 * ordered and cut, how a team's times add up, and how the clock advances and is shown. Each rule
 * is a plain function of its arguments, so the tests need no scene or world and share no state.
 */
using DinoDeck.Puzzle.Scores;

namespace DinoDeck.Tests.Puzzle;

public sealed class BestTimesTests
{
    /// <summary>
    /// A best of 0 stands for no time at all, so 80 beats it although it is the larger number;
    /// otherwise the new time must be strictly smaller.
    /// </summary>
    [Theory]
    [InlineData(0f, 80f, true)] // no time yet
    [InlineData(80f, 95f, false)]
    [InlineData(80f, 70f, true)]
    [InlineData(80f, 80f, false)] // a tie keeps the old best
    public void Only_a_first_or_a_faster_time_is_a_new_best(float best, float time, bool isNew)
    {
        Assert.Equal(isNew, BestTimes.IsNewBest(best, time));
        Assert.Equal(isNew ? time : best, BestTimes.BestAfter(best, time));
    }

    /// <summary>
    /// The list grows until it holds five. After that a time must beat the slowest to enter: 65
    /// pushes out 80, while another 80 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 80f, new[] { 80f })]
    [InlineData(new[] { 80f }, 70f, new[] { 70f, 80f })]
    [InlineData(new[] { 50f, 40f }, 45f, new[] { 40f, 45f, 50f })] // an unsorted list is sorted first
    [InlineData(new[] { 40f, 50f }, 50f, new[] { 40f, 50f, 50f })] // a tie joins while there is room
    [InlineData(new[] { 40f, 50f, 60f, 70f }, 90f, new[] { 40f, 50f, 60f, 70f, 90f })]
    [InlineData(new[] { 40f, 50f, 60f, 70f, 80f }, 30f, new[] { 30f, 40f, 50f, 60f, 70f })]
    [InlineData(new[] { 40f, 50f, 60f, 70f, 80f }, 65f, new[] { 40f, 50f, 60f, 65f, 70f })]
    [InlineData(new[] { 40f, 50f, 60f, 70f, 80f }, 80f, new[] { 40f, 50f, 60f, 70f, 80f })] // a tie with the fifth stays out
    [InlineData(new[] { 40f, 50f, 60f, 70f, 80f }, 95f, new[] { 40f, 50f, 60f, 70f, 80f })]
    public void A_time_joins_the_best_five_in_order(float[] kept, float time, float[] expected)
    {
        Assert.Equal(expected, BestTimes.WithTime(kept, time));
    }

    [Fact]
    public void A_team_set_totals_its_pictures_times()
    {
        // These fractions are exact in binary, so the sum can be compared without a tolerance.
        Assert.Equal(100.875f, BestTimes.Sum([10.5f, 20.25f, 30f, 40.125f]));
        Assert.Equal(0f, BestTimes.Sum([]));
    }

    [Theory]
    [InlineData(-4f, 0.5f, 0f)] // a negative clock is put back to zero first
    [InlineData(10f, 0.5f, 10.5f)]
    [InlineData(10f, 0f, 10f)] // paused: game time does not pass
    public void The_clock_counts_game_time_up(float value, float delta, float expected)
    {
        Assert.Equal(expected, GameClock.Step(value, delta));
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 59.99 reads 59s. The minutes part is left out when it is
    /// zero, and seconds keep two digits.
    /// </summary>
    [Theory]
    [InlineData(125.7f, 2, 5, "2m 05s")]
    [InlineData(90f, 1, 30, "1m 30s")]
    [InlineData(600f, 10, 0, "10m 00s")]
    [InlineData(59.99f, 0, 59, "59s")]
    [InlineData(7.2f, 0, 7, "07s")]
    [InlineData(-3f, 0, 0, "00s")]
    public void Times_read_as_whole_minutes_and_seconds(float seconds, int minutes, int wholeSeconds, string text)
    {
        var (m, s, t) = GameClock.Reading(seconds);
        // The third value is the time itself with negatives raised to zero, not the whole seconds.
        Assert.Equal((minutes, wholeSeconds, MathF.Max(seconds, 0)), (m, s, t));
        Assert.Equal(text, BestTimeText.Format(seconds));
    }
}
