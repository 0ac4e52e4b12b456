
namespace Engine.Physics;

/// <summary>
/// A shape in the 3D world that takes contacts and ray hits. Triggers report overlaps without pushing.
/// Shapes sit in their object's transform, so its position, rotation and scale apply.
/// </summary>
public abstract class Collider : Component
{
    internal ColliderShape Shape;
    internal Rigidbody? Body;
    internal int Id;

    public bool IsTrigger { get; set; }

    /// <summary>A disabled collider takes no part in contacts or queries, like one on a hidden object.</summary>
    public bool Enabled { get; set; } = true;

    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Shown, enabled and not removed: the only colliders that touch or get hit.</summary>
    public bool IsLive => Enabled && !IsRemoved && GameObject.ActiveInHierarchy;

    /// <summary>World-space bounds from the transform as it is now.</summary>
    public Mathematics.BoundingBox Bounds
    {
        get
        {
            RefreshShape();
            return new Mathematics.BoundingBox(Shape.Min, Shape.Max);
        }
    }

    internal void RefreshShape() => Shape = ComputeShape(Transform.LocalToWorld);

    internal abstract ColliderShape ComputeShape(in System.Numerics.Matrix4x4 localToWorld);

    internal override void OnAttached() => World.Physics.Register(this);

    internal override void OnRemoved() => World.Physics.Unregister(this);
}
