/*
 * Checks that a Camera's mappings between world and screen agree with each other, with physics
 * raycasts, with its projection matrix and with pointer picking. MakeCamera places and aims the
 * camera, and each test then sends a point or a ray through it. Screen positions are on a 1080 by
 * 1920 reference screen with y running down, and a screen point's Z holds depth along the camera's
 * forward axis.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// Half of 1080 by 1920, so a ray through it runs along the camera's forward direction.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private readonly World _world = new();

    private Camera MakeCamera(Vector3 position, Vector3 lookAt, ProjectionMode mode, string tag = Camera.MainCameraTag)
    {
        var obj = _world.CreateObject("Camera");
        obj.Tag = tag;
        obj.Transform.LocalPosition = position;
        // Aimed after the position is set, because the direction to the target depends on where
        // the camera stands.
        obj.Transform.LookAt(lookAt);
        var camera = obj.AddComponent<Camera>();
        camera.Projection = mode;
        camera.OrthographicSize = 6f;
        return camera;
    }

    public static TheoryData<ProjectionMode, Vector3> Views => new()
    {
        { ProjectionMode.Perspective, new Vector3(0, 0, -10) },
        { ProjectionMode.Perspective, new Vector3(7, 9, -6) },
        { ProjectionMode.Orthographic, new Vector3(0, 0, -10) },
        { ProjectionMode.Orthographic, new Vector3(-8, 12, 5) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheRayThroughTheScreenCentreHitsWhatTheCameraLooksAt(ProjectionMode mode, Vector3 from)
    {
        var target = new Vector3(1, 2, 3);
        var camera = MakeCamera(from, target, mode);
        var box = _world.CreateObject("Target");
        box.Transform.LocalPosition = target;
        box.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        // A decoy 0.5 to the side: with boxes 0.2 wide it leaves a gap of 0.3, so a ray that
        // strays misses the target or names the wrong box.
        _world.CreateObject("Beside").Transform.LocalPosition = target + new Vector3(0.5f, 0, 0);
        _world.Find("Beside")!.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);

        var ray = camera.ScreenPointToRay(Centre);

        Assert.True(_world.Physics.Raycast(ray, 100f, ~0, out var hit));
        Assert.Equal("Target", hit.GameObject.Name);
        Assert.Equal(camera.Transform.Forward.X, ray.Direction.X, 4);
        Assert.Equal(camera.Transform.Forward.Z, ray.Direction.Z, 4);
    }

    public static TheoryData<ProjectionMode, Vector3> RoundTrips => new()
    {
        { ProjectionMode.Perspective, new Vector3(0.3f, -1.2f, 4f) },
        { ProjectionMode.Perspective, new Vector3(-6f, 5f, 30f) },
        { ProjectionMode.Orthographic, new Vector3(2f, 3f, 8f) },
        { ProjectionMode.Orthographic, new Vector3(-3f, -4f, 1f) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void ScreenPointsAndRaysRoundTrip(ProjectionMode mode, Vector3 world)
    {
        var camera = MakeCamera(new Vector3(1, 2, -5), new Vector3(0, 0, 10), mode);

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toPoint = world - ray.Origin;
        // Removes the part of the offset that runs along the ray, leaving its perpendicular
        // distance from the point. This needs ray.Direction to have unit length.
        var offLine = toPoint - ray.Direction * Vector3.Dot(toPoint, ray.Direction);

        Assert.True(offLine.Length() < 1e-3f, $"the ray misses the point by {offLine.Length()}");
        // Depth is the projection onto the forward axis, not the straight distance to the camera;
        // the two differ for points off the axis.
        Assert.Equal(Vector3.Dot(world - camera.Transform.Position, camera.Transform.Forward), screen.Z, 3);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back} is not {world}");
    }

    /// <summary>
    /// fx and fy are fractions of the half view, from -1 to 1. The expected pixels are 540 × (1 +
    /// fx) and 960 × (1 - fy), so (-0.5, -0.5) gives (270, 1440).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 540f, 0f)]        // top edge of the view: y runs down from the top
    [InlineData(1f, 0f, 1080f, 960f)]     // +X is on the right (left-handed, looking along +Z)
    [InlineData(-0.5f, -0.5f, 270f, 1440f)]
    public void WorldToScreenPointMapsTheFrustumOntoTheReferenceScreen(float fx, float fy, float sx, float sy)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.UnitZ, ProjectionMode.Perspective);
        camera.FieldOfView = 60f;
        // The field of view is vertical, so half of 60° gives a half height of 10 × tan 30° = 5.77
        // at this depth, and the aspect 0.5625 narrows the half width to 3.25.
        float depth = 10f, tan = MathF.Tan(MathF.PI / 6f), aspect = 1080f / 1920f;

        var screen = camera.WorldToScreenPoint(new Vector3(fx * tan * aspect * depth, fy * tan * depth, depth));

        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        // The projection matrix the host draws with must agree with the screen mapping.
        var clip = Vector4.Transform(new Vector4(fx * tan * aspect * depth, fy * tan * depth, depth, 1), camera.ViewProjectionMatrix(aspect));
        // Dividing by W gives the same -1 to 1 fractions, with y pointing up here, unlike on the
        // screen.
        Assert.Equal(fx, clip.X / clip.W, 4);
        Assert.Equal(fy, clip.Y / clip.W, 4);
    }

    [Fact]
    public void APressThatMissesTheUiReachesTheColliderUnderTheMainCamera()
    {
        // Its centre ray passes through Far, while the tagged camera looks down from above and
        // meets Near first. Picking through the wrong camera would therefore press the wrong
        // object.
        MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, ProjectionMode.Perspective, tag: "Untagged");
        MakeCamera(new Vector3(0, 30, 0), Vector3.Zero, ProjectionMode.Perspective); // tagged: this one picks
        PressRecorder near, far;
        using (_world.Building())
        {
            near = Pressable("Near", new Vector3(0, 2, 0));
            far = Pressable("Far", Vector3.Zero);
        }
        _world.Step();

        _world.Input.PointerDown(Centre);
        _world.Step();

        Assert.Equal(1, near.Presses);
        Assert.Equal(0, far.Presses);
    }

    private PressRecorder Pressable(string name, Vector3 at)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider>();
        return obj.AddComponent<PressRecorder>();
    }

    private sealed class PressRecorder : Behaviour, IPointerDownHandler
    {
        /// <summary>
        /// A count rather than a flag, so a press delivered twice also fails the test.
        /// </summary>
        public int Presses;

        public void OnPointerDown(PointerEventData e) => Presses++;
    }
}
