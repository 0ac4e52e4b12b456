
/*
 * Supplies the plain number arithmetic for ValueTween<float>.
 */
namespace Engine.Tweens;

internal sealed class FloatTween : ValueTween<float>
{
    public FloatTween(TweenSystem system, GameObject? target, Func<float> getter, Action<float> setter, float end, float duration)
        : base(system, target, getter, setter, end, duration) { }

    /// <summary>
    /// Does not clamp t, so overshoot carries through: 2 to 4 at 1.1 gives 4.2.
    /// </summary>
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    protected override float Add(float a, float b) => a + b;
    protected override float Distance(float a, float b) => MathF.Abs(b - a);
}
