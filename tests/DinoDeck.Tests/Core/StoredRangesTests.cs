using DinoDeck.App;
using DinoDeck.Battle;
using DinoDeck.Core;

namespace DinoDeck.Tests.Core;

/// <summary>Stored numbers outside their sound range, as a damaged or edited save holds them: what the game reads and shows.</summary>
public sealed class StoredRangesTests
{
    private readonly ProgressStore _store = ProgressStore.InMemory();

    [Theory]
    [InlineData(StoreKeys.GAME_LEVEL, 0, 1)]
    [InlineData(StoreKeys.GAME_LEVEL, -7, 1)]
    [InlineData(StoreKeys.GAME_LEVEL, int.MinValue, 1)]
    [InlineData(StoreKeys.GAME_LEVEL, 12, 12)]
    [InlineData(StoreKeys.GAME_LEVEL, int.MaxValue, int.MaxValue)]
    [InlineData(StoreKeys.DISPLAY_LVL_NUMBER, int.MinValue, 0)]
    [InlineData(StoreKeys.DISPLAY_LVL_NUMBER, int.MaxValue, StoredRanges.MaxMeterLevel)]
    [InlineData(StoreKeys.DISPLAY_LVL_NUMBER, 4, 4)]
    [InlineData(StoreKeys.M_Collected_Key, 9, 3)]
    [InlineData(StoreKeys.M_Collected_Key, -1, 0)]
    [InlineData(StoreKeys.MERGE_CARD_COUNT, -3, 0)]
    [InlineData(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE, int.MinValue, 0)]
    [InlineData(StoreKeys.BUY_CLICK_SLOT, -2, 0)]
    [InlineData(StoreKeys.GAME_TOTAL_COIN, -50, -50)] // a balance keeps the int range; a negative one buys nothing
    [InlineData(StoreKeys.SELECTED_ENVIRONMENT_ID, -1, -1)] // no range: the scene keeps its default environment
    public void A_stored_number_reads_as_the_nearest_sound_value(string key, int stored, int read)
    {
        _store.WriteInt(key, stored);
        Assert.Equal(read, _store.ReadInt(key));
    }

    [Fact]
    public void A_level_never_read_is_the_first()
    {
        Assert.Equal(1, _store.ReadInt(StoreKeys.GAME_LEVEL));
        Assert.Equal("BATTLE - 1", TEXT_Update_Lable.LabelFor("CUR_LVL_TXT", _store));
    }

    [Theory]
    [InlineData(0, "BATTLE - 1", "00")]
    [InlineData(-4, "BATTLE - 1", "00")]
    [InlineData(int.MinValue, "BATTLE - 1", "00")]
    [InlineData(7, "BATTLE - 7", "06")]
    public void The_level_labels_show_a_level_of_at_least_one(int stored, string level, string won)
    {
        _store.WriteInt(StoreKeys.GAME_LEVEL, stored);
        Assert.Equal(level, TEXT_Update_Lable.LabelFor("CUR_LVL_TXT", _store));
        Assert.Equal(won, TEXT_Update_Lable.LabelFor("BATTLE_WIN_TXT", _store));
    }

    [Theory]
    [InlineData(StoreKeys.MERGE_CARD_COUNT, int.MaxValue, 1, int.MaxValue)] // a counter at the top stays there
    [InlineData(StoreKeys.MERGE_CARD_COUNT, -9, 1, 1)] // a damaged counter counts on from nothing
    [InlineData(StoreKeys.GAME_TOTAL_COIN, int.MaxValue - 5, 8700, int.MaxValue)]
    [InlineData(StoreKeys.DISPLAY_LVL_NUMBER, StoredRanges.MaxMeterLevel, 1, StoredRanges.MaxMeterLevel)]
    public void Counting_on_saturates(string key, int stored, long amount, int read)
    {
        _store.WriteInt(key, stored);
        _store.AddInt(key, amount);
        Assert.Equal(read, _store.ReadInt(key));
    }

    [Theory]
    [InlineData(int.MaxValue, 0, int.MaxValue)]
    [InlineData(int.MaxValue, 3, int.MaxValue)]
    [InlineData(954_437, 0, int.MaxValue)] // the first level whose battle coins pass the int range
    [InlineData(954_436, 0, 2_147_482_875)]
    [InlineData(700_000, 3, int.MaxValue)] // the sweep's half again passes it sooner
    public void Battle_coins_of_the_highest_levels_stop_at_the_most_an_int_holds(int level, int roundsWon, int coins)
    {
        Assert.Equal(coins, BattleRewards.LevelCoins(level, roundsWon));
    }

    [Theory]
    [InlineData(double.NaN, 0)]
    [InlineData(3e38, int.MaxValue)]
    [InlineData(-3e38, int.MinValue)]
    [InlineData(2147483647.0, int.MaxValue)]
    [InlineData(8700.9, 8700)]
    [InlineData(-8700.9, -8700)]
    public void An_amount_becomes_an_int_truncated_and_stopped_at_the_ends(double amount, int result)
    {
        Assert.Equal(result, Saturating.ToInt(amount));
    }
}
