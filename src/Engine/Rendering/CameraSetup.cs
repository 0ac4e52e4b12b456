
namespace Engine.Rendering;

/// <summary>
/// A place the main camera can be: this object's world position and rotation, with a field of view. The
/// <see cref="CameraBrain"/> on the main camera blends to the shown, enabled set-up of highest priority; among
/// equal priorities the one shown or enabled most recently wins, so showing one set-up and hiding another
/// switches views.
/// </summary>
public sealed class CameraSetup : Component
{
    private bool _enabled = true;

    public int Priority { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) ActivatedAt = World.Cameras.NextActivation();
        }
    }

    public bool IsLive => _enabled && !IsRemoved && GameObject.ActiveInHierarchy;

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    internal long ActivatedAt { get; private set; }

    internal override void OnAttached()
    {
        ActivatedAt = World.Cameras.NextActivation();
        World.Cameras.Setups.Add(this);
    }

    internal override void OnRemoved() => World.Cameras.Setups.Remove(this);

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) ActivatedAt = World.Cameras.NextActivation();
    }
}
