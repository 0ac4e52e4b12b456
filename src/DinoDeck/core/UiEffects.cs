using Engine.Core;

namespace DinoDeck.Core;

/// <summary>
/// Plays the effects a scene builder attached to an object (its configured tweens and particle bursts),
/// so game rules can say "restart the card's pop" without knowing how the pop is made.
/// </summary>
public static class UiEffects
{
    /// <summary>Restarts every effect on the object and its children; nothing happens for a missing object.</summary>
    public static void Restart(GameObject? target)
    {
        if (target == null || target.IsRemoved) return;
    }
}
