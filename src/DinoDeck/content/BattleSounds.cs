using static DinoDeck.Content.SoundParts;
using static DinoDeck.Content.SoundSynth;

namespace DinoDeck.Content;

/// <summary>Sounds of the battle table: cards flying, dinosaurs fighting, the camera moving.</summary>
internal static class BattleSounds
{
    /// <summary>A card spun through the air; the flutter is the card turning over.</summary>
    public static float[] Throw(int variant)
    {
        float pitch = 1f + 0.12f * variant;
        var clip = Whoosh(0.32f, 500f * pitch, 2600f * pitch, 0.6f, 100u + (uint)variant, 1.3f, 0.55f);
        float flutterHz = 22f + 5f * variant;
        for (int i = 0; i < clip.Length; i++)
            clip[i] *= 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * flutterHz * i / SampleRate);
        return clip;
    }

    /// <summary>A deal: one flick of a card edge every tenth of a second, as the hand flies out.</summary>
    public static float[] Deal()
    {
        var clip = Silence(0.75f);
        for (int i = 0; i < 6; i++)
        {
            float at = i * 0.1f;
            Mix(clip, Whoosh(0.07f, 1500f, 3800f, 0.5f, 300u + (uint)i, 1.6f, 0.3f), at);
            Mix(clip, Tick(0.012f, 3000f + 200f * (i % 3), 0.35f, 400u + (uint)i), at + 0.055f);
        }
        return clip;
    }

    /// <summary>The camera swings round the table: a long soft sweep of air with a low hum.</summary>
    public static float[] CameraSwing()
    {
        var clip = Whoosh(0.9f, 280f, 1400f, 0.55f, 500u, 0.9f, 0.55f);
        AddTone(clip, 0, new Tone(Waveform.Sine, 70f, 0.5f, Envelope.Held(0.25f, 0.35f, 1f), 0.25f) { EndHz = 110f });
        return clip;
    }

    /// <summary>The versus screen slams in: a boom, a clang and a crash that rings out.</summary>
    public static float[] Versus()
    {
        var clip = Silence(1.6f);
        Mix(clip, Whoosh(0.25f, 300f, 5000f, 0.35f, 600u, 0.8f, 0.95f));
        const float hit = 0.24f;
        AddTone(clip, hit, Thump(48f, 0.9f, 0.9f, 3f));
        var crash = Noise(1.2f, 601u, 0.4f);
        Filter(crash, FilterKind.HighPass, 3000f, 5000f, 0.7f);
        ApplyEnvelope(crash, Envelope.Hit(1.1f), 0f);
        Mix(clip, crash, hit);
        AddTone(clip, hit, new Tone(Waveform.Sine, 220f, 0.01f, Envelope.Hit(0.8f), 0.3f) { FmRatio = 1.41f, FmIndex = 4f, FmDecay = 0.4f });
        Mix(clip, Brass(NoteHz("A3"), 0.35f, 0.3f), hit);
        Mix(clip, Brass(NoteHz("E4"), 0.35f, 0.22f), hit);
        SoftClip(clip, 1.2f);
        Reverb(clip, 0.3f, 0.7f);
        return clip;
    }

    /// <summary>
    /// A dinosaur lunges: a short roar and a bite. The three variants differ in voice and in
    /// how the strike lands, so each round can get its own.
    /// </summary>
    public static float[] Attack(int variant)
    {
        var clip = Silence(0.75f);
        switch (variant)
        {
            case 0:
                Mix(clip, Growl(105f, 0.38f, 0.7f, 0.5f, 700u, 800f));
                AddBite(clip, 0.36f, 1f);
                break;
            case 1:
                Mix(clip, Growl(150f, 0.28f, 1.25f, 0.45f, 701u, 1100f));
                AddBite(clip, 0.25f, 1.3f);
                AddBite(clip, 0.4f, 1.1f);
                break;
            default:
                Mix(clip, Whoosh(0.25f, 400f, 1800f, 0.5f, 702u, 1f, 0.8f));
                Mix(clip, Growl(80f, 0.3f, 0.8f, 0.4f, 703u, 600f), 0.05f);
                AddTone(clip, 0.27f, Thump(70f, 0.22f, 0.8f, 3f));
                Mix(clip, Tick(0.05f, 1200f, 0.6f, 704u, 0.7f), 0.27f);
                break;
        }
        return clip;
    }

    /// <summary>The full roar of a dinosaur: rises, holds with a rattle, and falls away.</summary>
    public static float[] Roar()
    {
        var clip = Growl(90f, 1.0f, 0.6f, 0.5f, 800u, 700f);
        var high = Growl(180f, 0.8f, 0.75f, 0.22f, 801u, 1500f);
        clip = Pad(clip, 0.3f);
        Mix(clip, high, 0.08f);
        Reverb(clip, 0.25f, 0.6f);
        return clip;
    }

    /// <summary>A blow lands: a punchy thwack with a low body.</summary>
    public static float[] Hit()
    {
        var clip = Silence(0.3f);
        AddTone(clip, 0, Thump(75f, 0.2f, 0.9f, 3.5f));
        Mix(clip, Tick(0.06f, 900f, 0.7f, 900u, 0.6f));
        Mix(clip, Tick(0.02f, 3500f, 0.35f, 901u, 1f));
        SoftClip(clip, 1.3f);
        return clip;
    }

    /// <summary>A dinosaur falls: a sinking groan and the thud of the body.</summary>
    public static float[] Death()
    {
        var clip = Silence(1.3f);
        Mix(clip, Growl(120f, 0.7f, 0.45f, 0.45f, 1000u, 650f));
        AddTone(clip, 0.72f, Thump(45f, 0.5f, 0.9f, 2.5f));
        var dust = Noise(0.4f, 1001u, 0.3f);
        Filter(dust, FilterKind.LowPass, 900f, 300f);
        ApplyEnvelope(dust, Envelope.Hit(0.4f), 0f);
        Mix(clip, dust, 0.72f);
        return clip;
    }

    /// <summary>A dinosaur rises from its card (or a chest pops open): a bubbly pop and a glitter.</summary>
    public static float[] Rise()
    {
        var clip = Silence(0.8f);
        Mix(clip, Whoosh(0.2f, 400f, 3000f, 0.35f, 1100u, 1f, 0.9f));
        AddTone(clip, 0.16f, new Tone(Waveform.Sine, 260f, 0.02f, Envelope.Hit(0.16f), 0.6f) { EndHz = 900f, SweepSeconds = 0.08f });
        AddTone(clip, 0.16f, Thump(110f, 0.12f, 0.45f));
        AddTone(clip, 0.2f, Bell(NoteHz("G6"), 0.3f, 0.14f));
        Sparkle(clip, 0.22f, 0.35f, 7, 1102u, 0.08f);
        Reverb(clip, 0.2f, 0.45f);
        return clip;
    }

    private static void AddBite(float[] clip, float at, float pitch)
    {
        AddTone(clip, at, Thump(140f * pitch, 0.09f, 0.8f, 2f));
        Mix(clip, Tick(0.03f, 2200f * pitch, 0.7f, (uint)(at * 1000) + 5u, 1.2f), at);
    }
}
