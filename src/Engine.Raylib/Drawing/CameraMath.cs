using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// View and projection for drawing, in row-vector form (System.Numerics), for the game's left-handed world:
/// +X right, +Y up, +Z forward, the camera looking along its own +Z. The projection produces OpenGL clip space
/// directly (x right, y up, depth −1..1 growing away from the camera), so nothing is mirrored and meshes keep
/// their coordinates; only the facing rule changes (see <see cref="FrontFacesAreClockwise"/>).
/// </summary>
internal static class CameraMath
{
    /// <summary>
    /// Triangles wound counter-clockwise about their outward normal (right-hand rule, as the mesh builders make
    /// them) appear clockwise on screen in a left-handed view, so the window culls the other side.
    /// </summary>
    public const bool FrontFacesAreClockwise = true;

    /// <summary>World → camera space: the inverse of the camera's position and rotation (its scale is ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var view);
        return view;
    }

    public static Matrix4x4 Projection(ProjectionMode mode, float fieldOfViewDegrees, float orthographicSize, float near, float far, float aspect)
    {
        near = MathF.Max(near, 1e-4f);
        far = MathF.Max(far, near + 1e-3f);
        float depth = far - near;
        if (mode == ProjectionMode.Orthographic)
        {
            float h = MathF.Max(orthographicSize, 1e-4f);
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, 2f / depth, 0,
                0, 0, -(far + near) / depth, 1);
        }
        float f = 1f / MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    public static Matrix4x4 ViewProjection(Camera camera, float aspect)
    {
        var t = camera.Transform;
        return View(t.Position, t.Rotation) *
               Projection(camera.Projection, camera.FieldOfView, camera.OrthographicSize, camera.NearClip, camera.FarClip, aspect);
    }

    /// <summary>
    /// Whether a box (in a mesh's own space) is wholly outside the view: all eight corners beyond the same
    /// clip plane. The test runs in clip space, so it holds for corners behind the camera too. A box that
    /// straddles a plane counts as seen; the GPU clips the rest.
    /// </summary>
    public static bool OutsideView(BoundingBox box, Matrix4x4 modelViewProjection)
    {
        int left = 0, right = 0, below = 0, above = 0, near = 0, far = 0;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1f), modelViewProjection);
            if (c.X < -c.W) left++;
            if (c.X > c.W) right++;
            if (c.Y < -c.W) below++;
            if (c.Y > c.W) above++;
            if (c.Z < -c.W) near++;
            if (c.Z > c.W) far++;
        }
        return left == 8 || right == 8 || below == 8 || above == 8 || near == 8 || far == 8;
    }

    /// <summary>A world point in normalised device coordinates (x right, y up, both −1..1 on screen).</summary>
    public static Vector3 ToNdc(Vector3 world, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
