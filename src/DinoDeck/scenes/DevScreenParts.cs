using System.Numerics;
using DinoDeck.App;
using DinoDeck.Deck.DragAndDrop;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace DinoDeck.Scenes;

/// <summary>
/// The pieces the developer screens share: a dimmed full-screen backdrop with a titled window and a close
/// button, buttons, labels, slot wells that light up green or red under a dragged item, and a tooltip bubble.
/// </summary>
public static class DevScreenParts
{
    public static readonly Color Backdrop = new(0.02f, 0.01f, 0.05f, 0.78f);
    public static readonly Color WindowColour = Color.FromRgb(0x2B1B4A);
    public static readonly Color HeaderColour = Color.FromRgb(0x3B2A5C);
    public static readonly Color WellColour = Color.FromRgb(0x1C1233);
    public static readonly Color CanDropColour = Color.FromRgb(0x2E7D3A);
    public static readonly Color CannotDropColour = Color.FromRgb(0x8C2A2A);
    public static readonly Color Ink = Color.FromRgb(0xFFFFFF);
    public static readonly Color SoftInk = Color.FromRgb(0xB8A9D9);
    public static readonly Color Gold = Color.FromRgb(0xFFD23A);
    public static readonly Color Green = Color.FromRgb(0x3FBF4A);
    public static readonly Color Blue = Color.FromRgb(0x4A7BD8);
    public static readonly Color Red = Color.FromRgb(0xD8483A);
    public static readonly Color Grey = Color.FromRgb(0x6A5E80);

    private static readonly Color Outline = Color.FromRgb(0x120B22, 0.85f);

    /// <summary>
    /// A hidden full-screen screen: the backdrop (it takes the pointer, so nothing below reacts), a window of
    /// <paramref name="windowSize"/> in the middle with its title, and a close button that hides the screen.
    /// </summary>
    public static GameObject Screen(GameObject parent, string name, string title, Vector2 windowSize, out GameObject window)
    {
        var screen = parent.CreateUiChild(name);
        screen.RectTransform!.Stretch();
        Fill(screen, Backdrop, 0);

        window = screen.CreateUiChild("Window");
        window.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, windowSize);
        Fill(window, WindowColour, 48);

        var header = window.CreateUiChild("Header");
        header.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(windowSize.X - 32, 120), new Vector2(0.5f, 0f));
        Fill(header, HeaderColour, 36);
        Label(header, "Title", title, 68, Ink).GameObject.RectTransform!.Stretch(40, 0, 140, 0);

        var close = Button(header, "Close_BTN", "X", Red, new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(96, 96), () => screen.SetActive(false));
        close.GameObject.RectTransform!.Pivot = new Vector2(1f, 0.5f);
        close.TargetImage!.CornerRadius = 48;

        screen.SetActive(false);
        return screen;
    }

    public static Button Button(GameObject parent, string name, string label, Color colour, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var obj = parent.CreateUiChild(name);
        obj.RectTransform!.Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        var image = Fill(obj, colour, Math.Min(size.Y / 2f, 40f));
        var button = obj.AddComponent<Button>();
        button.TargetImage = image;
        button.OnClick.AddListener(() => Sound_Manager.instance?.BT_CLICK_Sound());
        button.OnClick.AddListener(onClick);
        var text = Label(obj, "Label", "<b>" + label + "</b>", Math.Min(56f, size.Y * 0.45f), Ink);
        text.GameObject.RectTransform!.Stretch(16, 0, 16, 0);
        return button;
    }

    /// <summary>A label filling its new object; place the object afterwards.</summary>
    public static Text Label(GameObject parent, string name, string content, float size, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = parent.CreateUiChild(name);
        obj.RectTransform!.Stretch();
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
        text.Color = colour;
        text.Alignment = alignment;
        text.OutlineColor = Outline;
        text.OutlineWidth = 3;
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>A label at a fixed place in its parent, measured from the parent's top-left corner.</summary>
    public static Text Label(GameObject parent, string name, string content, float size, Color colour, Vector2 corner, Vector2 extent, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Label(parent, name, content, size, colour, alignment);
        text.GameObject.RectTransform!.Place(Vector2.Zero, corner, extent, Vector2.Zero);
        return text;
    }

    public static Image Fill(GameObject obj, Color colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>
    /// A slot well of <paramref name="size"/> centred on <paramref name="centre"/> (from the parent's top-left
    /// corner) with its attach point, lit while a dragged item is over it: green when it may drop, red when not.
    /// </summary>
    public static T SlotWell<T>(GameObject parent, string name, Vector2 centre, Vector2 size) where T : Slot, new()
    {
        var view = parent.CreateUiChild(name);
        view.RectTransform!.Place(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
        var slot = view.AddComponent<T>();
        slot.image = Fill(view, WellColour, 24);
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
        slot.onDragEnterCanSlot.AddListener(() => image.Color = CanDropColour);
        slot.onDragEnterCannotSlot.AddListener(() => image.Color = CannotDropColour);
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

    /// <summary>The bubble that shows what is under the pointer; drawn over the whole screen.</summary>
    public static Tooltip Tooltip(GameObject screen)
    {
        var bubble = screen.CreateUiChild("Tooltip_Bubble");
        bubble.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(540, 140), Vector2.Zero);
        var fill = Fill(bubble, Color.FromRgb(0x120B22, 0.95f), 20);
        fill.RaycastTarget = false;
        var text = Label(bubble, "toolTipText", "", 34, Ink);
        text.GameObject.RectTransform!.Stretch(20, 12, 20, 12);
        var tooltip = screen.AddComponent<Tooltip>();
        tooltip.tooltipObject = bubble;
        tooltip.toolTipText = text;
        tooltip.toolTipTransform = bubble.RectTransform;
        return tooltip;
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
