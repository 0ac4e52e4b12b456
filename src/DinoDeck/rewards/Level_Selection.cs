
namespace DinoDeck.Rewards;

/// <summary>The puzzle level panel's locks: lock i covers level button i + 1, and the battle levels reached
/// lift the first "PUZZLE_LVL_UNLOCK" of them.</summary>
public sealed class Level_Selection : Behaviour
{
    public List<Button> Levels = new();
    public List<GameObject> Level_Locks = new();

    protected override void Start()
    {
        int unlocked = ProgressStoreRewards.Current.ReadInt(StoreKeys.PUZZLE_LVL_UNLOCK);
        for (int i = 0; i < Level_Locks.Count; i++) Level_Locks[i].SetActive(PuzzleLocks.LockShown(i, unlocked));
        for (int i = 0; i < Levels.Count; i++) Levels[i].Interactable = PuzzleLocks.LevelClickable(i, Level_Locks.Count, unlocked);
    }
}
