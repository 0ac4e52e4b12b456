/*
 * Pins the coin formulas and puzzle levels of BattleRewards directly, without a world or a store.
 */
using DinoDeck.Battle;
using DinoDeck.Core;

namespace DinoDeck.Tests.Battle;

public class BattleRewardsTests
{
    /// <summary>
    /// Three or more rounds won pay 1.5 times the level's amount, so level 3 with four rounds gives
    /// 1425 × 1.5 = 2137.5, cut to 2137.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 675)]
    [InlineData(3, 2, 1425)]
    [InlineData(4, 2, 8700)]
    [InlineData(10, 2, 19500)]
    [InlineData(11, 2, 26625)]
    [InlineData(4, 3, 13050)]   // a clean sweep pays half again
    [InlineData(1, 3, 1012)]    // 1012.5, truncated
    [InlineData(3, 4, 2137)]    // a revived battle can win four rounds
    public void Battle_coins_by_level_and_rounds_won(int level, int roundsWon, int coins) =>
        Assert.Equal(coins, BattleRewards.LevelCoins(level, roundsWon));

    [Theory]
    [InlineData(1, 750, 1274)]
    [InlineData(3, 750, 1274)]
    [InlineData(4, 1500, 2499)]
    [InlineData(10, 1500, 2499)]
    [InlineData(11, 1875, 3124)]
    [InlineData(30, 1875, 3124)]
    public void Round_coins_span_their_level_band(int level, int min, int max)
    {
        // Seeding makes the draws repeatable; 20000 of them over at most 1250 values reach both
        // inclusive ends.
        GameRandom.Seed(level);
        var draws = Enumerable.Range(0, 20000).Select(_ => BattleRewards.RoundCoins(level)).ToList();

        Assert.Equal(min, draws.Min());
        Assert.Equal(max, draws.Max());
    }

    [Fact]
    public void Only_levels_9_13_16_and_19_unlock_a_puzzle() =>
        Assert.Equal([9, 13, 16, 19], Enumerable.Range(0, 40).Where(BattleRewards.UnlocksPuzzle));
}
