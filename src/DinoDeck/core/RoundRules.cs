namespace DinoDeck.Core;

/// <summary>How many rounds a battle has: 1 at level 1, 3 at every other level (a revive raises it to 4).</summary>
public static class RoundRules
{
    public static int RoundsForLevel(int level) => level == 1 ? 1 : 3;

    /// <summary>Whether the rounds won so far win the battle: 1 at level 1, 2 at every other level.</summary>
    public static bool IsBattleWon(int level, int roundsWon) => level == 1 ? roundsWon >= 1 : roundsWon >= 2;
}
