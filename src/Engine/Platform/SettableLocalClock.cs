namespace Engine.Platform;

/// <summary>A local clock that moves only when told: for tests and scripted runs with a fixed "now".</summary>
public sealed class SettableLocalClock : IAdjustableClock
{
    public SettableLocalClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
