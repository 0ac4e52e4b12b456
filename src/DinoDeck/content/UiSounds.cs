using static DinoDeck.Content.SoundParts;
using static DinoDeck.Content.SoundSynth;

namespace DinoDeck.Content;

/// <summary>Sounds of buttons, the deck screen's drag and drop, and the puzzle board.</summary>
internal static class UiSounds
{
    /// <summary>A rounded wooden "tock"; <paramref name="pitch"/> tells the variants apart.</summary>
    public static float[] Click(float pitch)
    {
        var clip = Silence(0.12f);
        AddTone(clip, 0, new Tone(Waveform.Sine, 1250f * pitch, 0.002f, Envelope.Hit(0.05f), 0.7f) { EndHz = 620f * pitch, SweepSeconds = 0.03f });
        AddTone(clip, 0, Bell(2500f * pitch, 0.05f, 0.12f));
        Mix(clip, Tick(0.008f, 4200f * pitch, 0.35f, 11u + (uint)(pitch * 100)));
        return clip;
    }

    /// <summary>"Ka-ching": two quick bright bells over a metallic shimmer.</summary>
    public static float[] Buy()
    {
        var clip = Silence(0.55f);
        Mix(clip, Tick(0.05f, 7000f, 0.25f, 5u, 0.9f));
        AddTone(clip, 0.00f, Bell(NoteHz("B5"), 0.18f, 0.38f));
        AddTone(clip, 0.07f, Bell(NoteHz("E6"), 0.38f, 0.45f));
        AddTone(clip, 0.07f, Pluck(NoteHz("E5"), 0.25f, 0.25f));
        Sparkle(clip, 0.12f, 0.22f, 5, 77u, 0.07f);
        clip = Pad(clip, 0.25f);
        Echo(clip, 0.09f, 0.3f, 0.25f);
        return clip;
    }

    public static float[] CardPick()
    {
        var clip = Whoosh(0.13f, 700f, 3200f, 0.45f, 21u, 1.4f, 0.7f);
        clip = Pad(clip, 0.1f);
        AddTone(clip, 0.06f, Pluck(NoteHz("G5"), 0.12f, 0.22f));
        return clip;
    }

    public static float[] CardDrop()
    {
        var clip = Silence(0.25f);
        AddTone(clip, 0, Thump(120f, 0.12f, 0.7f));
        var slap = Tick(0.04f, 1400f, 0.5f, 33u, 0.8f);
        Mix(clip, slap);
        AddTone(clip, 0.005f, Pluck(NoteHz("C5"), 0.14f, 0.18f));
        return clip;
    }

    /// <summary>Two cards become one: a rising magic arpeggio that blooms into a shimmer.</summary>
    public static float[] Merge()
    {
        var clip = Silence(0.7f);
        Mix(clip, Whoosh(0.3f, 500f, 4500f, 0.28f, 41u, 1.0f, 0.9f));
        string[] rise = ["C5", "E5", "G5", "C6", "E6"];
        for (int i = 0; i < rise.Length; i++)
        {
            AddTone(clip, 0.05f + i * 0.045f, Bell(NoteHz(rise[i]), 0.3f, 0.28f + i * 0.02f));
            AddTone(clip, 0.05f + i * 0.045f, Pluck(NoteHz(rise[i]) / 2, 0.2f, 0.14f));
        }
        AddTone(clip, 0.28f, new Tone(Waveform.Triangle, NoteHz("C6"), 0.1f, Envelope.Held(0.01f, 0.35f, 0.6f), 0.14f) { VibratoHz = 6, VibratoDepth = 0.15f });
        Sparkle(clip, 0.3f, 0.3f, 8, 901u, 0.09f);
        clip = Pad(clip, 0.4f);
        Reverb(clip, 0.35f, 0.55f);
        return clip;
    }

    /// <summary>A soft "uh-uh": two falling, muffled buzzes; firm but not scolding.</summary>
    public static float[] Wrong()
    {
        var clip = Silence(0.38f);
        AddTone(clip, 0.00f, new Tone(Waveform.Square, NoteHz("A3"), 0.09f, Envelope.Held(0.005f, 0.04f, 0.8f), 0.35f) { Duty = 0.3f, EndHz = NoteHz("G#3") });
        AddTone(clip, 0.13f, new Tone(Waveform.Square, NoteHz("F3"), 0.14f, Envelope.Held(0.005f, 0.08f, 0.8f), 0.35f) { Duty = 0.3f, EndHz = NoteHz("E3"), VibratoHz = 9, VibratoDepth = 0.2f });
        Filter(clip, FilterKind.LowPass, 1300f, 900f, 1.1f);
        AddTone(clip, 0.00f, Thump(90f, 0.08f, 0.3f));
        AddTone(clip, 0.13f, Thump(80f, 0.1f, 0.3f));
        return clip;
    }

    /// <summary>The puzzle piece clicks home: a woody snap with a small chime.</summary>
    public static float[] PieceSnap()
    {
        var clip = Silence(0.35f);
        Mix(clip, Tick(0.015f, 2600f, 0.6f, 61u, 2f));
        AddTone(clip, 0, Thump(260f, 0.06f, 0.45f, 1.8f));
        AddTone(clip, 0.012f, Bell(NoteHz("A6"), 0.2f, 0.14f));
        AddTone(clip, 0.012f, Pluck(NoteHz("E5"), 0.15f, 0.2f));
        return clip;
    }

    /// <summary>A piece lifted off the tray: a soft cardboard slide and a small rising pluck.</summary>
    public static float[] PiecePick()
    {
        var clip = Whoosh(0.09f, 900f, 2600f, 0.3f, 71u, 1.2f, 0.5f);
        clip = Pad(clip, 0.15f);
        Mix(clip, Tick(0.01f, 3200f, 0.35f, 73u, 2f));
        AddTone(clip, 0.02f, new Tone(Waveform.Sine, NoteHz("D5"), 0.005f, Envelope.Hit(0.12f), 0.25f) { EndHz = NoteHz("A5"), SweepSeconds = 0.05f });
        return clip;
    }

    /// <summary>A whole team set solved: a brass-and-bell fanfare over a rolling drum, longer than a single picture's tune.</summary>
    public static float[] SetComplete()
    {
        var clip = Silence(3.0f);
        for (int i = 0; i < 10; i++) AddTone(clip, i * 0.045f, Thump(140f + i * 6, 0.12f, 0.25f + i * 0.02f, 1.5f));
        (string Note, float At, float Length)[] call = [("G4", 0.45f, 0.14f), ("G4", 0.62f, 0.14f), ("C5", 0.8f, 0.3f), ("E5", 1.12f, 0.18f), ("G5", 1.32f, 1.1f)];
        foreach (var (note, at, length) in call)
        {
            Mix(clip, Brass(NoteHz(note), length, 0.32f), at);
            AddTone(clip, at, Pluck(NoteHz(note) / 2, length + 0.2f, 0.2f));
        }
        foreach (string note in new[] { "C5", "E5", "G5", "C6" })
            AddTone(clip, 1.32f, Bell(NoteHz(note), 1.4f, 0.14f));
        AddTone(clip, 1.32f, Thump(90f, 0.5f, 0.5f));
        Sparkle(clip, 1.4f, 0.9f, 14, 5151u, 0.08f);
        Reverb(clip, 0.3f, 0.6f);
        return clip;
    }

    /// <summary>The puzzle is done: a bouncy little tune that ends on a bright chord.</summary>
    public static float[] Congrats()
    {
        var clip = Silence(2.0f);
        var chip = Silence(1.0f);
        (string Note, float At)[] tune = [("C5", 0f), ("E5", 0.11f), ("G5", 0.22f), ("C6", 0.33f), ("G5", 0.5f), ("C6", 0.61f)];
        foreach (var (note, at) in tune)
        {
            AddTone(chip, at, new Tone(Waveform.Square, NoteHz(note), 0.09f, Envelope.Held(0.005f, 0.08f, 0.5f), 0.16f) { Duty = 0.25f });
            AddTone(clip, at, Pluck(NoteHz(note), 0.3f, 0.3f));
        }
        // The square's top harmonics would whistle; a soft low-pass keeps it cute.
        Filter(chip, FilterKind.LowPass, 5000f);
        Mix(clip, chip);
        foreach (string note in new[] { "C5", "E5", "G5", "C6", "E6" })
        {
            AddTone(clip, 0.75f, Bell(NoteHz(note), 1.0f, 0.16f));
            AddTone(clip, 0.75f, new Tone(Waveform.Triangle, NoteHz(note), 0.5f, Envelope.Held(0.02f, 0.6f, 0.6f), 0.09f) { VibratoHz = 5, VibratoDepth = 0.1f });
        }
        AddTone(clip, 0.75f, Pluck(NoteHz("C3"), 0.6f, 0.35f));
        Sparkle(clip, 0.8f, 0.6f, 10, 4242u, 0.07f);
        Reverb(clip, 0.3f, 0.6f);
        return clip;
    }
}
