/*
 * Covers the countdown of the free chest: its label, the text form of the exit time, and the time
 * that passes while the game is paused or closed. The timer tests follow the order of a real run:
 * start, lock the chest, record the exit, perhaps reopen the store, then step a frame. The clock
 * and zone are mostly passed in, so no test waits; one test changes the process's own zone to
 * compare with the runtime.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;

namespace DinoDeck.Tests.Rewards;

public class TimerTests
{
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
    private static readonly DateTime Pause = new(2026, 12, 21, 10, 0, 0);
    private const float Frame = 0.02f;

    /// <summary>
    /// Seconds are cut, not rounded, so 119.7 reads 01:59. Hours appear from 3600 s on, and 100000
    /// s is 27 h, 46 min and 40 s. A timer still running below one second shows 00:00, while zero
    /// or less shows nothing.
    /// </summary>
    [Theory]
    [InlineData(7200f, "02:00:00")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3599.5f, "59:59")]
    [InlineData(119.7f, "01:59")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0.3f, "00:00")]
    [InlineData(100000f, "27:46:40")]
    [InlineData(0f, "")]
    [InlineData(-0.01f, "")]
    public void Timer_labels(float secondsLeft, string text) => Assert.Equal(text, TimerLabel.Text(secondsLeft));

    /// <summary>What .NET's own binary form of these local times gives in a process started with TZ set to the
    /// zone; the Tokyo one at year 1 lies before year 1 in UTC and wraps.</summary>
    public static TheoryData<string, string, string> ExitTimes => new()
    {
        { "Europe/Berlin", "2026-12-23T10:00:00", "-8584035904854775808" },
        { "Europe/Berlin", "2026-07-01T08:30:15", "-8584187194704775808" },
        { "Europe/Berlin", "0001-01-01T05:00:00", "-9223371889254775808" },
        { "Asia/Tokyo", "2026-12-23T10:00:00", "-8584036192854775808" },
        { "Asia/Tokyo", "2026-07-01T08:30:15", "-8584187446704775808" },
        { "Asia/Tokyo", "0001-01-01T05:00:00", "-4611686173227387904" },
        { "America/New_York", "2026-12-23T10:00:00", "-8584035688854775808" },
        { "America/New_York", "2026-07-01T08:30:15", "-8584186978704775808" },
        { "America/New_York", "0001-01-01T05:00:00", "-9223371678654775808" },
    };

    /// <summary>
    /// The text holds the moment in UTC, so one wall time differs by zone: 10:00 on the December
    /// day is 09:00 UTC in Berlin and 01:00 UTC in Tokyo, and their numbers lie 288,000,000,000
    /// ticks, or 8 hours, apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExitTimes))]
    public void Exit_time_is_the_binary_form_of_a_local_time(string zoneId, string local, string text)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        var time = DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(text, ExitTimeText.Write(time, zone));
        Assert.Equal(time, ExitTimeText.Read(text, zone));
    }

    /// <summary>Runs with the process's TZ set to the zone (tests here never run side by side), so the
    /// game's own default zone and the runtime's binary form are both that zone's.</summary>
    [Theory]
    [MemberData(nameof(ExitTimes))]
    public void Exit_time_matches_the_runtime_with_TZ_set(string zoneId, string wall, string text)
    {
        // The variable belongs to the whole process, so the old value is kept and restored in the
        // finally block, even when an assertion fails.
        string? saved = Environment.GetEnvironmentVariable("TZ");
        try
        {
            Environment.SetEnvironmentVariable("TZ", zoneId);
            // TimeZoneInfo caches the local zone; without clearing it the new TZ would go
            // unnoticed. The next line checks that the switch took effect.
            TimeZoneInfo.ClearCachedData();
            Assert.Equal(zoneId, TimeZoneInfo.Local.Id);
            // Only a time of kind Local is encoded with the zone's offset; the parsed value has no
            // kind, and ToBinary would store its plain ticks.
            var local = DateTime.SpecifyKind(DateTime.Parse(wall, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);
            string runtime = local.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture);

            Assert.Equal(text, runtime);
            Assert.Equal(text, ExitTimeText.Write(local));
            Assert.Equal(DateTime.FromBinary(long.Parse(text)), DateTime.SpecifyKind(ExitTimeText.Read(text)!.Value, DateTimeKind.Local));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", saved);
            TimeZoneInfo.ClearCachedData();
        }
    }

    /// <summary>The free chest lock is armed (or part run), the app pauses (or quits, and the store is closed and
    /// opened again), and the clock reads <paramref name="awaySeconds"/> later on the next frame.</summary>
    [Theory]
    [InlineData(7200f, 600, false, 6600f)]
    [InlineData(7200f, 600, true, 6600f)]
    [InlineData(7200f, 7199, true, 1f)]
    [InlineData(7200f, 9000, true, 0f)]
    [InlineData(1000.5f, 600, true, 400.5f)]
    [InlineData(1000.5f, -600, false, 1000.5f)]  // a clock set back: no time away, never more time left
    [InlineData(1000.5f, -600, true, 1000.5f)]
    [InlineData(0f, 600, true, 0f)]
    public void Time_away_while_paused_or_closed_counts_down_the_timers(float left, int awaySeconds, bool closed, float leftBeforeFrame)
    {
        using var rig = new RewardStoreRig();
        // Must come first: the first start on a new store sets the timer to 0 and would wipe a
        // value written earlier.
        TimerBook.Start(rig.Store);
        // The full 7200 s is armed through the game's own call; a partly run timer can only be
        // written directly.
        if (left == TimerRules.FreeChestLockSeconds) TimerBook.LockFreeChest(rig.Store);
        else rig.Store.WriteFloat(StoreKeys.FREECOIN_ENABLE_TIME, left);
        TimerBook.RecordExit(rig.Store, Pause, Berlin);
        if (closed) rig.Restart();

        int away = TimerBook.Step(rig.Store, Pause.AddSeconds(awaySeconds), Berlin, Frame);
        // The time away is taken off first, then the frame: 1000.5 - 600 = 400.5, less 0.02 gives
        // 400.48. A timer at zero stays there and does not go negative.
        float expected = leftBeforeFrame > 0f ? leftBeforeFrame - Frame : 0f;

        Assert.Equal(Math.Max(0, awaySeconds), away);
        Assert.Equal(expected, rig.Store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME));
        // The second timer was not armed, so the time away must leave it at zero.
        Assert.Equal(0f, rig.Store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME_2));

        // An hour passes on the clock without a new exit, yet only one frame is taken off, because
        // the first step used up the recorded exit.
        TimerBook.Step(rig.Store, Pause.AddSeconds(awaySeconds + 3600), Berlin, Frame);
        Assert.Equal(expected > 0f ? expected - Frame : 0f, rig.Store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME));
    }

    [Fact]
    public void A_quit_after_a_pause_keeps_the_pause_moment()
    {
        using var rig = new RewardStoreRig();
        TimerBook.LockFreeChest(rig.Store);
        TimerBook.RecordExit(rig.Store, Pause, Berlin);
        // This second record must not replace the first. Counted from the pause, the step sees 900
        // s away and leaves 7200 - 900 = 6300; counted from the quit it would see only 600.
        TimerBook.RecordExit(rig.Store, Pause.AddSeconds(300), Berlin);

        Assert.Equal(900, TimerBook.Step(rig.Store, Pause.AddSeconds(900), Berlin, 0f));
        Assert.Equal(6300f, rig.Store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME));
    }

    [Fact]
    public void First_launch_unlocks_the_free_chest_and_later_starts_keep_the_timer()
    {
        using var rig = new RewardStoreRig();
        // A leftover 50 s makes the reset visible; on an untouched store the 0 expected below
        // would prove nothing.
        rig.Store.WriteFloat(StoreKeys.FREECOIN_ENABLE_TIME, 50f);
        TimerBook.Start(rig.Store);
        Assert.Equal(0f, rig.Store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME));

        TimerBook.LockFreeChest(rig.Store);
        // The first start left its mark in the file, so the start after reopening keeps the 7200 s
        // instead of clearing them.
        rig.Restart();
        TimerBook.Start(rig.Store);
        Assert.Equal(7200f, rig.Store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME));
    }
}
