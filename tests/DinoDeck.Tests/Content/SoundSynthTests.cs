/*
 * Tests the synthesizer on small buffers whose right answer can be worked out another way: a
 * wrapped tone against the same tone rendered alone, a looped effect against the loop played five
 * times over, note names against known pitches. Tones go into plain float arrays, and the effects
 * and the loudness levelling change those arrays in place, so the order of the steps in a test
 * matters.
 */
using DinoDeck.Content;

namespace DinoDeck.Tests.Content;

public sealed class SoundSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void A_tone_that_runs_past_the_end_of_a_loop_carries_on_at_its_start(Waveform wave)
    {
        var tone = new Tone(wave, 330f, 0.2f, Envelope.Held(0.01f, 0.05f), 0.5f) { Seed = 7 };
        var alone = SoundSynth.Render(tone);
        var loop = new float[SoundSynth.Samples(0.3f)];
        // Starting 1000 samples before the end makes the tone cross the seam: its first 1000
        // samples fill the end and the rest goes on from index 0. The tone must be shorter than
        // the loop, or it would overlap itself.
        int start = loop.Length - 1000;

        SoundSynth.AddToneAt(loop, start, tone, wrap: true);

        for (int i = 0; i < 1000; i++) Assert.Equal(alone[i], loop[start + i]);
        for (int i = 1000; i < alone.Length; i++) Assert.Equal(alone[i], loop[i - 1000]);
        // What lies between the wrapped tail and the start of the tone must stay untouched.
        Assert.All(loop[(alone.Length - 1000)..start], s => Assert.Equal(0f, s));
    }

    public static TheoryData<string> LoopEffects => ["echo", "reverb", "filter"];

    [Theory]
    [MemberData(nameof(LoopEffects))]
    public void A_loop_effect_sounds_as_if_the_loop_had_been_playing_forever(string effect)
    {
        Action<float[], bool> apply = effect switch
        {
            "echo" => (b, loop) => SoundSynth.Echo(b, 0.11f, 0.45f, 0.5f, 0.3f, loop),
            "reverb" => (b, loop) => SoundSynth.Reverb(b, 0.5f, 0.5f, 0.4f, loop),
            _ => (b, loop) => SoundSynth.Filter(b, FilterKind.LowPass, 400f, 0, 4f, loop),
        };
        // A loop whose loudest moment is right at its end, so what rings on must cross the seam.
        var loop = SoundSynth.Noise(0.6f, 5, 0.1f);
        SoundSynth.AddToneAt(loop, loop.Length - 3000, new Tone(Waveform.Saw, 150f, 0.05f, Envelope.Hit(0.1f), 0.8f), wrap: true);
        // The copies are joined before the effect runs, because apply changes loop in place.
        var playedOver = SoundSynth.Concat(loop, loop, loop, loop, loop);

        apply(loop, true);
        apply(playedOver, false);

        // The fifth pass is the reference: by then the echoes and ringing of four earlier passes
        // have built up to a steady state, which the loop mode must reach within a single pass.
        var steady = playedOver.AsSpan(4 * loop.Length);
        float worst = 0;
        for (int i = 0; i < loop.Length; i++) worst = Math.Max(worst, Math.Abs(loop[i] - steady[i]));
        // The allowed error is 0.2 percent of the peak, since tails that die away never settle
        // exactly.
        Assert.True(worst < 0.002f * SoundSynth.Peak(steady), $"{effect}: differs by {worst:F5} from the steady loop");
    }

    [Fact]
    public void Rendering_is_repeatable_and_the_seed_alone_changes_noise()
    {
        var noise = new Tone(Waveform.Noise, 0f, 0.05f, Envelope.Hit(0.05f), 0.5f) { Seed = 1 };

        Assert.Equal(SoundSynth.Render(noise), SoundSynth.Render(noise));
        // The two tones differ in nothing but the seed, so the seed must be what changes the
        // noise.
        Assert.NotEqual(SoundSynth.Render(noise), SoundSynth.Render(noise with { Seed = 2 }));
    }

    /// <summary>
    /// Each semitone is a factor of 2^(1/12) from A4 = 440 Hz: C4 lies 9 below, 440 × 2^(-9/12) =
    /// 261.63, and Bb5 lies 13 above, 440 × 2^(13/12) = 932.33.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185.00f)]
    [InlineData("Bb5", 932.33f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hz) =>
        Assert.Equal(hz, SoundSynth.NoteHz(note), 0.01f);

    [Fact]
    public void Loudness_levelling_stops_at_the_ceiling()
    {
        // A quiet hum with one sharp spike: reaching the loudness target would clip the spike.
        var clip = SoundSynth.Render(new Tone(Waveform.Sine, 220f, 0.5f, Envelope.Held(0.01f, 0.01f, 1f), 0.01f));
        // The spike sets the limit: the ceiling of -1 dB is a gain of about 0.891, so the clip can
        // grow only about 4.5 times, far too little for the hum to reach -10 dB.
        clip[1000] = 0.2f;

        SoundSynth.NormalizeLoudness(clip, -10f, -1f);

        Assert.Equal(SoundSynth.DbToGain(-1f), SoundSynth.Peak(clip), 4);
        Assert.True(SoundSynth.LoudestRms(clip, 0.05f) < SoundSynth.DbToGain(-10f));
    }
}
