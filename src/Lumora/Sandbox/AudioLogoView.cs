/*
 * Shows an audio ad's logo for a set time and then reports back. Create builds the canvas with a
 * hidden icon, PlaceOnScreen or LinkTo chooses where it goes, and Play shows it and sets the end
 * time. From then on LateUpdate places the icon again each frame and, once the clock reaches the
 * end, hides it and invokes the callback given to Play. Stop ends the playing early without that
 * callback.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Platform;

namespace Brackwater.Sandbox;

/// <summary>The small logo of a playing audio ad, pinned to a screen corner with offsets or to a panel at an anchor.</summary>
internal sealed class AudioLogoView : Behaviour
{
    public const string ObjectName = "BrackwaterAudioAdLogo";
    public const int SortingOrder = 29500;

    private GameObject? _logo;
    private IRealTimeClock? _clock;
    private double _endsAt;
    private Action? _finished;
    private RectTransform? _linked;
    private LogoAnchor _anchor = LogoAnchor.TopLeft;
    private Vector2 _offset = new(0, 150);
    private float _size = 64;

    internal static AudioLogoView Create(World world, IRealTimeClock clock, Sprite logo)
    {
        var canvas = KitUi.Canvas(world, ObjectName, SortingOrder, survivesSceneChange: true);
        var view = canvas.AddComponent<AudioLogoView>();
        view._clock = clock;
        view._logo = KitUi.Node(canvas, "BrackwaterAudioAdLogo_Icon", Vector2.Zero, Vector2.Zero, new Vector2(64, 64));
        KitUi.Paint(view._logo, Color.White, 0, logo).PreserveAspect = true;
        view._logo.SetActive(false);
        return view;
    }

    /// <summary>
    /// The icon's active state is itself the playing flag, so hiding the icon is what makes
    /// LateUpdate idle.
    /// </summary>
    public bool IsPlaying => _logo?.ActiveSelf == true;

    public Vector2 LogoCentre => _logo?.RectTransform?.ScreenCenter ?? Vector2.Zero;

    public void PlaceOnScreen(LogoAnchor anchor, int offsetX, int offsetY, int size)
    {
        _linked = null;
        _anchor = anchor;
        _offset = new Vector2(offsetX, offsetY);
        // A size below 8, zero and negative ones included, becomes 8.
        _size = Math.Max(8, size);
    }

    public void LinkTo(LogoAnchor anchor, RectTransform rect)
    {
        // The offset and size from PlaceOnScreen stay stored, and Follow falls back to them with
        // this anchor once the panel is removed.
        _linked = rect;
        _anchor = anchor;
    }

    public void Play(double seconds, Action finished)
    {
        _endsAt = _clock!.SecondsSinceStart + seconds;
        _finished = finished;
        _logo?.SetActive(true);
        Follow();
    }

    public void Stop()
    {
        _finished = null;
        _logo?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying) return;
        Follow();
        // The small tolerance keeps a rounding error in the sum from costing another frame.
        if (_clock!.SecondsSinceStart + 1e-6 < _endsAt) return;
        // Stop clears the field, so the callback is copied first. It is invoked last, so that a
        // callback which calls Play again does not have its new run stopped here.
        var finished = _finished;
        Stop();
        finished?.Invoke();
    }

    private void Follow()
    {
        var rt = _logo!.RectTransform!;
        var point = AnchorPoint(_anchor);
        // The logo hangs by the same point it is pinned at: a centred logo sits in the middle of its panel, a corner
        // one in that corner, never half past the edge.
        rt.Pivot = point;
        if (_linked is { } linked && !linked.GameObject.IsRemoved)
        {
            var b = linked.ScreenBounds();
            // The logo is a square on the panel's shorter side: a panel of 300 by 100 gives a logo
            // of 100 by 100.
            rt.SizeDelta = new Vector2(MathF.Min(b.Z, b.W), MathF.Min(b.Z, b.W));
            rt.SetScreenPosition(new Vector2(b.X + b.Z * point.X, b.Y + b.W * point.Y));
            return;
        }
        rt.SizeDelta = new Vector2(_size, _size);
        // Positive offsets point into the screen: at BottomRight the factors are -1 and -1, so an
        // offset of (20, 150) moves the logo 20 left and 150 up.
        var inward = new Vector2(point.X > 0.5f ? -1 : 1, point.Y > 0.5f ? -1 : 1);
        rt.SetScreenPosition(new Vector2(RectTransform.ReferenceWidth * point.X, RectTransform.ReferenceHeight * point.Y) + _offset * inward);
    }

    private static Vector2 AnchorPoint(LogoAnchor anchor) => anchor switch
    {
        LogoAnchor.TopLeft => new(0f, 0f),
        LogoAnchor.TopCenter => new(0.5f, 0f),
        LogoAnchor.TopRight => new(1f, 0f),
        LogoAnchor.CenterLeft => new(0f, 0.5f),
        LogoAnchor.Center => new(0.5f, 0.5f),
        LogoAnchor.CenterRight => new(1f, 0.5f),
        LogoAnchor.BottomLeft => new(0f, 1f),
        LogoAnchor.BottomCenter => new(0.5f, 1f),
        _ => new(1f, 1f),
    };
}
