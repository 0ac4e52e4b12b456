namespace DinoDeck.Rewards;

/// <summary>The player's and the opponent's names and portraits as the profile panel and the battle
/// HUD read them.</summary>
public static class ProfileRules
{
    public const string DefaultPlayerName = "YOU";
    public const string DefaultOpponentName = "Verad";
    public const int NamesSetMark = 100;

    /// <summary>First launch: the default names.</summary>
    public static void EnsureDefaultNames(IRewardStore store)
    {
        if (store.ReadInt(StoreKeys.Default_NAME_SET) != 0) return;
        store.WriteString(StoreKeys.PLAYER_NAME_SAVED, DefaultPlayerName);
        store.WriteString(StoreKeys.OPPO_RANDOM_NAME, DefaultOpponentName);
        store.WriteInt(StoreKeys.Default_NAME_SET, NamesSetMark);
    }

    /// <summary>Saves the typed name; an empty or blank field keeps the old one, so the HUD never
    /// shows a blank name. Returns whether it was saved.</summary>
    public static bool SaveName(IRewardStore store, string typed)
    {
        if (string.IsNullOrWhiteSpace(typed)) return false;
        store.WriteString(StoreKeys.PLAYER_NAME_SAVED, typed);
        return true;
    }

    /// <summary>The player's portrait index to show: the stored one if there is such a picture, else
    /// the one already showing.</summary>
    public static int PlayerPortrait(int stored, int pictureCount, int showing) =>
        stored >= 0 && stored < pictureCount ? stored : showing;

    /// <summary>The opponent's portrait index to show, kept inside the pictures there are.</summary>
    public static int OpponentPortrait(int stored, int pictureCount) => Math.Clamp(stored, 0, Math.Max(0, pictureCount - 1));
}
