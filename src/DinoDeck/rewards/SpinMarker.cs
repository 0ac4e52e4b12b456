
namespace DinoDeck.Rewards;

/// <summary>
/// Keeps the spin button's marker in step before the wheel has woken: it shows when opening the wheel would find a
/// spin. Once the wheel is awake it drives the marker itself.
/// </summary>
public sealed class SpinMarker : Behaviour
{
    public GameObject? Marker;

    private readonly IRewardStore _store = new ProgressStoreRewards(ProgressStore.Instance);

    protected override void Update()
    {
        if (Marker == null || FortuneWheelManager.instance != null) return;
        bool shown = WheelRules.SpinOnOpening(_store, Weekdays.Name(World.Services.LocalClock.Now));
        if (Marker.ActiveSelf != shown) Marker.SetActive(shown);
    }
}
