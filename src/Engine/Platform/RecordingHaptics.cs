namespace Engine.Platform;

/// <summary>Counts pulses instead of shaking anything; the desktop host wraps it with a view shake.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public int Pulses { get; private set; }

    public event Action? Pulsed;

    public void Pulse()
    {
        Pulses++;
        Pulsed?.Invoke();
    }
}
