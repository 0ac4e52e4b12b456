using System.Collections.Frozen;

namespace DinoDeck.Core;

/// <summary>
/// The sound range of each stored number that has one. A value outside it — a hand-edited or damaged save,
/// a counter that ran to the end — is read as the nearest sound value, so no screen shows "BATTLE - 0" and
/// no reward is worked out from nonsense. The stored value itself is left alone until the game writes it.
/// </summary>
public static class StoredRanges
{
    /// <summary>The merge meter's highest level: far past any real play, low enough that its reward fits an int.</summary>
    public const int MaxMeterLevel = 1_000_000;

    private static readonly FrozenDictionary<string, (int Min, int Max)> Ints = new Dictionary<string, (int, int)>
    {
        [StoreKeys.GAME_LEVEL] = (1, int.MaxValue),
        // Three keys open a chest and empty the row.
        [StoreKeys.M_Collected_Key] = (0, 3),
        [StoreKeys.DISPLAY_LVL_NUMBER] = (0, MaxMeterLevel),
        [StoreKeys.MERGE_CARD_COUNT] = (0, int.MaxValue),
        [StoreKeys.BATTLE_PLAY_COUNT] = (0, int.MaxValue),
        [StoreKeys.BATTLE_WIN_COUNT] = (0, int.MaxValue),
        [StoreKeys.LEVEL_FAIL_COUNT_SEUENCE] = (0, int.MaxValue),
        [StoreKeys.M_Envi_Change_Count] = (0, int.MaxValue),
        [StoreKeys.PUZZLE_LVL_UNLOCK] = (0, int.MaxValue),
        [StoreKeys.BUY_CLICK_SLOT] = (0, int.MaxValue),
        [StoreKeys.USE_VIP_CARD_COUNT] = (0, int.MaxValue),
        [StoreKeys.USE_SPECIAL_CARD_COUNT] = (0, int.MaxValue),
    }.ToFrozenDictionary();

    /// <summary>The value <paramref name="key"/> is read as when it holds <paramref name="stored"/>.</summary>
    public static int Int(string key, int stored) =>
        Ints.TryGetValue(key, out var range) ? Math.Clamp(stored, range.Min, range.Max) : stored;
}
