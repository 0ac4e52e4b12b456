using static DinoDeck.Content.SoundParts;
using static DinoDeck.Content.SoundSynth;

namespace DinoDeck.Content;

/// <summary>
/// The jigsaw mode's calm loop: 8 bars of seventh chords in F at 84 beats a minute (about 23 s), a
/// slow pad, a music-box arpeggio, a sparse bell tune and a brushed shaker — music to think over.
/// </summary>
internal static class PuzzleTheme
{
    // A sixteenth of 7875 samples is exactly 84 beats a minute, so the loop closes on a whole sample.
    private const int StepSamples = 7875;
    private const int Bars = 8;
    private const int Steps = Bars * 16;

    private static readonly string[][] Chords =
    [
        ["F", "A", "C", "E"], ["A", "C", "E", "G"], ["D", "F", "A", "C"], ["A#", "D", "F", "A"],
        ["G", "A#", "D", "F"], ["C", "E", "G", "A#"], ["F", "A", "C", "E"], ["A#", "D", "F", "A"],
    ];

    // One token per eighth note; long holds leave room between phrases.
    private const string Melody =
        "C6 - - . A5 - G5 - | E5 - - - . . . . | F5 - A5 - D6 - - . | C6 - - - . . . . | " +
        "A#5 - - . A5 - F5 - | G5 - - - E5 - . . | A5 - C6 - E6 - - . | D6 - - - - - . .";

    public static float[] Render()
    {
        var mix = LoopTrack.Arrange(
            [(Pad, 0.4f), (Arpeggio, 0.42f), (Bass, 0.5f), (Brush, 0.3f)],
            Tune,
            0.45f,
            tune => Echo(tune, 6 * StepSamples / (float)SampleRate, 0.35f, 0.3f, 0.5f, loop: true));
        Reverb(mix, 0.3f, 0.75f, 0.5f, loop: true);
        RemoveDc(mix);
        SoftClip(mix, 1.05f);
        return mix;
    }

    private static LoopTrack Pad()
    {
        var track = new LoopTrack(StepSamples, Steps, 900f, 0.6f);
        float bar = 16 * track.StepSeconds;
        for (int b = 0; b < Bars; b++)
            foreach (string note in Chords[b])
                track.Note(b * 16, new Tone(Waveform.Triangle, NoteHz(note + "3"), bar * 0.98f, Envelope.Held(0.6f, 0.5f, 0.8f, 0.6f), 0.18f) { DetuneCents = 8f, VibratoHz = 4.5f, VibratoDepth = 0.05f });
        return track;
    }

    /// <summary>The chord's notes rising and falling in eighths, an octave up, like a music box.</summary>
    private static LoopTrack Arpeggio()
    {
        var track = new LoopTrack(StepSamples, Steps, 4200f);
        int[] order = [0, 1, 2, 3, 2, 1, 2, 1];
        for (int b = 0; b < Bars; b++)
            for (int i = 0; i < order.Length; i++)
            {
                float hz = NoteHz(Chords[b][order[i]] + (order[i] == 3 ? "5" : "4"));
                track.Note(b * 16 + i * 2, Pluck(hz, 0.6f, i % 4 == 0 ? 0.3f : 0.22f));
            }
        return track;
    }

    private static LoopTrack Bass()
    {
        var track = new LoopTrack(StepSamples, Steps, 500f);
        for (int b = 0; b < Bars; b++)
        {
            float hz = NoteHz(Chords[b][0] + "2");
            track.Note(b * 16, new Tone(Waveform.Sine, hz, 7 * track.StepSeconds, Envelope.Held(0.02f, 0.4f, 0.6f, 0.3f), 0.5f));
            track.Note(b * 16 + 10, new Tone(Waveform.Sine, hz * 1.5f, 5 * track.StepSeconds, Envelope.Held(0.02f, 0.3f, 0.5f, 0.3f), 0.35f));
        }
        return track;
    }

    private static LoopTrack Brush()
    {
        var track = new LoopTrack(StepSamples, Steps);
        for (int s = 0; s < Steps; s += 4) track.Sample(s + 2, DrumKit.Shaker, 0.5f);
        for (int b = 0; b < Bars; b += 2) track.Sample(b * 16, DrumKit.Kick, 0.25f);
        return track;
    }

    private static LoopTrack Tune()
    {
        var track = new LoopTrack(StepSamples, Steps);
        track.Line(0, Melody, 2, (hz, seconds) => Bell(hz, MathF.Max(0.8f, seconds * 1.2f), 0.3f));
        return track;
    }
}
