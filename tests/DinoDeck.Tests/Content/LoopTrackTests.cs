/*
 * Checks that LoopTrack's mixing gives the same samples as adding each tone directly to one
 * full-length buffer.
 */
using DinoDeck.Content;

namespace DinoDeck.Tests.Content;

public sealed class LoopTrackTests
{
    [Fact]
    public void Notes_land_across_mixing_slices_and_wrap_round_the_end_of_the_loop()
    {
        // The loop is 1,000 × 50 = 50,000 samples. The note at step 40 runs to 57,640, so its last
        // 7,640 samples must sound at the start of the loop.
        const int stepSamples = 1000, steps = 50;
        var crossing = new Tone(Waveform.Saw, 220f, 0.4f, Envelope.Held(0.01f, 0.1f), 0.3f);
        var blip = new Tone(Waveform.Square, 440f, 0.05f, Envelope.Hit(0.05f), 0.2f);
        LoopTrack Layer()
        {
            var track = new LoopTrack(stepSamples, steps);
            track.Note(40, crossing); // 17,640 samples from 40,000: past the end of the 50,000-sample loop
            track.Note(12, blip);
            track.Note(30, blip);   // the same note twice: one render, two placements
            return track;
        }
        LoopTrack Silent() => new(stepSamples, steps);

        var mixed = LoopTrack.Arrange([(Layer, 0.5f)], Silent, 1f, _ => { });

        var expected = new float[stepSamples * steps];
        SoundSynth.AddToneAt(expected, 40_000, crossing, wrap: true);
        SoundSynth.AddToneAt(expected, 12_000, blip);
        SoundSynth.AddToneAt(expected, 30_000, blip);
        // Applied after the tones are summed, matching the 0.5 given to the layer; the empty
        // second track adds nothing.
        SoundSynth.Gain(expected, 0.5f);
        Assert.Equal(expected.Length, mixed.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], mixed[i], 5);
    }
}
