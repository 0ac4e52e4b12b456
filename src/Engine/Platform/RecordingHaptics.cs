namespace Engine.Platform;

/// <summary>Counts pulses instead of shaking anything; the desktop host adds a view shake on top.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public int Pulses { get; private set; }
    public int SuccessPulses { get; private set; }

    public event Action<HapticPattern>? Pulsed;

    public void Pulse(HapticPattern pattern = HapticPattern.Plain)
    {
        if (pattern == HapticPattern.Success) SuccessPulses++;
        else Pulses++;
        Pulsed?.Invoke(pattern);
    }
}
