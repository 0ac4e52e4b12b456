
/*
 * Capture reads the getter to fix both ends of the range, and Evaluate then writes points on or
 * beyond it through the setter. Subclasses supply the arithmetic for T. MakeFrom swaps the ends,
 * so it acts only before the tween has started.
 */
namespace Engine.Tweens;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _given;
    private bool _from;
    private T _start;
    private T _end;

    protected ValueTween(TweenSystem system, GameObject? target, Func<T> getter, Action<T> setter, T end, float duration)
        : base(system, target, duration)
    {
        _getter = getter;
        _setter = setter;
        _given = end;
    }

    /// <summary>Unclamped: incremental loops and overshooting eases go past the end.</summary>
    protected abstract T Lerp(T a, T b, float t);

    protected abstract T Add(T a, T b);

    protected abstract float Distance(T a, T b);

    internal override void MakeFrom()
    {
        if (HasStarted) return;
        _from = true;
        StartNow();
        ApplyAt(0, 0f);
    }

    /// <summary>
    /// With a current value of 10 and a given 5, a relative tween runs from 10 to 15, and its from
    /// version from 15 to 10.
    /// </summary>
    protected override void Capture()
    {
        var current = _getter();
        var other = IsRelative ? Add(current, _given) : _given;
        _start = _from ? other : current;
        _end = _from ? current : other;
    }

    protected override void Evaluate(float eased, int loopOffset) => _setter(Lerp(_start, _end, loopOffset + eased));

    protected override float MeasureLength() => Distance(_start, _end);
}
