/*
 * Lays out the equipment window: a level line with its button, the figure's slots and the backpack
 * grid. Build wires these to an EquipScreen and a BackpackUI, giving both the same player
 * argument, and supplies the functions that make their slots and item views. EquipmentView is used
 * at two sizes, one for the figure and one for the smaller backpack cells. Positions are fixed
 * numbers measured from the window's top-left corner, so a change to a cell size means reworking
 * them.
 */
using DinoDeck.Content.Art;
using DinoDeck.Deck;
using DinoDeck.Deck.DragAndDrop;
using DinoDeck.Deck.Equipment;
using static DinoDeck.Dev.DevScreenParts;

namespace DinoDeck.Dev;

/// <summary>
/// The equipment screen: seven typed slots laid out like a figure (head, neck, hands, body, feet) over the
/// backpack. Slots are named after the deck model's fields, so "EquipScreen/Window/ring2" is the second ring.
/// </summary>
public static class EquipScreenBuilder
{
    private static readonly Vector2 WindowSize = new(1000, 1760);
    private static readonly Vector2 EquipCell = new(168, 168);
    private static readonly Vector2 BagCell = new(150, 150);

    /// <summary>
    /// Builds the hidden screen. Without <paramref name="player"/> the screen works on the scene's deck model
    /// (<see cref="Player.instance"/>) when it opens; <paramref name="starterRecords"/> fill an empty backpack.
    /// </summary>
    public static GameObject Build(GameObject parent, IEnumerable<Charm> starterRecords, Player? player = null)
    {
        var screen = Screen(parent, "EquipScreen", "Equipment", WindowSize, out var window);
        var equip = screen.AddComponent<EquipScreen>();
        equip.player = player;
        equip.itemPrefab = EquipmentView(EquipCell - new Vector2(16, 16));

        var level = Label(window, "Level_TXT", "", 44, SoftInk, new Vector2(60, 150), new Vector2(600, 70), TextAnchor.MiddleLeft);
        var live = level.GameObject.AddComponent<LiveLabel>();
        live.label = level;
        // The player is looked up at each read and not captured here, because the scene's instance
        // may not exist yet when the screen is built. With no player at all the line shows level
        // 0.
        live.read = () => "Your level: <color=#FFD23A>" + ((player ?? Player.instance)?.level ?? 0) + "</color>";
        Button(window, "Level_Up_BTN", "Level +1", UiSprite.ButtonBlue, Vector2.Zero, new Vector2(820, 185), new Vector2(240, 84), () =>
        {
            var owner = player ?? Player.instance;
            // Changes the level on the model only; the label above picks it up through its read
            // function.
            if (owner != null) owner.level++;
        });

        var figure = window.CreateUiChild("Figure");
        figure.RectTransform!.Place(Vector2.Zero, new Vector2(380, 236), new Vector2(240, 680), Vector2.Zero);
        // The backing is created before the slots so that it lies behind them.
        Fill(figure, Backing, 90);

        // The figure's middle column is centred on X 500 in steps of 230. A slot is 168 high,
        // which leaves 62 between two slots for the caption.
        equip.helmet = Equip(window, "helmet", "Helmet", new Vector2(500, 330));
        equip.armour = Equip(window, "armour", "Armour", new Vector2(500, 560));
        equip.boots = Equip(window, "boots", "Boots", new Vector2(500, 790));
        equip.amulet = Equip(window, "amulet", "Amulet", new Vector2(250, 445));
        equip.gloves = Equip(window, "gloves", "Gloves", new Vector2(250, 675));
        equip.ring1 = Equip(window, "ring1", "Ring", new Vector2(750, 445));
        equip.ring2 = Equip(window, "ring2", "Ring", new Vector2(750, 675));

        Label(window, "Backpack_TXT", "Backpack", 48, Ink, new Vector2(97, 925), new Vector2(806, 70), TextAnchor.MiddleLeft);
        // Five cells of 150 with gaps of 14 make 806, so 97 from the left centres the grid. Twenty
        // slots fill four rows, 642 high, ending at 1642 just above the hint at 1660.
        var bagObj = SlotGrid(window, "backpack", new Vector2(97, 1000), 5, 20, BagCell, new Vector2(14, 14));
        var bag = bagObj.AddComponent<BackpackUI>();
        bag.player = player;
        // Copies the list, not the records: the backpack holds the caller's own Charm objects.
        bag.starterRecords = starterRecords.ToList();
        bag.slotPrefab = p => SlotWell<Slot>(p, "Slot", BagCell / 2f, BagCell);
        bag.itemPrefab = EquipmentView(BagCell - new Vector2(14, 14));

        HowToFoot(screen, window, "Drag a piece onto the slot of its kind. Pieces above your level are refused.", WindowSize.Y, lineHeight: 80);
        return screen;
    }

    /// <summary>Item views for equipment records: picture, name and the level a piece requires.</summary>
    public static Func<GameObject, Draggable> EquipmentView(Vector2 size) => point =>
    {
        var view = ItemObject(point, size);
        var item = view.AddComponent<EquipmentUI>();
        item.icon = Icon(view, size.X * 0.74f, size.Y * 0.08f);
        item.label = Label(view, "label", "", 24, DevScreenParts.Ink);
        item.label.GameObject.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -2), new Vector2(size.X - 6, 32), new Vector2(0.5f, 1f));
        item.levelTag = Label(view, "levelTag", "", 26, Gold, TextAnchor.UpperLeft);
        item.levelTag.GameObject.RectTransform!.Place(Vector2.Zero, new Vector2(4, 2), new Vector2(80, 34), Vector2.Zero);
        return item;
    };

    /// <summary>
    /// Makes one figure slot with its caption hung 4 below the bottom edge. The caption is a child
    /// of the slot, so it moves with it, and is 40 wider than the slot.
    /// </summary>
    private static Slot Equip(GameObject window, string name, string caption, Vector2 centre)
    {
        var slot = SlotWell<Slot>(window, name, centre, EquipCell, UiSprite.DeckSlot);
        var text = Label(slot.GameObject, "Caption", caption, 30, SoftInk);
        text.GameObject.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, 4), new Vector2(EquipCell.X + 40, 40), new Vector2(0.5f, 0f));
        return slot;
    }
}
