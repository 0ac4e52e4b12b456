using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A value picked along a track by pressing or dragging. The handle (a child of the track) is placed by
/// its anchors along the track; an optional fill image shows the picked share. Horizontal sliders run left
/// to right, vertical ones bottom to top.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private RectTransform? _track;
    private RectTransform? _handle;
    private Image? _fill;
    private Vector2 _grabOffset;
    private bool _vertical;

    public float MinValue { get => _min; set { _min = value; SetValue(_value, notify: true); } }
    public float MaxValue { get => _max; set { _max = value; SetValue(_value, notify: true); } }

    /// <summary>Values are rounded to whole numbers (a count picker).</summary>
    public bool WholeNumbers { get; set; }

    public bool Vertical
    {
        get => _vertical;
        set { _vertical = value; ShowValue(); }
    }

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    public ValueEvent<float> OnValueChanged { get; } = new();

    /// <summary>The rectangle the handle runs along; the slider's own when unset.</summary>
    public RectTransform Track
    {
        get => _track ?? (RectTransform)Transform;
        set { _track = value; ShowValue(); }
    }

    public RectTransform? Handle
    {
        get => _handle;
        set { _handle = value; ShowValue(); }
    }

    /// <summary>An image whose fill amount follows <see cref="NormalizedValue"/>; it is switched to the filled type.</summary>
    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            if (_fill != null) _fill.Type = ImageType.Filled;
            ShowValue();
        }
    }

    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable) return;
        // Grabbing the handle off-centre keeps it under the pointer rather than jumping.
        _grabOffset = _handle != null && _handle.ContainsScreenPoint(e.Position) ? e.Position - _handle.ScreenCenter : Vector2.Zero;
        FollowPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (Interactable) FollowPointer(e.Position);
    }

    private void FollowPointer(Vector2 screen)
    {
        var track = Track;
        if (!track.ScreenToLocal(screen - _grabOffset, out var local)) return;
        var r = track.LocalRect;
        float n = Vertical
            ? (r.W > 0f ? 1f - (local.Y - r.Y) / r.W : 0f)
            : (r.Z > 0f ? (local.X - r.X) / r.Z : 0f);
        NormalizedValue = n;
    }

    private void SetValue(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        if (_fill != null)
        {
            _fill.FillMethod = _vertical ? FillMethod.Vertical : FillMethod.Horizontal;
            _fill.FillAmount = n;
        }
        if (_handle == null) return;
        if (Vertical)
        {
            _handle.AnchorMin = _handle.AnchorMin with { Y = 1f - n };
            _handle.AnchorMax = _handle.AnchorMax with { Y = 1f - n };
            _handle.AnchoredPosition = _handle.AnchoredPosition with { Y = 0f };
        }
        else
        {
            _handle.AnchorMin = _handle.AnchorMin with { X = n };
            _handle.AnchorMax = _handle.AnchorMax with { X = n };
            _handle.AnchoredPosition = _handle.AnchoredPosition with { X = 0f };
        }
    }
}
