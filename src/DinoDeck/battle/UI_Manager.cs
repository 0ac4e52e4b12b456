using DinoDeck.Core;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;

namespace DinoDeck.Battle;

/// <summary>
/// The battle screen controller: the hub of the main scene. Other behaviours reach it through
/// <see cref="instance"/> to show coins arriving, reopen the deck screen and show dialogs.
/// </summary>
public sealed class UI_Manager : Behaviour
{
    public static UI_Manager? instance;

    public static readonly int START_VIP_CARD_ID = 26;
    public static readonly int START_MIRROR_CARD_ID = 36;
    public static readonly int START_EPIC_CARD_ID = 39;

    public Text? Total_Coin_TXT;
    public GameObject? Quit_Dialog;

    public GameObject? Tutorial_add_card;
    public GameObject? Tutorial_merge_card;
    public GameObject? Tutorial_drag_to_deck;
    public GameObject? Tutorial_back_to_gameplay;
    public GameObject? DeckScreen_Back_BTN;
    public GameObject? Card_Merge_Screen_Dialog;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        var store = ProgressStore.Instance;
        if (store.ReadInt("Game_Default_Value") == 0)
        {
            store.WriteInt("Game_Default_Value", 100);
            store.WriteInt("GAME_TOTAL_COIN", 500);
            store.WriteInt("GAME_LEVEL", 1);
        }
    }

    protected override void Update()
    {
        if (Total_Coin_TXT != null)
            Total_Coin_TXT.Content = GameUtility.FormatFloatToReadableString(ProgressStore.Instance.ReadInt("GAME_TOTAL_COIN"));
        if (World.Input.GetKeyDown(Key.Escape) && Quit_Dialog != null) Quit_Dialog.SetActive(!Quit_Dialog.ActiveSelf);
    }

    /// <summary>Shows coins arriving on the counter and adds them to the balance.</summary>
    public void Collect_COIN_HomeScreen(float val)
    {
        var store = ProgressStore.Instance;
        store.WriteInt("GAME_TOTAL_COIN", store.ReadInt("GAME_TOTAL_COIN") + (int)val);
    }

    public void BT_Open_DeckCard_Screen() { }

    public void Show_NotEnough_Dialog(int val) { _ = val; }

    public void SET_Info_TXT(string str, Color color) { _ = str; _ = color; }

    public void Back_To_DeckScreen_For_Tutorial() { }
}
