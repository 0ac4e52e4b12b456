
namespace Engine.Physics;

/// <summary>Moves its object under velocity, forces and (optionally) gravity in the physics step.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by code only, but still makes contacts.</summary>
    public bool IsKinematic { get; set; }

    public float Mass { get; set; } = 1f;

    /// <summary>Fraction of velocity lost per second (air resistance); 0 keeps it.</summary>
    public float Drag { get; set; }

    internal Vector3 AccumulatedForce;

    /// <summary>A force in newtons, applied over the next physics step and then cleared.</summary>
    public void AddForce(Vector3 force) => AccumulatedForce += force;

    /// <summary>An instant change of velocity (force × 1 s / mass applied at once).</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    internal bool IsLive => !IsRemoved && GameObject.ActiveInHierarchy;

    internal float InverseMass => IsKinematic || Mass <= 0f ? 0f : 1f / Mass;

    internal override void OnAttached() => World.Physics.Register(this);

    internal override void OnRemoved() => World.Physics.Unregister(this);
}
