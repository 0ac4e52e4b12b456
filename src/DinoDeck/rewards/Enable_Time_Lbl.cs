
namespace DinoDeck.Rewards;

/// <summary>A timer's label: the time left in the slot its object's name picks ("FreeCoin_TIMER_TXT1" → slot 1),
/// empty once the timer has run out.</summary>
public sealed class Enable_Time_Lbl : Behaviour
{
    public float secTimer, minutes, seconds;

    /// <summary>The strip behind the label, shown only while the timer runs.</summary>
    public GameObject? Backing;

    private Text? _label;
    private int _slot;

    protected override void Awake()
    {
        _label = GetComponent<Text>();
        _slot = TimerRules.SlotForLabel(GameObject.Name);
    }

    protected override void Update()
    {
        if (_label == null || _slot == 0) return;
        secTimer = ProgressStoreRewards.Current.ReadFloat(StoreKeys.FREECOIN_TIMER_SLOTS[_slot - 1]);
        minutes = MathF.Floor(secTimer / 60f);
        seconds = secTimer % 60f;
        string text = TimerLabel.Text(secTimer);
        // The label only changes once a second; setting the same text would lay it out again for nothing.
        if (text != _label.Content) _label.Content = text;
        if (Backing != null && Backing.ActiveSelf != (text.Length > 0)) Backing.SetActive(text.Length > 0);
    }
}
