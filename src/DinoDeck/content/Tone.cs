namespace DinoDeck.Content;

/// <summary>
/// One synthesised note: an oscillator with a pitch (optionally swept), an envelope and a few
/// colourings. <see cref="Seconds"/> is how long the note is held; the envelope's release
/// follows it.
/// </summary>
public readonly record struct Tone
{
    public Tone(Waveform wave, float hz, float seconds, Envelope envelope, float amp = 0.5f)
    {
        Wave = wave;
        Hz = hz;
        Seconds = seconds;
        Envelope = envelope;
        Amp = amp;
    }

    public Waveform Wave { get; init; }
    public float Hz { get; init; }
    public float Seconds { get; init; }
    public Envelope Envelope { get; init; }
    public float Amp { get; init; }

    /// <summary>Pitch reached at the end of the sweep; 0 keeps the pitch steady.</summary>
    public float EndHz { get; init; }

    /// <summary>How long the exponential sweep takes; 0 sweeps over the whole note.</summary>
    public float SweepSeconds { get; init; }

    /// <summary>Pulse width of the square wave, 0..1.</summary>
    public float Duty { get; init; } = 0.5f;

    public float VibratoHz { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>A second oscillator this many cents away, for a fuller, chorused sound.</summary>
    public float DetuneCents { get; init; }

    /// <summary>Frequency modulation of sine tones: modulator ratio to the carrier.</summary>
    public float FmRatio { get; init; }

    /// <summary>Starting modulation index; it fades over <see cref="FmDecay"/> seconds, as a bell's brightness does.</summary>
    public float FmIndex { get; init; }

    public float FmDecay { get; init; } = 0.3f;

    /// <summary>Seed of the noise oscillator, so every render of a clip is the same.</summary>
    public uint Seed { get; init; } = 0x9E3779B9u;

    public float TotalSeconds => Math.Max(Seconds, Envelope.Attack) + Envelope.Release;
}
