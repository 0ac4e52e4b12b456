using DinoDeck.Core;

namespace DinoDeck.Battle;

/// <summary>How many rounds the next battle has: 1 at level 1, 3 at every other level.</summary>
public static class RoundRules
{
    public static int RoundsForLevel(int level) => level == 1 ? 1 : 3;

    /// <summary>The round count of the battle at the stored level (the deck screen's "enough cards" rule uses it).</summary>
    public static int Current() => RoundsForLevel(ProgressStore.Instance.ReadInt("GAME_LEVEL"));
}
