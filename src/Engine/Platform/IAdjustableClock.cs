namespace Engine.Platform;

/// <summary>A local clock a script or a test may move, to cross days and long absences in one run.</summary>
public interface IAdjustableClock : ILocalClock
{
    /// <summary>Moves the clock by <paramref name="by"/>; a negative span sets it back, as a player changing the device's time would.</summary>
    void Advance(TimeSpan by);
}
