using System.Collections;
using DinoDeck.App;
using DinoDeck.Content;
using Engine.Diagnostics;

namespace DinoDeck.Deck;

public sealed partial class Player
{
    /// <summary>One card of the base id on the free grid slot, with the first steps of the tutorial.</summary>
    public void Add_Common_CARD()
    {
        int slot = Free_Grid_Slot();
        if (Add_New_Card_data.Count == 0 || slot < 0) return;
        Place_Card(slot, CardIds.Base_Card(), () => DeckScreenPanel.instance?.Card_Added_Step());
        Check_Add_card_BTN_Enable_or_Disable();
    }

    /// <summary>A base-id card as a battle reward (or to replace a special card about to leave).</summary>
    public void Add_FREE_COMMON_CARD_For_Win_All_Round()
    {
        if (GRID_CARD_Check_Space()) Place_Card(Free_Grid_Slot(), CardIds.Base_Card());
        Refresh_Grid_View();
    }

    /// <summary>The rare card of a chest box: the card just before the first unrevealed one of ids 1 to 9.</summary>
    public void BTN_RARE_CARD_From_KEY_BOX(Image picture)
    {
        int id = CardIds.Base_Card();
        for (int j = 1; j <= 9; j++)
        {
            if (CardIds.IsRevealed(j)) continue;
            id = j - 1;
            break;
        }
        Unlock_New_Card_Dialog_Manager.instance?._Show_KEY_RARE_CARD_IMG(id, picture);
        Sound_Manager.instance?.Round_Win_LOSE_Sound(true);
        // A full grid loses the rare card.
        if (GRID_CARD_Check_Space()) Place_Card(Free_Grid_Slot(), id);
        Refresh_Grid_View();
    }

    /// <summary>The next VIP card (26, 27 … 35, then 26 again); a full grid first gives up its lowest common card.</summary>
    public void Add_VIP_CARD() => Add_Special_Card(vip: true, only_slot: null);

    /// <summary>The next VIP card into grid slot <paramref name="grid_id"/> only, when it is empty and unlocked.</summary>
    public void Add_VIP_CARD(int grid_id) => Add_Special_Card(vip: true, only_slot: grid_id);

    /// <summary>The next mirror card (36, 37, 38, then 36 again).</summary>
    public void Add_Mirror_CARD() => Add_Special_Card(vip: false, only_slot: null);

    private void Add_Special_Card(bool vip, int? only_slot)
    {
        if (Add_New_Card_data.Count == 0)
        {
            Refresh_Grid_View();
            return;
        }
        int slot = only_slot is int wanted
            ? (wanted >= 0 && wanted < CARD.Length && CARD[wanted] == null && Is_Grid_Slot_Unlocked(wanted) ? wanted : -1)
            : Free_Grid_Slot();
        if (slot >= 0)
        {
            var card = Take_From_Pool();
            CARD[slot] = card;
            LAST_SPAWN_CARD_ID = slot;
            int id = vip ? Next_VIP_Id() : Next_Mirror_Id();
            card.level = id;
            Sound_Manager.instance?.BT_BUY_CLICK_Sound();
            Unlock_New_Card_Dialog_Manager.instance?._Show_NewCard_Unlock_Dialog(id);
            if (vip)
            {
                val_VIP = id + 1;
                Store.WriteInt(StoreKeys.VIP_CUR_CARD, val_VIP);
            }
            else
            {
                val_MIRROR = id + 1;
                Store.WriteInt(StoreKeys.MIRROR_CUR_CARD, val_MIRROR);
            }
            _SET_CURRENT_DATA();
        }
        else if (only_slot == null)
        {
            REMOVE_Common_Lower_CARD_And_Add_VIP(vip, false, 0);
        }
        Refresh_Grid_View();
    }

    // The cycles restart whenever the stored next id is outside its class, not only at 0 and past the
    // end: an edited value must never hand out a common card, or no card, as a special one.
    private int Next_VIP_Id() => val_VIP = Next_In_Cycle(StoreKeys.VIP_CUR_CARD, DinoCatalogue.First_VIP_Card, DinoCatalogue.Last_VIP_Card);

    private int Next_Mirror_Id() => val_MIRROR = Next_In_Cycle(StoreKeys.MIRROR_CUR_CARD, DinoCatalogue.First_Mirror_Card, DinoCatalogue.Last_Mirror_Card);

    private static int Next_In_Cycle(string key, int first, int last)
    {
        int stored = Store.ReadInt(key);
        return stored >= first && stored <= last ? stored : first;
    }

    /// <summary>An epic card of the given id; a full grid first gives up its lowest common card and the card lands 1 s later.</summary>
    public void Add_Puzzle_Card_With_ID(int id)
    {
        if (!CardIds.IsValid(id))
        {
            Log.Warning($"card id {id} is not in the catalogue; no card added");
            return;
        }
        if (Add_New_Card_data.Count > 0)
        {
            int slot = Free_Grid_Slot();
            if (slot >= 0) Place_Card(slot, id);
            else REMOVE_Common_Lower_CARD_And_Add_VIP(true, true, id);
        }
        Refresh_Grid_View();
    }

    /// <summary>
    /// Makes room on a full grid: the first card of the lowest id from 0 to 24 goes back to the pool, then
    /// the special card is given. A grid of only id-25 and special cards gives nothing.
    /// </summary>
    public void REMOVE_Common_Lower_CARD_And_Add_VIP(bool IS_VIP, bool IS_puzzle, int Puzzle_C_id)
    {
        for (int level = 0; level < DinoCatalogue.Highest_Common_Card; level++)
        {
            for (int slot = 0; slot < CARD.Length; slot++)
            {
                var card = CARD[slot];
                // Only an unlocked slot can take the new card, so only there is room worth making.
                if (card == null || card.Id != level || !Is_Grid_Slot_Unlocked(slot)) continue;
                CARD[slot] = null;
                Add_New_Card_data.Add(card);
                Player_DECK_EMPTY_OBJ_GET_From_LAST_POS();
                if (IS_puzzle) StartRoutine(Wait_Add_Puzzle_Card(Puzzle_C_id));
                else if (IS_VIP) Add_VIP_CARD();
                else Add_Mirror_CARD();
                return;
            }
        }
    }

    private IEnumerator Wait_Add_Puzzle_Card(int id)
    {
        yield return Wait.Seconds(1f);
        Add_Puzzle_Card_With_ID(id);
    }
}
