/*
 * Checks how cards leave the board: special cards used up by battle ends, and lone low cards sold
 * for coins. Each test saves a board, drives it through Player calls, a drag or plain time, and
 * reads deck and grid back as text. A deck slot that empties is refilled, from the grid if it has
 * a card to give. The sale tests build the rig with its controller, the others without.
 */
using DinoDeck.Core;
using static DinoDeck.Tests.Deck.DeckScreenRig;

namespace DinoDeck.Tests.Deck;

public sealed class RemovalTests
{
    /// <summary>
    /// Uses are counted in the store by id, not by card, and a count above 2 removes the card.
    /// Removal does not clear the count, so a new card 27 meets a count already at 3 and leaves at
    /// once.
    /// </summary>
    [Fact]
    public void A_special_card_leaves_at_its_third_battle_end_and_a_later_one_of_its_id_at_its_first()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("0 27 0")), withController: false);
        rig.Player.Every_3_Match_Done_To_Remove_VIP_Card_From_Deck();
        rig.Player.Every_3_Match_Done_To_Remove_VIP_Card_From_Deck();
        Assert.Equal("0 27 0", rig.GridText(3));
        rig.Player.Every_3_Match_Done_To_Remove_VIP_Card_From_Deck();
        Assert.Equal("0 . 0", rig.GridText(3));
        Assert.Equal(3, rig.Store.ReadInt(StoreKeys.USED_VIP_CARD_COUNTING_ + 27));

        rig.Player.Place_Card(4, 27);
        rig.Player.Every_3_Match_Done_To_Remove_VIP_Card_From_Deck();
        Assert.Equal("0 . 0 . .", rig.GridText(5));
        Assert.Equal(rig.RecordCount, rig.CardsEverywhere);
    }

    [Fact]
    public void Two_cards_of_one_id_count_twice_and_a_deck_slot_refills_from_the_grid()
    {
        var rig = Build(s => SaveBoard(s, Ids("30 0 0 0 0"), Ids("5 30 6 2")), withController: false);
        // The deck's card and the grid's card each add to the same count, so one battle end takes
        // it from 0 to 2, still within the limit.
        rig.Player.Every_3_Match_Done_To_Remove_VIP_Card_From_Deck();
        Assert.Equal(2, rig.Store.ReadInt(StoreKeys.USED_VIP_CARD_COUNTING_ + 30));
        rig.Player.Every_3_Match_Done_To_Remove_VIP_Card_From_Deck();
        // The deck's card passed 2 and left; its slot took back the grid's other id-30 card, which the grid
        // loop then no longer sees.
        Assert.Equal("30 0 0 0 0", rig.DeckText());
        Assert.Equal("5 . 6 2", rig.GridText(4));
        Assert.Equal(3, rig.Store.ReadInt(StoreKeys.USED_VIP_CARD_COUNTING_ + 30));
        rig.Player.Every_3_Match_Done_To_Remove_VIP_Card_From_Deck();
        // No id-30 card is left for the slot, so it takes the grid's last card.
        Assert.Equal("2 0 0 0 0", rig.DeckText());
        Assert.Equal("5 . 6 .", rig.GridText(4));
        Assert.Equal(2, rig.Store.ReadInt(StoreKeys.PLAYER_DECK_CARD_ + 0));
    }

    [Fact]
    public void A_deck_slot_emptied_by_a_merge_takes_back_a_card_of_the_id_it_held()
    {
        var rig = Build(s => SaveBoard(s, Ids("3 0 0 0 0"), Ids("3 3 8 3 9")), withController: false);
        rig.Drag(rig.DeckPoint(0), rig.GridPoint(0));
        Assert.Equal(". 0 0 0 0", rig.DeckText());
        // Grid slots 1 and 3 both hold id 3, and the later one is taken. Card 9 is further on but
        // is passed over, because the held id comes first.
        rig.Player.Player_DECK_EMPTY_OBJ_GET_From_LAST_POS();
        Assert.Equal("3 0 0 0 0", rig.DeckText());
        Assert.Equal("4 3 8 . 9", rig.GridText(5));
    }

    [Fact]
    public void A_special_card_leaving_too_few_cards_is_replaced_by_a_base_card_first()
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("28 0 . . ."), Ids(""));
            s.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, 4);
        }, withController: false);
        // One card would be left and the grid has none to give, so a card of the base id 4 fills
        // the slot.
        rig.Player.REMOVE_USED_VIP_CARD(28);
        Assert.Equal("4 0 . . .", rig.DeckText());
        Assert.Equal(". . .", rig.GridText(3));
    }

    [Fact]
    public void Lone_cards_below_the_base_id_are_sold_one_by_one_1_2_s_after_a_save()
    {
        var rig = Build(s => SaveBoard(s, Ids("4 4 4 4 4"), Ids("1 2")));
        rig.RunFor(2f);
        int coins = rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN);
        // With the base at 3, cards 1 and 2 are both due. The wait of 1.2 s is 72 steps of 1/60 s,
        // so 71 steps change nothing and the next one sells.
        rig.Store.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, 3);
        rig.Player._SET_CURRENT_DATA();

        rig.Step(71);
        Assert.Equal("1 2", rig.GridText(2));
        rig.Step();
        Assert.Equal(". 2", rig.GridText(2));
        Assert.Equal("+800", rig.Find("COIN_Anim_Obj_Home_SC/Amount_TXT").GetComponent<Engine.UI.Text>()!.Content);
        rig.Step(71);
        Assert.Equal(". 2", rig.GridText(2));
        // The price shown at the sale reaches the balance one wait later: nothing is paid after
        // 143 steps, and step 144 pays 800 and takes card 2 away.
        Assert.Equal(coins, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        rig.Step();
        Assert.Equal(". .", rig.GridText(2));
        Assert.Equal(coins + 800, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        rig.RunFor(3f);
        Assert.Equal(coins + 2100, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal("4 4 4 4 4", rig.DeckText());
    }

    /// <summary>
    /// Id 1 pays 800 and id 2 pays 1300. In the third row both are sold, one from the deck and one
    /// from the grid, for 2100, and card 5 fills the deck slot. In the last row card 1 moves up
    /// into the empty deck slot, and with four cards nothing is sold.
    /// </summary>
    [Theory]
    [InlineData("4 4 4 4 4", "1 1", "4 4 4 4 4", "1 1", 0)]
    [InlineData("4 4 4 4 1", "2", "4 4 4 4 1", ". .", 1300)]
    [InlineData("1 4 4 4 4", "2 5", "5 4 4 4 4", ". .", 2100)]
    [InlineData("4 4 4 . .", "1", "4 4 4 1 .", ". .", 0)]
    public void The_sale_skips_pairs_the_last_deck_slot_and_a_deck_too_small_for_the_next_battle(
        string deck, string grid, string deckAfter, string gridAfter, int paid)
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids(deck), Ids(grid));
            s.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, 3);
            s.WriteInt(StoreKeys.GAME_TOTAL_COIN, 1000);
        });
        rig.RunFor(10f);
        Assert.Equal(deckAfter, rig.DeckText());
        Assert.Equal(gridAfter, rig.GridText(2));
        Assert.Equal(1000 + paid, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal(rig.RecordCount, rig.CardsEverywhere);
    }
}
