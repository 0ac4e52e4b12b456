using Engine.Effects;
using Engine.Tweens;

namespace DinoDeck.Core;

/// <summary>
/// Plays the effects a scene builder attached to an object (its configured tweens and particle bursts),
/// so game rules can say "restart the card's pop" without knowing how the pop is made.
/// </summary>
public static class UiEffects
{
    /// <summary>Restarts every effect on the object and its shown children; nothing happens for a missing object.</summary>
    public static void Restart(GameObject? target)
    {
        if (target == null || target.IsRemoved) return;
        foreach (var tween in target.GetComponentsInChildren<TweenAnimation>()) tween.Restart();
        foreach (var burst in target.GetComponentsInChildren<ParticleBurst>()) burst.Play();
    }

    /// <summary>Restarts only the tween with this id on the object (the card's tween "1", the hand's tween "2").</summary>
    public static void Restart(GameObject? target, string id)
    {
        if (target == null || target.IsRemoved) return;
        foreach (var tween in target.GetComponentsInChildren<TweenAnimation>())
            if (tween.Id == id) tween.Restart();
    }
}
