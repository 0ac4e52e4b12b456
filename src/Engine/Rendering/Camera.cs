
namespace Engine.Rendering;

/// <summary>
/// Looks at the 3D world (or the 2D world) from its object's transform along +Z. The camera with the
/// lowest <see cref="Depth"/> draws first; the UI always draws over every camera.
/// Screen points are in the 1080 × 1920 reference space (origin top-left, y down) that the host letterboxes
/// into the window, so the aspect is 1080 / 1920 unless a different viewport is passed.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The reference screen the UI is laid out in and pointer positions arrive in.</summary>
    public static readonly Vector2 ReferenceViewport = new(UI.RectTransform.ReferenceWidth, UI.RectTransform.ReferenceHeight);

    public ProjectionMode Projection { get; set; } = ProjectionMode.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public float Depth { get; set; }

    /// <summary>Whether the camera clears the screen with <see cref="BackgroundColor"/> before drawing.</summary>
    public bool ClearBackground { get; set; } = true;

    public Color BackgroundColor { get; set; } = Color.FromRgb(0x1E2A38);

    /// <summary>Layers this camera draws (bit per layer); all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The camera that takes pointer rays for the 3D world (tag "MainCamera", else the first).</summary>
    public bool IsMain => GameObject.Tag == MainCameraTag;

    /// <summary>Whether it is shown and not removed; hidden cameras neither draw nor pick.</summary>
    public bool IsLive => !IsRemoved && GameObject.ActiveInHierarchy;

    /// <summary>The shown camera tagged "MainCamera", else the first shown camera, else null.</summary>
    public static Camera? Main(World world)
    {
        Camera? first = null;
        foreach (var c in world.Cameras.Cameras)
        {
            if (!c.IsLive) continue;
            if (c.IsMain) return c;
            first ??= c;
        }
        return first;
    }

    /// <summary>Every shown camera, in the order they draw (lowest depth first).</summary>
    public static List<Camera> AllLive(World world)
    {
        var list = new List<Camera>();
        foreach (var c in world.Cameras.Cameras)
            if (c.IsLive) list.Add(c);
        list.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        return list;
    }

    /// <summary>World → view space (left-handed: +X right, +Y up, +Z ahead). The object's scale is ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>View → clip space, left-handed, depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => Projection == ProjectionMode.Perspective
        ? Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * (MathF.PI / 180f), aspect, NearClip, FarClip)
        : Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * aspect, 2f * OrthographicSize, NearClip, FarClip);

    public Matrix4x4 ViewProjectionMatrix(float aspect) => ViewMatrix * ProjectionMatrix(aspect);

    public Ray ScreenPointToRay(Vector2 referencePoint) => ScreenPointToRay(referencePoint, ReferenceViewport);

    /// <summary>
    /// The ray from the near plane through a screen point (origin top-left, y down) of a viewport of the given
    /// size; perspective rays spread from the eye, orthographic rays run parallel along the view.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 referencePoint, Vector2 viewportSizeInReference)
    {
        var local = ViewPoint(referencePoint, viewportSizeInReference, NearClip);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(local, rotation);
        var direction = Projection == ProjectionMode.Perspective ? local : Vector3.UnitZ;
        return new Ray(origin, Vector3.Transform(direction, rotation));
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, ReferenceViewport);

    /// <summary>A world point on the screen: x and y in the viewport (y down), z its depth ahead of the camera in world units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 viewportSizeInReference)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        float aspect = viewportSizeInReference.X / viewportSizeInReference.Y;
        float nx, ny;
        if (Projection == ProjectionMode.Perspective)
        {
            float tan = MathF.Tan(FieldOfView * (MathF.PI / 360f));
            // Points exactly in the eye plane have no projection; keep the maths finite rather than NaN.
            float z = MathF.Abs(view.Z) < 1e-7f ? 1e-7f : view.Z;
            nx = view.X / (z * tan * aspect);
            ny = view.Y / (z * tan);
        }
        else
        {
            nx = view.X / (OrthographicSize * aspect);
            ny = view.Y / OrthographicSize;
        }
        return new Vector3((nx + 1f) * 0.5f * viewportSizeInReference.X, (1f - ny) * 0.5f * viewportSizeInReference.Y, view.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorldPoint(screen, ReferenceViewport);

    /// <summary>The world point at screen position (x, y) and depth z ahead of the camera: the inverse of <see cref="WorldToScreenPoint(Vector3, Vector2)"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen, Vector2 viewportSizeInReference)
    {
        var local = ViewPoint(new Vector2(screen.X, screen.Y), viewportSizeInReference, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The view-space point under a screen point at a given depth.</summary>
    private Vector3 ViewPoint(Vector2 screen, Vector2 viewport, float depth)
    {
        float nx = screen.X / viewport.X * 2f - 1f;
        float ny = 1f - screen.Y / viewport.Y * 2f;
        float aspect = viewport.X / viewport.Y;
        if (Projection == ProjectionMode.Perspective)
        {
            float tan = MathF.Tan(FieldOfView * (MathF.PI / 360f));
            return new Vector3(nx * tan * aspect * depth, ny * tan * depth, depth);
        }
        return new Vector3(nx * OrthographicSize * aspect, ny * OrthographicSize, depth);
    }

    internal override void OnAttached() => World.Cameras.Cameras.Add(this);

    internal override void OnRemoved() => World.Cameras.Cameras.Remove(this);
}
