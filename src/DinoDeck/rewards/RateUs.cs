
namespace DinoDeck.Rewards;

/// <summary>
/// When the rate-us dialog opens: every third won battle schedules it, early or late in the game but not in
/// the middle levels, and the next start of the scene shows it — until the player has rated.
/// </summary>
public static class RateUs
{
    private static ProgressStore Store => ProgressStore.Instance;

    /// <summary>A battle at <paramref name="level"/> was won.</summary>
    public static void Count_Win(int level)
    {
        int opened = Store.ReadInt(StoreKeys.RATE_Dialog_Open);
        if (opened < 2 || Store.ReadInt(StoreKeys.RATE_CLICK) != 0)
        {
            Store.WriteInt(StoreKeys.RATE_Dialog_Open, opened + 1);
            return;
        }
        Store.WriteInt(StoreKeys.RATE_Dialog_Open, 0);
        // Asked early, or once the player has stayed long; not in the middle levels.
        if (level <= 5 || level >= 15) Store.WriteInt(StoreKeys.SHOW_RATEUS_DIALOG, 1);
    }

    /// <summary>Whether the scene that starts now shows the dialog; answering yes uses up the schedule.</summary>
    public static bool Due_At_Start()
    {
        if (Store.ReadInt(StoreKeys.SHOW_RATEUS_DIALOG) != 1 || Store.ReadInt(StoreKeys.RATE_CLICK) != 0) return false;
        Store.WriteInt(StoreKeys.SHOW_RATEUS_DIALOG, 0);
        // Past level 14 the player is asked this once only.
        if (Store.ReadInt(StoreKeys.GAME_LEVEL) > 14) Store.WriteInt(StoreKeys.RATE_CLICK, 1);
        return true;
    }
}
