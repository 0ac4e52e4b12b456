
namespace Engine.UI;

/// <summary>
/// A bar (health, progress, a meter) showing a value from 0 to 1 through an image's fill amount. With a
/// <see cref="FillSpeed"/> the shown fill runs toward a new value instead of jumping to it.
/// </summary>
public sealed class FillBar : Behaviour
{
    private Image? _fill;
    private float _value = 1f;
    private float _shown = 1f;

    /// <summary>The image that shows the fill; it is switched to the filled type.</summary>
    public Image? FillImage
    {
        get => _fill;
        set
        {
            _fill = value;
            if (_fill != null) _fill.Type = ImageType.Filled;
            Show();
        }
    }

    /// <summary>The value to show, clamped to 0..1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            if (FillSpeed <= 0f) _shown = _value;
            Show();
        }
    }

    /// <summary>The fill drawn now; it trails <see cref="Value"/> while animating.</summary>
    public float DisplayedValue => _shown;

    /// <summary>How much of the bar the shown fill covers per second on its way to the value; 0 jumps.</summary>
    public float FillSpeed { get; set; }

    /// <summary>Animate in real time, not stopping while the game is paused.</summary>
    public bool UseRealTime { get; set; }

    public bool IsAnimating => _shown != _value;

    /// <summary>Shows a value at once, without animating (setting up a screen).</summary>
    public void SetImmediate(float value)
    {
        _value = Math.Clamp(value, 0f, 1f);
        _shown = _value;
        Show();
    }

    protected override void Update()
    {
        if (_shown == _value) return;
        float step = FillSpeed * (UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        _shown = _shown < _value ? MathF.Min(_value, _shown + step) : MathF.Max(_value, _shown - step);
        Show();
    }

    private void Show()
    {
        if (_fill != null) _fill.FillAmount = _shown;
    }
}
