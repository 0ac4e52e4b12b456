/*
 * Synthesises percussion as sample arrays. The fields are rendered when the type is initialised
 * and then shared, so callers must not write into them, whereas Tom renders a new array on each
 * call. The noise-based hits run in one order: noise, filter, envelope, then any added tone.
 */
using static DinoDeck.Content.SoundParts;
using static DinoDeck.Content.SoundSynth;

namespace DinoDeck.Content;

/// <summary>Drum hits rendered once and then copied onto the music loops wherever they fall.</summary>
internal static class DrumKit
{
    public static readonly float[] Kick = MakeKick();
    public static readonly float[] Snare = MakeSnare();
    public static readonly float[] Hat = MakeHat(0.045f, 11u);
    public static readonly float[] OpenHat = MakeHat(0.22f, 12u);
    public static readonly float[] Shaker = MakeShaker();
    public static readonly float[] Crash = MakeCrash();

    /// <summary>
    /// LoopTrack.Sample uses the array itself as its key, so keep one result and place it
    /// repeatedly.
    /// </summary>
    public static float[] Tom(float hz) => Render(Thump(hz, 0.28f, 0.7f, 1.6f));

    private static float[] MakeKick()
    {
        var kick = Render(Thump(52f, 0.32f, 0.9f, 3.2f));
        Mix(kick, Tick(0.006f, 3000f, 0.3f, 1u));
        return kick;
    }

    private static float[] MakeSnare()
    {
        var snare = Noise(0.2f, 2u, 0.55f);
        Filter(snare, FilterKind.BandPass, 2200f, 1600f, 0.8f);
        ApplyEnvelope(snare, Envelope.Hit(0.18f), 0f);
        // Added after the filter, so the band-pass shapes only the noise and leaves this falling
        // tone whole.
        AddTone(snare, 0, new Tone(Waveform.Triangle, 210f, 0.002f, Envelope.Hit(0.08f), 0.5f) { EndHz = 170f });
        return snare;
    }

    private static float[] MakeHat(float seconds, uint seed)
    {
        var hat = Noise(seconds, seed, 0.4f);
        Filter(hat, FilterKind.HighPass, 7500f, 0, 0.8f);
        ApplyEnvelope(hat, Envelope.Hit(seconds), 0f);
        return hat;
    }

    private static float[] MakeShaker()
    {
        var shaker = Noise(0.06f, 13u, 0.3f);
        Filter(shaker, FilterKind.BandPass, 6000f, 0, 1.2f);
        // The 0.012 s attack and 0.04 s release reach silence at 0.052 s, inside the 0.06 s of
        // noise.
        ApplyEnvelope(shaker, new Envelope(0.012f, 0.04f, 0f, 0.04f), 0.012f);
        return shaker;
    }

    private static float[] MakeCrash()
    {
        var crash = Noise(1.6f, 14u, 0.35f);
        Filter(crash, FilterKind.HighPass, 3500f, 6000f, 0.6f);
        ApplyEnvelope(crash, Envelope.Hit(1.5f), 0f);
        return crash;
    }
}
