namespace Engine.Physics;

/// <summary>A solid contact between two colliders, as seen from one of them.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
    }

    public Collider Collider { get; }
    public Collider Other { get; }
    public Engine.Core.GameObject GameObject => Other.GameObject;
}
