
namespace DinoDeck.Battle;

/// <summary>The coins a battle pays: a fixed amount by level for the won battle, and a random bonus per won round.</summary>
public static class BattleRewards
{
    /// <summary>The battle coins of a won battle at <paramref name="level"/>; a clean sweep of three rounds pays half again.</summary>
    public static int LevelCoins(int level, int roundsWon)
    {
        // In long, so the highest levels pay the most an int holds rather than wrapping to a debt.
        int coins = Saturating.ToInt(level <= 3 ? 375L * level + 300
            : level <= 10 ? 1800L * level + 1500
            : 2250L * level + 1875);
        return roundsWon >= 3 ? SweepCoins(coins) : coins;
    }

    /// <summary>The 1.5× of a clean sweep, in 32-bit float and truncated, so large amounts round as they always have.</summary>
    public static int SweepCoins(int coins)
    {
        float sweep = coins * 1.5f;
        return Saturating.ToInt(sweep);
    }

    /// <summary>Draws the coins of one won round at <paramref name="level"/>.</summary>
    public static int RoundCoins(int level)
    {
        if (level >= 11) return GameRandom.Range(1875, 3125);
        if (level >= 4) return GameRandom.Range(1500, 2500);
        return GameRandom.Range(750, 1275);
    }

    /// <summary>Reaching one of these levels unlocks one more puzzle level.</summary>
    public static bool UnlocksPuzzle(int newLevel) => newLevel is 9 or 13 or 16 or 19;
}
