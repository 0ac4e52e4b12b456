using System.Numerics;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// Where the 1080 × 1920 reference layout lands in a window: scaled uniformly to fit and centred, the
/// rest of the window left to letterbox bars. The offset is kept on whole pixels so that text drawn at
/// its exact pixel size stays on the pixel grid.
/// </summary>
public readonly record struct ReferenceViewport(int WindowWidth, int WindowHeight, float Scale, float OffsetX, float OffsetY)
{
    public float ContentWidth => RectTransform.ReferenceWidth * Scale;
    public float ContentHeight => RectTransform.ReferenceHeight * Scale;

    /// <summary>The letterboxed content area in window pixels (x, y, width, height), rounded outwards.</summary>
    public (int X, int Y, int Width, int Height) ContentPixels
    {
        get
        {
            int x = (int)MathF.Floor(OffsetX), y = (int)MathF.Floor(OffsetY);
            int right = (int)MathF.Ceiling(OffsetX + ContentWidth - 0.01f);
            int bottom = (int)MathF.Ceiling(OffsetY + ContentHeight - 0.01f);
            return (x, y, Math.Max(1, right - x), Math.Max(1, bottom - y));
        }
    }

    /// <summary>Reference space → window pixels.</summary>
    public Matrix3x2 ReferenceToWindow => new(Scale, 0, 0, Scale, OffsetX, OffsetY);

    public static ReferenceViewport Fit(int windowWidth, int windowHeight)
    {
        // A minimised window reports 0 × 0; keep the mapping invertible.
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float scale = MathF.Min(w / RectTransform.ReferenceWidth, h / RectTransform.ReferenceHeight);
        float offsetX = MathF.Floor((w - RectTransform.ReferenceWidth * scale) / 2f);
        float offsetY = MathF.Floor((h - RectTransform.ReferenceHeight * scale) / 2f);
        return new ReferenceViewport(w, h, scale, MathF.Max(0, offsetX), MathF.Max(0, offsetY));
    }

    public Vector2 ToWindow(Vector2 reference) => new(OffsetX + reference.X * Scale, OffsetY + reference.Y * Scale);

    public Vector2 ToReference(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>The same mapping moved by whole window pixels (the view shake).</summary>
    public ReferenceViewport Shifted(Vector2 pixels) =>
        this with { OffsetX = OffsetX + MathF.Round(pixels.X), OffsetY = OffsetY + MathF.Round(pixels.Y) };
}
