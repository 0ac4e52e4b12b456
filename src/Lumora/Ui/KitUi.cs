using System.Numerics;
using Engine.Mathematics;

namespace Brackwater;

/// <summary>
/// The few UI pieces the kit draws itself (ad views, the banner strip, the test panel), in a plain look of its
/// own: the kit knows nothing of the game's widgets. Positions are in the 1080 × 1920 reference space.
/// </summary>
public static class KitUi
{
    public static readonly Color Ink = Color.FromRgb(0x1E2230);
    public static readonly Color Paper = Color.FromRgb(0xF4F5F8);
    public static readonly Color Accent = Color.FromRgb(0x2F80ED);

    /// <summary>A canvas of its own above the game's, so the kit's views cover whatever the game shows.</summary>
    public static GameObject Canvas(World world, string name, int sortingOrder, bool survivesSceneChange = false)
    {
        var o = world.CreateUiObject(name);
        o.RectTransform!.Stretch();
        o.AddComponent<Canvas>().SortingOrder = sortingOrder;
        o.SurvivesSceneChange = survivesSceneChange;
        return o;
    }

    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = parent.CreateUiChild(name);
        o.RectTransform!.Place(anchor, position, size, pivot);
        return o;
    }

    public static GameObject Fill(GameObject parent, string name, float inset = 0)
    {
        var o = parent.CreateUiChild(name);
        o.RectTransform!.Stretch(inset, inset, inset, inset);
        return o;
    }

    public static Image Paint(GameObject o, Color color, float cornerRadius = 0, Sprite? sprite = null, bool hits = false)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Sprite = sprite;
        image.RaycastTarget = hits;
        return image;
    }

    public static Text Label(GameObject parent, string name, string content, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = Fill(parent, name).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Bold = true;
        text.Alignment = align;
        text.ShrinkToFit = true;
        return text;
    }

    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action onClick, float fontSize = 44)
    {
        var o = Node(parent, name, anchor, position, size);
        var image = Paint(o, color, Math.Min(size.X, size.Y) * 0.25f, hits: true);
        var button = o.AddComponent<Button>();
        button.TargetImage = image;
        button.OnClick.AddListener(onClick);
        if (caption.Length > 0) Label(o, "Label", caption, fontSize, Color.White);
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Text? Caption(Button button) => button.GameObject.GetComponentInChildren<Text>(includeHidden: true);
}
