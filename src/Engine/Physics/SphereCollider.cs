
namespace Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>, in the object's local space.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    internal override ColliderShape ComputeShape(in Matrix4x4 localToWorld) => ColliderShape.Sphere(localToWorld, Center, Radius);
}
