using DinoDeck.Deck;
using DinoDeck.Deck.DragAndDrop;
using DinoDeck.Deck.Powers;
using DinoDeck.UI;
using static DinoDeck.Dev.DevScreenParts;

namespace DinoDeck.Dev;

/// <summary>
/// The power picker: the fixed set of powers, each named and described beside its picture, over the
/// player's four power slots. Powers are copied out of the set, never taken from it.
/// </summary>
public static class PowerPickerBuilder
{
    private static readonly Vector2 WindowSize = new(1000, 1720);
    private static readonly Vector2 SetCell = new(900, 140);
    private static readonly Vector2 SetSpacing = new(14, 14);
    private static readonly Vector2 PickCell = new(190, 190);

    /// <summary>Builds the hidden screen; without <paramref name="player"/> it fills the scene's deck model's list.</summary>
    public static GameObject Build(GameObject parent, PowerSet set, Player? player = null)
    {
        var screen = Screen(parent, "Power_Picker", "Powers", WindowSize, out var window);

        Label(window, "Set_TXT", "Power set", 48, Ink, new Vector2(60, 150), new Vector2(880, 70), TextAnchor.MiddleLeft);
        var setObj = SlotGrid(window, "Power_Set", new Vector2(50, 230), 1, set.powers.Length, SetCell, SetSpacing);
        var setUi = setObj.AddComponent<PowerSetUI>();
        setUi.set = set;
        setUi.slotPrefab = SetRow;
        setUi.itemPrefab = PowerView(new Vector2(124, 124), withLabel: false);

        float below = 230 + setObj.GetComponent<SlotGridLayout>()!.SizeFor(set.powers.Length).Y + 40;
        Label(window, "Picked_TXT", "Your powers", 48, Ink, new Vector2(60, below), new Vector2(880, 70), TextAnchor.MiddleLeft);
        int count = (player ?? Player.instance)?.powers.Count ?? 4;
        var pickedObj = SlotGrid(window, "Player_Powers", new Vector2(500 - (4 * PickCell.X + 3 * 24) / 2f, below + 80), 4, count, PickCell, new Vector2(24, 24));
        var picked = pickedObj.AddComponent<PowersUI>();
        picked.player = player;
        picked.slotPrefab = p => SlotWell<Slot>(p, "Slot", PickCell / 2f, PickCell);
        picked.itemPrefab = PowerView(PickCell - new Vector2(16, 16), withLabel: true);

        HowToFoot(screen, window, "Drag a power from the set into one of your slots.", WindowSize.Y);
        return screen;
    }

    /// <summary>Item views for powers: the tinted picture, and the name under it where there is room.</summary>
    public static Func<GameObject, Draggable> PowerView(Vector2 size, bool withLabel) => point =>
    {
        var view = ItemObject(point, size);
        var item = view.AddComponent<PowerUI>();
        item.icon = Icon(view, size.X * (withLabel ? 0.66f : 0.8f), withLabel ? size.Y * 0.09f : 0);
        if (withLabel)
        {
            item.label = Label(view, "label", "", 26, Ink);
            item.label.GameObject.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -2), new Vector2(size.X - 6, 34), new Vector2(0.5f, 1f));
        }
        return item;
    };

    // A row of the set: the picture's well on the left, the power's name and description beside it.
    private static PowerSetSlot SetRow(GameObject container)
    {
        var slot = SlotWell<PowerSetSlot>(container, "Slot", SetCell / 2f, SetCell, look: null);
        slot.slot!.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(8 + 62, 0), new Vector2(124, 124), new Vector2(0.5f, 0.5f));
        slot.powerName = Label(slot.GameObject, "powerName", "", 46, Ink, new Vector2(160, 14), new Vector2(700, 62), TextAnchor.MiddleLeft);
        slot.powerDesc = Label(slot.GameObject, "powerDesc", "", 34, SoftInk, new Vector2(160, 76), new Vector2(700, 50), TextAnchor.MiddleLeft);
        return slot;
    }
}
