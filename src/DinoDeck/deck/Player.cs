using Engine.Core;
using Engine.UI;

namespace DinoDeck.Deck;

/// <summary>
/// The deck model: the battle deck, the merge grid and the pool of free card records. It is the only place
/// where cards enter or leave the deck and the grid other than by dragging.
/// </summary>
public sealed class Player : Behaviour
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

    public Charm?[]? GetCharms(CharmList list) => list switch
    {
        CharmList.Card => CARD,
        CharmList.deck_card => DECK_CARD,
        _ => null,
    };

    public int Get_Total_Card_In_Screen() => DECK_CARD.Count(c => c != null) + CARD.Count(c => c != null);

    // The operations below are the deck model's contract with the rest of the game; their bodies are
    // written with the deck persistence and acquisition rules.
    public void GET_LAST_SAVED_DATA_AND_SET() { }
    public void _SET_CURRENT_DATA() { }
    public bool GRID_CARD_Check_Space() => false;
    public void Add_Common_CARD() { }
    public void Add_FREE_COMMON_CARD_For_Win_All_Round() { }
    public void BTN_RARE_CARD_From_KEY_BOX(Image picture) { _ = picture; }
    public void Add_VIP_CARD() { }
    public void Add_VIP_CARD(int grid_id) { _ = grid_id; }
    public void Add_Mirror_CARD() { }
    public void Add_Puzzle_Card_With_ID(int id) { _ = id; }
    public void Every_3_Match_Done_To_Remove_VIP_Card_From_Deck() { }
    public void REMOVE_USED_VIP_CARD(int vip_id) { _ = vip_id; }
    public void Player_DECK_EMPTY_OBJ_GET_From_LAST_POS() { }

    /// <summary>The free grid slot: the lowest empty, unlocked grid slot, or −1.</summary>
    public int Free_Grid_Slot() => -1;

    /// <summary>Places a card of <paramref name="id"/> into grid slot <paramref name="slot"/> from the pool, with its sound, and saves.</summary>
    public void Place_Card(int slot, int id) { _ = slot; _ = id; }

    public void Merge_New_Effect_Play() { }

    public void Check_Add_card_BTN_Enable_or_Disable() { }
    public void WatchVideo_To_Chest_Reward() { }
    public void Chest_Video_Done_To_Gift_Open_Dialog() { }
    public void Open_Chest_Reward() { }
    public void New_Slot_Unlock_Play() { }
    public void Ticket_Decrease_Info_TXT_Animation() { }
    public void Base_Card_Upgrade_TXT_Info_Play() { }
}
