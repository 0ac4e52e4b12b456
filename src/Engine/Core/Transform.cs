
/*
 * Keeps local position, rotation and scale as the stored truth and derives world values from them
 * on demand. A setter marks this transform and its descendants dirty; the next read of
 * LocalToWorld rebuilds the matrix, going up through the parents as needed. World setters convert
 * into the parent's space and store a local value. GameObject.SetParent must call ParentChanged
 * after relinking, or cached matrices would still reflect the old parent.
 */
namespace Engine.Core;

/// <summary>Position, rotation and scale relative to the parent; world values are derived and cached.</summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;

    public Transform? Parent => GameObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (X pitch, Y yaw, Z roll), applied Z, X, then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        // Angles may read back in another form than they were set: a yaw of 270 comes back as
        // about -90.
        get => Rotations.ToEulerDegrees(_localRotation);
        set => LocalRotation = Rotations.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty) Recompute();
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            var parent = Parent;
            if (parent == null) { LocalPosition = value; return; }
            // With an unrotated parent at (10,0,0) and scale 2, a world position of (14,0,0) is
            // stored as (2,0,0).
            Matrix4x4.Invert(parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var parent = Parent;
            // Quaternion products apply the right factor first, so local comes last here, while in
            // the matrix product of Recompute it comes first.
            return parent == null ? _localRotation : Quaternion.Normalize(parent.Rotation * _localRotation);
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// A target at the object's own position gives no direction, and the world rotation then
    /// becomes identity.
    /// </summary>
    public void LookAt(Vector3 target) => Rotation = Rotations.LookRotation(target - Position, Vector3.UnitY);

    internal void MarkDirty()
    {
        // Stopping here relies on descendants of a dirty transform being dirty too. Recompute
        // keeps that true, since rebuilding a child first rebuilds its parent.
        if (_dirty) return;
        _dirty = true;
        OnTransformChanged();
        foreach (var child in GameObject.Children) child.Transform.MarkDirty();
    }

    protected virtual void OnTransformChanged() { }

    /// <summary>UI transforms keep their own cached layout; they clear the shared flag when they recompute it.</summary>
    protected void ClearDirty() => _dirty = false;

    internal void ParentChanged()
    {
        // Clearing the flag keeps MarkDirty from returning early, so OnTransformChanged runs even
        // if this was already dirty.
        _dirty = false;
        MarkDirty();
    }

    private void Recompute()
    {
        // Vectors multiply from the left, so scale acts first and translation last: x = 1 with
        // scale 2 and offset 5 gives 7, not 12.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        var parent = Parent;
        _localToWorld = parent == null ? local : local * parent.LocalToWorld;
        _dirty = false;
    }
}
