namespace DinoDeck.Rewards;

/// <summary>The timers' bookkeeping in the store: the exit moment recorded when the app is paused or
/// quits, applied once on the next frame the timers run, and the countdown every frame.</summary>
public static class TimerBook
{
    /// <summary>First launch: the free chest card starts unlocked.</summary>
    public static void Start(IRewardStore store)
    {
        if (store.ReadInt(StoreKeys.One_Time_SET) != 0) return;
        store.WriteFloat(StoreKeys.FREECOIN_ENABLE_TIME, 0f);
        store.WriteInt(StoreKeys.FOUCUS_SSS, 0);
        store.WriteInt(StoreKeys.One_Time_SET, 1);
    }

    /// <summary>Arms the free chest card's two-hour lock.</summary>
    public static void LockFreeChest(IRewardStore store) => store.WriteFloat(StoreKeys.FREECOIN_ENABLE_TIME, TimerRules.FreeChestLockSeconds);

    /// <summary>Pause or quit: records the moment, unless one is already recorded and not yet applied
    /// (a pause followed by a quit keeps the pause's moment).</summary>
    public static void RecordExit(IRewardStore store, DateTime now, TimeZoneInfo zone)
    {
        if (store.ReadInt(StoreKeys.FOUCUS_SSS) != 0) return;
        store.WriteString(StoreKeys.EXIT_TIME, ExitTimeText.Write(now, zone));
        store.WriteInt(StoreKeys.FOUCUS_SSS, 1);
    }

    /// <summary>One frame of the timers: the time away first (once after an exit), then the countdown.
    /// Returns the seconds away that were applied, for the log.</summary>
    public static int Step(IRewardStore store, DateTime now, TimeZoneInfo zone, float frameSeconds)
    {
        int away = 0;
        if (store.ReadInt(StoreKeys.FOUCUS_SSS) != 0)
        {
            store.WriteInt(StoreKeys.FOUCUS_SSS, 0);
            away = TimerRules.SecondsAway(ExitTimeText.Read(store.ReadString(StoreKeys.EXIT_TIME), zone), now);
            foreach (var slot in StoreKeys.FREECOIN_TIMER_SLOTS)
                store.WriteFloat(slot, TimerRules.AfterTimeAway(store.ReadFloat(slot), away));
        }

        foreach (var slot in StoreKeys.FREECOIN_TIMER_SLOTS)
            store.WriteFloat(slot, TimerRules.CountDown(store.ReadFloat(slot), frameSeconds));
        return away;
    }
}
