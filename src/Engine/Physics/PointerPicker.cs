using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// Picks the object under a pointer in the 3D world: the nearest collider along the main camera's ray through
/// the point. The event system asks it whenever no UI element is under the pointer.
/// </summary>
public sealed class PointerPicker
{
    private readonly World _world;

    internal PointerPicker(World world) => _world = world;

    /// <summary>Layers that can be picked; the main camera's culling mask narrows it further.</summary>
    public int LayerMask { get; set; } = ~0;

    public bool HitTriggers { get; set; } = true;

    /// <summary>The collider hit by the last pick, if any.</summary>
    public RaycastHit? LastHit { get; private set; }

    /// <summary>The object under a point of the 1080 × 1920 reference screen, or null.</summary>
    public GameObject? Pick(Vector2 referencePoint)
    {
        LastHit = null;
        var camera = Camera.Main(_world);
        if (camera == null) return null;
        var ray = camera.ScreenPointToRay(referencePoint);
        float reach = MathF.Max(0f, camera.FarClip - camera.NearClip);
        if (!_world.Physics.Raycast(ray, reach, LayerMask & camera.CullingMask, out var hit, HitTriggers)) return null;
        LastHit = hit;
        return hit.GameObject;
    }
}
