
namespace DinoDeck.Puzzle.Upload;

/// <summary>
/// The part of a picture the player keeps, in the picture's pixels. Its shape is an aspect ratio held between
/// the cropper's limits; its size is the largest rectangle of that shape inside the picture, divided by the
/// zoom; its centre moves freely but the selection never leaves the picture. Each change returns a new crop.
/// </summary>
public sealed record PictureCrop
{
    /// <summary>The smallest side a selection may shrink to, so a board still has pixels to cut.</summary>
    public const float MinSide = 64;

    public int ImageWidth { get; }
    public int ImageHeight { get; }
    public float MinAspect { get; }
    public float MaxAspect { get; }
    public float Aspect { get; private init; }
    public float Zoom { get; private init; } = 1;
    public Vector2 Centre { get; private init; }

    public PictureCrop(int imageWidth, int imageHeight, float minAspect, float maxAspect)
    {
        if (imageWidth <= 0 || imageHeight <= 0) throw new ArgumentOutOfRangeException(nameof(imageWidth), "a picture has pixels");
        if (!(minAspect > 0) || !(maxAspect >= minAspect)) throw new ArgumentException("aspect limits must be positive, the least first");
        ImageWidth = imageWidth;
        ImageHeight = imageHeight;
        MinAspect = minAspect;
        MaxAspect = maxAspect;
        Aspect = Math.Clamp(1f, minAspect, maxAspect);
        Centre = new Vector2(imageWidth / 2f, imageHeight / 2f);
    }

    /// <summary>The zoom at which the selection's shorter side reaches <see cref="MinSide"/> (1 for a tiny picture).</summary>
    public float MaxZoom
    {
        get
        {
            var fit = Fitted(Aspect);
            return Math.Max(1f, Math.Min(fit.X, fit.Y) / MinSide);
        }
    }

    public Vector2 Size => Fitted(Aspect) / Zoom;

    /// <summary>The selection's left, top, width and height in whole pixels, inside the picture.</summary>
    public (int X, int Y, int Width, int Height) Pixels
    {
        get
        {
            var size = Size;
            int w = Math.Clamp((int)MathF.Round(size.X), 1, ImageWidth), h = Math.Clamp((int)MathF.Round(size.Y), 1, ImageHeight);
            int x = Math.Clamp((int)MathF.Round(Centre.X - size.X / 2), 0, ImageWidth - w);
            int y = Math.Clamp((int)MathF.Round(Centre.Y - size.Y / 2), 0, ImageHeight - h);
            return (x, y, w, h);
        }
    }

    public PictureCrop WithAspect(float aspect) => Kept(this with { Aspect = Math.Clamp(aspect, MinAspect, MaxAspect) });

    public PictureCrop WithZoom(float zoom) => Kept(this with { Zoom = zoom });

    public PictureCrop MovedBy(Vector2 pixels) => Kept(this with { Centre = Centre + pixels });

    private Vector2 Fitted(float aspect) =>
        ImageWidth / (float)ImageHeight > aspect ? new Vector2(ImageHeight * aspect, ImageHeight) : new Vector2(ImageWidth, ImageWidth / aspect);

    // Every change ends here: the zoom within its range for the new shape, the centre pulled back inside.
    private static PictureCrop Kept(PictureCrop c)
    {
        var zoomed = c with { Zoom = Math.Clamp(float.IsFinite(c.Zoom) ? c.Zoom : 1, 1, c.MaxZoom) };
        var half = zoomed.Size / 2;
        var centre = Vector2.Clamp(zoomed.Centre, half, new Vector2(c.ImageWidth, c.ImageHeight) - half);
        return zoomed with { Centre = centre };
    }
}
