/*
 * Checks how cards reach the grid: at first launch, as VIP or mirror cards in turn, as puzzle
 * rewards and from the key box. A test usually writes a saved board, has DeckScreenRig build the
 * screen over it, calls a Player method directly and compares the grid as text, where a dot is an
 * empty slot. Several tests also count card records, since a card that arrives or leaves must
 * neither lose nor double one. Timed tests count frames of 1/60 s, and Build has already run the
 * first.
 */
using DinoDeck.Core;
using static DinoDeck.Tests.Deck.DeckScreenRig;

namespace DinoDeck.Tests.Deck;

public sealed class AcquisitionTests
{
    [Fact]
    public void First_launch_gives_a_deck_of_five_id_0_cards_and_one_on_the_grid()
    {
        var rig = Build();
        rig.RunFor(1f);
        Assert.Equal("0 0 0 0 0", rig.DeckText());
        Assert.Equal("0 " + string.Join(" ", Enumerable.Repeat(".", GridSlots - 1)), rig.GridText(GridSlots));
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.LAST_DATA_SET_SUCCESS));
        // Empty slots must be stored as −1, because a key never written reads as 0 and 0 is a real
        // card id. Slot 19 is the last of the grid.
        Assert.Equal(-1, rig.Store.ReadInt(StoreKeys.COMMON_CARD_ + 19));
        Assert.Equal(500, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(1, rig.Store.ReadInt(StoreKeys.UNLOCK_GRID_OBJECT_ + i)));
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.UNLOCK_GRID_OBJECT_ + 5));
        Assert.True(rig.Find("Grid/Slot[5]/Lock_Image_Obj").ActiveSelf);
        Assert.False(rig.Find("Grid/Slot[4]/Lock_Image_Obj").ActiveSelf);
        Assert.True(rig.Find("Tutorial_add_card").ActiveSelf);
        Assert.True(rig.Find("Grid/Slot[0]/slot/item").ActiveSelf);
        Assert.False(rig.Find("Grid/Slot[1]/slot/item").ActiveSelf);
        // 100 is the health that CardStats gives for id 0.
        Assert.Equal("100", rig.Find("Grid/Slot[0]/slot/item/PH_BG_RAW/H_TXT").GetComponent<Engine.UI.Text>()!.Content);
    }

    [Fact]
    public void VIP_and_mirror_cards_come_in_turn_and_start_over()
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids(""));
            // An empty saved grid unlocks five slots only, and this test adds seven cards, so two
            // more are opened.
            s.WriteInt(StoreKeys.UNLOCK_GRID_OBJECT_ + 5, 1);
            s.WriteInt(StoreKeys.UNLOCK_GRID_OBJECT_ + 6, 1);
        }, withController: false);
        rig.Player.Add_VIP_CARD();
        Assert.Equal(26, rig.Player.CARD[0]!.Id);
        // The counter holds the id to hand out next: 27 once 26 has been given.
        Assert.Equal(27, rig.Store.ReadInt(StoreKeys.VIP_CUR_CARD));
        rig.Store.WriteInt(StoreKeys.VIP_CUR_CARD, 35);
        rig.Player.Add_VIP_CARD();
        // After 35, the last VIP id, the counter stands at 36. The next call finds that outside
        // the class and starts over at 26.
        Assert.Equal(36, rig.Store.ReadInt(StoreKeys.VIP_CUR_CARD));
        rig.Player.Add_VIP_CARD();
        for (int i = 0; i < 4; i++) rig.Player.Add_Mirror_CARD();
        Assert.Equal("26 35 26 36 37 38 36 .", rig.GridText(8));
        // Four mirror cards give 36, 37, 38 and 36 again, which leaves 37 as the next.
        Assert.Equal(37, rig.Store.ReadInt(StoreKeys.MIRROR_CUR_CARD));
    }

    [Fact]
    public void A_full_grid_gives_up_its_first_lowest_card_for_a_VIP_card()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("3 1 1 25 7")), withController: false);
        // Slots 1 and 2 both hold id 1, the lowest on the grid, and the first of them has to go.
        var leaving = rig.Player.CARD[1]!;
        int pool = rig.PoolCount;
        rig.Player.Add_VIP_CARD();
        Assert.Equal("3 26 1 25 7", rig.GridText(5));
        // One record leaves the pool for the new card and the replaced one returns to it, so the
        // count stays level.
        Assert.Equal(pool, rig.PoolCount);
        Assert.NotSame(leaving, rig.Player.CARD[1]);
        Assert.Contains(leaving, rig.Player.Add_New_Card_data);
    }

    [Fact]
    public void A_full_grid_of_id_25_and_special_cards_gives_nothing()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("25 25 30 36 40")), withController: false);
        rig.Player.Add_VIP_CARD();
        rig.Player.Add_Mirror_CARD();
        rig.Player.Add_Puzzle_Card_With_ID(44);
        rig.RunFor(2f);
        Assert.Equal("25 25 30 36 40", rig.GridText(5));
        // A refused card must not use up its turn, so the counter stays at the 0 it reads when
        // never written.
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.VIP_CUR_CARD));
        Assert.Equal(rig.RecordCount, rig.CardsEverywhere);
    }

    [Fact]
    public void An_epic_card_on_a_full_grid_lands_1_s_after_a_common_card_made_room()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("3 2 9 2 5")), withController: false);
        rig.Player.Add_Puzzle_Card_With_ID(41);
        // Id 2 is the lowest and sits in slots 1 and 3. Slot 1 is emptied at once, while the epic
        // card is still on its way.
        Assert.Equal("3 . 9 2 5", rig.GridText(5));
        // 1 s is 60 frames: after 59 the slot is still empty, and the next one fills it.
        rig.Step(59);
        Assert.Equal("3 . 9 2 5", rig.GridText(5));
        rig.Step();
        Assert.Equal("3 41 9 2 5", rig.GridText(5));
        Assert.Equal(41, rig.Store.ReadInt(StoreKeys.COMMON_CARD_ + 1));
    }

    [Fact]
    public void A_finished_puzzle_places_its_card_0_8_s_after_the_start_and_is_cleared()
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids("0"));
            s.WriteInt(StoreKeys.GIVE_PUZZLE_REWARD_CARD, 42);
        }, withController: false);
        // 0.8 s is 48 frames, counted from the frame Build has run. After 47 the card must still
        // be missing.
        rig.Step(47);
        Assert.Null(rig.Player.CARD[1]);
        rig.Step();
        Assert.Equal(42, rig.Player.CARD[1]!.Id);
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.GIVE_PUZZLE_REWARD_CARD));
        // The grid view plays the arrival effect on the new card once.
        Assert.Equal(-1, rig.Player.LAST_SPAWN_CARD_ID);
        Assert.True(rig.Find("Grid/Slot[1]/slot/item/Effect_Obj").ActiveSelf);
    }

    [Theory]
    [InlineData(false, "", false)]
    [InlineData(true, "", true)]
    [InlineData(true, "7", false)]
    public void A_VIP_card_for_a_slot_goes_into_that_slot_or_nowhere(bool unlocked, string occupant, bool placed)
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids("0 0 0 0"));
            // Slot 10 lies past the four saved cards, so SaveBoard left it locked and empty; these
            // lines override that for each case.
            s.WriteInt(StoreKeys.UNLOCK_GRID_OBJECT_ + 10, unlocked ? 1 : 0);
            if (occupant.Length > 0) s.WriteInt(StoreKeys.COMMON_CARD_ + 10, int.Parse(occupant));
        }, withController: false);
        rig.Player.Add_VIP_CARD(10);
        // Expects 26 when placed, otherwise the occupant's 7, or −1 for a slot that stays empty.
        Assert.Equal(placed ? 26 : occupant.Length > 0 ? 7 : -1, rig.Player.CARD[10]?.Id ?? -1);
        // Slot 4 is unlocked and free, so a card that fell back to the first open slot would show
        // up here.
        Assert.Equal("0 0 0 0 .", rig.GridText(5));
    }

    /// <summary>
    /// With 0 to 3 seen, the first unseen id is 4 and the card is 3. With nothing seen the result
    /// stops at 0 instead of −1. In the third case id 0 is unseen, yet the card is 5, the base
    /// card's id. In the last the six unlocked slots are full, so nothing is placed.
    /// </summary>
    [Theory]
    [InlineData("0 1 2 3", 0, "0 1 2 3", 3)]
    [InlineData("", 0, "", 0)]
    [InlineData("1 2 3 4 5 6 7 8 9", 5, "1 2 3", 5)]
    [InlineData("0 1 2 3", 0, "0 1 2 3 4 5", -1)]
    public void A_key_box_rare_card_is_the_one_before_the_first_unseen_id(string revealed, int baseId, string grid, int placed)
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids(grid));
            foreach (var id in Ids(revealed)) s.WriteInt(StoreKeys.OPEN_UNLOCK_DIALOG_DINO_ + id, 1);
            s.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, baseId);
        }, withController: false);
        var picture = rig.World.CreateUiObject("Box_Picture").AddComponent<Engine.UI.Image>();
        // The saved cards fill the grid from slot 0, so their count is the index of the slot where
        // a new card should land.
        int slot = Ids(grid).Length;
        rig.Player.BTN_RARE_CARD_From_KEY_BOX(picture);
        Assert.Equal(placed, slot < rig.Player.CARD.Length ? rig.Player.CARD[slot]?.Id ?? -1 : -1);
        if (placed >= 0) Assert.Same(Pictures[placed], picture.Sprite);
        Assert.Equal(rig.RecordCount, rig.CardsEverywhere);
    }
}
