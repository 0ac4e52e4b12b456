
/*
 * Supplies the Vector2 arithmetic for the base tween; Lerp leaves t unclamped, so from (0, 0) to
 * (10, 0) a t of 1.5 gives (15, 0).
 */
namespace Engine.Tweens;

internal sealed class Vector2Tween : ValueTween<Vector2>
{
    public Vector2Tween(TweenSystem system, GameObject? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        : base(system, target, getter, setter, end, duration) { }

    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    protected override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
