
namespace Engine.Physics;

/// <summary>A solid contact between two colliders, as seen from one of them, captured when the contact began.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Collider other, Vector3 normal, Vector3 point, Vector3 relativeVelocity)
    {
        Collider = collider;
        Other = other;
        Normal = normal;
        Point = point;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Collider { get; }
    public Collider Other { get; }
    public Engine.Core.GameObject GameObject => Other.GameObject;
    public Rigidbody? Rigidbody => Other.AttachedRigidbody;

    /// <summary>Unit normal pointing from the other collider toward this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>An approximate point of contact in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>This body's velocity minus the other's when they met.</summary>
    public Vector3 RelativeVelocity { get; }
}
