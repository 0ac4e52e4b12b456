namespace Engine.Platform;

/// <summary>The device's local date and time (daily rewards, exit moments). Settable in tests.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
