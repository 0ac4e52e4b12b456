namespace DinoDeck.Rewards;

/// <summary>The seven-day daily reward: on a weekday other than the stored one, day n of the cycle
/// pays 500 × n coins; after day 7 the cycle starts again. Missed days do not break it. The stored
/// weekday is shared with the wheel's daily spin.</summary>
public static class DailyRewardRules
{
    public const int CoinsPerDay = 500;
    public const int InitialisedMark = 100;
    public const float DialogClosesAfter = 2f;

    public static int Amount(int day) => CoinsPerDay * day;

    public static bool IsOnOffer(string today, string acceptDay) => Weekdays.Sound(acceptDay) != today;

    /// <summary>The cycle in the store, first set up on first launch.</summary>
    public static DailyCycle Load(IRewardStore store)
    {
        if (store.ReadInt(StoreKeys.FIRSTTIME_SET) == 0)
        {
            store.WriteInt(StoreKeys.INC_VALUE, 1);
            store.WriteInt(StoreKeys.FIRSTTIME_SET, InitialisedMark);
        }

        return DailyCycle.Sound(store.ReadInt(StoreKeys.INC_VALUE), store.ReadInt(StoreKeys.TICK_VAL));
    }

    /// <summary>The dialog's state today; offering day 1 clears the previous cycle's ticks.</summary>
    public static DailyRewardView Present(IRewardStore store, string today)
    {
        var cycle = Load(store);
        bool onOffer = IsOnOffer(today, store.ReadString(StoreKeys.ACCEPT_DAY));
        if (onOffer && cycle.DayOnOffer == 1 && cycle.Ticks != 0)
        {
            store.WriteInt(StoreKeys.TICK_VAL, 0);
            cycle = cycle with { Ticks = 0 };
        }

        return new DailyRewardView(onOffer, onOffer ? cycle.DayOnOffer : 0, cycle.Ticks, cycle.DayOnOffer);
    }

    /// <summary>Takes today's reward and returns the coins it pays; 0 when nothing is on offer, so a
    /// second tap the same day pays nothing.</summary>
    public static int Accept(IRewardStore store, string today)
    {
        var cycle = Load(store);
        if (!IsOnOffer(today, store.ReadString(StoreKeys.ACCEPT_DAY))) return 0;

        int day = cycle.DayOnOffer;
        store.WriteInt(StoreKeys.INC_VALUE, day < DailyCycle.Days ? day + 1 : 1);
        store.WriteString(StoreKeys.ACCEPT_DAY, today);
        store.WriteInt(StoreKeys.TICK_VAL, day);
        return Amount(day);
    }
}
