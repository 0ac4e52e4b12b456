using System.Runtime.CompilerServices;
using Engine.Audio;

namespace DinoDeck.Content;

/// <summary>
/// A small, deterministic sound toolkit: oscillators with envelopes and sweeps, filters, echo
/// and reverb, mixing and levels. Everything works on mono float buffers at
/// <see cref="SampleRate"/>. Music renders onto loop buffers with <c>wrap</c> so a note or tail
/// that runs past the end continues at the start, which is what makes the loops seamless.
/// </summary>
public static partial class SoundSynth
{
    public const int SampleRate = 44100;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float[] Silence(float seconds) => new float[Samples(seconds)];

    public static AudioClip ToClip(string name, float[] samples) => new(name, samples, SampleRate);

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float MidiHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>MIDI number of a note name such as "C5", "F#3" or "Bb4".</summary>
    public static int Midi(string note)
    {
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new ArgumentException($"not a note name: {note}", nameof(note)),
        };
        int i = 1;
        for (; i < note.Length && (note[i] == '#' || note[i] == 'b'); i++) semitone += note[i] == '#' ? 1 : -1;
        int octave = int.Parse(note.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        return (octave + 1) * 12 + semitone;
    }

    public static float NoteHz(string note) => MidiHz(Midi(note));

    /// <summary>Renders a tone into a buffer of its own length (held time plus release).</summary>
    public static float[] Render(in Tone tone)
    {
        var buffer = new float[Samples(tone.TotalSeconds)];
        AddToneAt(buffer, 0, tone);
        return buffer;
    }

    public static void AddTone(float[] dst, float atSeconds, in Tone tone) => AddToneAt(dst, Samples(atSeconds), tone);

    /// <summary>
    /// Adds a tone into <paramref name="dst"/> starting at sample <paramref name="start"/>. With
    /// <paramref name="wrap"/> the part past the end is added at the beginning; otherwise it is cut.
    /// </summary>
    public static void AddToneAt(float[] dst, int start, in Tone tone, bool wrap = false)
    {
        if (dst.Length == 0 || tone.TotalSeconds <= 0) return;
        start = wrap ? ((start % dst.Length) + dst.Length) % dst.Length : start;
        if (start < 0 || start >= dst.Length) return;
        float detune = tone.DetuneCents != 0 ? MathF.Pow(2f, tone.DetuneCents / 1200f) : 0f;
        switch (tone.Wave)
        {
            case Waveform.Sine when tone.FmRatio > 0 && tone.FmIndex > 0:
                float fade = MathF.Exp(-1f / (Math.Max(0.001f, tone.FmDecay) * SampleRate));
                // FM sidebands reach about (index + 1) × the modulator above the carrier; past
                // ~16 kHz they would fold back as harsh, unrelated whistles, so high notes get less.
                float modulator = tone.Hz * tone.FmRatio;
                float index = Math.Clamp((16000f - tone.Hz) / modulator - 1f, 0f, tone.FmIndex);
                Run(dst, start, wrap, tone, new FmOscillator(tone.FmRatio, index, fade), default, 0f);
                break;
            case Waveform.Sine:
                Run(dst, start, wrap, tone, new SineOscillator(0f), new SineOscillator(0.25f), detune);
                break;
            case Waveform.Triangle:
                Run(dst, start, wrap, tone, new TriangleOscillator(0f), new TriangleOscillator(0.25f), detune);
                break;
            case Waveform.Saw:
                Run(dst, start, wrap, tone, new SawOscillator(0f), new SawOscillator(0.25f), detune);
                break;
            case Waveform.Square:
                Run(dst, start, wrap, tone, new SquareOscillator(0f, tone.Duty), new SquareOscillator(0.25f, tone.Duty), detune);
                break;
            case Waveform.Noise:
                Run(dst, start, wrap, tone, new NoiseOscillator(tone.Seed, tone.Hz > 0), default(NoiseOscillator), 0f);
                break;
        }
    }

    /// <summary>White noise in -1..1 from a seed, for layers that are filtered afterwards.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Noise(float seconds, uint seed, float amp = 1f)
    {
        var buffer = Silence(seconds);
        uint rng = seed == 0 ? 1u : seed;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = NoiseOscillator.NextValue(ref rng) * amp;
        return buffer;
    }

    /// <summary>Shapes a buffer with an envelope, as if it had been played through one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplyEnvelope(float[] buffer, Envelope envelope, float heldSeconds)
    {
        float level = envelope.LevelAt(0, heldSeconds);
        for (int block = 0; block < buffer.Length; block += EnvelopeBlock)
        {
            int n = Math.Min(EnvelopeBlock, buffer.Length - block);
            float next = envelope.LevelAt((block + n) / (float)SampleRate, heldSeconds);
            float step = (next - level) / n;
            for (int j = block; j < block + n; j++, level += step) buffer[j] *= level;
            level = next;
        }
    }

    // The envelope is worked out exactly every 32 samples (0.7 ms) and drawn straight in
    // between: far cheaper than an exp per sample, and no ear can tell.
    private const int EnvelopeBlock = 32;

    // Start-up renders every sound once: compile this loop fully optimised straight away
    // rather than running the first, slow tier of the JIT over a million samples.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Run<T>(float[] dst, int start, bool wrap, in Tone tone, T osc, T second, float detune)
        where T : struct, IOscillator
    {
        var envelope = tone.Envelope;
        float heldSeconds = tone.Seconds;
        float amp = tone.Amp;
        int total = Samples(tone.TotalSeconds);
        float hz = tone.Hz;
        int sweepSamples = tone.EndHz > 0 ? Math.Max(1, Samples(tone.SweepSeconds > 0 ? tone.SweepSeconds : tone.TotalSeconds)) : 0;
        float sweepStep = sweepSamples > 0 ? (float)Math.Pow(tone.EndHz / tone.Hz, 1.0 / sweepSamples) : 1f;
        float vibratoInc = tone.VibratoHz / SampleRate;
        float vibratoDepth = tone.VibratoDepth * 0.057762265f; // ln 2 / 12: semitones to a small ratio
        float vibrato = 0;
        const float perSample = 1f / SampleRate;

        int at = start;
        float level = envelope.LevelAt(0, heldSeconds);
        for (int block = 0; block < total; block += EnvelopeBlock)
        {
            int n = Math.Min(EnvelopeBlock, total - block);
            float next = envelope.LevelAt((block + n) * perSample, heldSeconds);
            float step = (next - level) / n;
            for (int j = 0; j < n; j++)
            {
                float dt = hz * perSample;
                if (vibratoInc > 0)
                {
                    dt *= 1 + vibratoDepth * SineTable.At(vibrato);
                    vibrato += vibratoInc;
                    if (vibrato >= 1) vibrato -= 1;
                }
                float s = osc.Next(dt);
                if (detune != 0) s = 0.5f * (s + second.Next(dt * detune));
                dst[at] += s * level * amp;
                level += step;
                if (++at == dst.Length)
                {
                    if (!wrap) return;
                    at = 0;
                }
                if (block + j < sweepSamples) hz *= sweepStep;
            }
            level = next;
        }
    }
}
