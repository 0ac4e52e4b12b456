namespace Engine.UI;

/// <summary>A picture in the UI, tinted by <see cref="Graphic.Color"/>; with no sprite it is a plain rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 = fill from the left / bottom / top clockwise; 1 = from the right / top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Draws the sprite at its own aspect, centred, inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in reference pixels for plain rectangles (no sprite).</summary>
    public float CornerRadius { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
