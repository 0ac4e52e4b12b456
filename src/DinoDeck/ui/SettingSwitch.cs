
namespace DinoDeck.UI;

/// <summary>
/// The pill switch of one setting: green with the knob right and "ON" while the stored value is 0 (the
/// settings keep 0 for on), grey with the knob left and "OFF" otherwise. It follows the store, so it is
/// right whichever button or script changed the setting.
/// </summary>
public sealed class SettingSwitch : Behaviour
{
    private static readonly Color OnColour = Color.FromRgb(0x5CC83A);
    private static readonly Color OffColour = Color.FromRgb(0x9A92AE);

    public string key = "";
    public RectTransform? knob;
    public Image? track;
    public Text? state;

    /// <summary>How far the knob sits from the middle of the track.</summary>
    public float travel = 44;

    private bool? _shown;

    protected override void OnEnable()
    {
        // Right from the frame the dialog opens.
        _shown = null;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        bool on = ProgressStore.Instance.ReadInt(key) == 0;
        float target = on ? travel : -travel;
        if (knob != null)
        {
            var p = knob.AnchoredPosition;
            // Snaps the first time, slides after.
            float x = _shown == null ? target : p.X + (target - p.X) * MathF.Min(1f, Time.UnscaledDeltaTime * 18f);
            if (MathF.Abs(x - target) < 0.5f) x = target;
            if (x != p.X) knob.AnchoredPosition = new Vector2(x, p.Y);
        }
        if (_shown == on) return;
        _shown = on;
        if (track != null) track.Color = on ? OnColour : OffColour;
        if (state != null)
        {
            state.Content = on ? "ON" : "OFF";
            state.Alignment = on ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        }
    }
}
