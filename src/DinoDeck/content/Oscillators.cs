using System.Runtime.CompilerServices;

namespace DinoDeck.Content;

/// <summary>
/// One oscillator's running state. The tone renderer is generic over these structs so each
/// waveform gets its own compiled loop, with no per-sample switch on the shape.
/// </summary>
internal interface IOscillator
{
    /// <summary>The next sample; <paramref name="dt"/> is the frequency in cycles per sample.</summary>
    float Next(float dt);
}

internal static class Phase
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Advance(ref float phase, float dt)
    {
        phase += dt;
        if (phase >= 1) phase -= MathF.Floor(phase);
    }

    // Smooths the jumps of saw and square waves so high notes do not alias into hiss.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

internal struct SineOscillator(float phase) : IOscillator
{
    private float _phase = phase;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float dt)
    {
        float s = SineTable.At(_phase);
        Phase.Advance(ref _phase, dt);
        return s;
    }
}

internal struct TriangleOscillator(float phase) : IOscillator
{
    private float _phase = phase;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float dt)
    {
        float s = 4 * MathF.Abs(_phase - 0.5f) - 1;
        Phase.Advance(ref _phase, dt);
        return s;
    }
}

internal struct SawOscillator(float phase) : IOscillator
{
    private float _phase = phase;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float dt)
    {
        float s = 2 * _phase - 1 - Phase.PolyBlep(_phase, dt);
        Phase.Advance(ref _phase, dt);
        return s;
    }
}

internal struct SquareOscillator(float phase, float duty) : IOscillator
{
    private readonly float _duty = duty;
    private float _phase = phase;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float dt)
    {
        float fall = _phase - _duty;
        if (fall < 0) fall += 1;
        float s = (_phase < _duty ? 1 : -1) + Phase.PolyBlep(_phase, dt) - Phase.PolyBlep(fall, dt);
        Phase.Advance(ref _phase, dt);
        return s;
    }
}

/// <summary>Two-operator FM: a sine whose phase is pushed by another, the push fading away.</summary>
internal struct FmOscillator(float ratio, float index, float fade) : IOscillator
{
    private readonly float _ratio = ratio;
    private readonly float _fade = fade;
    private float _index = index / (2 * MathF.PI);
    private float _phase;
    private float _modPhase;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float dt)
    {
        float s = SineTable.At(_phase + _index * SineTable.At(_modPhase));
        Phase.Advance(ref _phase, dt);
        Phase.Advance(ref _modPhase, dt * _ratio);
        _index *= _fade;
        return s;
    }
}

/// <summary>
/// White noise; with a pitch it holds each value for one period, a gritty, retro crunch.
/// </summary>
internal struct NoiseOscillator(uint seed, bool pitched) : IOscillator
{
    private readonly bool _pitched = pitched;
    private uint _state = seed == 0 ? 1u : seed;
    private float _phase = 1f;
    private float _held;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float dt)
    {
        if (!_pitched || _phase >= 1)
        {
            _held = NextValue(ref _state);
            if (_phase >= 1) _phase -= MathF.Floor(_phase);
        }
        _phase += dt;
        return _held;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float NextValue(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}

internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>Sine of a phase in cycles (any value, wrapped), interpolated from the table.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(float phase)
    {
        float x = phase * Size;
        float whole = MathF.Floor(x);
        int i = (int)whole & (Size - 1);
        return Table[i] + (Table[i + 1] - Table[i]) * (x - whole);
    }

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++) table[i] = MathF.Sin(i * 2f * MathF.PI / Size);
        return table;
    }
}
