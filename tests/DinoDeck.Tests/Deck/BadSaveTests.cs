/*
 * Loads boards and counters that a damaged or edited save could hold and checks that the deck
 * screen still behaves. The bad values are written through Build's setup, before the screen
 * exists, so they pass through the normal loading path. The tests then look at three places that
 * must agree: the Player's slots, the card views and the store after the next save.
 */
using DinoDeck.Core;
using DinoDeck.Deck;
using DinoDeck.Tests.Core;
using Engine.Diagnostics;
using static DinoDeck.Tests.Deck.DeckScreenRig;

namespace DinoDeck.Tests.Deck;

public sealed class BadSaveTests
{
    [Fact]
    public void Ids_outside_the_catalogue_load_as_empty_slots_and_everything_valid_stays()
    {
        using var log = new LogCapture();
        var rig = Build(s =>
        {
            // The catalogue runs from 0 to 48, so 48 is the last good id and 49 the first bad one.
            // −1, written here as a number and as a dot, is the ordinary mark of an empty slot.
            SaveBoard(s, Ids("3 99 -5 0 48"), Ids("2 49 -1 -7 5 . 1000"));
            // Slots the grid does not have (an older, bigger grid).
            s.WriteInt(StoreKeys.COMMON_CARD_ + 20, 4);
            s.WriteInt(StoreKeys.COMMON_CARD_ + 57, 12);
            s.WriteInt(StoreKeys.UNLOCK_GRID_OBJECT_ + 31, 1);
        }, withController: false);
        rig.Step(5);

        Assert.Equal("3 . . 0 48", rig.DeckText());
        Assert.Equal("2 . . . 5 . .", rig.GridText(7));
        Assert.Equal(rig.RecordCount, rig.CardsEverywhere);
        // The dropped 49 becomes −1 in the Player's own slot data, and the next save writes that
        // over the bad value.
        Assert.Equal(-1, rig.Player.Common_Card_DATA[1]);
        Assert.Equal(4, log.At(LogLevel.Warning).Count(l => l.Contains("outside the catalogue")));
        // No card view shows an id that has no card.
        var shown = rig.World.FindAll<CharmUI>().Select(v => v.GET_Card_ID()).ToList();
        Assert.All(shown, id => Assert.InRange(id, 0, 48));
        // Three cards in the deck (3, 0, 48) and two on the grid (2, 5) make five views.
        Assert.Equal(5, shown.Count);

        // The next save writes the slots as they are now and leaves the unknown slots alone.
        rig.Player.Player_DECK_EMPTY_OBJ_GET_From_LAST_POS();
        // The two empty deck slots take the grid's cards, 5 first and then 2, which leaves the
        // grid without any.
        Assert.Equal("3 5 2 0 48", rig.DeckText());
        Assert.Equal(-1, rig.Store.ReadInt(StoreKeys.COMMON_CARD_ + 1));
        Assert.Equal(-1, rig.Store.ReadInt(StoreKeys.COMMON_CARD_ + 6));
        Assert.Equal(5, rig.Store.ReadInt(StoreKeys.PLAYER_DECK_CARD_ + 1));
        Assert.Equal(4, rig.Store.ReadInt(StoreKeys.COMMON_CARD_ + 20));
        Assert.Equal(12, rig.Store.ReadInt(StoreKeys.COMMON_CARD_ + 57));
    }

    /// <summary>
    /// Common cards end at 25, VIP cards start at 26 and mirror cards at 36. A turn counter outside
    /// its class restarts at the first id, while a base card of 40 is held to 25. A puzzle reward
    /// of 77 places nothing, and 44 is a real card.
    /// </summary>
    [Theory]
    [InlineData(StoreKeys.VIP_CUR_CARD, -7, "vip", 26)]
    [InlineData(StoreKeys.VIP_CUR_CARD, 12, "vip", 26)]
    [InlineData(StoreKeys.MIRROR_CUR_CARD, 30, "mirror", 36)]
    [InlineData(StoreKeys.MIRROR_CUR_CARD, -1, "mirror", 36)]
    [InlineData(StoreKeys.BASE_CARD_UPGRADE_SLOT, -3, "common", 0)]
    [InlineData(StoreKeys.BASE_CARD_UPGRADE_SLOT, 40, "common", 25)]
    [InlineData(StoreKeys.GIVE_PUZZLE_REWARD_CARD, 77, "none", -1)]
    [InlineData(StoreKeys.GIVE_PUZZLE_REWARD_CARD, 44, "none", 44)]
    public void Edited_counters_never_hand_out_a_card_outside_its_class(string key, int stored, string adder, int expected)
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids("0"));
            s.WriteInt(key, stored);
        }, withController: false);
        switch (adder)
        {
            case "vip": rig.Player.Add_VIP_CARD(); break;
            case "mirror": rig.Player.Add_Mirror_CARD(); break;
            case "common": rig.Player.Add_Common_CARD(); break;
        }
        // The "none" cases call no adder: their card comes from the puzzle reward, which lands
        // after 0.8 s, so 1 s is enough.
        rig.RunFor(1f);
        Assert.Equal(expected, rig.Player.CARD[1]?.Id ?? -1);
        // The reward key is cleared even when its id was unusable, so the same bad value is not
        // met again at the next start.
        if (key == StoreKeys.GIVE_PUZZLE_REWARD_CARD) Assert.Equal(0, rig.Store.ReadInt(key));
    }

    [Fact]
    public void Negative_counts_neither_pay_the_player_nor_lock_a_slot_for_ever()
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids("0"));
            s.WriteInt(StoreKeys.BUY_CLICK_SLOT, -4);
            s.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, 40);
            s.WriteInt(StoreKeys.WATCH_VIDEO_GRID_OBJECT_ + 6, -2);
            s.WriteInt(StoreKeys.GAME_TOTAL_COIN, 1_000_000);
        });
        rig.Step(2);
        // A count of −4 purchases is priced like none at all: 150.
        Assert.Equal(150, rig.Grid.Buy_price);
        Assert.Equal("0/2", rig.Find("Grid/Slot[6]/Lock_Image_Obj/Price_TXT").GetComponent<Engine.UI.Text>()!.Content);

        rig.Grid.BT_Base_card_Upgrade();
        // With the base card stored as 40 the upgrade is refused: the stored value stays and no
        // coins are taken.
        Assert.Equal(40, rig.Store.ReadInt(StoreKeys.BASE_CARD_UPGRADE_SLOT));
        Assert.Equal(1_000_000, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));

        // The stored −2 counts as 0, so two videos open the slot. Counting on from −2 would take
        // four.
        rig.Grid.slots[6].Video_Done_To_Check_Grid_Unlock();
        rig.Grid.slots[6].Video_Done_To_Check_Grid_Unlock();
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.UNLOCK_GRID_OBJECT_ + 6));
    }

    [Fact]
    public void A_store_that_says_nothing_about_extra_grid_slots_loads_them_as_id_0_cards()
    {
        // The grid grew after the first launch: slots never written read as 0, as the store's rule says.
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids("3"));
            // SaveBoard wrote −1 for this slot; removing the key turns it from "empty" into "never
            // written".
            s.Remove(StoreKeys.COMMON_CARD_ + 7);
        }, withController: false);
        Assert.Equal(0, rig.Player.CARD[7]!.Id);
        Assert.Equal(ProgressStore.Instance.ReadInt(StoreKeys.COMMON_CARD_ + 7), rig.Player.Common_Card_DATA[7]);
    }
}
