namespace DinoDeck.Rewards;

/// <summary>The timers' bookkeeping in the store: the exit moment recorded when the app is paused or
/// quits, applied once on the next frame the timers run, and the countdown every frame.</summary>
public static class TimerBook
{
    /// <summary>First launch: the free chest card starts unlocked.</summary>
    public static void Start(IRewardStore store)
    {
        if (store.ReadInt(EconomyKeys.TimersInitialised) != 0) return;
        store.WriteFloat(EconomyKeys.FreeChestTimer, 0f);
        store.WriteInt(EconomyKeys.ExitPending, 0);
        store.WriteInt(EconomyKeys.TimersInitialised, 1);
    }

    /// <summary>Arms the free chest card's two-hour lock.</summary>
    public static void LockFreeChest(IRewardStore store) => store.WriteFloat(EconomyKeys.FreeChestTimer, TimerRules.FreeChestLockSeconds);

    /// <summary>Pause or quit: records the moment, unless one is already recorded and not yet applied
    /// (a pause followed by a quit keeps the pause's moment).</summary>
    public static void RecordExit(IRewardStore store, DateTime now, TimeZoneInfo zone)
    {
        if (store.ReadInt(EconomyKeys.ExitPending) != 0) return;
        store.WriteString(EconomyKeys.ExitTime, ExitTimeText.Write(now, zone));
        store.WriteInt(EconomyKeys.ExitPending, 1);
    }

    /// <summary>One frame of the timers: the time away first (once after an exit), then the countdown.
    /// Returns the seconds away that were applied, for the log.</summary>
    public static int Step(IRewardStore store, DateTime now, TimeZoneInfo zone, float frameSeconds)
    {
        int away = 0;
        if (store.ReadInt(EconomyKeys.ExitPending) != 0)
        {
            store.WriteInt(EconomyKeys.ExitPending, 0);
            away = TimerRules.SecondsAway(ExitTimeText.Read(store.ReadString(EconomyKeys.ExitTime), zone), now);
            foreach (var slot in EconomyKeys.TimerSlots)
                store.WriteFloat(slot, TimerRules.AfterTimeAway(store.ReadFloat(slot), away));
        }

        foreach (var slot in EconomyKeys.TimerSlots)
            store.WriteFloat(slot, TimerRules.CountDown(store.ReadFloat(slot), frameSeconds));
        return away;
    }
}
