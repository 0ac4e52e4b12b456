
/*
 * Supplies the Vector3 arithmetic for the base tween, measuring length in a straight line; t is
 * unclamped, so 1.2 lands a fifth of the way past b.
 */
namespace Engine.Tweens;

internal sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(TweenSystem system, GameObject? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        : base(system, target, getter, setter, end, duration) { }

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    protected override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
