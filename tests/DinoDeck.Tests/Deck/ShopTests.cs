/*
 * Runs the card shop end to end: buying cards, raising the base card, opening locked slots, chests
 * and video offers. A test seeds the saved store through Build, runs frames so the screen catches
 * up, then acts by tapping a point or by calling the handler directly. Results are read back from
 * the saved keys, the grid text and the active state of scene objects. Seeding has to happen
 * inside the Build callback, because the screen is built from those values.
 */
using System.Numerics;
using DinoDeck.Core;
using Engine.UI;
using static DinoDeck.Tests.Deck.DeckScreenRig;

namespace DinoDeck.Tests.Deck;

public sealed class ShopTests
{
    /// <summary>
    /// A screen position, not an object: Tap presses whatever lies there, so this must move along
    /// with the buy button if the layout changes.
    /// </summary>
    private static readonly Vector2 BuyButton = new(540, 1700);

    /// <summary>
    /// The worked sum is 500 coins at the start: 500 - 150 = 350, then 350 - 250 = 100. The third
    /// tap finds 100 coins against a still higher price, so coins and grid stay as they were and
    /// the dialog opens.
    /// </summary>
    [Fact]
    public void Buying_a_card_takes_the_price_places_a_base_card_and_raises_the_price()
    {
        var rig = Build(s => s.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, 2));
        rig.RunFor(1f);
        // Pulses are counted from here, so that any made during start-up do not enter the
        // difference checked below.
        int pulses = rig.Haptics.Pulses;
        rig.Tap(BuyButton);
        // The seeded base card is id 2, and it lands in slot 1, the first empty one. The dot
        // stands for an empty slot.
        Assert.Equal("0 2 .", rig.GridText(3));
        Assert.Equal(350, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.BUY_CLICK_SLOT));
        Assert.Equal("250", rig.Grid.Buy_price_TXT!.Content);
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.M_TUTORIAL_MERGE_CARD));
        Assert.True(rig.Find("Tutorial_merge_card").ActiveSelf);
        Assert.False(rig.Find("Tutorial_add_card").ActiveSelf);
        Assert.Equal(1, rig.Haptics.Pulses - pulses);
        // The card is in the grid at once, but its effect object is checked one frame later.
        rig.Step();
        Assert.True(rig.Find("Grid/Slot[1]/slot/item/Effect_Obj").ActiveSelf);

        rig.Tap(BuyButton);
        Assert.Equal(100, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        rig.Tap(BuyButton);
        Assert.Equal("0 2 2 .", rig.GridText(4));
        Assert.Equal(100, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.True(rig.Find("NotEnouchCoin_Dialog").ActiveSelf);
    }

    /// <summary>
    /// Five cards fill the five slots that start open. With 5000 coins the price cannot be the
    /// reason for the refusal, which leaves the lack of room.
    /// </summary>
    [Fact]
    public void A_full_grid_disables_the_buy_button_and_a_purchase_does_nothing()
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids("1 2 3 4 5"));
            s.WriteInt(StoreKeys.GAME_TOTAL_COIN, 5000);
        });
        rig.RunFor(1.3f);
        Assert.False(rig.AddCardButton.Interactable);
        // Calling the handler skips the disabled button, so this proves that the handler itself
        // checks for room before it takes coins or counts a purchase.
        rig.Grid.BT_ADD_NEW_CARD();
        Assert.Equal(5000, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.BUY_CLICK_SLOT));
    }

    /// <summary>
    /// Three outcomes: 20000 - 15000 = 5000 and id 0 becomes 1; 100000 coins do not cover the step
    /// from id 3, so nothing changes; id 25 is the top and refuses whatever the coins. The label
    /// shows the id plus one, so id 1 reads as card 2.
    /// </summary>
    [Theory]
    [InlineData(0, 20000, 1, 5000, "CARD \n2")]
    [InlineData(3, 100000, 3, 100000, "CARD \n4")]
    [InlineData(25, 1000000, 25, 1000000, "CARD \n26")]
    public void The_base_card_upgrade_costs_its_price_and_stops_at_25(int baseId, int coins, int baseAfter, int coinsAfter, string label)
    {
        var rig = Build(s =>
        {
            s.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, baseId);
            s.WriteInt(StoreKeys.GAME_TOTAL_COIN, coins);
            s.WriteInt(StoreKeys.Game_Default_Value, 100);
        });
        rig.Grid.BT_Base_card_Upgrade();
        Assert.Equal(baseAfter, rig.Store.ReadInt(StoreKeys.BASE_CARD_UPGRADE_SLOT));
        Assert.Equal(coinsAfter, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal(label, rig.Grid.BaseCard_LVL_TXT!.Content);
        // The info text appears exactly when the id moved.
        Assert.Equal(baseAfter != baseId, rig.Find("Base_Card_Upgrade_TXT_Info").ActiveSelf);
        // The coin dialog is for a missing sum alone. At id 25 the upgrade is refused too, but
        // without the dialog.
        Assert.Equal(baseAfter == baseId && baseId < 25, rig.Find("NotEnouchCoin_Dialog").ActiveSelf);
    }

    [Fact]
    public void A_VIP_video_slot_counts_its_videos_then_opens_with_a_VIP_card()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("1 2")));
        rig.RunFor(1f);
        var price = rig.Find("Grid/Slot[10]/Lock_Image_Obj/Price_TXT").GetComponent<Text>()!;
        // For this slot the price is a number of videos, not coins, which is why the label reads
        // as a count out of 3.
        Assert.Equal(3, rig.Grid.slots[10].Buy_price[10]);
        Assert.Equal("0/3", price.Content);
        Assert.True(rig.Find("Grid/Slot[10]/Lock_Image_Obj/VIP_Lock_Image_Obj").ActiveSelf);
        Assert.False(rig.Find("Grid/Slot[12]/Lock_Image_Obj/VIP_Lock_Image_Obj").ActiveSelf);

        // The lock's button only asks for a video; the count moves when the video is watched.
        rig.Tap(rig.GridPoint(10));
        // The tap records which reward the video is for: 4 here, while the free card test expects
        // 6. Nothing is granted until the matching done method is called.
        Assert.Equal(4, rig.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        Assert.Equal("0/3", price.Content);
        rig.Grid.slots[10].Video_Done_To_Check_Grid_Unlock();
        Assert.Equal("1/3", price.Content);
        rig.Grid.slots[10].Video_Done_To_Check_Grid_Unlock();
        Assert.Equal("2/3", price.Content);
        // Two of three videos leave the slot without a card; the third call writes the unlock key
        // and places the card together.
        Assert.Null(rig.Player.CARD[10]);
        rig.Grid.slots[10].Video_Done_To_Check_Grid_Unlock();
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.UNLOCK_GRID_OBJECT_ + 10));
        // Id 26 lies one above 25, the highest base card, so no purchase could have put this card
        // here.
        Assert.Equal(26, rig.Player.CARD[10]!.Id);
        Assert.True(rig.Find("New_Slot_Unlock_Info_TXT").ActiveSelf);
        rig.Step();
        Assert.False(rig.Find("Grid/Slot[10]/Lock_Image_Obj").ActiveSelf);
    }

    /// <summary>
    /// Slot 5 costs 1000 coins. With 600 the tap opens the dialog and the unlock key stays 0; with
    /// 1500 it pays and leaves 500.
    /// </summary>
    [Fact]
    public void A_coin_slot_opens_for_its_price_and_then_takes_drops()
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids("7"));
            s.WriteInt(StoreKeys.GAME_TOTAL_COIN, 600);
        });
        rig.RunFor(1f);
        Assert.Equal("1.0K", rig.Find("Grid/Slot[5]/Lock_Image_Obj/Price_TXT").GetComponent<Text>()!.Content);
        rig.Tap(rig.GridPoint(5));
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.UNLOCK_GRID_OBJECT_ + 5));
        Assert.True(rig.Find("NotEnouchCoin_Dialog").ActiveSelf);

        // The store is changed while the screen is running, so the second tap must read the coins
        // afresh rather than use the amount seen at start-up.
        rig.Store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 1500);
        rig.Find("NotEnouchCoin_Dialog").SetActive(false);
        rig.Tap(rig.GridPoint(5));
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.UNLOCK_GRID_OBJECT_ + 5));
        Assert.Equal(500, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        // Card 7 is moved, not copied: slot 0 ends empty and the newly opened slot 5 holds it.
        rig.Drag(rig.GridPoint(0), rig.GridPoint(5));
        Assert.Equal(". . . . . 7", rig.GridText(6));
    }

    /// <summary>
    /// Ids 0 to 3 are marked as seen, so the first unseen card is 4. The single ticket is spent in
    /// place of a video, going from 1 to 0.
    /// </summary>
    [Fact]
    public void A_ticket_opens_the_chest_without_a_video_and_its_chest_shows_an_unseen_card()
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids("0"));
            s.WriteInt(StoreKeys.FREE_VIDEO_TICKET_PASS, 1);
            for (int id = 0; id <= 3; id++) s.WriteInt(StoreKeys.OPEN_UNLOCK_DIALOG_DINO_ + id, 1);
        });
        rig.Player.WatchVideo_To_Chest_Reward();
        Assert.True(rig.Find("Chest_REWARD_Dialog").ActiveSelf);
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.FREE_VIDEO_TICKET_PASS));
        Assert.True(rig.Find("Ticket_Pass_Decrease_Info_TXT").ActiveSelf);

        rig.Player.Open_Chest_Reward();
        Assert.Same(Pictures[4], rig.Dialogs.Chest_Card_Raw_Img!.Sprite);
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.OPEN_UNLOCK_DIALOG_DINO_ + 4));
        Assert.Equal(2, rig.Store.ReadInt(StoreKeys.OneTime_Free_Chest_Onetime_Remaind_DIALOG_OPEN));
        // The picture shows at once, but the card reaches the grid on the 120th frame. Checking at
        // 119 and again at 120 pins that delay exactly.
        rig.Step(119);
        Assert.Null(rig.Player.CARD[1]);
        rig.Step();
        Assert.Equal(4, rig.Player.CARD[1]!.Id);

        // The next chest follows the usual rule: the card before the first unseen one.
        rig.Player.Open_Chest_Reward();
        // Card 4 is now seen, so the first unseen one is 5 and the card before it is 4 again. The
        // grid therefore ends with two 4s.
        Assert.Same(Pictures[4], rig.Dialogs.Chest_Card_Raw_Img.Sprite);
        rig.RunFor(2f);
        Assert.Equal("0 4 4", rig.GridText(3));
    }

    /// <summary>
    /// No card is marked as seen here, so the chest shows id 0. The wait of 2.5 seconds outlasts
    /// the delay after which a chest's card would land.
    /// </summary>
    [Fact]
    public void A_chest_on_a_full_grid_still_shows_its_card_and_adds_none()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("5 6 7 8 9")));
        rig.Player.Open_Chest_Reward();
        Assert.Same(Pictures[0], rig.Dialogs.Chest_Card_Raw_Img!.Sprite);
        rig.RunFor(2.5f);
        Assert.Equal("5 6 7 8 9", rig.GridText(5));
        // The text of five slots would miss a card created elsewhere, so the total number of cards
        // is compared as well.
        Assert.Equal(rig.RecordCount, rig.CardsEverywhere);
    }

    /// <summary>
    /// Each row after the second changes one thing from it. Level 2 hides both offers; base id 25
    /// disables the video card; a running cooldown disables the chest; a full grid disables the
    /// chest but leaves the video card clickable.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0f, "1", false, true, true)]
    [InlineData(3, 0, 0f, "1", true, true, true)]
    [InlineData(3, 25, 0f, "1", true, false, true)]
    [InlineData(3, 0, 120f, "1", true, true, false)]
    [InlineData(3, 0, 0f, "1 1 1 1 1", true, true, false)]
    public void The_offer_buttons_follow_level_room_and_cooldown(int level, int baseId, float cooldown, string grid,
        bool videoShown, bool videoClickable, bool chestClickable)
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids(grid), level);
            s.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, baseId);
            s.WriteFloat(StoreKeys.FREECOIN_ENABLE_TIME, cooldown);
            s.WriteInt(StoreKeys.FREE_VIDEO_TICKET_PASS, 2);
        });
        rig.RunFor(1.3f);
        Assert.Equal(videoShown, rig.Player.add_card_BTN_WatchVideo!.GameObject.ActiveSelf);
        Assert.Equal(videoShown, rig.Player.Chest_card_BTN_watchvideo!.GameObject.ActiveSelf);
        Assert.Equal(videoClickable, rig.Player.add_card_BTN_WatchVideo.Interactable);
        Assert.Equal(chestClickable, rig.Player.Chest_card_BTN_watchvideo.Interactable);
        // A grid string of length 1 is a single card, so there is room to buy; the five-card row
        // is longer and must disable the button.
        Assert.Equal(grid.Length == 1, rig.AddCardButton.Interactable);
        Assert.True(rig.Find("Total_Ticket_Obj").ActiveSelf);
    }

    /// <summary>
    /// Asking for the video adds no card; the done call does. The purchase count stays at 0, and
    /// with it the price stays at its starting 150.
    /// </summary>
    [Fact]
    public void A_free_card_for_a_video_leaves_the_price_alone()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("0"), 3));
        rig.Grid.BT_ADD_NEW_CARD_FREE_Watch_Video();
        Assert.Equal(6, rig.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        Assert.Null(rig.Player.CARD[1]);
        rig.Grid.VideoDone_To_ADD_NEW_CARD();
        Assert.Equal(0, rig.Player.CARD[1]!.Id);
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.BUY_CLICK_SLOT));
        Assert.Equal(150, rig.Grid.Buy_price);
    }

    /// <summary>
    /// Stored ids outside 0 to 25 are pulled to the nearer end, so 40 shows picture 25 and -3 shows
    /// picture 0 instead of indexing outside the list.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(40, 25)]
    [InlineData(-3, 0)]
    public void The_base_card_picture_is_the_card_a_purchase_gives(int stored, int shown)
    {
        var rig = Build(s => s.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, stored), withController: false);
        Engine.Core.GameObject obj;
        using (rig.World.Building())
        {
            // The picture list is assigned inside the building scope, so it is in place before the
            // first step in which the component picks its sprite.
            obj = rig.World.CreateUiObject("Display_Base_Card");
            obj.AddComponent<Image>();
            obj.AddComponent<DinoDeck.Deck.Display_Base_Card>().All_Card_Img = Pictures.ToList();
        }
        rig.Step();
        Assert.Same(Pictures[shown], obj.GetComponent<Image>()!.Sprite);
    }
}
