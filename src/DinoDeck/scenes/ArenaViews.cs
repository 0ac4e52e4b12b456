
namespace DinoDeck.Scenes;

/// <summary>
/// The two places the battle camera can be (and everything between, since it blends), as view volumes. The
/// environments are built for any view around the table; props that neither view can ever see are left out of
/// the scene, since every mesh that is in it is drawn each frame.
/// </summary>
internal static class ArenaViews
{
    private const float Aspect = 1080f / 1920f;

    /// <summary>Widening of each view, so props just off the edge still appear while the camera blends between them.</summary>
    private const float Margin = 1.25f;

    private static readonly (Vector3 Eye, Vector3[] Normals)[] Views =
    [
        View(ArenaLayout.HandView, ArenaLayout.HandViewTarget, ArenaLayout.HandViewFov),
        View(ArenaLayout.FightView, ArenaLayout.FightViewTarget, ArenaLayout.FightViewFov),
    ];

    /// <summary>Whether a mesh with <paramref name="bounds"/> placed by <paramref name="toWorld"/> can show in either view.</summary>
    public static bool CanSee(BoundingBox bounds, Matrix4x4 toWorld)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? bounds.Min.X : bounds.Max.X, (c & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (c & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var p = Vector3.Transform(corner, toWorld);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) * 0.5f;
        float radius = (max - min).Length() * 0.5f;
        foreach (var (eye, normals) in Views)
        {
            bool inside = true;
            foreach (var n in normals)
            {
                if (Vector3.Dot(n, centre - eye) >= -radius) continue;
                inside = false;
                break;
            }
            if (inside) return true;
        }
        return false;
    }

    /// <summary>The inward normals of a view's near, left, right, top and bottom planes (all through the eye).</summary>
    private static (Vector3, Vector3[]) View(Vector3 eye, Vector3 target, float fovDegrees)
    {
        var f = Vector3.Normalize(target - eye);
        var r = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
        var u = Vector3.Cross(f, r);
        float ty = MathF.Tan(fovDegrees * MathF.PI / 360f) * Margin, tx = ty * Aspect;
        return (eye,
        [
            f,
            Vector3.Normalize(f * tx + r), Vector3.Normalize(f * tx - r),
            Vector3.Normalize(f * ty - u), Vector3.Normalize(f * ty + u),
        ]);
    }
}
