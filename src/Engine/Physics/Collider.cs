using Engine.Core;

namespace Engine.Physics;

/// <summary>A shape in the 3D world that takes contacts and ray hits. Triggers report overlaps without pushing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    internal override void OnAttached() => World.Physics.Register(this);

    internal override void OnRemoved() => World.Physics.Unregister(this);
}
