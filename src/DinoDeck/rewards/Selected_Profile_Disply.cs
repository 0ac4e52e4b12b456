
namespace DinoDeck.Rewards;

/// <summary>A portrait picture: the opponent's drawn portrait, or the player's chosen one (a stored index past
/// the pictures leaves the picture as it is).</summary>
public sealed class Selected_Profile_Disply : Behaviour
{
    public List<Sprite> All_Profile_Img = new();
    public bool IS_Random;

    private int _showing = -1;

    protected override void OnEnable() => Refresh();

    /// <summary>The player can change the portrait with this picture on screen (the profile panel over the home
    /// screen), so it follows the store while shown.</summary>
    protected override void Update() => Refresh();

    private void Refresh()
    {
        var image = GetComponent<Image>();
        if (image == null || All_Profile_Img.Count == 0) return;
        var store = ProgressStoreRewards.Current;
        int index = IS_Random
            ? ProfileRules.OpponentPortrait(store.ReadInt(StoreKeys.RANDOM_OPPO_Profile_ID), All_Profile_Img.Count)
            : ProfileRules.PlayerPortrait(store.ReadInt(StoreKeys.PLAYER_SELECTED_PROFILE), All_Profile_Img.Count, _showing);
        if (index < 0 || index == _showing) return;
        _showing = index;
        image.Sprite = All_Profile_Img[index];
    }
}
