using DinoDeck.Content.Art;
using DinoDeck.Deck.DragAndDrop;
using DinoDeck.UI;
using DinoDeck.Scenes;

namespace DinoDeck.Dev;

/// <summary>
/// The pieces the developer screens share, in the deck screen's look: its backdrop with a titled window on a
/// ribbon and the round close button, the kit's buttons and outlined labels, and slot wells that light up green
/// or red under a dragged item.
/// </summary>
public static class DevScreenParts
{
    public static readonly Color Ink = Color.White;
    public static readonly Color SoftInk = UiKit.Cream;
    public static readonly Color Gold = UiKit.Gold;

    /// <summary>The deck screen's dark blue behind a row of slots.</summary>
    public static readonly Color Backing = Color.FromRgb(0x16184A, 0.42f);

    // Tints over a well's picture while a dragged item is over it.
    private static readonly Color CanDropTint = new(0.55f, 1f, 0.55f, 1f);
    private static readonly Color CannotDropTint = new(1f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// A hidden full-screen screen: the deck screen's backdrop (it takes the pointer, so nothing below reacts), a
    /// window of <paramref name="windowSize"/> in the middle with its title on a ribbon, and a close button that
    /// hides the screen.
    /// </summary>
    public static GameObject Screen(GameObject parent, string name, string title, Vector2 windowSize, out GameObject window)
    {
        var screen = UiKit.Fill(parent, name);
        UiKit.Picture(screen, GameSprites.Ui(UiSprite.DeckBackground), hits: true);

        window = UiKit.Node(screen, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, windowSize);
        Fill(window, Backing, 34);

        var header = UiKit.Node(window, "Header", new Vector2(0.5f, 0f), new Vector2(0, -64), new Vector2(windowSize.X, 120), new Vector2(0.5f, 0f));
        GameWidgets.Ribbon(header, "Title", title.ToUpperInvariant(), new Vector2(0.5f, 0.5f), Vector2.Zero, 560, 110);
        UiKit.IconButton(header, "Close_BTN", UiSprite.Close, new Vector2(1f, 0.5f), new Vector2(10, 0), 116, () => screen.SetActive(false));

        screen.SetActive(false);
        return screen;
    }

    /// <summary>A kit button centred on <paramref name="position"/> from its anchor.</summary>
    public static Button Button(GameObject parent, string name, string label, UiSprite look, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var button = UiKit.Button(parent, name, label, look, anchor, position, size, onClick, MathF.Min(56f, size.Y * 0.45f));
        button.GameObject.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        return button;
    }

    /// <summary>A label filling its new object; place the object afterwards.</summary>
    public static Text Label(GameObject parent, string name, string content, float size, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiKit.Caption(parent, name, content, size, colour, align: alignment);

    /// <summary>A label at a fixed place in its parent, measured from the parent's top-left corner.</summary>
    public static Text Label(GameObject parent, string name, string content, float size, Color colour, Vector2 corner, Vector2 extent, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Label(parent, name, content, size, colour, alignment);
        text.GameObject.RectTransform!.Place(Vector2.Zero, corner, extent, Vector2.Zero);
        return text;
    }

    /// <summary>How to use a drag screen, on one line at the foot of its window, and the tooltip bubble its items open.</summary>
    public static void HowToFoot(GameObject screen, GameObject window, string howTo, float windowHeight, float lineHeight = 70)
    {
        Label(window, "Hint_TXT", howTo, 30, SoftInk, new Vector2(60, windowHeight - 100), new Vector2(880, lineHeight));
        GameWidgets.TooltipBubble(screen);
    }

    public static Image Fill(GameObject obj, Color colour, float radius)
    {
        var image = UiKit.Picture(obj, null, colour);
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>
    /// A slot well of <paramref name="size"/> centred on <paramref name="centre"/> (from the parent's top-left
    /// corner) with its attach point, lit while a dragged item is over it: green when it may drop, red when not.
    /// The deck screen's grid slot unless another <paramref name="look"/> is given; none gives a plain dark backing,
    /// for wells too wide for a slot picture.
    /// </summary>
    public static T SlotWell<T>(GameObject parent, string name, Vector2 centre, Vector2 size, UiSprite? look = UiSprite.GridSlot) where T : Slot, new()
    {
        var view = UiKit.Node(parent, name, Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
        var slot = view.AddComponent<T>();
        slot.image = look is { } sprite ? UiKit.Picture(view, GameSprites.Ui(sprite)) : Fill(view, Backing, 34);
        // The well takes the pointer: that is how a drag finds the slot under it.
        slot.image.RaycastTarget = true;
        var point = view.CreateUiChild("slot");
        point.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y));
        slot.slot = point;
        Light_Up(slot);
        return slot;
    }

    public static void Light_Up(Slot slot)
    {
        var image = slot.image;
        if (image == null) return;
        var rest = image.Color;
        slot.onDragEnterCanSlot.AddListener(() => image.Color = CanDropTint);
        slot.onDragEnterCannotSlot.AddListener(() => image.Color = CannotDropTint);
        slot.onDragExit.AddListener(() => image.Color = rest);
    }

    /// <summary>A container of slot views laid out in rows, its top-left corner at <paramref name="corner"/>.</summary>
    public static GameObject SlotGrid(GameObject parent, string name, Vector2 corner, int columns, int count, Vector2 cell, Vector2 spacing)
    {
        var obj = parent.CreateUiChild(name);
        var layout = obj.AddComponent<SlotGridLayout>();
        layout.Columns = columns;
        layout.CellSize = cell;
        layout.Spacing = spacing;
        obj.RectTransform!.Place(Vector2.Zero, corner, layout.SizeFor(count), Vector2.Zero);
        return obj;
    }

    /// <summary>The picture of an item view, the part the pointer grabs; its parent holds the tooltip.</summary>
    public static Image Icon(GameObject view, float size, float lift)
    {
        var obj = view.CreateUiChild("icon");
        obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -lift), new Vector2(size, size));
        var image = obj.AddComponent<Image>();
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// An item view's object centred on the attach point. Its size is fixed rather than stretched: while it is
    /// dragged it hangs from the whole screen's layer and would stretch over all of it.
    /// </summary>
    public static GameObject ItemObject(GameObject attachPoint, Vector2 size)
    {
        var view = attachPoint.World.CreateUiObject("item", attachPoint);
        view.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return view;
    }
}
