using System.Collections;
using DinoDeck.App;
using Engine.Diagnostics;

namespace DinoDeck.Deck;

/// <summary>
/// The deck model: the battle deck, the merge grid and the pool of free card records. It is the only place
/// where cards enter or leave the deck and the grid other than by dragging. Every change ends with a save.
/// </summary>
public sealed partial class Player : Behaviour
{
    public static Player? instance;

    public Charm?[] DECK_CARD = new Charm?[5];
    public Charm?[] CARD = new Charm?[20];
    public List<Charm> Add_New_Card_data = new();
    public int[] Player_Deck_DATA = new int[5];
    public int[] Common_Card_DATA = new int[20];
    public int LAST_SPAWN_CARD_ID = -1;
    public int val_VIP = 26;
    public int val_MIRROR = 36;
    public List<int> Base_TEMP_Obj = new();

    /// <summary>Record arrays of the demonstration equipment screen.</summary>
    public Charm?[] belt = new Charm?[4];
    public Charm?[] backpack = new Charm?[20];

    public CharmsArrayUI? carm_Array_script;
    public Button? add_card_BTN;
    public Button? add_card_BTN_WatchVideo;
    public Button? Chest_card_BTN_watchvideo;
    public GameObject? Card_Merge_New_Effect;
    public GameObject? New_Slot_Unlock_Info_TXT;
    public GameObject? Ticket_Pass_Decrease_Info_TXT;
    public GameObject? Base_Card_Upgrade_TXT_Info;
    public GameObject? Total_Ticket_Obj;
    public GameObject? VIP_Slot_Hand_Tutorial_Obj;
    public GameObject? Chest_REWARD_Dialog;

    private static ProgressStore Store => ProgressStore.Instance;

    protected override void Awake()
    {
        instance = this;
        LAST_SPAWN_CARD_ID = -1;
        val_VIP = Store.ReadInt(StoreKeys.VIP_CUR_CARD);
        val_MIRROR = Store.ReadInt(StoreKeys.MIRROR_CUR_CARD);
        // The saved-id arrays follow the slot counts the scene gave the record arrays.
        if (Player_Deck_DATA.Length != DECK_CARD.Length) Player_Deck_DATA = new int[DECK_CARD.Length];
        if (Common_Card_DATA.Length != CARD.Length) Common_Card_DATA = new int[CARD.Length];
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (Store.ReadInt(StoreKeys.LAST_DATA_SET_SUCCESS) != 0)
        {
            GET_LAST_SAVED_DATA_AND_SET();
        }
        else
        {
            for (int slot = 0; slot < Math.Min(5, DECK_CARD.Length); slot++) Store.WriteInt(StoreKeys.PLAYER_DECK_CARD_ + slot, 0);
            for (int slot = 0; slot < CARD.Length; slot++) Store.WriteInt(StoreKeys.COMMON_CARD_ + slot, slot == 0 ? 0 : -1);
            GET_LAST_SAVED_DATA_AND_SET();
            Store.WriteInt(StoreKeys.LAST_DATA_SET_SUCCESS, 1);
        }
        StartRoutine(Wait_Button_Loop());
        StartRoutine(Wait_Puzzle_Reward_Check());
    }

    private IEnumerator Wait_Button_Loop()
    {
        while (true)
        {
            Check_Add_card_BTN_Enable_or_Disable();
            yield return Wait.Seconds(1.2f);
            Total_Ticket_Obj?.SetActive(Store.ReadInt(StoreKeys.FREE_VIDEO_TICKET_PASS) > 0);
        }
    }

    private IEnumerator Wait_Puzzle_Reward_Check()
    {
        yield return Wait.Seconds(0.8f);
        int id = Store.ReadInt(StoreKeys.GIVE_PUZZLE_REWARD_CARD);
        if (id <= 0) yield break;
        if (CardIds.IsValid(id)) Add_Puzzle_Card_With_ID(id);
        else Log.Warning($"puzzle reward card {id} is not a card of the catalogue; dropped");
        Store.WriteInt(StoreKeys.GIVE_PUZZLE_REWARD_CARD, 0);
    }

    public Charm?[]? GetCharms(CharmList list) => list switch
    {
        CharmList.Belt => belt,
        CharmList.BackPack => backpack,
        CharmList.Card => CARD,
        CharmList.deck_card => DECK_CARD,
        _ => null,
    };

    public int Get_Total_Card_In_Screen() => DECK_CARD.Count(c => c != null) + CARD.Count(c => c != null);

    /// <summary>More cards than the next battle has rounds, plus one: merges and sales keep at least that many.</summary>
    public bool Has_Enough_Cards() => Get_Total_Card_In_Screen() > Rounds_Of_Next_Battle() + 1;

    /// <summary>The round count of the scene's battle (a revive adds one), handed in by the scene; null while there is none.</summary>
    public Func<int?>? Battle_Rounds;

    /// <summary>The rounds of the battle in this scene: the round driver's when there is one, else by the stored level.</summary>
    public static int Rounds_Of_Next_Battle() =>
        instance?.Battle_Rounds?.Invoke() ?? RoundRules.RoundsForLevel(ProgressStore.Instance.ReadInt(StoreKeys.GAME_LEVEL));

    /// <summary>Loads the deck and the grid from the store. Ids outside the catalogue load as empty slots.</summary>
    public void GET_LAST_SAVED_DATA_AND_SET()
    {
        for (int slot = 0; slot < DECK_CARD.Length; slot++)
        {
            int id = Store.ReadInt(StoreKeys.PLAYER_DECK_CARD_ + slot);
            Player_Deck_DATA[slot] = id;
            var card = DECK_CARD[slot];
            if (card == null) continue;
            if (CardIds.IsValid(id))
            {
                card.level = id;
            }
            else
            {
                // An edited or old save: the slot is refilled from the grid rather than showing a card that does not exist.
                Log.Warning($"deck slot {slot} holds card id {id}, outside the catalogue; the slot is left empty");
                DECK_CARD[slot] = null;
                Add_New_Card_data.Add(card);
            }
        }

        for (int slot = 0; slot < CARD.Length; slot++)
        {
            int id = Store.ReadInt(StoreKeys.COMMON_CARD_ + slot);
            if (id >= 0 && !CardIds.IsValid(id))
            {
                Log.Warning($"grid slot {slot} holds card id {id}, outside the catalogue; the slot is left empty");
                id = -1;
            }
            Common_Card_DATA[slot] = id;
            if (CARD[slot] == null && id >= 0 && Add_New_Card_data.Count > 0) CARD[slot] = Take_From_Pool();
            var card = CARD[slot];
            if (card == null) continue;
            if (id >= 0)
            {
                card.level = id;
            }
            else
            {
                CARD[slot] = null;
                Add_New_Card_data.Add(card);
            }
        }
    }

    /// <summary>Saves the deck and the grid, and checks 1.2 s later for a lone card below the base id to sell.</summary>
    public void _SET_CURRENT_DATA()
    {
        for (int slot = 0; slot < DECK_CARD.Length; slot++)
        {
            var card = DECK_CARD[slot];
            if (card == null) continue;
            Player_Deck_DATA[slot] = card.Id;
            Store.WriteInt(StoreKeys.PLAYER_DECK_CARD_ + slot, card.Id);
        }
        for (int slot = 0; slot < CARD.Length; slot++)
        {
            Common_Card_DATA[slot] = CARD[slot]?.Id ?? -1;
            Store.WriteInt(StoreKeys.COMMON_CARD_ + slot, Common_Card_DATA[slot]);
        }
        Invoke(nameof(Lower_Card_Destroy), Lower_Card_Destroy, 1.2f);
    }

    public bool GRID_CARD_Check_Space() => Add_New_Card_data.Count > 0 && Free_Grid_Slot() >= 0;

    /// <summary>The free grid slot: the lowest empty, unlocked grid slot, or −1.</summary>
    public int Free_Grid_Slot()
    {
        for (int slot = 0; slot < CARD.Length; slot++)
            if (CARD[slot] == null && Is_Grid_Slot_Unlocked(slot)) return slot;
        return -1;
    }

    /// <summary>
    /// Slots 0 to 4 count as unlocked before their views have started and written so: the deck model starts
    /// in the same frame as the views, and the buttons must not read the grid as full for the first 1.2 s.
    /// </summary>
    public static bool Is_Grid_Slot_Unlocked(int slot) =>
        GridSlotKinds.KindOf(slot) == GridSlotKind.AlwaysOpen || Store.ReadInt(StoreKeys.UNLOCK_GRID_OBJECT_ + slot) == 1;

    /// <summary>Places a card of <paramref name="id"/> into grid slot <paramref name="slot"/> from the pool, with its sound, and saves.</summary>
    public void Place_Card(int slot, int id) => Place_Card(slot, id, null);

    private void Place_Card(int slot, int id, Action? beforeSound)
    {
        if (slot < 0 || slot >= CARD.Length || CARD[slot] != null || Add_New_Card_data.Count == 0 || !CardIds.IsValid(id)) return;
        var card = Take_From_Pool();
        CARD[slot] = card;
        LAST_SPAWN_CARD_ID = slot;
        card.level = id;
        beforeSound?.Invoke();
        Sound_Manager.instance?.BT_BUY_CLICK_Sound();
        _SET_CURRENT_DATA();
    }

    private Charm Take_From_Pool()
    {
        var card = Add_New_Card_data[0];
        Add_New_Card_data.RemoveAt(0);
        return card;
    }

    private void Refresh_Grid_View() => carm_Array_script?.Add_VIP_Slot();
}
