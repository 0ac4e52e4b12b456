using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Images;
using Engine.UI;
using EngineImage = Engine.UI.Image;

namespace Engine.Raylib;

/// <summary>
/// Finds the top-most UI picture that hides the whole screen: an opaque, unrotated image over the full
/// layout (a loading cover, a full-screen backdrop). Nothing drawn before it can be seen, so neither the 3D
/// world nor the UI under it needs drawing, and pictures under it need not be painted yet.
/// </summary>
internal static class CanvasCover
{
    private sealed class Opacity
    {
        public int Version = -1;
        public bool Opaque;
    }

    private static readonly ConditionalWeakTable<Sprite, Opacity> Opacities = new();

    /// <summary>The position of the cover in drawing order (layer, item), or null when nothing covers the screen.</summary>
    public static (int Layer, int Item)? Find(IReadOnlyList<UiLayer> layers)
    {
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            var items = layers[l].Items;
            for (int i = items.Count - 1; i >= 0; i--)
                if (items[i].Clip == null && items[i].Graphic is EngineImage image && Covers(image)) return (l, i);
        }
        return null;
    }

    private static bool Covers(EngineImage image)
    {
        if (image.Type is not (ImageType.Simple or ImageType.Sliced) || image.PreserveAspect) return false;
        if ((image.Color * image.StateTint).A < 0.999f || !FillsLayout(image.RectTransform)) return false;
        if (GroupAlpha(image) < 0.999f) return false;
        return image.Sprite == null ? image.CornerRadius <= 0 : IsOpaque(image.Sprite);
    }

    private static bool FillsLayout(RectTransform rt)
    {
        var m = rt.WorldMatrix;
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f) return false;
        var r = rt.LocalRect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X + r.Z, r.Y + r.W), m);
        const float slack = 0.5f;
        return MathF.Min(a.X, b.X) <= slack && MathF.Min(a.Y, b.Y) <= slack &&
               MathF.Max(a.X, b.X) >= RectTransform.ReferenceWidth - slack && MathF.Max(a.Y, b.Y) >= RectTransform.ReferenceHeight - slack;
    }

    /// <summary>The product of every enclosing canvas group's alpha (a graphic's own alpha is in its colour).</summary>
    public static float GroupAlpha(Graphic graphic)
    {
        float a = 1f;
        for (var o = graphic.GameObject; o != null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group != null) a *= group.Alpha;
        }
        return a;
    }

    /// <summary>Whether every pixel of the sprite's rectangle is opaque; only a candidate cover's picture is painted to find out.</summary>
    private static bool IsOpaque(Sprite sprite)
    {
        var image = sprite.Image;
        var opacity = Opacities.GetOrCreateValue(sprite);
        if (opacity.Version == image.Version) return opacity.Opaque;
        opacity.Version = image.Version;
        opacity.Opaque = AllOpaque(image, sprite.X, sprite.Y, sprite.Width, sprite.Height);
        return opacity.Opaque;
    }

    private static bool AllOpaque(RgbaImage image, int x0, int y0, int width, int height)
    {
        var pixels = image.Pixels;
        for (int y = y0; y < y0 + height; y++)
        {
            int row = (y * image.Width + x0) * 4 + 3;
            for (int x = 0; x < width; x++)
                if (pixels[row + x * 4] != 255) return false;
        }
        return true;
    }
}
