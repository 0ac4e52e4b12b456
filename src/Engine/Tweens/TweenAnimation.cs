using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// A tween set up on an object by its scene builder (card bounces, dialog pop-ins, pulsing hints) and
/// addressed by <see cref="Id"/> through <see cref="TweenSystem"/> or directly. The tween is made when the
/// object wakes and kept for replaying; with <see cref="AutoPlay"/> it restarts every time the object is
/// shown, so a dialog pops in on each opening.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    private Tween? _tween;

    public TweenKind Kind { get; set; } = TweenKind.Scale;

    /// <summary>End position, scale, Euler angles (Z on UI), size (x, y) or punch / shake strength.</summary>
    public Vector3 EndValue { get; set; } = Vector3.One;

    public Color EndColor { get; set; } = Color.White;
    public float EndAlpha { get; set; } = 1f;
    public float Duration { get; set; } = 0.5f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.OutQuad;
    public int Loops { get; set; } = 1;
    public LoopType LoopType { get; set; }
    public string Id { get; set; } = "";
    public bool AutoPlay { get; set; } = true;

    /// <summary>The end value is an offset from where the object is (a bounce of 30 px up).</summary>
    public bool IsRelative { get; set; }

    /// <summary>Plays from the end value to where the object is (a pop-in from scale 0).</summary>
    public bool IsFrom { get; set; }

    public bool UseRealTime { get; set; }

    /// <summary><see cref="Duration"/> is a speed in units per second.</summary>
    public bool IsSpeedBased { get; set; }

    public int Vibrato { get; set; } = 10;
    public float Elasticity { get; set; } = 1f;

    /// <summary>Raised each time the tween completes.</summary>
    public GameEvent Completed { get; } = new();

    /// <summary>The tween, made on first use from the settings above (and made again if something killed it).</summary>
    public Tween Tween
    {
        get
        {
            if (_tween == null || (_tween.IsKilled && !IsRemoved)) _tween = Build();
            return _tween;
        }
    }

    public bool IsPlaying => _tween?.IsPlaying ?? false;

    public void Play() => Tween.Play();

    public void Restart() => Tween.Restart();

    public void Pause() => _tween?.Pause();

    protected override void Awake() => _ = Tween;

    protected override void OnEnable()
    {
        if (AutoPlay) Tween.Restart();
    }

    protected override void OnDestroy() => _tween?.Kill();

    private Tween Build()
    {
        var tween = Create();
        tween.Pause();
        tween.AutoKill = false;
        tween.Delay = Delay;
        tween.Ease = Ease;
        tween.Loops = Loops;
        tween.LoopType = LoopType;
        tween.Id = Id;
        tween.UseRealTime = UseRealTime;
        tween.IsRelative = IsRelative;
        tween.IsSpeedBased = IsSpeedBased;
        tween.OnComplete = Completed.Invoke;
        if (IsFrom) tween.MakeFrom();
        return tween;
    }

    private Tween Create()
    {
        var t = Transform;
        var rt = t as RectTransform;
        switch (Kind)
        {
            case TweenKind.Move: return t.MoveTo(EndValue, Duration);
            case TweenKind.LocalMove: return t.LocalMoveTo(EndValue, Duration);
            case TweenKind.Scale: return t.ScaleTo(EndValue, Duration);
            case TweenKind.Rotate: return t.RotateTo(EndValue, Duration);
            case TweenKind.LocalRotate: return t.LocalRotateTo(EndValue, Duration);
            case TweenKind.PunchScale: return t.PunchScale(EndValue, Duration, Vibrato, Elasticity);
            case TweenKind.ShakeScale: return t.ShakeScale(EndValue, Duration, Vibrato);
            case TweenKind.Size when rt != null: return rt.SizeTo(new Vector2(EndValue.X, EndValue.Y), Duration);
            case TweenKind.Fade:
                var group = GetComponent<CanvasGroup>();
                if (group != null) return group.FadeTo(EndAlpha, Duration);
                var faded = GetComponent<Graphic>();
                if (faded != null) return faded.FadeTo(EndAlpha, Duration);
                break;
            case TweenKind.Color:
                var graphic = GetComponent<Graphic>();
                if (graphic != null) return graphic.ColorTo(EndColor, Duration);
                break;
        }
        // A scene set up wrongly must not break the scene: the animation does nothing and says why.
        Log.Error($"TweenAnimation '{Id}' on '{GameObject.Path}': nothing to animate for {Kind}");
        float none = 0f;
        return World.Tweens.To(() => none, v => none = v, 0f, Duration, GameObject);
    }
}
