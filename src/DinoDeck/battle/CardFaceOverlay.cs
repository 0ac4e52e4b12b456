using DinoDeck.UI;
using System.Globalization;
using DinoDeck.Content.Art;
using DinoDeck.Deck;
using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// The level, health and power of a 3D battle card, printed over its card picture as the deck's card view prints
/// them, laid over the picture as the main camera sees it on the <see cref="WorldLabelLayer"/>;
/// <see cref="CardArtView"/> moves them with its card.
/// </summary>
public sealed class CardFaceOverlay
{
    private readonly GameObject _root;
    private readonly Text _level, _health, _power;
    private int _shown = -1;

    private CardFaceOverlay(GameObject root)
    {
        _root = root;
        // Laid out on a picture of the art's own pixel size; placing scales it to the card on screen.
        var rect = root.RectTransform!;
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(CardArt.Width, CardArt.Height), new Vector2(0.5f, 0.5f));
        _level = CardFaceLabels.Level(root, "Level_TXT", CardArt.Height);
        _health = CardFaceLabels.Health(root, "H_TXT", CardArt.Height);
        _power = CardFaceLabels.Power(root, "P_TXT", CardArt.Height);
        root.SetActive(false);
    }

    /// <summary>A new set of labels for the card <paramref name="owner"/> names.</summary>
    public static CardFaceOverlay Create(World world, string owner) =>
        new(WorldLabelLayer.Of(world).CreateUiChild(owner + "_Labels"));

    /// <summary>
    /// Lays the labels over a picture of <paramref name="size"/> world units lying in the local x-y plane of
    /// <paramref name="picture"/> (its top toward local +y), or hides them when the camera cannot see it whole.
    /// </summary>
    public void Place(Transform picture, Vector2 size, int cardId)
    {
        var camera = Camera.Main(_root.World);
        if (camera == null || cardId < 0) { Hide(); return; }
        Vector3 Screen(float x, float y) => camera.WorldToScreenPoint(picture.TransformPoint(new Vector3(x * size.X, y * size.Y, 0)));
        var top = Screen(0, 0.5f);
        var bottom = Screen(0, -0.5f);
        var left = Screen(-0.5f, 0);
        var right = Screen(0.5f, 0);
        if (top.Z <= 0 || bottom.Z <= 0 || left.Z <= 0 || right.Z <= 0) { Hide(); return; }
        // A hand card below the screen while the camera looks at the fight still projects, ever larger the nearer
        // it is: its labels would ask for the largest glyph atlases there are, for text no one sees.
        if (WhollyOffScreen(Screen(-0.5f, 0.5f), Screen(0.5f, 0.5f), Screen(-0.5f, -0.5f), Screen(0.5f, -0.5f))) { Hide(); return; }

        var across = new Vector2(right.X - left.X, right.Y - left.Y);
        var down = new Vector2(bottom.X - top.X, bottom.Y - top.Y);
        var rect = _root.RectTransform!;
        float sx = across.Length() / CardArt.Width, sy = down.Length() / CardArt.Height;
        rect.LocalScale = new Vector3(sx, sy, 1);
        // Every text scale the window meets gets a glyph atlas of its own, and a dragged card changes size each
        // frame: the labels' scale snaps to quarter octaves (a card moves through two or three of them) while
        // the plates they sit on follow the card exactly.
        float scale = MathF.Sqrt(sx * sy);
        if (scale < 1e-3f) { Hide(); return; }
        float snapped = MathF.Pow(2f, MathF.Round(MathF.Log2(scale) * 4f) / 4f);
        var textScale = new Vector3(snapped / scale, snapped / scale, 1);
        _level.Transform.LocalScale = textScale;
        _health.Transform.LocalScale = textScale;
        _power.Transform.LocalScale = textScale;
        rect.RotationDegrees = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        rect.SetScreenPosition(new Vector2(top.X + bottom.X, top.Y + bottom.Y) * 0.5f);
        Show(cardId);
    }

    private static bool WhollyOffScreen(params ReadOnlySpan<Vector3> corners)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            if (c.Z <= 0) return true;
            minX = MathF.Min(minX, c.X);
            maxX = MathF.Max(maxX, c.X);
            minY = MathF.Min(minY, c.Y);
            maxY = MathF.Max(maxY, c.Y);
        }
        var screen = Camera.ReferenceViewport;
        return maxX < 0 || maxY < 0 || minX > screen.X || minY > screen.Y;
    }

    public void Hide()
    {
        if (_root.ActiveSelf) _root.SetActive(false);
    }

    public void Remove() => _root.World.Remove(_root);

    private void Show(int cardId)
    {
        if (!_root.ActiveSelf) _root.SetActive(true);
        if (cardId == _shown) return;
        _shown = cardId;
        _level.Content = CardLevelLabel.TextFor(cardId);
        _health.Content = CardStats.Health(cardId).ToString(CultureInfo.InvariantCulture);
        _power.Content = CardStats.Power(cardId).ToString(CultureInfo.InvariantCulture);
    }
}
