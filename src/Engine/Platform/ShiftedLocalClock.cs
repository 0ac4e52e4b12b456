namespace Engine.Platform;

/// <summary>Another clock moved by a fixed amount: the machine's clock in a window run, jumped forward or back by scripts.</summary>
public sealed class ShiftedLocalClock(ILocalClock inner) : IAdjustableClock
{
    private TimeSpan _shift;

    public DateTime Now => inner.Now + _shift;

    public void Advance(TimeSpan by) => _shift += by;
}
