using DinoDeck.Battle;
using DinoDeck.Content.Art;
using DinoDeck.Deck;
using DinoDeck.Rewards;
using DinoDeck.UI;

namespace DinoDeck.Scenes;

/// <summary>
/// The deck screen's shop bar along the bottom — the base-card upgrade, the buy button, the free card for a
/// video and the chest card — and the screen's notices (new slot, ticket spent, base card upgraded, merge
/// refused). The buttons line up centred, so the video offers that come at level 3 leave no gap before then.
/// </summary>
public static class DeckShopBuilder
{
    public static void Build(GameObject screen, SceneContext scene, Player player, CharmsArrayUI grid)
    {
        var bar = UiKit.Node(screen, "Shop_Bar", Bottom, new Vector2(0, -22), new Vector2(1060, 236));
        UiKit.Picture(bar, null, Color.FromRgb(0x16184A, 0.6f)).CornerRadius = 44;
        var row = UiKit.Fill(bar, "Row");
        row.AddComponent<CentredRow>().Spacing = 14;

        Upgrade(row, scene.Manager, grid);
        Buy(row, scene.DeckPanel, player, grid);
        FreeCard(row, player, grid);
        ChestCard(row, player);
        Notices(screen, player);
    }

    private static void Upgrade(GameObject row, UI_Manager ui, CharmsArrayUI grid)
    {
        var panel = UiKit.Node(row, "BaseCard_Panel", Centre, Vector2.Zero, new Vector2(320, 212));
        var picture = UiKit.Node(panel, "Display_Base_Card", Vector2.Zero, new Vector2(34, 2), new Vector2(84, 112), Vector2.Zero);
        var image = UiKit.Picture(picture, GameSprites.Card(0));
        var display = picture.AddComponent<Display_Base_Card>();
        display.All_Card_Img = GameSprites.AllCards();
        display.image = image;
        // "CARD" over the base card's number: the card every purchase brings.
        var label = UiKit.Node(panel, "Base_Label", Vector2.Zero, new Vector2(134, 10), new Vector2(150, 96), Vector2.Zero);
        UiKit.Picture(label, null, Color.FromRgb(0x0E0C2A, 0.55f)).CornerRadius = 24;
        grid.BaseCard_LVL_TXT = UiKit.Caption(label, "BaseCard_LVL_TXT", "CARD \n1", 40);
        grid.BaseCard_LVL_TXT.LineSpacing = 0.8f;

        GameObject? hint = null;
        var (button, price) = GameWidgets.PriceButton(panel, "BaseCard_Upgrade_BTN", "UPGRADE", UiSprite.ButtonOrange, Bottom, Vector2.Zero,
            new Vector2(320, 96), "BaseCard_Buy_price_TXT", () =>
            {
                hint?.SetActive(false);
                grid.BT_Base_card_Upgrade();
                // The picture of the base card is set when it is shown: show it again for the new base card.
                display.GameObject.SetActive(false);
                display.GameObject.SetActive(true);
            });
        Compact(button.GameObject);
        grid.BaseCard_Buy_price_TXT = price;
        hint = GameWidgets.Hint(button.GameObject, "Tutorial_Upgrade_Card", "Upgrade to get stronger new cards!", Top,
            new Vector2(0, 4), -150, new Vector2(90, -330), 460);
        ui.Tutorial_Upgrade_Card = hint;
    }

    /// <summary>Caption and price side by side, for a button too low for two rows.</summary>
    private static void Compact(GameObject button)
    {
        var caption = button.Find("Caption")!.RectTransform!;
        caption.Place(new Vector2(0, 0.5f), new Vector2(20, -8), new Vector2(158, 50), new Vector2(0, 0.5f));
        var text = caption.GameObject.GetComponent<Text>()!;
        text.FontSize = 34;
        text.Alignment = TextAnchor.MiddleLeft;
        var priceRow = button.Find("Price_Row")!.RectTransform!;
        priceRow.Place(new Vector2(1, 0.5f), new Vector2(-14, -8), new Vector2(136, 50), new Vector2(1, 0.5f));
        priceRow.GameObject.Find("Coin")!.RectTransform!.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(42, 42), new Vector2(0, 0.5f));
        var price = priceRow.GameObject.Find("BaseCard_Buy_price_TXT")!;
        price.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(90, 48), new Vector2(0, 0.5f));
        price.GetComponent<Text>()!.FontSize = 36;
    }

    private static void Buy(GameObject row, DeckScreenPanel panel, Player player, CharmsArrayUI grid)
    {
        var (button, price) = GameWidgets.PriceButton(row, "add_card_BTN", "BUY CARD", UiSprite.ButtonGreen, Centre, Vector2.Zero,
            new Vector2(330, 196), "Buy_price_TXT", grid.BT_ADD_NEW_CARD);
        grid.Buy_price_TXT = price;
        player.add_card_BTN = button;
        panel.Tutorial_add_card = GameWidgets.Hint(button.GameObject, "Tutorial_add_card", "Tap to buy a dino card!", Top,
            new Vector2(0, 6), -150, new Vector2(0, -250), 420);
    }

    private static void FreeCard(GameObject row, Player player, CharmsArrayUI grid)
    {
        var button = OfferButton(row, "add_card_BTN_WatchVideo", GameSprites.Card(0), "FREE", UiSprite.ButtonBlue, () =>
        {
            if (player.GRID_CARD_Check_Space()) grid.BT_ADD_NEW_CARD_FREE_Watch_Video();
            else ToastNotice.Show("Your grid is full: merge or unlock a slot first.");
        });
        player.add_card_BTN_WatchVideo = button;
    }

    private static void ChestCard(GameObject row, Player player)
    {
        // A ticket opens the chest at once; without one the chest waits for a video.
        var button = OfferButton(row, "Chest_card_BTN_watchvideo", GameSprites.Ui(UiSprite.Chest), "CHEST", UiSprite.ButtonOrange,
            player.WatchVideo_To_Chest_Reward);
        player.Chest_card_BTN_watchvideo = button;
        // While the chest is locked the time left shows on a dark strip across the button.
        var strip = UiKit.Node(button.GameObject, "Chest_Timer", Bottom, new Vector2(0, -84), new Vector2(160, 52));
        UiKit.Picture(strip, null, new Color(0.1f, 0.05f, 0.18f, 0.78f)).CornerRadius = 22;
        var label = UiKit.Label(button.GameObject, "FreeCoin_TIMER_TXT1", "", 34, Bottom, new Vector2(0, -86), new Vector2(150, 48), UiKit.Gold);
        label.GameObject.AddComponent<Enable_Time_Lbl>().Backing = strip;
    }

    /// <summary>A tall offer button: a picture, a caption and the camera badge of a video offer.</summary>
    private static Button OfferButton(GameObject row, string name, Sprite picture, string caption, UiSprite look, Action onClick)
    {
        var button = UiKit.Button(row, name, "", look, Centre, Vector2.Zero, new Vector2(168, 196), onClick);
        var o = button.GameObject;
        var icon = UiKit.Node(o, "Icon", Top, new Vector2(0, 16), new Vector2(96, 104));
        UiKit.Picture(icon, picture).PreserveAspect = true;
        UiKit.Label(o, "Caption", caption, 40, Bottom, new Vector2(0, -30), new Vector2(150, 50));
        GameWidgets.VideoBadge(o, new Vector2(1, 0), new Vector2(14, -14), 70);
        // Hidden until level 3; the deck model's button check shows them.
        o.SetActive(false);
        return button;
    }

    private static void Notices(GameObject screen, Player player)
    {
        var green = Color.FromRgb(0x2E9A2A, 0.94f);
        player.New_Slot_Unlock_Info_TXT = GameWidgets.Notice(screen, "New_Slot_Unlock_Info_TXT", "NEW SLOT UNLOCKED!",
            new Vector2(540, 1130), new Vector2(760, 120), green);
        player.Ticket_Pass_Decrease_Info_TXT = GameWidgets.Notice(screen, "Ticket_Pass_Decrease_Info_TXT", "-1 TICKET",
            new Vector2(540, 1130), new Vector2(460, 120), Color.FromRgb(0xE0781A, 0.94f));
        player.Base_Card_Upgrade_TXT_Info = GameWidgets.Notice(screen, "Base_Card_Upgrade_TXT_Info",
            "BASE CARD UPGRADED!\n<size=38>New cards come one level higher.</size>", new Vector2(540, 1130), new Vector2(860, 170), green, 2.4f);

        var error = GameWidgets.Notice(screen, "Merge_Error_Info_TXT", "", new Vector2(540, 1130), new Vector2(900, 170),
            Color.FromRgb(0xC8283A, 0.94f), 2.4f);
        error.AddComponent<MergeErrorCaption>().label = error.GetComponentInChildren<Text>(includeHidden: true);
        var manager = screen.World.FindAll<Unlock_New_Card_Dialog_Manager>(includeHidden: true).FirstOrDefault();
        if (manager != null) manager.Merge_Error_Info_TXT = error;
    }
}
