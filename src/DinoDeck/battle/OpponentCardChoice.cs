using DinoDeck.Content;
using Engine.Diagnostics;

namespace DinoDeck.Battle;

/// <summary>
/// Which card id the computer opponent plays, answering the player's last landed card. The opponent has no deck:
/// it mirrors the player's strength, is handicapped in the first two levels, plays up after every fourth level
/// and eases off after the player has lost.
/// </summary>
public static class OpponentCardChoice
{
    /// <summary>The common ids 0 to 25; a player's card at or past this is a special card.</summary>
    public const int CommonCards = 26;

    /// <summary>
    /// The opponent's card id for the player's last card <paramref name="b"/>. The rules run in order and each
    /// one that applies replaces what the earlier ones chose.
    /// </summary>
    public static int Choose(int b, int level, int forceLevelFail, int failCount, int catalogueSize)
    {
        int id = b < CommonCards
            ? GameRandom.Range(Math.Max(b - 2, 0), Math.Min(b + 3, CommonCards))
            : GameRandom.Range(6, CommonCards);

        if (level <= 2) id = 0;

        if (forceLevelFail == 1)
        {
            id = Math.Min(GameRandom.Range(b + 2, b + 5), catalogueSize - 1);
            Log.Debug("FORCE_LEVEL_FAIL start : " + id);
        }

        // A player on a losing streak with a common card gets an opponent no stronger than that card.
        if (failCount >= 2 && b < CommonCards) id = GameRandom.Range(0, b + 1);

        Log.Debug("Current AI Card : " + id);
        return id;
    }

    /// <summary>The choice for this battle: the level and the two tuning counters come from the store.</summary>
    public static int ChooseForBattle(int b)
    {
        var store = ProgressStore.Instance;
        return Choose(b, store.ReadInt(StoreKeys.GAME_LEVEL), store.ReadInt(StoreKeys.FORCE_LEVEL_FAIL),
            store.ReadInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE), DinoCatalogue.Count);
    }
}
