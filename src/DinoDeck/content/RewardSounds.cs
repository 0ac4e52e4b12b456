using static DinoDeck.Content.SoundParts;
using static DinoDeck.Content.SoundSynth;

namespace DinoDeck.Content;

/// <summary>Sounds of winning and losing, coins and the fortune wheel.</summary>
internal static class RewardSounds
{
    /// <summary>A little shower of coins landing: rising pings, each a touch different.</summary>
    public static float[] Coins()
    {
        var clip = Silence(0.8f);
        string[] pings = ["E6", "G6", "B6", "E7", "B6", "E7"];
        for (int i = 0; i < pings.Length; i++)
        {
            float at = i * 0.055f;
            AddTone(clip, at, new Tone(Waveform.Sine, NoteHz(pings[i]), 0.004f, Envelope.Hit(0.22f), 0.3f) { FmRatio = 2.76f, FmIndex = 1.8f, FmDecay = 0.05f });
            Mix(clip, Tick(0.01f, 6500f, 0.18f, 1200u + (uint)i, 1.2f), at);
        }
        Echo(clip, 0.07f, 0.25f, 0.2f, 0.4f);
        return clip;
    }

    /// <summary>A round won: a quick bright run up to the octave.</summary>
    public static float[] RoundWin()
    {
        var clip = Silence(1.1f);
        var chip = Silence(1.1f);
        string[] run = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < run.Length; i++)
        {
            float at = i * 0.08f;
            bool last = i == run.Length - 1;
            AddTone(chip, at, new Tone(Waveform.Square, NoteHz(run[i]), last ? 0.3f : 0.06f, Envelope.Held(0.004f, 0.2f, 0.55f, 0.12f), 0.16f) { Duty = 0.25f, VibratoHz = last ? 6f : 0f, VibratoDepth = 0.12f });
            AddTone(clip, at, Pluck(NoteHz(run[i]), 0.3f, 0.3f));
        }
        Filter(chip, FilterKind.LowPass, 5000f);
        Mix(clip, chip);
        AddTone(clip, 0.24f, Bell(NoteHz("G6"), 0.6f, 0.12f));
        AddTone(clip, 0.24f, Pluck(NoteHz("C4"), 0.4f, 0.3f));
        Sparkle(clip, 0.3f, 0.35f, 6, 1300u, 0.06f);
        Reverb(clip, 0.25f, 0.5f);
        return clip;
    }

    /// <summary>A round lost: three soft notes stepping down into a minor chord.</summary>
    public static float[] RoundLose()
    {
        var clip = Silence(1.1f);
        string[] fall = ["G4", "Eb4", "C4"];
        for (int i = 0; i < fall.Length; i++)
        {
            bool last = i == fall.Length - 1;
            AddTone(clip, i * 0.16f, new Tone(Waveform.Triangle, NoteHz(fall[i]), last ? 0.4f : 0.12f, Envelope.Held(0.01f, 0.2f, 0.7f, 0.2f), 0.45f) { VibratoHz = last ? 5f : 0f, VibratoDepth = 0.2f });
            AddTone(clip, i * 0.16f, Pluck(NoteHz(fall[i]) / 2, 0.3f, 0.25f));
        }
        Filter(clip, FilterKind.LowPass, 2500f, 1200f);
        Reverb(clip, 0.2f, 0.5f);
        return clip;
    }

    /// <summary>The battle is won: "ta-ta-ta-taaa" on brass, a drum and a ringing major chord.</summary>
    public static float[] LevelWin()
    {
        var clip = Silence(2.8f);
        (string Note, float At, float Held)[] fanfare = [("G4", 0f, 0.09f), ("G4", 0.13f, 0.09f), ("G4", 0.26f, 0.09f), ("C5", 0.4f, 0.25f), ("G4", 0.7f, 0.12f), ("C5", 0.85f, 1.1f)];
        foreach (var (note, at, held) in fanfare)
        {
            Mix(clip, Brass(NoteHz(note), held, 0.3f, 3200f), at);
            Mix(clip, Brass(NoteHz(note) * 1.2599f, held, 0.16f, 3200f), at); // a major third above
            AddTone(clip, at, Thump(70f, 0.25f, 0.45f, 1.6f));
        }
        foreach (string note in new[] { "C4", "E4", "G4", "C5" })
            Mix(clip, Brass(NoteHz(note), 1.0f, 0.12f, 1800f), 0.85f);
        string[] ring = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < ring.Length; i++) AddTone(clip, 0.85f + 0.06f * i, Bell(NoteHz(ring[i]), 0.9f, 0.1f));
        var cymbal = Noise(1.8f, 1400u, 0.22f);
        Filter(cymbal, FilterKind.HighPass, 4000f, 6000f, 0.7f);
        ApplyEnvelope(cymbal, Envelope.Hit(1.7f), 0f);
        Mix(clip, cymbal, 0.85f);
        Sparkle(clip, 0.95f, 1.0f, 12, 1401u, 0.06f);
        Reverb(clip, 0.3f, 0.7f);
        return clip;
    }

    /// <summary>The battle is lost: a drooping "wah wah wah waaah", friendly rather than harsh.</summary>
    public static float[] LevelLose()
    {
        var clip = Silence(2.6f);
        (string Note, float At, float Held)[] droop = [("G4", 0f, 0.3f), ("F#4", 0.4f, 0.3f), ("F4", 0.8f, 0.3f), ("E4", 1.2f, 0.9f)];
        foreach (var (note, at, held) in droop)
        {
            bool last = note == "E4";
            var wah = Render(new Tone(Waveform.Saw, NoteHz(note) / 2, held, Envelope.Held(0.05f, 0.15f, 0.8f, 0.2f), 0.32f)
            {
                DetuneCents = 6f,
                VibratoHz = last ? 5f : 0f,
                VibratoDepth = 0.35f,
                EndHz = last ? NoteHz("Eb4") / 2 : 0f,
            });
            // A closing mute on each note gives the trombone its "wah".
            Filter(wah, FilterKind.LowPass, 1600f, 350f, 1.8f);
            Mix(clip, wah, at);
        }
        AddTone(clip, 1.2f, Thump(55f, 0.6f, 0.4f, 1.5f));
        Reverb(clip, 0.2f, 0.5f);
        return clip;
    }

    /// <summary>
    /// The fortune wheel's spin: a peg tick each time a sector passes. The wheel eases in and out
    /// over four seconds, so the ticks follow that curve: slow, fast, then slower and slower.
    /// </summary>
    public static float[] WheelSpin()
    {
        const float spinSeconds = 4f;
        const int pegs = 56;
        var clip = Silence(spinSeconds + 0.2f);
        int passed = 0;
        int step = Samples(0.002f);
        for (int i = 0; i < Samples(spinSeconds); i += step)
        {
            float t = i / (float)Samples(spinSeconds);
            float eased = t * t * t * (t * (6 * t - 15) + 10);
            int now = (int)(eased * pegs);
            if (now == passed) continue;
            passed = now;
            MixAt(clip, Tick(0.012f, 2800f + 300f * (now % 2), 0.5f, 1500u + (uint)now, 2f), i);
            AddToneAt(clip, i, new Tone(Waveform.Sine, 1900f, 0.002f, Envelope.Hit(0.03f), 0.12f));
        }
        AddTone(clip, spinSeconds - 0.05f, Bell(NoteHz("E6"), 0.2f, 0.15f));
        return clip;
    }
}
