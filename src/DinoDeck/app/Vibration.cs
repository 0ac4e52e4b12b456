using Engine.Platform;

namespace DinoDeck.App;

/// <summary>The one-pulse haptic rule every vibrating behaviour shares: no pulse while vibration is switched off.</summary>
public static class Vibration
{
    public static void Pulse(World world, HapticPattern pattern = HapticPattern.Plain)
    {
        if (!GameSettings.VibrationOn) return;
        world.Services.Haptics.Pulse(pattern);
    }
}
