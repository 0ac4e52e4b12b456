using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// Pins an interface element over a point of the 3D world as the main camera sees it — the floating VIP
/// button rides above the running dinosaur. Behind the camera the element is moved far off screen.
/// </summary>
public sealed class ScreenFollower : Behaviour
{
    public GameObject? Target { get; set; }

    /// <summary>Offset from the target in world units (above its back, say).</summary>
    public Vector3 WorldOffset { get; set; }

    protected override void LateUpdate()
    {
        var rt = GameObject.RectTransform;
        var camera = Camera.Main(World);
        if (rt == null || camera == null || Target == null || Target.IsRemoved) return;
        var screen = camera.WorldToScreenPoint(Target.Transform.Position + WorldOffset);
        rt.SetScreenPosition(screen.Z > 0f ? new Vector2(screen.X, screen.Y) : new Vector2(-10000f, -10000f));
    }
}
