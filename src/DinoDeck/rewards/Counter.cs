using Engine.Diagnostics;

namespace DinoDeck.Rewards;

/// <summary>
/// The countdown timers of the main scene (slot 1 locks the free chest card for two hours). They count down
/// every frame and keep running while the app is paused or closed: the moment it goes away is recorded, and
/// the first frame after it comes back takes the time away off every running timer.
/// </summary>
public sealed class Counter : Behaviour
{
    public static Counter? instance;

    public float timeLeft_BT_1, timeLeft_BT_2, timeLeft_BT_3;

    /// <summary>The local time at which the time away was last applied.</summary>
    public DateTime CurrentDate;

    // A window that loses focus keeps running frames; the timers stand while it is away and take the whole
    // absence off by the clock when it comes back, as they do after a phone sleeps.
    private bool _away;

    private static IRewardStore Store => ProgressStoreRewards.Current;

    private DateTime Now => World.Services.LocalClock.Now;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        TimerBook.Start(Store);
        Read_Slots();
    }

    protected override void Update()
    {
        if (_away) return;
        bool returning = Store.ReadInt(StoreKeys.FOUCUS_SSS) != 0;
        if (returning) CurrentDate = Now;
        // Real frame time: the timers run on while the puzzle stands the game still.
        int away = TimerBook.Step(Store, Now, TimeZoneInfo.Local, World.Time.UnscaledDeltaTime);
        if (returning) Log.Debug($"Sec Diff : {away}  Min Diff : {away / 60}");
        Read_Slots();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Read_Slots();
        _away = paused;
        if (paused) TimerBook.RecordExit(Store, Now, TimeZoneInfo.Local);
        Log.Debug("GAME PAUSE : " + (paused ? "True" : "False"));
    }

    protected override void OnApplicationQuit()
    {
        Read_Slots();
        TimerBook.RecordExit(Store, Now, TimeZoneInfo.Local);
    }

    /// <summary>A free chest card was given: its button stays locked for two hours.</summary>
    public void FreeCoin_Disable() => TimerBook.LockFreeChest(Store);

    private void Read_Slots()
    {
        var slots = StoreKeys.FREECOIN_TIMER_SLOTS;
        timeLeft_BT_1 = Store.ReadFloat(slots[0]);
        timeLeft_BT_2 = Store.ReadFloat(slots[1]);
        timeLeft_BT_3 = Store.ReadFloat(slots[2]);
    }
}
