namespace Engine.Platform;

public interface IHaptics
{
    /// <summary>One haptic pulse of the given pattern.</summary>
    void Pulse(HapticPattern pattern = HapticPattern.Plain);
}
