/*
 * Turns collected UI layers into window-space geometry once per frame. Draw first has missing
 * pictures painted and prepared for upload, then walks the items in drawing order, keeps the
 * scissor in step with each item's clip, and hands images to DrawImage and labels to the text
 * renderer. The image methods lay out shapes in the rectangle's own space; one combined matrix
 * takes them to window pixels on the way to Painter. Scratch lists are shared between calls and
 * refilled each time, so drawing is not re-entrant.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using EngineImage = Engine.UI.Image;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Draws the UI layers over the world: images as textured quads (simple, 9-slice, filled horizontally,
/// vertically or radially), rounded plain rectangles, and texts, each through its rectangle's world matrix so
/// rotation and scale apply; graphics under a mask are scissored to the mask's rectangle.
/// </summary>
internal sealed class CanvasRenderer
{
    private readonly TextureCache _textures;
    private readonly TextRenderer _text;
    /// <summary>
    /// Scratch outline for fans, shared by DrawRadial and DrawRounded. Entry i here belongs with
    /// entry i of _rimUv, so both must be cleared and filled together.
    /// </summary>
    private readonly List<Vector2> _rim = new();
    private readonly List<Vector2> _rimUv = new();
    private readonly List<Sprite> _pending = new();
    private readonly List<Engine.Images.RgbaImage> _firstShown = new();

    public CanvasRenderer(TextureCache textures, TextRenderer text)
    {
        _textures = textures;
        _text = text;
    }

    /// <summary>Pictures painted on first use so far.</summary>
    public int PicturesPainted { get; private set; }

    /// <summary>Between frames: takes in the glyph atlases made on workers and asks for those the world's labels need.</summary>
    public void PrepareText(World world, ReferenceViewport viewport) => _text.PrepareFaces(world, viewport);

    /// <summary>Draws the layers from <paramref name="cover"/> (see <see cref="CanvasCover"/>) on, or all of them.</summary>
    public void Draw(IReadOnlyList<UiLayer> layers, ReferenceViewport viewport, (int Layer, int Item)? cover)
    {
        // Has to come before the loop below: DrawImage reads each sprite's Image, which would
        // otherwise paint the missing ones one after another.
        PaintPendingPictures(layers, cover);
        // Batched triangles take the render state in force when they are flushed, so whatever is
        // still waiting goes out before culling changes.
        Rlgl.DrawRenderBatchActive();
        // Mirrored UI (negative scale) must still show, so nothing is culled here.
        Rlgl.DisableBackfaceCulling();
        // The scissor now set in the window, null for none; it must follow each SetScissor call or
        // later comparisons go wrong.
        PixelRect? scissor = null;
        foreach (var item in ItemsFrom(layers, cover))
        {
            // Groups multiply up the hierarchy, so one faded ancestor hides the item. On a 0..255
            // scale the limit 0.002 is about half a step.
            float group = CanvasCover.GroupAlpha(item.Graphic);
            if (group <= 0.002f) continue;
            // Every scissor change flushes the batch: none for what is not drawn, nor for masks on the same pixels.
            var wanted = ToPixels(item.Clip, viewport);
            if (wanted != scissor)
            {
                SetScissor(wanted);
                scissor = wanted;
            }
            switch (item.Graphic)
            {
                case EngineImage image: DrawImage(image, viewport, group); break;
                case Text text: _text.Draw(text, viewport, group); break;
            }
        }
        // A clipped last item leaves its scissor on, which would cut whatever is drawn next.
        if (scissor != null) Raylib.EndScissorMode();
        // Flushes the UI while culling is still off; after the next line its mirrored quads would
        // be dropped.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Pictures made on first use are painted here, all at once on every core, before the frame draws them:
    /// a screen that shows many new pictures (the first frame, the collection) then costs one short wait
    /// instead of one long one per picture.
    /// </summary>
    private void PaintPendingPictures(IReadOnlyList<UiLayer> layers, (int Layer, int Item)? cover)
    {
        _pending.Clear();
        // Each sprite is listed once, even if many images share it, so two workers never paint the
        // same sprite from this list.
        foreach (var item in ItemsFrom(layers, cover))
            if (item.Graphic is EngineImage { Sprite: { IsImageReady: false } sprite } && !_pending.Contains(sprite)) _pending.Add(sprite);
        // Reading Image is what paints the picture; the value itself is not needed. ForEach
        // returns when all are done. A single pending sprite skips the workers and is painted when
        // DrawImage reads it.
        if (_pending.Count > 1) Parallel.ForEach(_pending, sprite => _ = sprite.Image);
        PicturesPainted += _pending.Count;
        _firstShown.Clear();
        // A second pass, because sprites painted just above only now count as ready. Images that
        // would not show are left out, so no upload is prepared for them; an image shared by
        // several graphics can be listed more than once.
        foreach (var item in ItemsFrom(layers, cover))
            if (item.Graphic is EngineImage { Sprite: { IsImageReady: true } sprite } image && !_textures.Has(sprite.Image) && WillDraw(image))
                _firstShown.Add(sprite.Image);
        _textures.PrepareFirstUploads(_firstShown);
    }

    /// <summary>
    /// The same product and limit as the early return in DrawImage; change them together, or
    /// uploads get prepared for images that are then skipped.
    /// </summary>
    private static bool WillDraw(EngineImage image) => (image.Color * image.StateTint).A * CanvasCover.GroupAlpha(image) > 0.002f;

    /// <summary>The items in drawing order from the cover on (or all of them), the cover included.</summary>
    private static IEnumerable<UiDrawItem> ItemsFrom(IReadOnlyList<UiLayer> layers, (int Layer, int Item)? cover)
    {
        // The item offset applies to the first layer only. A cover at (2, 3) gives layer 2 from
        // item 3, then layer 3 from item 0; no cover starts at (0, 0).
        var (firstLayer, firstItem) = cover ?? (0, 0);
        for (int l = firstLayer; l < layers.Count; l++)
        {
            var items = layers[l].Items;
            for (int i = l == firstLayer ? firstItem : 0; i < items.Count; i++) yield return items[i];
        }
    }

    /// <summary>
    /// A clip in whole window pixels. As a record struct it compares by value, which lets Draw see
    /// that two different masks give the same scissor.
    /// </summary>
    private readonly record struct PixelRect(int X, int Y, int Width, int Height);

    private static PixelRect? ToPixels(Vector4? clip, ReferenceViewport viewport)
    {
        if (clip == null) return null;
        var c = clip.Value;
        var min = viewport.ToWindow(new Vector2(c.X, c.Y));
        var max = viewport.ToWindow(new Vector2(c.X + c.Z, c.Y + c.W));
        // Rounds outward so that partly covered edge pixels stay visible: 10.4 to 20.2 becomes x
        // 10 and width 21 - 10 = 11. A negative size becomes 0.
        int x = (int)MathF.Floor(min.X), y = (int)MathF.Floor(min.Y);
        return new PixelRect(x, y, Math.Max(0, (int)MathF.Ceiling(max.X) - x), Math.Max(0, (int)MathF.Ceiling(max.Y) - y));
    }

    private static void SetScissor(PixelRect? scissor)
    {
        // Beginning a new scissor replaces the previous rectangle, so no end call is needed
        // between two masks.
        if (scissor is not { } r) Raylib.EndScissorMode();
        else Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
    }

    private void DrawImage(EngineImage image, ReferenceViewport viewport, float group)
    {
        var tint = image.Color * image.StateTint;
        // Returns before the texture is fetched, so an invisible image costs no upload here.
        if (tint.A * group <= 0.002f) return;
        var color = Colors.Premultiplied(tint, group);
        var rt = image.RectTransform;
        var rect = rt.LocalRect;
        // Row-vector order: the rectangle's own transform first, then reference points to window
        // pixels.
        var toWindow = rt.WorldMatrix * viewport.ReferenceToWindow;
        var sprite = image.Sprite;

        if (sprite == null)
        {
            // Filled is tested before the corner radius, so a partly filled plain image has square
            // corners.
            if (image.Type == ImageType.Filled) DrawFilled(image, rect, toWindow, Painter.WhiteTexture, Vector2.Zero, Vector2.One, color);
            else if (image.CornerRadius > 0) DrawRounded(rect, image.CornerRadius, toWindow, color);
            else Painter.Rect(Painter.WhiteTexture, rect, toWindow, Vector2.Zero, Vector2.One, color);
            return;
        }

        uint texture = _textures.Get(sprite.Image, out int texWidth, out int texHeight);
        // A sprite may be just a part of its texture: X 64 in a texture 256 wide gives u = 0.25.
        var uvMin = new Vector2(sprite.X / (float)texWidth, sprite.Y / (float)texHeight);
        var uvMax = new Vector2((sprite.X + sprite.Width) / (float)texWidth, (sprite.Y + sprite.Height) / (float)texHeight);
        // Sliced images keep the full rectangle, since their middle is meant to stretch.
        if (image.PreserveAspect && image.Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Aspect);

        switch (image.Type)
        {
            // A sliced sprite without borders fails this condition and falls to the default case,
            // one stretched quad.
            case ImageType.Sliced when sprite.Border != Vector4.Zero:
                DrawSliced(rect, sprite.Border, texWidth, texHeight, toWindow, texture, uvMin, uvMax, color);
                break;
            case ImageType.Filled:
                DrawFilled(image, rect, toWindow, texture, uvMin, uvMax, color);
                break;
            default:
                Painter.Rect(texture, rect, toWindow, uvMin, uvMax, color);
                break;
        }
    }

    private static Vector4 FitAspect(Vector4 rect, float aspect)
    {
        // Aspect is width over height, and an empty rectangle is returned as it is to avoid
        // dividing by zero. With aspect 1, a 200 by 100 rectangle becomes 100 by 100, moved right
        // by 50 to stay centred.
        if (aspect <= 0 || rect.W <= 0) return rect;
        if (rect.Z / rect.W > aspect)
        {
            float w = rect.W * aspect;
            return new Vector4(rect.X + (rect.Z - w) / 2f, rect.Y, w, rect.W);
        }
        float h = rect.Z / aspect;
        return new Vector4(rect.X, rect.Y + (rect.W - h) / 2f, rect.Z, h);
    }

    /// <summary>9-slice: one sprite pixel of border is one reference pixel; borders shrink together if the rectangle is too small.</summary>
    private static void DrawSliced(Vector4 rect, Vector4 border, int texWidth, int texHeight, Matrix3x2 toWindow, uint texture,
        Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color)
    {
        float left = border.X, top = border.Y, right = border.Z, bottom = border.W;
        if (left + right > rect.Z && left + right > 0)
        {
            // Borders of 30 and 30 in a width of 40 give k = 2/3, so each becomes 20 and the
            // middle column is empty. Height is handled separately, so the two directions can
            // shrink differently.
            float k = rect.Z / (left + right);
            left *= k;
            right *= k;
        }
        if (top + bottom > rect.W && top + bottom > 0)
        {
            float k = rect.W / (top + bottom);
            top *= k;
            bottom *= k;
        }
        Span<float> xs = stackalloc float[] { rect.X, rect.X + left, rect.X + rect.Z - right, rect.X + rect.Z };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + top, rect.Y + rect.W - bottom, rect.Y + rect.W };
        // Texture cuts use the unshrunk border, so a corner in a small rectangle is squeezed whole
        // and not cropped.
        Span<float> us = stackalloc float[] { uvMin.X, uvMin.X + border.X / texWidth, uvMax.X - border.Z / texWidth, uvMax.X };
        Span<float> vs = stackalloc float[] { uvMin.Y, uvMin.Y + border.Y / texHeight, uvMax.Y - border.W / texHeight, uvMax.Y };
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            var cell = new Vector4(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
            Painter.Rect(texture, cell, toWindow, new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]), color);
        }
    }

    private void DrawFilled(EngineImage image, Vector4 rect, Matrix3x2 toWindow, uint texture, Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color)
    {
        float f = image.FillAmount;
        if (f <= 0) return;
        var du = uvMax - uvMin;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                // Rectangle and texture are cut by the same fraction, so the picture is revealed
                // and not squashed. With origin 1, f = 0.25 and width 200, the last 50 units show
                // the last quarter of the picture.
                if (image.FillOrigin == 1)
                    Painter.Rect(texture, new Vector4(rect.X + rect.Z * (1 - f), rect.Y, rect.Z * f, rect.W), toWindow,
                        new Vector2(uvMin.X + du.X * (1 - f), uvMin.Y), uvMax, color);
                else
                    Painter.Rect(texture, new Vector4(rect.X, rect.Y, rect.Z * f, rect.W), toWindow,
                        uvMin, new Vector2(uvMin.X + du.X * f, uvMax.Y), color);
                break;
            case FillMethod.Vertical:
                // Y runs downward: origin 1 keeps the top part, and any other origin fills from
                // the bottom up.
                if (image.FillOrigin == 1)
                    Painter.Rect(texture, new Vector4(rect.X, rect.Y, rect.Z, rect.W * f), toWindow,
                        uvMin, new Vector2(uvMax.X, uvMin.Y + du.Y * f), color);
                else
                    Painter.Rect(texture, new Vector4(rect.X, rect.Y + rect.W * (1 - f), rect.Z, rect.W * f), toWindow,
                        new Vector2(uvMin.X, uvMin.Y + du.Y * (1 - f)), uvMax, color);
                break;
            default:
                // A practically full sweep is the whole rectangle, so one quad replaces the fan.
                if (f >= 0.9999f) Painter.Rect(texture, rect, toWindow, uvMin, uvMax, color);
                else DrawRadial(rect, f, image.FillOrigin, toWindow, texture, uvMin, uvMax, color);
                break;
        }
    }

    /// <summary>A clockwise sweep from the top (origin 1 right, 2 bottom, 3 left) as a fan from the centre.</summary>
    private void DrawRadial(Vector4 rect, float fill, int origin, Matrix3x2 toWindow, uint texture, Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color)
    {
        var points = RadialFill.Outline(rect, fill, origin);
        _rim.Clear();
        _rimUv.Clear();
        foreach (var p in points)
        {
            _rim.Add(Vector2.Transform(p, toWindow));
            // Texture coordinates come from the point before its transform, so rotation and scale
            // do not disturb the mapping.
            _rimUv.Add(UvAt(p, rect, uvMin, uvMax));
        }
        var centre = new Vector2(rect.X + rect.Z / 2f, rect.Y + rect.W / 2f);
        // Left open, because joining the last point to the first would fill the part not yet
        // swept.
        Painter.Fan(texture, Vector2.Transform(centre, toWindow), UvAt(centre, rect, uvMin, uvMax),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_rim), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_rimUv), color, closed: false);
    }

    private void DrawRounded(Vector4 rect, float radius, Matrix3x2 toWindow, Raylib_cs.Color color)
    {
        // Capped at half the shorter side: radius 999 on a 100 by 40 rectangle becomes 20, which
        // makes a pill.
        float r = MathF.Min(radius, MathF.Min(rect.Z, rect.W) / 2f);
        if (r <= 0.01f)
        {
            Painter.Rect(Painter.WhiteTexture, rect, toWindow, Vector2.Zero, Vector2.One, color);
            return;
        }
        // The determinant is the area scale, so its root is the average length scale; Abs allows
        // for mirroring. A radius of 20 at scale 1.5 is 30 pixels, hence 12 segments per corner.
        float pixelRadius = r * MathF.Sqrt(MathF.Abs(toWindow.GetDeterminant()));
        int segments = Math.Clamp((int)MathF.Ceiling(pixelRadius / 2.5f), 2, 24);
        _rim.Clear();
        _rimUv.Clear();
        // Clockwise from the top left, matching the start angles below; another order would cross
        // the outline.
        Span<Vector2> centres = stackalloc Vector2[]
        {
            new(rect.X + r, rect.Y + r), new(rect.X + rect.Z - r, rect.Y + r),
            new(rect.X + rect.Z - r, rect.Y + rect.W - r), new(rect.X + r, rect.Y + rect.W - r),
        };
        for (int corner = 0; corner < 4; corner++)
        {
            // Corner arcs in a y-down space: top-left covers 180°..270°, then clockwise round the rectangle.
            float start = MathF.PI * (1f + corner * 0.5f);
            // Both arc ends are included, so consecutive corners are joined by the straight sides;
            // the closed fan adds the left side.
            for (int s = 0; s <= segments; s++)
            {
                float a = start + s * (MathF.PI / 2f) / segments;
                _rim.Add(Vector2.Transform(centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, toWindow));
                _rimUv.Add(Vector2.Zero);
            }
        }
        var centre = Vector2.Transform(new Vector2(rect.X + rect.Z / 2f, rect.Y + rect.W / 2f), toWindow);
        Painter.Fan(Painter.WhiteTexture, centre, Vector2.Zero,
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_rim), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_rimUv), color, closed: true);
    }

    private static Vector2 UvAt(Vector2 p, Vector4 rect, Vector2 uvMin, Vector2 uvMax)
    {
        // A side without length maps to 0, which keeps a division by zero out of the coordinates.
        var t = new Vector2(rect.Z > 0 ? (p.X - rect.X) / rect.Z : 0, rect.W > 0 ? (p.Y - rect.Y) / rect.W : 0);
        return uvMin + (uvMax - uvMin) * t;
    }
}
