namespace DinoDeck.Core;

/// <summary>
/// What a new game starts with: the coins and the level the battle screen controller writes once, under its
/// guard, when it first starts. A fresh store has neither, so these are set rather than credited.
/// </summary>
public static class FirstLaunch
{
    public const int StartingCoins = 500;
    public const int StartingLevel = 1;

    // Any non-zero value marks the first launch done; the game has always stored this one.
    private const int Done = 100;

    public static void Write_Starting_Values(ProgressStore store)
    {
        if (store.ReadInt(StoreKeys.Game_Default_Value) != 0) return;
        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, StartingCoins);
        store.WriteInt(StoreKeys.GAME_LEVEL, StartingLevel);
        store.WriteInt(StoreKeys.Game_Default_Value, Done);
    }
}
