namespace DinoDeck.Rewards;

/// <summary>The lock covers of the puzzle level buttons: lock i covers level i + 1 (the first level
/// never locks), and the first "unlocked" locks are lifted.</summary>
public static class PuzzleLocks
{
    public static bool LockShown(int lockIndex, int unlocked) => lockIndex >= Math.Max(0, unlocked);

    /// <summary>Whether level button <paramref name="levelIndex"/> (0-based) can be tapped; a level
    /// past the last lock cover has no cover and stays open.</summary>
    public static bool LevelClickable(int levelIndex, int lockCount, int unlocked)
    {
        int lockIndex = levelIndex - 1;
        return lockIndex < 0 || lockIndex >= lockCount || !LockShown(lockIndex, unlocked);
    }
}
