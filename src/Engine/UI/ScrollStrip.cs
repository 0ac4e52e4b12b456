using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A scrolling area: a <see cref="Content"/> rectangle moved inside a viewport that clips it (a
/// <see cref="RectMask"/> is added to the viewport when it has none). Dragging moves the content with the
/// pointer, a release lets it glide on and slow down, and past an end it stretches and springs back; the
/// mouse wheel scrolls by steps. A press that does not become a drag still clicks the button under it.
/// The viewport needs a graphic (a clear image will do) to catch drags between the items.
/// </summary>
public sealed class ScrollStrip : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _previousContent;
    private Vector2? _lastNotifiedContent;

    /// <summary>The moving rectangle, a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the strip's own rectangle when unset.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? (RectTransform)Transform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how long, in seconds, the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels per mouse-wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in reference pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in the frames the content moved.</summary>
    public ValueEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>
    /// Where the view is along the content, per axis: 0 at the start (left, top), 1 at the end (right,
    /// bottom); outside 0..1 while stretched past an end. 0 when the content fits in the view.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var v = Viewport.ScreenBounds();
            var c = Content.ScreenBounds();
            return new Vector2(Normalized(v.X, v.Z, c.X, c.Z), Normalized(v.Y, v.W, c.Y, c.W));
        }
        set
        {
            if (Content == null) return;
            var v = Viewport.ScreenBounds();
            var c = Content.ScreenBounds();
            var scale = ContentParentScale();
            var delta = Vector2.Zero;
            if (Horizontal && c.Z > v.Z) delta.X = (v.X - Math.Clamp(value.X, 0f, 1f) * (c.Z - v.Z) - c.X) / scale.X;
            if (Vertical && c.W > v.W) delta.Y = (v.Y - Math.Clamp(value.Y, 0f, 1f) * (c.W - v.W) - c.Y) / scale.Y;
            Velocity = Vector2.Zero;
            MoveContent(Content.AnchoredPosition + delta);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    protected override void Awake()
    {
        if (Viewport.GameObject.GetComponent<RectMask>() == null) Viewport.GameObject.AddComponent<RectMask>();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        // From the press, not from where the drag threshold was crossed: the content stays under the finger.
        _dragStartPointer = e.PressPosition;
        _dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Content == null || !IsDragging) return;
        var pointerDelta = Masked((e.Position - _dragStartPointer) / ContentParentScale());
        var target = _dragStartContent + pointerDelta;
        if (Movement == ScrollMovement.Unrestricted)
        {
            MoveContent(target);
            return;
        }
        var offset = Offset(target - Content.AnchoredPosition);
        target += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = ViewSize();
            if (offset.X != 0f) target.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f) target.Y -= RubberDelta(offset.Y, view.Y);
        }
        MoveContent(target);
    }

    public void OnEndDrag(PointerEventData e) => IsDragging = false;

    public void OnScroll(PointerEventData e, float amount)
    {
        if (Content == null) return;
        Velocity = Vector2.Zero;
        float step = amount * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, step) : new Vector2(step, 0);
        var target = Content.AnchoredPosition + delta;
        if (Movement != ScrollMovement.Unrestricted) target += Offset(delta);
        MoveContent(target);
    }

    protected override void Update()
    {
        // Touching a gliding strip stops it, as a finger would.
        var input = World.Input;
        if (input.PointerPressedThisFrame && Viewport.ContainsScreenPoint(input.PointerPosition)) Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var position = Content.AnchoredPosition;
        if (IsDragging)
        {
            if (Inertia) Velocity = Vector2.Lerp(Velocity, (position - _previousContent) / dt, MathF.Min(1f, dt * 10f));
        }
        else
        {
            var offset = Movement == ScrollMovement.Unrestricted ? Vector2.Zero : Offset(Vector2.Zero);
            if (offset != Vector2.Zero || Velocity != Vector2.Zero)
            {
                var velocity = Velocity;
                position.X = Settle(position.X, offset.X, ref velocity.X, dt);
                position.Y = Settle(position.Y, offset.Y, ref velocity.Y, dt);
                Velocity = velocity;
                if (Movement == ScrollMovement.Clamped) position += Offset(position - Content.AnchoredPosition);
                MoveContent(position);
            }
        }
        _previousContent = Content.AnchoredPosition;
        if (_lastNotifiedContent != _previousContent)
        {
            bool first = _lastNotifiedContent == null;
            _lastNotifiedContent = _previousContent;
            if (!first) OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>One axis after a frame of springing back (when past an end) or gliding.</summary>
    private float Settle(float position, float offset, ref float velocity, float dt)
    {
        if (Movement == ScrollMovement.Elastic && offset != 0f)
        {
            if (MathF.Abs(offset) < 0.05f)
            {
                velocity = 0f;
                return position + offset;
            }
            return SmoothDamp(position, position + offset, ref velocity, Elasticity, dt);
        }
        if (!Inertia)
        {
            velocity = 0f;
            return position;
        }
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(velocity) < 1f) velocity = 0f;
        return position + velocity * dt;
    }

    private void MoveContent(Vector2 anchored)
    {
        if (Content == null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) anchored.X = current.X;
        if (!Vertical) anchored.Y = current.Y;
        if (anchored != current) Content.AnchoredPosition = anchored;
    }

    /// <summary>
    /// How far (in the content's anchored units) the content would have to move to be back within its
    /// ends after moving by <paramref name="delta"/>. Content smaller than the view sits at the start.
    /// </summary>
    private Vector2 Offset(Vector2 delta)
    {
        var v = Viewport.ScreenBounds();
        var c = Content!.ScreenBounds();
        var scale = ContentParentScale();
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(v.X, v.Z, c.X + delta.X * scale.X, c.Z) / scale.X;
        if (Vertical) offset.Y = AxisOffset(v.Y, v.W, c.Y + delta.Y * scale.Y, c.W) / scale.Y;
        return offset;
    }

    private static float AxisOffset(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        if (contentSize <= viewSize || contentMin > viewMin) return viewMin - contentMin;
        float overEnd = viewMin + viewSize - (contentMin + contentSize);
        return overEnd > 0f ? overEnd : 0f;
    }

    private static float Normalized(float viewMin, float viewSize, float contentMin, float contentSize) =>
        contentSize <= viewSize ? 0f : (viewMin - contentMin) / (contentSize - viewSize);

    /// <summary>The further past an end, the less the content follows the pointer.</summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0f ? overStretch : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private Vector2 ViewSize()
    {
        var v = Viewport.ScreenBounds();
        var scale = ContentParentScale();
        return new Vector2(v.Z / scale.X, v.W / scale.Y);
    }

    private Vector2 Masked(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    /// <summary>Screen pixels per anchored unit of the content, so scaled strips drag one to one with the pointer.</summary>
    private Vector2 ContentParentScale()
    {
        if (Content?.Parent is not RectTransform parent) return Vector2.One;
        var m = parent.WorldMatrix;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return new Vector2(sx > 1e-6f ? sx : 1f, sy > 1e-6f ? sy : 1f);
    }

    /// <summary>A critically damped spring toward <paramref name="target"/>, settling in about <paramref name="smoothTime"/> seconds.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never overshoot the target.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
