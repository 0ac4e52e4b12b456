/*
 * Builds the hidden shop screen from two inventories, one shelf for each, stacked from the top of
 * the window. Build gives the bag object to both the gold display and the lower shelf, so the two
 * work on the same inventory. Shelf lays out a grid and hands its InventoryUI the functions that
 * make slots and item views.
 */
using DinoDeck.Content.Art;
using DinoDeck.Deck.DragAndDrop;
using DinoDeck.Deck.DragAndDropShop;
using DinoDeck.Scenes;
using static DinoDeck.Dev.DevScreenParts;

namespace DinoDeck.Dev;

/// <summary>
/// The demo shop: the shop's shelves over the player's bag and the player's gold. Dragging an item into the
/// bag buys it; dragging it back sells it for what it cost.
/// </summary>
public static class DemoShopBuilder
{
    private static readonly Vector2 WindowSize = new(1000, 1500);
    private static readonly Vector2 Cell = new(168, 200);
    private static readonly Vector2 Spacing = new(14, 14);

    public static GameObject Build(GameObject parent, Inventory shop, Inventory bag)
    {
        var screen = Screen(parent, "Demo_Shop", "Shop", WindowSize, out var window);

        var (_, _, gold) = GameWidgets.CoinPill(window, "Gold_Bar", "Gold_TXT", new Vector2(0.5f, 0f), new Vector2(0, 150));
        gold.GameObject.AddComponent<CoinUI>().inventory = bag;

        float shelfTop = 290;
        Shelf(window, "Shop_Inventory", "For sale", shop, shelfTop);
        // The bag starts below however many rows the shop needs: with 10 places that is 290 + 80 +
        // 2 * 214 + 40 = 838. A third shop row would move it to 1052, and two bag rows would then
        // end at 1546, past the 1500 high window.
        float bagTop = shelfTop + 80 + Rows(shop) * (Cell.Y + Spacing.Y) + 40;
        Shelf(window, "Player_Inventory", "Your bag", bag, bagTop);

        HowToFoot(screen, window, "Drag an item into your bag to buy it, and back to the shop to sell it.", WindowSize.Y);
        return screen;
    }

    /// <summary>Item views for the shop: picture, name tag and price.</summary>
    public static Func<GameObject, Draggable> ItemView(Vector2 size) => point =>
    {
        var view = ItemObject(point, size);
        var item = view.AddComponent<ItemUI>();
        item.icon = Icon(view, size.X * 0.7f, size.Y * 0.12f);
        item.nameTag = Label(view, "nameTag", "", 24, Ink);
        item.nameTag.GameObject.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(size.X - 6, 30), new Vector2(0.5f, 1f));
        var price = UiKit.Node(view, "Price", new Vector2(0.5f, 1f), new Vector2(0, -2), new Vector2(size.X - 6, 36), new Vector2(0.5f, 1f));
        UiKit.Sprite(price, "Coin", UiSprite.Coin, new Vector2(0.5f, 0.5f), new Vector2(-34, 0), new Vector2(34, 34)).PreserveAspect = true;
        item.cost = Label(price, "cost", "", 30, Gold, TextAnchor.MiddleLeft);
        // The left inset starts the price just right of the coin: 64 for a view 156 wide.
        item.cost.GameObject.RectTransform!.Stretch(size.X / 2f - 14, 0, 0, 0);
        return item;
    };

    private static void Shelf(GameObject window, string name, string heading, Inventory inventory, float top)
    {
        Label(window, name + "_TXT", heading, 48, Ink, new Vector2(60, top), new Vector2(880, 70), TextAnchor.MiddleLeft);
        float width = 5 * Cell.X + 4 * Spacing.X;
        // Centres five columns: 896 wide, so 52 from the left. The count includes null places,
        // which need wells to drop into.
        var obj = SlotGrid(window, name, new Vector2((WindowSize.X - width) / 2f, top + 80), 5, inventory.items.Length, Cell, Spacing);
        var ui = obj.AddComponent<InventoryUI>();
        ui.inventory = inventory;
        ui.slotPrefab = p => SlotWell<Slot>(p, "Slot", Cell / 2f, Cell);
        ui.itemPrefab = ItemView(Cell - new Vector2(12, 12));
    }

    /// <summary>
    /// Rounds up to whole rows of five: 10 places give 2, 11 give 3, none give 0.
    /// </summary>
    private static int Rows(Inventory inventory) => (inventory.items.Length + 4) / 5;
}
