
namespace DinoDeck.Rewards;

/// <summary>A name label: the opponent's stored name, or the player's.</summary>
public sealed class Profile_NAME_Manager : Behaviour
{
    public bool IS_Random;

    protected override void OnEnable()
    {
        var label = GetComponent<Text>();
        if (label == null) return;
        var store = ProgressStoreRewards.Current;
        label.Content = store.ReadString(IS_Random ? StoreKeys.OPPO_RANDOM_NAME : StoreKeys.PLAYER_NAME_SAVED);
    }
}
