/*
 * Drives the developer screens with simulated pointer and key input and checks both the data
 * behind them and the widgets on show. Build puts a screen on a new canvas and runs two frames,
 * after which Centre can supply the points for Tap and Drag. These helpers step the one world
 * shared by a test, so each action has been through its frames by the time it is checked. The
 * screens covered are equipment, the demo shop, the power picker and the panel that F2 toggles.
 */
using System.Numerics;
using DinoDeck.Core;
using DinoDeck.Deck;
using DinoDeck.Deck.DragAndDrop;
using DinoDeck.Deck.DragAndDropShop;
using DinoDeck.Deck.Powers;
using DinoDeck.Dev;
using DinoDeck.Scenes;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.UI;

namespace DinoDeck.Tests.Dev;

public sealed class DeveloperScreensTests
{
    private readonly World _world;
    private GameObject _canvas = null!;

    public DeveloperScreensTests()
    {
        // The store and the two drag references are static and outlive a test, while xUnit makes a
        // new instance for each case. Without this reset, a drag left over from one test could
        // disturb the next.
        ProgressStore.Instance = ProgressStore.InMemory();
        Draggable.current = null;
        Draggable.currentSlotOver = null;
        _world = new World(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)));
    }

    /// <summary>
    /// Two rules decide: the kind must suit the slot, and the piece's level must not exceed the
    /// player's 2. A ring fits either ring slot, a level 2 helmet passes, a level 3 one fails, and
    /// a potion does not pass for an amulet.
    /// </summary>
    [Theory]
    [InlineData(CharmType.Ring, 0, "ring1", true)]
    [InlineData(CharmType.Ring, 0, "ring2", true)]
    [InlineData(CharmType.Helmet, 0, "boots", false)]
    [InlineData(CharmType.Helmet, 2, "helmet", true)]
    [InlineData(CharmType.Helmet, 3, "helmet", false)]
    [InlineData(CharmType.Armour, 3, "armour", false)]
    [InlineData(CharmType.Potion, 0, "amulet", false)]
    public void Equipment_goes_only_to_its_own_slot_and_level(CharmType kind, int level, string slotName, bool fits)
    {
        var record = new Charm { name = "piece", charmType = kind, level = level };
        Player player = null!;
        var screen = Build(canvas =>
        {
            player = canvas.CreateUiChild("Player").AddComponent<Player>();
            player.level = 2;
            return EquipScreenBuilder.Build(canvas, [record], player);
        });
        var bag = screen.GetComponentInChildren<DinoDeck.Deck.Equipment.BackpackUI>()!;

        Drag(Centre(bag.slots[0].GameObject), Centre(screen.Find("Window/" + slotName)!));

        // Keys match the slot object names on the screen, so the slot name from the test case can
        // pick out the field that should be filled.
        var worn = new Dictionary<string, Charm?>
        {
            ["helmet"] = player.helmet, ["amulet"] = player.amulet, ["ring1"] = player.ring1, ["ring2"] = player.ring2,
            ["gloves"] = player.gloves, ["boots"] = player.boots, ["armour"] = player.armour,
        };
        // All seven fields are checked, so a piece that landed in a second or wrong slot fails
        // too.
        foreach (var (name, piece) in worn) Assert.Same(fits && name == slotName ? record : null, piece);
        // The piece is moved, not copied: a success empties the backpack entry, and a refusal
        // leaves the same object there. The next line checks that the widget agrees with the data.
        Assert.Same(fits ? null : record, player.backpack[0]);
        Assert.Same(fits ? null : record, bag.slots[0].item!.obj);
    }

    /// <summary>
    /// The bag starts with 1000 coins: 1000 - 300 = 700 after buying the sword, and selling it back
    /// refunds the full 300.
    /// </summary>
    [Fact]
    public void Buying_pays_the_price_and_selling_back_refunds_it()
    {
        var sword = new Item { name = "sword", cost = 300 };
        var crown = new Item { name = "crown", cost = 1200 };
        var shop = new Inventory { items = [sword, crown] };
        // Two places, so the refused crown has an empty slot of its own to aim at and a lack of
        // room cannot explain the refusal.
        var bag = new Inventory { isPlayer = true, items = new Item?[2] };
        var screen = Build(canvas => DemoShopBuilder.Build(canvas, shop, bag));
        var shelves = screen.Find("Window/Shop_Inventory")!.GetComponent<InventoryUI>()!;
        var mine = screen.Find("Window/Player_Inventory")!.GetComponent<InventoryUI>()!;

        Drag(Centre(shelves.slots[0].GameObject), Centre(mine.slots[0].GameObject));
        Assert.Equal(700, bag.gold);
        Assert.Same(sword, bag.items[0]);
        Assert.Null(shop.items[0]);
        var gold = screen.Find("Window/Gold_Bar/Gold_TXT")!.GetComponent<Text>()!;
        Assert.Equal("700", gold.Content);

        // 1200 is more than the 700 left: refused, nothing moves.
        Drag(Centre(shelves.slots[1].GameObject), Centre(mine.slots[1].GameObject));
        Assert.Equal(700, bag.gold);
        Assert.Same(crown, shop.items[1]);
        Assert.Null(bag.items[1]);

        Drag(Centre(mine.slots[0].GameObject), Centre(shelves.slots[0].GameObject));
        Assert.Equal(1000, bag.gold);
        Assert.Same(sword, shop.items[0]);
        Assert.Null(bag.items[0]);
        // Coins read like every other amount of the game.
        _world.Step();
        Assert.Equal("1.0K", gold.Content);
        // Reading the costs from the shelf widgets also proves that the sold sword is back in its
        // first slot on screen.
        Assert.Equal(["300", "1.2K"], shelves.slots.Select(s => ((ItemUI)s.item!).cost!.Content));
    }

    [Fact]
    public void A_power_dragged_out_of_the_set_is_copied_and_the_set_keeps_it()
    {
        var set = new PowerSet { powers = [new Power { name = "a", description = "Does a." }, new Power { name = "b" }, new Power { name = "c" }] };
        // A separate array of the same objects. Comparing the set with itself later would pass
        // even if the drag had changed it.
        var before = set.powers.ToArray();
        Player player = null!;
        var screen = Build(canvas =>
        {
            player = canvas.CreateUiChild("Player").AddComponent<Player>();
            return PowerPickerBuilder.Build(canvas, set, player);
        });
        var setUi = screen.Find("Window/Power_Set")!.GetComponent<PowerSetUI>()!;
        var picked = screen.Find("Window/Player_Powers")!.GetComponent<PowersUI>()!;

        Drag(Centre(setUi.slots[1].item!.GameObject), Centre(picked.slots[2].GameObject));

        Assert.Same(before[1], player.powers[2]);
        Assert.Equal(before, set.powers);
        Assert.Same(before[1], setUi.slots[1].item!.obj);
        // The whole array is compared, so the power must sit at the slot it was dropped on and in
        // no other.
        Assert.Equal([null, null, before[1], null], player.powers);
        // A power without a description gets a line made from its name; one that has a description
        // shows it unchanged.
        Assert.Equal(["Does a.", "A power called b"], setUi.slots.Take(2).Select(s => ((PowerSetSlot)s).powerDesc!.Content));
    }

    [Fact]
    public void F2_opens_and_closes_the_panel_and_its_screens_work_above_the_game()
    {
        var panel = Build(canvas => DeveloperPanelBuilder.Build(_world, canvas));
        Assert.False(panel.ActiveSelf);

        PressKey(Key.F2);
        Assert.True(panel.ActiveInHierarchy);
        Tap(Centre(panel.Find("Menu/Open_Demo_Shop_BTN")!));
        var shop = panel.Find("Demo_Shop")!;
        Assert.True(shop.ActiveInHierarchy);

        // A drag on the panel's layer must not sink that layer below the game's screens.
        var shelves = shop.Find("Window/Shop_Inventory")!.GetComponent<InventoryUI>()!;
        var mine = shop.Find("Window/Player_Inventory")!.GetComponent<InventoryUI>()!;
        // The item is taken before the drag, because the shelf slot may no longer hold it
        // afterwards.
        var bought = (Item)shelves.slots[0].item!.obj!;
        Drag(Centre(shelves.slots[0].GameObject), Centre(mine.slots[0].GameObject));
        Assert.Same(bought, mine.slots[0].item!.obj);
        Assert.Equal(DeveloperPanelBuilder.SortingOrder, panel.Parent!.GetComponent<Canvas>()!.SortingOrder);

        PressKey(Key.F2);
        Assert.False(panel.ActiveInHierarchy);
        PressKey(Key.F2);
        Assert.True(panel.ActiveInHierarchy);
        // Closing the panel does not keep the opened shop for next time: on reopening, the panel
        // is active but the shop itself is switched off.
        Assert.False(shop.ActiveSelf);
    }

    /// <summary>Builds a screen under a fresh canvas, shows it and runs its first frames.</summary>
    private GameObject Build(Func<GameObject, GameObject> make)
    {
        GameObject screen;
        using (_world.Building())
        {
            _canvas = _world.CreateUiObject("Canvas");
            _canvas.AddComponent<Canvas>();
            screen = make(_canvas);
        }
        // The developer panel has to stay as its builder left it, since the F2 test first checks
        // that it starts hidden. The other screens are shown here.
        if (screen.Name != "Developer_Panel") screen.SetActive(true);
        // Frames run before the screen is returned, so positions read by Centre come from a screen
        // that has been through its first updates.
        _world.Step();
        _world.Step();
        return screen;
    }

    /// <summary>
    /// Works for objects with a RectTransform; on one without, the call throws. The point is read
    /// at the time of the call, so take it after Build.
    /// </summary>
    private static Vector2 Centre(GameObject obj) => obj.RectTransform!.ScreenCenter;

    /// <summary>
    /// No key release is sent. The F2 test relies on each call still counting as a new press.
    /// </summary>
    private void PressKey(Key key)
    {
        _world.Input.KeyDown(key);
        _world.Step();
        _world.Step();
    }

    /// <summary>
    /// Press and release fall in different frames, so the screen sees both states; the extra frame
    /// lets the result of the click take hold before it is checked.
    /// </summary>
    private void Tap(Vector2 point)
    {
        _world.Input.PointerDown(point);
        _world.Step();
        _world.Input.PointerUp(point);
        _world.Step();
        _world.Step();
    }

    // Press, move past the drag threshold, move to the target, release — a frame between each.
    private void Drag(Vector2 from, Vector2 to)
    {
        _world.Input.PointerDown(from);
        _world.Step();
        // This short sideways move starts the drag while the pointer is still near its source.
        // Jumping straight to the target would mix the start of the drag with the arrival.
        _world.Input.PointerMove(from + new Vector2(24, 0));
        _world.Step();
        _world.Input.PointerMove(to);
        _world.Step();
        _world.Input.PointerUp(to);
        _world.Step();
        _world.Step();
    }
}
