using Engine.Core;

namespace Engine.Physics;

/// <summary>Every collider of the world; moves bodies and reports contacts at the fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new();

    internal PhysicsWorld(World world) => _world = world;

    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Register(Collider c) => _colliders.Add(c);

    internal void Unregister(Collider c) => _colliders.Remove(c);

    internal void Step(float dt)
    {
        _ = _world;
        _ = dt;
    }
}
