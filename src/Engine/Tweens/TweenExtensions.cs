using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// Tweens of the common properties, created playing. On UI objects a move animates the anchored position
/// and a rotation the Z angle, so the same calls work on both kinds of object.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves to a world position (a UI element: to an anchored position, x and y).</summary>
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration)
    {
        if (transform is RectTransform rt) return rt.MoveTo(new Vector2(end.X, end.Y), duration);
        return new Vector3Tween(Tweens(transform), transform.GameObject, () => transform.Position, v => transform.Position = v, end, duration);
    }

    /// <summary>Moves to a position relative to the parent (a UI element: to an anchored position).</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration)
    {
        if (transform is RectTransform rt) return rt.MoveTo(new Vector2(end.X, end.Y), duration);
        return new Vector3Tween(Tweens(transform), transform.GameObject, () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration);
    }

    /// <summary>Moves a UI element's anchored position.</summary>
    public static Tween MoveTo(this RectTransform rt, Vector2 end, float duration) =>
        new Vector2Tween(Tweens(rt), rt.GameObject, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v, end, duration);

    /// <summary>Resizes a UI element (its size delta).</summary>
    public static Tween SizeTo(this RectTransform rt, Vector2 end, float duration) =>
        new Vector2Tween(Tweens(rt), rt.GameObject, () => rt.SizeDelta, v => rt.SizeDelta = v, end, duration);

    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        new Vector3Tween(Tweens(transform), transform.GameObject, () => transform.LocalScale, v => transform.LocalScale = v, end, duration);

    public static Tween ScaleTo(this Transform transform, float end, float duration) => transform.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns to world Euler angles in degrees (a UI element: to the Z angle). 0 → 360 is a full turn.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration)
    {
        if (transform is RectTransform rt) return rt.RotateTo(eulerDegrees.Z, duration);
        return new Vector3Tween(Tweens(transform), transform.GameObject,
            () => Rotations.ToEulerDegrees(transform.Rotation), v => transform.Rotation = Rotations.FromEulerDegrees(v), eulerDegrees, duration);
    }

    /// <summary>Turns to local Euler angles in degrees (a UI element: to the Z angle).</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration)
    {
        if (transform is RectTransform rt) return rt.RotateTo(eulerDegrees.Z, duration);
        return new Vector3Tween(Tweens(transform), transform.GameObject,
            () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, eulerDegrees, duration);
    }

    /// <summary>Turns a UI element to a Z angle in degrees.</summary>
    public static Tween RotateTo(this RectTransform rt, float degrees, float duration) =>
        new FloatTween(Tweens(rt), rt.GameObject, () => rt.RotationDegrees, v => rt.RotationDegrees = v, degrees, duration);

    /// <summary>Fades the graphic's colour alpha.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        new FloatTween(Tweens(graphic), graphic.GameObject, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration);

    /// <summary>Fades a whole subtree.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        new FloatTween(Tweens(group), group.GameObject, () => group.Alpha, a => group.Alpha = a, alpha, duration);

    public static Tween ColorTo(this Graphic graphic, Color end, float duration) =>
        new ColorTween(Tweens(graphic), graphic.GameObject, () => graphic.Color, c => graphic.Color = c, end, duration);

    /// <summary>Swings the scale along <paramref name="punch"/> <paramref name="vibrato"/> times, fading back to rest.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var system = Tweens(transform);
        return new PunchTween(system, transform.GameObject, () => transform.LocalScale, v => transform.LocalScale = v,
            punch, duration, vibrato, elasticity, shake: false, system.NextSeed());
    }

    /// <summary>Jitters the scale by up to <paramref name="strength"/>, <paramref name="vibrato"/> jolts over the duration, fading back to rest.</summary>
    public static Tween ShakeScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10)
    {
        var system = Tweens(transform);
        return new PunchTween(system, transform.GameObject, () => transform.LocalScale, v => transform.LocalScale = v,
            strength, duration, vibrato, 1f, shake: true, system.NextSeed());
    }

    /// <summary>
    /// Moves through world-space waypoints, from where the object is when the tween starts (a UI element:
    /// through anchored positions, x and y). With <see cref="Tween.SetSpeedBased"/>, <paramref name="duration"/>
    /// is a speed in units per second.
    /// </summary>
    public static PathTween MovePath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration,
        PathType type = PathType.Linear, int subdivisions = 10)
    {
        if (transform is RectTransform rt) return UiPath(rt, waypoints, duration, type, subdivisions);
        return new PathTween(Tweens(transform), transform.GameObject, () => transform.Position, v => transform.Position = v,
            d => transform.Rotation = Rotations.LookRotation(d, Vector3.UnitY), waypoints, duration, type, subdivisions);
    }

    /// <summary>As <see cref="MovePath"/>, with waypoints relative to the parent.</summary>
    public static PathTween LocalMovePath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration,
        PathType type = PathType.Linear, int subdivisions = 10)
    {
        if (transform is RectTransform rt) return UiPath(rt, waypoints, duration, type, subdivisions);
        return new PathTween(Tweens(transform), transform.GameObject, () => transform.LocalPosition, v => transform.LocalPosition = v,
            d => transform.LocalRotation = Rotations.LookRotation(d, Vector3.UnitY), waypoints, duration, type, subdivisions);
    }

    // A UI element faces along the path with its +X axis; the reference space is y-down, so the angle is too.
    private static PathTween UiPath(RectTransform rt, IReadOnlyList<Vector3> waypoints, float duration, PathType type, int subdivisions) =>
        new(Tweens(rt), rt.GameObject, () => new Vector3(rt.AnchoredPosition, 0f), v => rt.AnchoredPosition = new Vector2(v.X, v.Y),
            d => rt.RotationDegrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, waypoints, duration, type, subdivisions);

    private static TweenSystem Tweens(Component component) => component.World.Tweens;
}
