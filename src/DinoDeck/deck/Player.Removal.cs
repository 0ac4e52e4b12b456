using DinoDeck.Content;
using DinoDeck.Rewards;

namespace DinoDeck.Deck;

public sealed partial class Player
{
    /// <summary>
    /// At every battle end: each special card in the deck, then in the grid, adds one to its id's counter,
    /// and a card of an id whose counter passes 2 leaves. The counters are never reset.
    /// </summary>
    public void Every_3_Match_Done_To_Remove_VIP_Card_From_Deck()
    {
        // Index loops on purpose: a removal refills the deck at once, and the loops see the arrays as they change.
        for (int slot = 0; slot < DECK_CARD.Length; slot++) Count_Special_Card(DECK_CARD[slot]);
        for (int slot = 0; slot < CARD.Length; slot++) Count_Special_Card(CARD[slot]);
    }

    private void Count_Special_Card(Charm? card)
    {
        if (card == null || card.Id < DinoCatalogue.First_VIP_Card) return;
        int id = card.Id;
        string key = StoreKeys.USED_VIP_CARD_COUNTING_ + id;
        Store.AddInt(key, 1);
        int count = Store.ReadInt(key);
        if (count > 2) REMOVE_USED_VIP_CARD(id);
    }

    /// <summary>Removes the first card of <paramref name="vip_id"/> (deck first, then grid) and refills the deck.</summary>
    public void REMOVE_USED_VIP_CARD(int vip_id)
    {
        if (!Has_Enough_Cards()) Add_FREE_COMMON_CARD_For_Win_All_Round();
        var (cards, slot) = Find_First_Card(vip_id);
        if (cards == null) return;
        var card = cards[slot]!;
        cards[slot] = null;
        Add_New_Card_data.Add(card);
        Player_DECK_EMPTY_OBJ_GET_From_LAST_POS();
    }

    private (Charm?[]? Cards, int Slot) Find_First_Card(int id)
    {
        for (int slot = 0; slot < DECK_CARD.Length; slot++)
            if (DECK_CARD[slot]?.Id == id) return (DECK_CARD, slot);
        for (int slot = 0; slot < CARD.Length; slot++)
            if (CARD[slot]?.Id == id) return (CARD, slot);
        return (null, -1);
    }

    /// <summary>
    /// Fills each empty deck slot from the grid: a card of the id the slot held at the last save (searched
    /// from the last grid slot down to slot 1), else the last card of the grid. Then saves.
    /// </summary>
    public void Player_DECK_EMPTY_OBJ_GET_From_LAST_POS()
    {
        for (int deck = 0; deck < DECK_CARD.Length; deck++)
        {
            if (DECK_CARD[deck] != null) continue;
            for (int grid = CARD.Length - 1; grid >= 1; grid--)
            {
                if (CARD[grid]?.Id != Player_Deck_DATA[deck]) continue;
                Move_To_Deck(grid, deck);
                break;
            }
            if (DECK_CARD[deck] != null) continue;
            for (int grid = CARD.Length - 1; grid >= 0; grid--)
            {
                if (CARD[grid] == null) continue;
                Move_To_Deck(grid, deck);
                break;
            }
        }
        _SET_CURRENT_DATA();
    }

    private void Move_To_Deck(int grid, int deck)
    {
        DECK_CARD[deck] = CARD[grid];
        CARD[grid] = null;
    }

    /// <summary>
    /// Sells one lone card below the base id for 500 × id + 300 coins, 1.2 s after a save. Nothing is sold
    /// while two such cards are equal (they can still merge up) or while too few cards remain.
    /// </summary>
    public void Lower_Card_Destroy()
    {
        int baseId = CardIds.Base_Card();
        Base_TEMP_Obj.Clear();
        // Occupied slots by their current ids: an emptied deck slot's remembered id is no card to sell.
        foreach (var card in CARD)
            if (card != null && card.Id >= 0 && card.Id < baseId) Base_TEMP_Obj.Add(card.Id);
        for (int slot = 0; slot < DECK_CARD.Length - 1; slot++)
        {
            var card = DECK_CARD[slot];
            if (card != null && card.Id >= 0 && card.Id < baseId) Base_TEMP_Obj.Add(card.Id);
        }
        if (Base_TEMP_Obj.Count == 0 || Base_TEMP_Obj.Distinct().Count() != Base_TEMP_Obj.Count) return;
        if (!Has_Enough_Cards()) return;
        // The controller pays; without it a sale would take the card and give nothing.
        var coins = CoinCounter.instance;
        if (coins == null) return;
        int id = Base_TEMP_Obj[0];
        coins.Collect_COIN_HomeScreen(500 * id + 300);
        REMOVE_USED_VIP_CARD(id);
        DeckScreenPanel.instance?.Reopen();
    }
}
