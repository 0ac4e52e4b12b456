
namespace DinoDeck.Rewards;

/// <summary>The profile panel: a tick on the chosen portrait, a portrait button per picture and the name field.
/// A first launch writes the default names ("YOU" and the first opponent's).</summary>
public sealed class Player_Profile_Manager : Behaviour
{
    /// <summary>One tick mark per portrait, in portrait order.</summary>
    public List<GameObject> P_Selected_Tick_Obj = new();

    public InputField? _name;

    private static IRewardStore Store => ProgressStoreRewards.Current;

    protected override void Awake() => ProfileRules.EnsureDefaultNames(Store);

    // Each opening shows what is stored: a name typed and not saved is not kept.
    protected override void OnEnable()
    {
        Selected_Tick_ON_Off(Store.ReadInt(StoreKeys.PLAYER_SELECTED_PROFILE));
        _name?.SetTextWithoutNotify(Store.ReadString(StoreKeys.PLAYER_NAME_SAVED));
    }

    /// <summary>A portrait button.</summary>
    public void BT_P_Selected_ID_SET(int val)
    {
        Store.WriteInt(StoreKeys.PLAYER_SELECTED_PROFILE, val);
        Selected_Tick_ON_Off(val);
    }

    public void Selected_Tick_ON_Off(int id)
    {
        for (int i = 0; i < P_Selected_Tick_Obj.Count; i++) P_Selected_Tick_Obj[i].SetActive(i == id);
    }

    /// <summary>Keeps the typed name; an empty field keeps the old one.</summary>
    public void Save_PlayerName()
    {
        if (_name != null) ProfileRules.SaveName(Store, _name.Text);
    }
}
