namespace DinoDeck.Rewards;

/// <summary>The key count to store after a key came in, and whether that key opens the chest screen.</summary>
public readonly record struct KeyCollection(int Keys, bool OpensChest)
{
    /// <summary>The keys the home row shows at once: the full row while a chest opens, so the third
    /// key is seen arriving before the row empties.</summary>
    public int RowShows => OpensChest ? ChestRules.KeysPerChest : Keys;
}
