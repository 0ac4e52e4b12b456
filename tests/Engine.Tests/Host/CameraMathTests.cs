using System.Numerics;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;

namespace Engine.Tests.Host;

public class CameraMathTests
{
    private static Matrix4x4 ViewProjection(Vector3 position, Quaternion rotation, ProjectionMode mode = ProjectionMode.Perspective) =>
        CameraMath.View(position, rotation) * CameraMath.Projection(mode, 60, 5, 0.1f, 100, 9f / 16f);

    [Theory]
    // camera yaw in degrees, where it then looks, and what must then be on the right of the screen
    [InlineData(0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 1, 0, 0, 0, 0, -1)]
    [InlineData(180, 0, 0, -1, -1, 0, 0)]
    public void The_right_of_the_camera_is_on_the_right_of_the_screen(float yaw, float fx, float fy, float fz, float rx, float ry, float rz)
    {
        var vp = ViewProjection(Vector3.Zero, Rotations.FromEulerDegrees(0, yaw, 0));
        var ahead = new Vector3(fx, fy, fz) * 5;

        var centre = CameraMath.ToNdc(ahead, vp);
        var right = CameraMath.ToNdc(ahead + new Vector3(rx, ry, rz), vp);
        var up = CameraMath.ToNdc(ahead + Vector3.UnitY, vp);

        Assert.Equal(0, centre.X, 4);
        Assert.True(right.X > 0.1f, $"right point at ndc {right}");
        Assert.Equal(0, right.Y, 4);
        Assert.True(up.Y > 0.1f, $"up point at ndc {up}");
    }

    [Fact]
    public void Depth_grows_away_from_the_camera_within_the_clip_range()
    {
        var vp = ViewProjection(new Vector3(0, 0, -10), Quaternion.Identity);

        var near = CameraMath.ToNdc(new Vector3(0, 0, -9), vp);
        var far = CameraMath.ToNdc(new Vector3(0, 0, 50), vp);

        Assert.InRange(near.Z, -1f, 1f);
        Assert.InRange(far.Z, -1f, 1f);
        Assert.True(far.Z > near.Z);
        Assert.True(CameraMath.ToNdc(new Vector3(0, 0, -9.95f), vp).Z < -1f, "nearer than the near plane is clipped");
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height()
    {
        var vp = ViewProjection(new Vector3(0, 0, -10), Quaternion.Identity, ProjectionMode.Orthographic);

        Assert.Equal(1f, CameraMath.ToNdc(new Vector3(0, 5, 0), vp).Y, 4);
        var corner = CameraMath.ToNdc(new Vector3(5 * 9f / 16f, -5, 3), vp);
        Assert.Equal(1f, corner.X, 4);
        Assert.Equal(-1f, corner.Y, 4);
    }

    [Fact]
    public void A_face_wound_counter_clockwise_about_its_outward_normal_shows_clockwise()
    {
        // The -Z face of a box faces a camera that looks along +Z; wound by the right-hand rule about -Z.
        var a = new Vector3(-1, -1, 0);
        var b = new Vector3(-1, 1, 0);
        var c = new Vector3(1, -1, 0);
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), -Vector3.UnitZ) > 0);
        var vp = ViewProjection(new Vector3(0, 0, -5), Quaternion.Identity);

        var (p, q, r) = (CameraMath.ToNdc(a, vp), CameraMath.ToNdc(b, vp), CameraMath.ToNdc(c, vp));
        float signedArea = (q.X - p.X) * (r.Y - p.Y) - (r.X - p.X) * (q.Y - p.Y);

        Assert.Equal(CameraMath.FrontFacesAreClockwise, signedArea < 0);
    }

    [Theory]
    // a unit box at this centre, seen by a camera at the origin looking along +Z: left out or drawn
    [InlineData(0, 0, 5, false)]      // straight ahead
    [InlineData(0, 0, -5, true)]      // behind the camera
    [InlineData(-40, 0, 5, true)]     // far off to the left
    [InlineData(0, 0, 150, true)]     // past the far plane
    [InlineData(1.8f, 0, 5, false)]   // straddling the right edge
    [InlineData(0, 0, 0, false)]      // round the camera itself
    public void Only_boxes_wholly_outside_the_view_are_left_out(float x, float y, float z, bool outside)
    {
        var vp = ViewProjection(Vector3.Zero, Quaternion.Identity);
        var box = new Engine.Mathematics.BoundingBox(new Vector3(-0.5f), new Vector3(0.5f));

        Assert.Equal(outside, CameraMath.OutsideView(box, Matrix4x4.CreateTranslation(x, y, z) * vp));
    }
}
