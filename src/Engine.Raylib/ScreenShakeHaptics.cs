using System.Numerics;
using Engine.Platform;

namespace Engine.Raylib;

/// <summary>
/// The desktop stand-in for a phone's vibration: each pulse shakes the whole view for a moment, a few
/// reference pixels at most and fading out, so it is felt rather than seen. The window loop advances it
/// with the real frame time and moves the view by <see cref="Offset"/>.
/// </summary>
public sealed class ScreenShakeHaptics : IHaptics
{
    private readonly object _gate = new();
    private float _elapsed;
    private float _remaining;

    public ScreenShakeHaptics(float durationSeconds = 0.16f, float amplitude = 7f)
    {
        if (durationSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(durationSeconds));
        DurationSeconds = durationSeconds;
        Amplitude = amplitude;
    }

    public float DurationSeconds { get; }

    /// <summary>Largest displacement in reference pixels, at the start of a pulse.</summary>
    public float Amplitude { get; }

    public int Pulses { get; private set; }

    public bool Shaking
    {
        get { lock (_gate) return _remaining > 0; }
    }

    /// <summary>The current displacement of the view in reference pixels.</summary>
    public Vector2 Offset
    {
        get
        {
            lock (_gate)
            {
                if (_remaining <= 0) return Vector2.Zero;
                float fade = MathF.Min(1f, _remaining / DurationSeconds);
                // Two unrelated frequencies so the view wobbles instead of sliding along one line.
                return new Vector2(MathF.Sin(_elapsed * 97f), MathF.Cos(_elapsed * 73f + 0.6f)) * (Amplitude * fade);
            }
        }
    }

    // Ad and room callbacks may arrive on other threads, hence the lock.
    // A success pattern is a longer shake, as a phone's double tap lasts longer than a plain pulse.
    public void Pulse(HapticPattern pattern = HapticPattern.Plain)
    {
        lock (_gate)
        {
            Pulses++;
            _elapsed = 0;
            _remaining = pattern == HapticPattern.Success ? DurationSeconds * 1.6f : DurationSeconds;
        }
    }

    public void Advance(float seconds)
    {
        if (seconds <= 0) return;
        lock (_gate)
        {
            if (_remaining <= 0) return;
            _elapsed += seconds;
            _remaining = MathF.Max(0, _remaining - seconds);
        }
    }
}
