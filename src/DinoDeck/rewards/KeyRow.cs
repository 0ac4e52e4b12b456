using System.Collections;
using DinoDeck.App;
using Engine.Diagnostics;

namespace DinoDeck.Rewards;

/// <summary>
/// The row of three keys on the home screen: a won battle or a mission pays one, and three open a chest.
/// The count lives in the keys' wallet; <see cref="Collected_Key"/> is what the row shows.
/// </summary>
public sealed class KeyRow : Behaviour
{
    public static KeyRow? instance;

    public int Collected_Key;
    public List<Image> All_Key = new();
    public List<Sprite> Fill_Blank_Key_Img = new();

    /// <summary>The key flying in over the win dialog, and the one of a mission.</summary>
    public GameObject? KeyAnim_Obj, KeyAnim_Obj_2;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Collected_Key = Wallet.Keys.Balance;
        Current_Key_Img_SET();
    }

    /// <summary>Key i of the row shows a full key while i is below the keys collected.</summary>
    public void Current_Key_Img_SET()
    {
        if (Fill_Blank_Key_Img.Count < 2) return;
        for (int i = 0; i < All_Key.Count; i++)
            All_Key[i].Sprite = i < Collected_Key ? Fill_Blank_Key_Img[0] : Fill_Blank_Key_Img[1];
    }

    /// <summary>The key of a won battle flies into the row.</summary>
    public void Key_Collect_Anim()
    {
        Collected_Key = Wallet.Keys.Balance;
        Current_Key_Img_SET();
        StartRoutine(Wait_Key_Collect());
    }

    private IEnumerator Wait_Key_Collect()
    {
        yield return Wait.Seconds(0.8f);
        KeyAnim_Obj?.SetActive(true);
        yield return Wait.Seconds(1.0f);
        Add_Key();
        Sound_Manager.instance?.Coin_Collect_Sound();
        Check_Gift_Dialog_Open_Or_Not();
    }

    /// <summary>A mission paid a key.</summary>
    public void Key_Collect_From_Mission_Done()
    {
        Collected_Key = Wallet.Keys.Balance;
        KeyAnim_Obj_2?.SetActive(true);
        Add_Key();
        Check_Gift_Dialog_Open_Or_Not();
    }

    private void Add_Key()
    {
        var keys = Wallet.Keys;
        keys.Credit(1);
        Collected_Key = keys.Balance;
        Current_Key_Img_SET();
    }

    /// <summary>Three keys open a chest; the row keeps showing them full for 5.0 s while it opens.</summary>
    public void Check_Gift_Dialog_Open_Or_Not()
    {
        if (Collected_Key < ChestRules.KeysPerChest) return;
        Collected_Key = 0;
        Wallet.Keys.Empty();
        Invoke(nameof(Current_Key_Img_SET), Current_Key_Img_SET, 5.0f);
        Log.Debug("Key chest opens");
        Key_Reward_Manage.instance?.Random_Box_Open();
    }
}
