namespace Engine.Platform;

/// <summary>The machine's local clock.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
