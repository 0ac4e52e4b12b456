using Engine.Effects;

namespace DinoDeck.Battle;

/// <summary>
/// One effect object that can play any of several effects, each a set of particle bursts (sparks and a puff,
/// say). A dinosaur has one such object for its hits and its card one for the despawn, rather than one
/// object per card id; the emitters are made when the object is built, so playing allocates nothing.
/// </summary>
public sealed class BurstEffect : Behaviour
{
    private readonly List<ParticleBurst> _emitters = new();

    /// <summary>Adds emitters until there are <paramref name="count"/>; the scene builder calls it once.</summary>
    public void EnsureEmitters(int count)
    {
        while (_emitters.Count < count) _emitters.Add(GameObject.AddComponent<ParticleBurst>());
    }

    /// <summary>Throws out every burst of the effect from this object's position; extra bursts beyond the emitters are dropped.</summary>
    public void Play(IReadOnlyList<ParticleBurstSpec> effect)
    {
        int n = Math.Min(effect.Count, _emitters.Count);
        for (int i = 0; i < n; i++) _emitters[i].Play(effect[i]);
    }

    /// <summary>Particles of any burst are alive.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var e in _emitters)
                if (e.IsPlaying) return true;
            return false;
        }
    }
}
