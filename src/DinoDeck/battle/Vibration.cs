using DinoDeck.Core;
using Engine.Core;
using Engine.Platform;

namespace DinoDeck.Battle;

/// <summary>The one-pulse haptic rule every vibrating behaviour shares: no pulse while "VibrateOnOff" is not 0.</summary>
public static class Vibration
{
    public static void Pulse(World world, HapticPattern pattern = HapticPattern.Plain)
    {
        if (ProgressStore.Instance.ReadInt(StoreKeys.VibrateOnOff) != 0) return;
        world.Services.Haptics.Pulse(pattern);
    }
}
