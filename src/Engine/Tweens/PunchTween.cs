
namespace Engine.Tweens;

/// <summary>
/// Wobbles a value around where it was and comes back to rest there: a punch swings along the given
/// strength, a shake jitters in a random but repeatable pattern. Both fade out over the duration.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private readonly bool _shake;
    private readonly uint _seed;
    private Vector3 _rest;

    public PunchTween(TweenSystem system, GameObject? target, Func<Vector3> getter, Action<Vector3> setter,
        Vector3 strength, float duration, int vibrato, float elasticity, bool shake, uint seed)
        : base(system, target, duration)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        _shake = shake;
        _seed = seed;
        Ease = Ease.Linear;
    }

    protected override void Capture() => _rest = _getter();

    protected override void Evaluate(float eased, int loopOffset)
    {
        float t = Math.Clamp(eased, 0f, 1f);
        float fade = 1f - t;
        if (!_shake)
        {
            // Half-swings: out along the strength, back past rest by the elasticity, and so on.
            float s = MathF.Sin(MathF.PI * _vibrato * t);
            if (s < 0f) s *= _elasticity;
            _setter(_rest + _strength * (s * fade));
            return;
        }
        float x = t * _vibrato;
        int i = (int)x;
        float f = x - i;
        f = f * f * (3f - 2f * f);
        var a = Noise(i);
        var b = Noise(i + 1);
        _setter(_rest + _strength * Vector3.Lerp(a, b, f) * fade);
    }

    /// <summary>A repeatable pseudo-random vector in [-1, 1]³ for step <paramref name="i"/> of this shake.</summary>
    private Vector3 Noise(int i) => new(Hash(i, 0), Hash(i, 1), Hash(i, 2));

    private float Hash(int i, int axis)
    {
        uint h = _seed * 0x9E3779B1u ^ (uint)i * 0x85EBCA77u ^ (uint)axis * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777215f * 2f - 1f;
    }
}
