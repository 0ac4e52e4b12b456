/*
 * Drives drag and drop, tooltips and item views through a stepped world. The drag tests build the
 * deck screen with DeckScreenRig, while the tooltip tests use the small canvas from TooltipScene.
 * Pointer input takes effect in a step, so the tests step the world between input and assertion.
 * Draggable.current and ProgressStore.Instance are static and outlive a world: the drag tests end
 * by checking that no drag is left over, and the tooltip and row tests install a fresh in-memory
 * store before they create their world.
 */
using System.Numerics;
using DinoDeck.Core;
using DinoDeck.Deck.DragAndDrop;
using Engine.Core;
using Engine.UI;
using static DinoDeck.Tests.Deck.DeckScreenRig;

namespace DinoDeck.Tests.Deck;

public sealed class DragFrameworkTests
{
    [Fact]
    public void Each_slot_crossed_hears_one_enter_and_one_exit()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("2")), withController: false);
        rig.Step();
        var log = new List<string>();
        for (int i = 1; i <= 3; i++)
        {
            // The lambdas capture the variable, not its value, and a for loop has one i for all
            // its rounds. Without this copy each handler would log 4, the value i ends with.
            int slot = i;
            rig.Grid.slots[i].onDragEnterCanSlot.AddListener(() => log.Add("enter " + slot));
            rig.Grid.slots[i].onDragExit.AddListener(() => log.Add("exit " + slot));
        }
        rig.World.Input.PointerDown(rig.GridPoint(0));
        rig.Step();
        for (int i = 1; i <= 3; i++)
        {
            // Two moves inside each slot: staying over a slot is no new enter.
            rig.World.Input.PointerMove(rig.GridPoint(i) - new Vector2(20, 0));
            rig.Step();
            rig.World.Input.PointerMove(rig.GridPoint(i) + new Vector2(20, 0));
            rig.Step();
        }
        // Slot 0 still names the card as its item in mid-drag; slot 3 has it after the release.
        Assert.Same(rig.Grid.slots[0].item, Draggable.current);
        Assert.Equal(1, rig.Find("Canvas").GetComponent<Canvas>()!.SortingOrder);
        rig.World.Input.PointerUp(rig.GridPoint(3));
        rig.Step();

        // A new slot hears its enter before the old one its exit.
        Assert.Equal(["enter 1", "enter 2", "exit 1", "enter 3", "exit 2", "exit 3"], log);
        Assert.Null(Draggable.current);
        Assert.Null(Draggable.currentSlotOver);
        Assert.Equal(0, rig.Find("Canvas").GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(". . . 2", rig.GridText(4));
        var item = rig.Grid.slots[3].item!;
        Assert.Same(rig.Grid.slots[3].GetSlot(), item.GameObject.Parent);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
    }

    [Fact]
    public void A_card_sold_while_it_is_dragged_goes_back_to_the_pool_once()
    {
        var rig = Build(s => SaveBoard(s, Ids("4 4 4 4 4"), Ids("1 5")));
        rig.RunFor(2f);
        // Raising the base id to 3 makes the lone card 1 due for sale, while card 5 is above it
        // and stays. The save in the next line starts the 1.2 s wait.
        rig.Store.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, 3);
        rig.Player._SET_CURRENT_DATA();
        rig.World.Input.PointerDown(rig.GridPoint(0));
        rig.Step();
        rig.World.Input.PointerMove(rig.GridPoint(3));
        // 1.5 s outlasts that wait, so the card is sold while the pointer still holds it, and the
        // release over slot 3 has nothing to place.
        rig.RunFor(1.5f);
        rig.World.Input.PointerUp(rig.GridPoint(3));
        rig.Step(2);

        Assert.Equal(". 5 . .", rig.GridText(4));
        Assert.Equal(rig.RecordCount, rig.CardsEverywhere);
        // Counts the different records in grid, deck and pool. One lost from all three lowers the
        // number even if another is listed twice, because Distinct drops the double.
        Assert.Equal(rig.RecordCount, rig.Player.CARD.Concat(rig.Player.DECK_CARD).Where(c => c != null).Concat(rig.Player.Add_New_Card_data).Distinct().Count());
        Assert.Null(Draggable.current);
    }

    /// <summary>
    /// Each axis picks its pivot by itself, and 1 needs a position strictly past the centre (540,
    /// 960). At (1000, 50), x is past 540 and gives 1, so the bubble extends toward smaller x,
    /// while y is not past 960 and gives 0. The exact centre gives (0, 0), and one unit further on
    /// both axes gives (1, 1).
    /// </summary>
    [Theory]
    [InlineData(1000, 50, 1, 0)]
    [InlineData(100, 50, 0, 0)]
    [InlineData(1000, 1800, 1, 1)]
    [InlineData(540, 960, 0, 0)]
    [InlineData(541, 961, 1, 1)]
    public void The_tooltip_opens_toward_the_centre_of_the_screen(float x, float y, float pivotX, float pivotY)
    {
        var (world, tooltip) = TooltipScene("A <b>tip</b>");
        world.Input.PointerMove(new Vector2(x, y));
        Rest(world);
        Assert.True(tooltip.tooltipObject!.ActiveSelf);
        Assert.Equal("A <b>tip</b>", tooltip.toolTipText!.Content);
        Assert.Equal(new Vector2(pivotX, pivotY), tooltip.toolTipTransform!.Pivot);
        Assert.Equal(new Vector2(x, y), tooltip.toolTipTransform.ScreenPivot);
    }

    [Fact]
    public void The_tooltip_hides_over_an_empty_message()
    {
        var (world, tooltip) = TooltipScene("");
        world.Step();
        Assert.False(tooltip.tooltipObject!.ActiveSelf);
        // The panel fills the canvas, so the pointer now rests over a tip source and the empty
        // message alone keeps the bubble shut.
        world.Input.PointerMove(new Vector2(300, 300));
        Rest(world);
        Assert.False(tooltip.tooltipObject.ActiveSelf);
        Assert.Null(tooltip.current);
    }

    [Fact]
    public void The_tooltip_stays_closed_over_a_dropped_card_until_the_pointer_moves_and_rests()
    {
        var (world, tooltip) = TooltipScene("A tip");
        world.Input.PointerMove(new Vector2(300, 300));
        world.Input.PointerDown(new Vector2(300, 300));
        world.Step();
        world.Input.PointerMove(new Vector2(500, 500));
        Rest(world);
        Assert.False(tooltip.tooltipObject!.ActiveSelf);
        world.Input.PointerUp(new Vector2(500, 500));
        // Resting after the release is not enough, as the pointer is still where the press ended.
        // The move of 60 units below is what lets a new rest count.
        Rest(world);
        Assert.False(tooltip.tooltipObject.ActiveSelf);
        world.Input.PointerMove(new Vector2(560, 500));
        Rest(world);
        Assert.True(tooltip.tooltipObject.ActiveSelf);
    }

    /// <summary>A second of still pointer: past any dwell a tooltip waits for.</summary>
    private static void Rest(World world)
    {
        for (int i = 0; i < 60; i++) world.Step();
    }

    [Fact]
    public void A_card_view_tells_its_description()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("0 6")), withController: false);
        // An empty slot has an item view too, which is why slot 2 can be cast below; its message
        // is empty, and the tooltip stays hidden for that.
        var cards = rig.Grid.slots.Take(2).Select(s => (IToolTip)s.item!).ToArray();
        Assert.Equal("<b>Dino Card</b> (Player_Card)", cards[0].getToolTipMessage());
        Assert.Equal("<b>Dino Card</b> (Player_Card)\nRequires Level 6", cards[1].getToolTipMessage());
        Assert.Equal("", ((IToolTip)rig.Grid.slots[2].item!).getToolTipMessage());
    }

    [Fact]
    public void Rebuilding_a_row_of_premade_slots_leaves_one_item_view_in_each()
    {
        ProgressStore.Instance = ProgressStore.InMemory();
        var world = new World();
        var items = new DinoDeck.Deck.DragAndDropShop.Item?[] { new() { name = "a" }, null };
        DinoDeck.Deck.DragAndDropShop.InventoryUI row;
        using (world.Building())
        {
            var canvas = world.CreateUiObject("Canvas");
            canvas.AddComponent<Canvas>();
            row = canvas.CreateUiChild("Row").AddComponent<DinoDeck.Deck.DragAndDropShop.InventoryUI>();
            row.itemPrefab = parent => parent.CreateUiChild("item").AddComponent<DinoDeck.Deck.DragAndDropShop.ItemUI>();
            for (int i = 0; i < items.Length; i++) row.preMadeSlots.Add(canvas.CreateUiChild("Premade" + i).AddComponent<Slot>());
        }
        row.CreateSlots(items);
        world.Step();
        // Swapping the item and the gap makes one slot go from filled to empty and the other from
        // empty to filled in a single rebuild.
        items[1] = items[0];
        items[0] = null;
        row.CreateSlots(items);
        world.Step();

        // A view left behind would still show, and drag, the object the slot held before.
        Assert.All(row.preMadeSlots, s => Assert.Single(s.GetSlot().Children, c => !c.IsRemoved));
        Assert.All(row.preMadeSlots, s => Assert.Same(s.item!.GameObject, s.GetSlot().Children.Single(c => !c.IsRemoved)));
    }

    /// <summary>
    /// Pairs each view with a record type of another system. The views come as factories because a
    /// component needs an object to be added to, and that exists only once the test has built its
    /// world.
    /// </summary>
    public static TheoryData<string, Func<GameObject, Draggable>, object> WrongKinds => new()
    {
        { "EquipmentUI", o => o.AddComponent<DinoDeck.Deck.Equipment.EquipmentUI>(), new DinoDeck.Deck.Powers.Power() },
        { "PowerUI", o => o.AddComponent<DinoDeck.Deck.Powers.PowerUI>(), new DinoDeck.Deck.DragAndDropShop.Item() },
        { "ItemUI", o => o.AddComponent<DinoDeck.Deck.DragAndDropShop.ItemUI>(), new DinoDeck.Deck.Powers.Power() },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_view_given_the_wrong_kind_of_record_hides_and_says_so(string view, Func<GameObject, Draggable> make, object wrong)
    {
        var world = new World();
        Draggable item;
        using (world.Building()) item = make(world.CreateUiObject("Canvas").CreateUiChild("item"));
        using var log = new DinoDeck.Tests.Core.LogCapture();

        item.SetObject(wrong);

        Assert.False(item.GameObject.ActiveSelf);
        Assert.Contains(log.At(Engine.Diagnostics.LogLevel.Warning), l => l.Contains(view + " on 'Canvas/item'") && l.Contains(wrong.GetType().Name));
    }

    /// <summary>
    /// Stretches the tip panel over the whole canvas, so that the pointer meets the tip at the
    /// positions the tests use. The Tooltip gets its references inside Building, before the first
    /// step, and the world is returned unstepped.
    /// </summary>
    private static (World, Tooltip) TooltipScene(string message)
    {
        ProgressStore.Instance = ProgressStore.InMemory();
        var world = new World();
        Tooltip tooltip;
        using (world.Building())
        {
            var canvas = world.CreateUiObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = canvas.CreateUiChild("Panel");
            panel.RectTransform!.Stretch();
            panel.AddComponent<Image>();
            panel.AddComponent<ToolTipSimple>().tip = message;
            var bubble = canvas.CreateUiChild("Tooltip_Bubble");
            bubble.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 120));
            bubble.AddComponent<Image>();
            tooltip = canvas.AddComponent<Tooltip>();
            tooltip.tooltipObject = bubble;
            tooltip.toolTipTransform = bubble.RectTransform;
            tooltip.toolTipText = bubble.CreateUiChild("Text").AddComponent<Text>();
        }
        return (world, tooltip);
    }
}
