using static DinoDeck.Content.SoundSynth;

namespace DinoDeck.Content;

/// <summary>The recurring ingredients of the game's sounds, so clips share one voice.</summary>
internal static class SoundParts
{
    /// <summary>A glassy bell: bright when struck, mellowing as it rings.</summary>
    public static Tone Bell(float hz, float ring, float amp = 0.4f) =>
        new(Waveform.Sine, hz, 0.005f, Envelope.Hit(ring), amp) { FmRatio = 3.5f, FmIndex = 2.2f, FmDecay = ring * 0.3f };

    /// <summary>A soft mallet pluck, like a toy marimba.</summary>
    public static Tone Pluck(float hz, float ring, float amp = 0.4f) =>
        new(Waveform.Sine, hz, 0.005f, Envelope.Hit(ring), amp) { FmRatio = 1f, FmIndex = 1.6f, FmDecay = 0.06f };

    /// <summary>A falling sine: the body of a thud, a kick or a landing.</summary>
    public static Tone Thump(float hz, float seconds, float amp = 0.6f, float fromRatio = 2.5f) =>
        new(Waveform.Sine, hz * fromRatio, 0.003f, Envelope.Hit(seconds), amp) { EndHz = hz, SweepSeconds = seconds * 0.4f };

    /// <summary>Air moving: noise through a band-pass whose centre glides.</summary>
    public static float[] Whoosh(float seconds, float fromHz, float toHz, float amp, uint seed, float q = 1.2f, float peakAt = 0.5f)
    {
        var air = Noise(seconds, seed, amp);
        Filter(air, FilterKind.BandPass, fromHz, toHz, q);
        ApplyEnvelope(air, new Envelope(seconds * peakAt, seconds * (1 - peakAt), 0f, 0.01f), seconds);
        return air;
    }

    /// <summary>A short filtered noise tick: card edges, clicks, pegs.</summary>
    public static float[] Tick(float seconds, float centreHz, float amp, uint seed, float q = 1.5f)
    {
        var tick = Noise(seconds, seed, amp);
        Filter(tick, FilterKind.BandPass, centreHz, 0, q);
        ApplyEnvelope(tick, Envelope.Hit(seconds, 0.0005f), 0f);
        return tick;
    }

    /// <summary>A shower of high pentatonic bell pings, the "magic" glitter on rewards.</summary>
    public static void Sparkle(float[] dst, float at, float seconds, int count, uint seed, float amp = 0.12f)
    {
        ReadOnlySpan<int> pentatonic = [0, 2, 4, 7, 9];
        uint rng = seed;
        for (int i = 0; i < count; i++)
        {
            rng = rng * 1664525u + 1013904223u;
            int degree = pentatonic[(int)(rng >> 24) % pentatonic.Length];
            int octave = (int)((rng >> 16) & 1);
            float when = at + seconds * i / count;
            float fade = 1f - 0.6f * i / count;
            AddTone(dst, when, Bell(MidiHz(84 + degree + 12 * octave), 0.25f, amp * fade));
        }
    }

    /// <summary>A brass-like note: detuned saws through a filter that opens with the attack.</summary>
    public static float[] Brass(float hz, float seconds, float amp, float brightness = 2400f)
    {
        var note = Render(new Tone(Waveform.Saw, hz, seconds, Envelope.Held(0.03f, 0.12f, 0.75f, 0.2f), amp)
        {
            DetuneCents = 9f,
            VibratoHz = 5.5f,
            VibratoDepth = 0.08f,
        });
        Filter(note, FilterKind.LowPass, brightness, brightness * 0.45f, 0.9f);
        return note;
    }

    /// <summary>A big animal voice: a buzzing throat shaped by a mouth that opens and closes.</summary>
    public static float[] Growl(float hz, float seconds, float bend, float amp, uint seed, float mouthHz = 750f)
    {
        var voice = Render(new Tone(Waveform.Saw, hz, seconds, Envelope.Held(0.06f, seconds * 0.35f, 0.85f, 0.2f), amp)
        {
            EndHz = hz * bend,
            VibratoHz = 23f,
            VibratoDepth = 0.9f,
            DetuneCents = 35f,
        });
        var rasp = Render(new Tone(Waveform.Noise, hz * 0.8f, seconds, Envelope.Held(0.04f, seconds * 0.35f, 0.7f, 0.15f), amp * 0.55f) { Seed = seed });
        Mix(voice, rasp);
        var mouth = (float[])voice.Clone();
        Filter(mouth, FilterKind.BandPass, mouthHz * 0.6f, mouthHz * 1.2f, 2.5f);
        Filter(voice, FilterKind.LowPass, mouthHz * 1.6f, mouthHz * 0.7f, 0.8f);
        Mix(voice, mouth, 0, 1.4f);
        SoftClip(voice, 1.6f);
        return voice;
    }
}
