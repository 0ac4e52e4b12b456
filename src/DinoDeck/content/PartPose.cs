
namespace DinoDeck.Content;

/// <summary>
/// The animated state of one part relative to its rest: an offset added to its pivot, a rotation
/// about the pivot and a scale, all in the parent's space.
/// </summary>
public readonly record struct PartPose(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public static readonly PartPose Rest = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Local matrix of a part with this pose at <paramref name="pivot"/> (row vectors: v × M).</summary>
    public Matrix4x4 ToMatrix(Vector3 pivot) =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(pivot + Offset);
}
