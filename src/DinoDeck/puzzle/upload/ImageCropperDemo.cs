using Engine.Images;

namespace DinoDeck.Puzzle.Upload;

/// <summary>
/// The cropping screen: the picture fitted in its area with the selection drawn over it. The player drags
/// the selection, zooms it in and out, and makes it wider or taller within the aspect limits; Use cuts the
/// selection out and hands it over. The boards show a square, so the limits stay near one.
/// </summary>
public sealed class ImageCropperDemo : Behaviour
{
    public const float ZoomStep = 1.25f, AspectStep = 1.15f;

    public GameObject? cropPanel;
    public Image? croppedImageHolder;
    public RectTransform? selection;
    public Text? croppedImageSize;
    public UploadImage? upload;
    public float minAspectRatio = 0.75f, maxAspectRatio = 4f / 3f;
    public float areaSide = 860;

    private RgbaImage? _picture;

    public PictureCrop? Crop { get; private set; }

    public void Open(RgbaImage picture)
    {
        _picture = picture;
        Crop = new PictureCrop(picture.Width, picture.Height, minAspectRatio, maxAspectRatio);
        if (croppedImageHolder != null)
        {
            croppedImageHolder.Sprite = new Sprite("picture to crop", CroppedPicture.Preview(picture, (int)areaSide));
            croppedImageHolder.GameObject.RectTransform!.SizeDelta = new Vector2(picture.Width, picture.Height) * DisplayScale;
        }
        cropPanel?.SetActive(true);
        Refresh();
    }

    public void Cancel()
    {
        cropPanel?.SetActive(false);
        _picture = null;
        Crop = null;
    }

    public void ZoomIn() => Change(c => c.WithZoom(c.Zoom * ZoomStep));

    public void ZoomOut() => Change(c => c.WithZoom(c.Zoom / ZoomStep));

    public void Wider() => Change(c => c.WithAspect(c.Aspect * AspectStep));

    public void Taller() => Change(c => c.WithAspect(c.Aspect / AspectStep));

    /// <summary>A drag on the selection, in reference pixels of the screen.</summary>
    public void MoveBy(Vector2 screenDelta) => Change(c => c.MovedBy(screenDelta / DisplayScale));

    public void Use()
    {
        if (_picture == null || Crop == null) return;
        var cut = CroppedPicture.Cut(_picture, Crop);
        Cancel();
        upload?.UseCroppedPicture(cut);
    }

    private float DisplayScale => _picture == null ? 1 : areaSide / Math.Max(_picture.Width, _picture.Height);

    private void Change(Func<PictureCrop, PictureCrop> change)
    {
        if (Crop == null) return;
        Crop = change(Crop);
        Refresh();
    }

    private void Refresh()
    {
        if (Crop == null) return;
        var (x, y, w, h) = Crop.Pixels;
        if (selection != null)
        {
            selection.AnchoredPosition = new Vector2(x, y) * DisplayScale;
            selection.SizeDelta = new Vector2(w, h) * DisplayScale;
        }
        if (croppedImageSize != null) croppedImageSize.Content = $"{w} × {h}";
    }
}
