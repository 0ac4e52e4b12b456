using Engine.Input;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips it. The state shows through a checkmark graphic (drawn only while on)
/// and/or a knob that slides between two anchored positions.
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _checkmark;
    private RectTransform? _knob;
    private Tween? _knobTween;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true, animate: false);
    }

    /// <summary>Raised with the new state whenever it changes through a click or <see cref="IsOn"/>.</summary>
    public ValueEvent<bool> OnValueChanged { get; } = new();

    /// <summary>A toggle that is not interactable ignores clicks (it can still be set from code).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Drawn while on, hidden while off.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set { _checkmark = value; ShowState(animate: false); }
    }

    /// <summary>Slides to <see cref="KnobOnPosition"/> or <see cref="KnobOffPosition"/> (anchored positions).</summary>
    public RectTransform? Knob
    {
        get => _knob;
        set { _knob = value; ShowState(animate: false); }
    }

    public Vector2 KnobOffPosition { get; set; }
    public Vector2 KnobOnPosition { get; set; }

    /// <summary>How long the knob takes to slide after a click (real time, so it moves while the game is paused).</summary>
    public float KnobSlideSeconds { get; set; } = 0.12f;

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/> (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false, animate: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable || IsRemoved || !GameObject.ActiveInHierarchy) return;
        Set(!_isOn, notify: true, animate: true);
    }

    private void Set(bool on, bool notify, bool animate)
    {
        if (on == _isOn) return;
        _isOn = on;
        ShowState(animate);
        if (notify) OnValueChanged.Invoke(on);
    }

    private void ShowState(bool animate)
    {
        if (_checkmark != null) _checkmark.Visible = _isOn;
        if (_knob == null) return;
        _knobTween?.Kill();
        _knobTween = null;
        var target = _isOn ? KnobOnPosition : KnobOffPosition;
        if (animate && KnobSlideSeconds > 0f) _knobTween = _knob.MoveTo(target, KnobSlideSeconds).SetRealTime();
        else _knob.AnchoredPosition = target;
    }
}
