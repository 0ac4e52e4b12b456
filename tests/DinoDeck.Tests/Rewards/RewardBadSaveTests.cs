/*
 * Writes one damaged value into an otherwise sound store, reopens the file and checks what the
 * rule reading that value makes of it. Each case names a probe, which runs the matching rule once
 * and sums up the outcome as a short text. The test method first lays down the state a probe
 * needs, then overwrites one key, so the order of these writes matters.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;

namespace DinoDeck.Tests.Rewards;

/// <summary>Values an old or edited save can hold, each read by the rule that uses it into the nearest
/// state the game can reach; the probe describes that state after one use. The timer cases start
/// from a timer with 3000 s left and an exit ten minutes ago, which the stored value replaces.</summary>
public class RewardBadSaveTests
{
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
    private static readonly DateTime Now = new(2026, 12, 21, 10, 0, 0);   // a Monday

    /// <summary>
    /// The columns are key, stored value, probe and expected text; the value is an object because
    /// its type picks the write method. Timer examples: an unreadable or future exit time counts as
    /// no time away, leaving 3000 s, while 1e9 s is cut to 7200 and loses the ten minutes away,
    /// giving 6600.
    /// </summary>
    public static TheoryData<string, object, string, string> Cases => new()
    {
        { StoreKeys.INC_VALUE, 0, "daily", "DAY 1 offer ticks=0" },
        { StoreKeys.INC_VALUE, 99, "daily", "DAY 7 offer ticks=6" },
        { StoreKeys.INC_VALUE, -4, "daily", "DAY 1 offer ticks=0" },
        { StoreKeys.TICK_VAL, 12, "daily", "DAY 1 offer ticks=0" },
        { StoreKeys.TICK_VAL, -2, "daily", "DAY 1 offer ticks=0" },
        { StoreKeys.ACCEPT_DAY, "Funday", "daily", "DAY 1 offer ticks=0" },
        { StoreKeys.ACCEPT_DAY, "Funday", "daily-spin", "granted spins=1" },
        { StoreKeys.EXIT_TIME, "", "timer", "3000 50:00" },
        { StoreKeys.EXIT_TIME, "yesterday", "timer", "3000 50:00" },
        { StoreKeys.EXIT_TIME, "99999999999999999999", "timer", "3000 50:00" },
        { StoreKeys.EXIT_TIME, ExitTimeText.Write(Now.AddYears(30), Berlin), "timer", "3000 50:00" },
        { StoreKeys.EXIT_TIME, "-9223372036854775808", "timer", "0 " },   // year 1: long gone
        { StoreKeys.FREECOIN_ENABLE_TIME, -50f, "timer", "0 " },
        { StoreKeys.FREECOIN_ENABLE_TIME, float.NaN, "timer", "0 " },
        { StoreKeys.FREECOIN_ENABLE_TIME, 1e9f, "timer", "6600 01:50:00" },
        { StoreKeys.FOUCUS_SSS, 5, "timer", "2400 40:00" },
        { StoreKeys.RARE_CARD_RWD, 999, "chest", "RareCard counter=0" },
        { StoreKeys.RARE_CARD_RWD, -3, "chest", "Coins counter=1" },
        { StoreKeys.M_Collected_Key, -5, "keys", "keys=1 chest=False" },
        { StoreKeys.M_Collected_Key, 7, "keys", "keys=0 chest=True" },
        { StoreKeys.BATTLE_WIN_COUNT, -3, "mission", "Open 0/3" },
        { StoreKeys.CLAIM_MISSION_REWARD(3), -1, "mission", "Open 0/3" },
        { StoreKeys.CLAIM_MISSION_REWARD(3), 7, "mission", "Claimed 0/3" },
        { StoreKeys.TOTAL_SPIN, -4, "spin", "no spin video=True spins=-4" },
        { StoreKeys.FIX_SPIN_ANGLE, -9, "spin", "Coins counter=1" },
        { StoreKeys.FIX_SPIN_ANGLE, 50, "spin", "card counter=0" },
        { StoreKeys.PUZZLE_LVL_UNLOCK, -2, "puzzle", "O...." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_stored_values_read_into_the_nearest_sound_state(string key, object stored, string probe, string expected)
    {
        // Fixes the random draws, so a probe gives the same text on each run.
        GameRandom.Seed(1);
        using var rig = new RewardStoreRig();
        var store = rig.Store;
        // The wheel starts only with a spin in stock, so one is supplied unless the spin count is
        // itself the damaged value.
        if (probe == "spin" && key != StoreKeys.TOTAL_SPIN) store.WriteInt(StoreKeys.TOTAL_SPIN, 1);
        // Marks the daily reward as already set up, so the probe meets the damaged value as a
        // later launch would.
        if (probe == "daily") store.WriteInt(StoreKeys.FIRSTTIME_SET, DailyRewardRules.InitialisedMark);
        // A sound baseline: 3000 s left and an exit 600 s ago. A case that damages only the exit
        // flag therefore ends at 2400, with the time away still counted.
        if (probe == "timer")
        {
            store.WriteFloat(StoreKeys.FREECOIN_ENABLE_TIME, 3000f);
            store.WriteString(StoreKeys.EXIT_TIME, ExitTimeText.Write(Now.AddMinutes(-10), Berlin));
            store.WriteInt(StoreKeys.FOUCUS_SSS, 1);
        }

        // Runs after the baseline so that the damaged value wins. A type without a case here would
        // write nothing and leave the test checking the baseline alone.
        switch (stored)
        {
            case int number: store.WriteInt(key, number); break;
            case float seconds: store.WriteFloat(key, seconds); break;
            case string text: store.WriteString(key, text); break;
        }

        // Reopening proves that the value is read back from disk. It also replaces rig.Store, so
        // the probe must not use the local store, which belongs to the closed file.
        rig.Restart();
        Assert.Equal(expected, Probe(probe, rig.Store));
    }

    private static string Probe(string probe, IRewardStore store)
    {
        string today = Weekdays.Name(Now);
        switch (probe)
        {
            case "daily":
                var view = DailyRewardRules.Present(store, today);
                return $"{view.DayText} {(view.OnOffer ? "offer" : "none")} ticks={view.TicksShown}";
            case "daily-spin":
                return (WheelRules.GrantDailySpin(store, today) ? "granted" : "none") + " spins=" + store.ReadInt(StoreKeys.TOTAL_SPIN);
            case "timer":
                // A frame length of zero leaves only the time away to be subtracted, which keeps
                // the expected numbers whole.
                TimerBook.Step(store, Now, Berlin, 0f);
                float left = store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME);
                // An expired timer has an empty label, which is why those cases expect "0 " with a
                // trailing space.
                return $"{left.ToString(System.Globalization.CultureInfo.InvariantCulture)} {TimerLabel.Text(left)}";
            case "chest":
                // Opening one box moves the count: 999 is already past the card and gives it, with
                // the count back at 0, while -3 counts as 0 and becomes 1.
                var opening = ChestRules.Open(ChestRules.Prepare(6), 1, store);
                return $"{opening.Prize} counter={store.ReadInt(StoreKeys.RARE_CARD_RWD)}";
            case "keys":
                // One key is added to a bounded count: -5 is taken as 0 and gives 1, while 7 opens
                // the chest and leaves 0.
                var keys = ChestRules.CollectKey(store.ReadInt(StoreKeys.M_Collected_Key));
                return $"keys={keys.Keys} chest={keys.OpensChest}";
            case "mission":
                var row = MissionRules.Refresh(store, new MissionDefinition(3, StoreKeys.BATTLE_WIN_COUNT, "Win 3 battles", 3, REWARD_TYPE.Coin, 500));
                return $"{row.State} {row.ProgressText}";
            case "spin":
                float? landing = WheelRules.StartSpin(store, spinning: false);
                int spins = store.ReadInt(StoreKeys.TOTAL_SPIN);
                // A refused start leaves the stored -4 as it is; only the value handed to the
                // button rule is corrected, and that rule then offers the video.
                if (landing is null) return $"no spin video={WheelButtons.For(false, WheelRules.SoundTotalSpin(spins)).VideoShown} spins={spins}";
                // The landing angle takes the same way as a real spin, through the final and the
                // rest angle, before the sector is looked up.
                var prize = WheelSectors.AtStopAngle(WheelRules.RestAngle(WheelRules.FinalAngle(landing.Value))).Prize;
                return $"{(prize == WheelPrize.Coins ? "Coins" : "card")} counter={store.ReadInt(StoreKeys.FIX_SPIN_ANGLE)}";
            default:
                int unlocked = store.ReadInt(StoreKeys.PUZZLE_LVL_UNLOCK);
                return string.Concat(Enumerable.Range(0, 5).Select(l => PuzzleLocks.LevelClickable(l, 4, unlocked) ? 'O' : '.'));
        }
    }
}
