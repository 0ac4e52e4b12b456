using DinoDeck.Core;
using DinoDeck.Rewards;

namespace DinoDeck.Tests.Rewards;

public class DailyRewardTests
{
    private static readonly DateTime Sunday = new(2026, 12, 20, 9, 0, 0);

    [Fact]
    public void Weekday_names_are_the_english_ones() =>
        Assert.Equal(["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"],
            Enumerable.Range(0, 8).Select(d => Weekdays.Name(Sunday.AddDays(d).AddHours(d * 2))));

    /// <summary>Each entry is a number of days after the first visit (a Sunday) on which the player opens
    /// the dialog and accepts what is on offer; the coins paid each time are expected.</summary>
    [Theory]
    [InlineData("0 1 2 3 4 5 6 7 8", "500 1000 1500 2000 2500 3000 3500 500 1000")]
    [InlineData("0 0 1 1", "500 0 1000 0")]              // a second accept the same day pays nothing
    [InlineData("0 7 8", "500 0 1000")]                  // the same weekday a week later offers nothing
    [InlineData("0 3 30 31", "500 1000 1500 2000")]      // missed days do not break the cycle
    public void The_seven_day_cycle_across_weekdays(string visits, string coins)
    {
        using var rig = new RewardStoreRig();
        var paid = visits.Split(' ').Select(int.Parse).Select(day =>
        {
            rig.Restart();
            return DailyRewardRules.Accept(rig.Store, Weekdays.Name(Sunday.AddDays(day)));
        });

        Assert.Equal(coins, string.Join(' ', paid));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wheel_and_the_daily_reward_share_the_day(bool wheelFirst)
    {
        using var rig = new RewardStoreRig();
        if (wheelFirst) Assert.True(WheelRules.GrantDailySpin(rig.Store, "Monday"));
        else Assert.Equal(500, DailyRewardRules.Accept(rig.Store, "Monday"));

        Assert.False(WheelRules.GrantDailySpin(rig.Store, "Monday"));
        Assert.Equal(0, DailyRewardRules.Accept(rig.Store, "Monday"));
        Assert.False(DailyRewardRules.Present(rig.Store, "Monday").OnOffer);
        Assert.True(DailyRewardRules.Present(rig.Store, "Tuesday").OnOffer);
    }

    /// <summary>Ticks and box opacities read as a row of seven: T = ticked at full opacity, . = half.</summary>
    [Theory]
    [InlineData(0, 0, "", "Monday", 1, ".......", "DAY 1", "500 FREE COIN")]          // first launch
    [InlineData(4, 3, "Monday", "Tuesday", 4, "TTT....", "DAY 4", "2000 FREE COIN")]
    [InlineData(4, 3, "Tuesday", "Tuesday", 0, "TTT....", "DAY 4", "2000 FREE COIN")] // taken today
    [InlineData(1, 7, "Sunday", "Sunday", 0, "TTTTTTT", "DAY 1", "500 FREE COIN")]    // day 7 just taken
    [InlineData(1, 7, "Sunday", "Monday", 1, ".......", "DAY 1", "500 FREE COIN")]    // a new cycle clears the ticks
    [InlineData(7, 6, "Friday", "Saturday", 7, "TTTTTT.", "DAY 7", "3500 FREE COIN")]
    public void The_dialog_highlights_ticks_and_tints(int day, int ticks, string acceptDay, string today, int highlight, string row, string dayText, string rewardText)
    {
        using var rig = new RewardStoreRig();
        if (day > 0)
        {
            rig.Store.WriteInt(StoreKeys.FIRSTTIME_SET, DailyRewardRules.InitialisedMark);
            rig.Store.WriteInt(StoreKeys.INC_VALUE, day);
        }

        rig.Store.WriteInt(StoreKeys.TICK_VAL, ticks);
        rig.Store.WriteString(StoreKeys.ACCEPT_DAY, acceptDay);

        var view = DailyRewardRules.Present(rig.Store, today);

        Assert.Equal((highlight, highlight > 0, highlight == 0), (view.HighlightDay, view.ClaimShown, view.CloseShown));
        Assert.Equal(row, string.Concat(Enumerable.Range(1, 7).Select(d =>
            view.TickShown(d) && view.BoxAlpha(d) == DailyRewardView.TakenAlpha ? 'T' : view.BoxAlpha(d) == DailyRewardView.UntakenAlpha ? '.' : '?')));
        Assert.Equal((dayText, rewardText), (view.DayText, view.RewardText));
        Assert.Equal(row.Count(c => c == 'T'), rig.Store.ReadInt(StoreKeys.TICK_VAL));
    }
}
