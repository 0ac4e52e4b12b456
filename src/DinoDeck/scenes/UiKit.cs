using DinoDeck.App;
using DinoDeck.Content.Art;
using DinoDeck.UI;

namespace DinoDeck.Scenes;

/// <summary>
/// Small builders for the UI every screen uses, so panels, buttons and labels look the same everywhere.
/// Positions are in the 1080 × 1920 reference space of the parent.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = Color.FromRgb(0x3A2450);
    public static readonly Color Cream = Color.FromRgb(0xFFF6E2);
    public static readonly Color Gold = Color.FromRgb(0xFFD23A);

    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = parent.CreateUiChild(name);
        o.RectTransform!.Place(anchor, position, size, pivot);
        return o;
    }

    public static GameObject Fill(GameObject parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var o = parent.CreateUiChild(name);
        o.RectTransform!.Stretch(left, top, right, bottom);
        return o;
    }

    public static Image Picture(GameObject o, Sprite? sprite, Color? tint = null, bool hits = false)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = hits;
        return image;
    }

    public static Image Sprite(GameObject parent, string name, UiSprite sprite, Vector2 anchor, Vector2 position, Vector2 size, bool hits = false) =>
        Picture(Node(parent, name, anchor, position, size), GameSprites.Ui(sprite), hits: hits);

    /// <summary>The two looks of a choice button (a level, a tab): [0] chosen, [1] not.</summary>
    public static Sprite?[] ChoiceSprites() => [GameSprites.Ui(UiSprite.ButtonOrange), GameSprites.Ui(UiSprite.ButtonBlue)];

    /// <summary>A label with the game's outline and soft shadow, readable over any backdrop.</summary>
    public static Text Label(GameObject parent, string name, string content, float size, Vector2 anchor, Vector2 position, Vector2 box,
        Color? color = null, bool bold = true, TextAnchor align = TextAnchor.MiddleCenter, bool outline = true)
    {
        var text = Node(parent, name, anchor, position, box).AddComponent<Text>();
        Style(text, content, size, color, bold, align, outline);
        return text;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text Caption(GameObject parent, string name, string content, float size, Color? color = null, bool outline = true,
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = Fill(parent, name).AddComponent<Text>();
        Style(text, content, size, color, true, align, outline);
        return text;
    }

    private static void Style(Text text, string content, float size, Color? color, bool bold, TextAnchor align, bool outline)
    {
        text.Content = content;
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = align;
        text.Color = color ?? Color.White;
        text.ShrinkToFit = true;
        if (outline)
        {
            text.OutlineColor = Ink;
            text.OutlineWidth = MathF.Max(2f, size / 14f);
            text.ShadowColor = new Color(0.1f, 0.05f, 0.15f, 0.45f);
            text.ShadowOffset = new Vector2(0, MathF.Max(2f, size / 12f));
        }
    }

    /// <summary>A bevelled button with a caption; every click plays the click sound before its reaction.</summary>
    public static Button Button(GameObject parent, string name, string caption, UiSprite look, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, float fontSize = 56)
    {
        var o = Node(parent, name, anchor, position, size);
        Picture(o, GameSprites.Ui(look), hits: true);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(() => Sound_Manager.instance?.BT_CLICK_Sound());
        button.OnClick.AddListener(onClick);
        if (caption.Length > 0)
        {
            var label = Fill(o, "Label", 24, 8, 24, 22).AddComponent<Text>();
            Style(label, caption, fontSize, Color.White, true, TextAnchor.MiddleCenter, true);
        }
        return button;
    }

    /// <summary>A round icon button (settings, close, collection).</summary>
    public static Button IconButton(GameObject parent, string name, UiSprite icon, Vector2 anchor, Vector2 position, float size, Action onClick)
    {
        var o = Node(parent, name, anchor, position, new Vector2(size, size));
        Picture(o, GameSprites.Ui(icon), hits: true).PreserveAspect = true;
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(() => Sound_Manager.instance?.BT_CLICK_Sound());
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The red close cross that hides <paramref name="dialog"/>; the back key presses it while the dialog is on top.</summary>
    public static Button CloseButton(GameObject parent, GameObject dialog, Vector2 anchor, Vector2 position)
    {
        var button = IconButton(parent, "Close_BTN", UiSprite.Close, anchor, position, 116, () => dialog.SetActive(false));
        button.GameObject.AddComponent<BackKeyClose>();
        return button;
    }

    /// <summary>A full-screen dialog: a dimmed backdrop that swallows taps and a titled panel; returns (dialog, panel).</summary>
    public static (GameObject Dialog, GameObject Panel) Dialog(GameObject parent, string name, string title, Vector2 panelSize)
    {
        var dialog = Fill(parent, name);
        var dim = dialog.AddComponent<Image>();
        dim.Color = new Color(0.06f, 0.03f, 0.12f, 0.72f);
        var panel = Node(dialog, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize);
        Picture(panel, GameSprites.Ui(UiSprite.DialogPanel), hits: true);
        // The title sits on the panel's ribbon, which stretches with the panel's width.
        float ribbon = UiArt.DialogTitle.W * panelSize.X / UiArt.SizeOf(UiSprite.DialogPanel).W;
        var heading = Label(panel, "Title", title, 64, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(ribbon - 50, 96), Color.White);
        heading.GameObject.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        UiMotion.PopIn(panel, 0.82f, 0.28f, realTime: true);
        dialog.SetActive(false);
        return (dialog, panel);
    }
}
