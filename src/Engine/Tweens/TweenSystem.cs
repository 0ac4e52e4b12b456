using Engine.Core;

namespace Engine.Tweens;

/// <summary>Runs every tween of the world once per frame, after the timed routines.</summary>
public sealed class TweenSystem
{
    private readonly World _world;

    internal TweenSystem(World world) => _world = world;

    internal void Update(float gameDelta, float realDelta)
    {
        _ = _world;
        _ = gameDelta;
        _ = realDelta;
    }

    internal void KillAll(bool onlyOrphans)
    {
        _ = onlyOrphans;
    }
}
