/*
 * Builds the battle loop as one array of samples. Render has Drums, Bass, Stabs and Lead each fill
 * a track on the same grid of steps, mixes them with a gain apiece, then runs reverb, DC removal
 * and soft clipping over the mix in that order. Bass and Stabs both look up Chords by bar, so they
 * stay in harmony, while Lead plays Melody, which has to fit the same bars.
 */
using static DinoDeck.Content.SoundParts;
using static DinoDeck.Content.SoundSynth;

namespace DinoDeck.Content;

/// <summary>
/// The battle loop: 16 bars in A minor at 150 beats a minute (25.6 s), a galloping bass,
/// brass stabs, a heroic lead and a driving kit with tom fills.
/// </summary>
internal static class BattleTheme
{
    // 4410 samples = 0.1 s a sixteenth at 150 beats a minute: a whole number, so the loop is exact.
    private const int StepSamples = 4410;
    private const int Bars = 16;
    /// <summary>
    /// Sixteen sixteenths a bar: 16 × 16 = 256 steps, or 1,128,960 samples.
    /// </summary>
    private const int Steps = Bars * 16;

    /// <summary>
    /// One row a bar, so there must be at least Bars rows. The root comes first, because Bass reads
    /// only entry 0; Stabs plays the whole row.
    /// </summary>
    private static readonly string[][] Chords =
    [
        ["A", "C", "E"], ["A", "C", "E"], ["F", "A", "C"], ["G", "B", "D"],
        ["A", "C", "E"], ["A", "C", "E"], ["F", "A", "C"], ["E", "G#", "B"],
        ["D", "F", "A"], ["A", "C", "E"], ["F", "A", "C"], ["G", "B", "D"],
        ["D", "F", "A"], ["E", "G#", "B"], ["F", "A", "C"], ["E", "G#", "B"],
    ];

    /// <summary>
    /// Eight tokens stand between bar lines and Lead passes 2 with them: 8 × 2 = 16 steps, one bar.
    /// </summary>
    private const string Melody =
        "A4 - - - E5 - - - | D5 C5 B4 C5 A4 - - . | F4 - A4 - C5 - F5 - | E5 - D5 - B4 - G4 - | " +
        "A4 - - - E5 - A5 - | G5 F5 E5 D5 E5 - - . | F5 - E5 - D5 - C5 - | B4 - G#4 - E4 - - . | " +
        "D5 - F5 - A5 - - . | G5 - E5 - C5 - A4 . | F5 - E5 - F5 - A5 - | G5 - - - D5 - B4 - | " +
        "A5 - - G5 F5 - E5 - | G#5 - - - E5 - B4 - | C6 - B5 - A5 - F5 - | E5 - D5 - C5 - B4 -";

    public static float[] Render()
    {
        // The lead gets a dotted-eighth echo of its own before it joins the mix.
        var mix = LoopTrack.Arrange(
            [(Drums, 0.6f), (Bass, 0.65f), (Stabs, 0.5f)],
            Lead,
            0.5f,
            lead => Echo(lead, 3 * StepSamples / (float)SampleRate, 0.28f, 0.25f, 0.5f, loop: true));
        Reverb(mix, 0.1f, 0.55f, 0.5f, loop: true);
        // Centred before the clipper, so both halves of the wave bend alike; clipping comes last
        // because the reverb changes the level.
        RemoveDc(mix);
        SoftClip(mix, 1.15f);
        return mix;
    }

    private static LoopTrack Drums()
    {
        var track = new LoopTrack(StepSamples, Steps);
        float[] highTom = DrumKit.Tom(190f), midTom = DrumKit.Tom(140f), lowTom = DrumKit.Tom(100f);
        for (int bar = 0; bar < Bars; bar++)
        {
            int s = bar * 16;
            // Bars 3, 7, 11 and 15, the last of each group of four.
            bool fill = bar % 4 == 3;
            for (int beat = 0; beat < 16; beat += 4) track.Sample(s + beat, DrumKit.Kick);
            track.Sample(s + 14, DrumKit.Kick, 0.6f);
            track.Sample(s + 4, DrumKit.Snare, 0.85f);
            // The off-beat eighths (2, 6, 10, 14) are loudest, the beats softer, the odd
            // sixteenths softest.
            for (int h = 0; h < 16; h++) track.Sample(s + h, DrumKit.Hat, h % 4 == 2 ? 0.65f : h % 2 == 0 ? 0.35f : 0.22f);
            if (!fill)
            {
                track.Sample(s + 12, DrumKit.Snare, 0.85f);
                continue;
            }
            // The toms take steps 12 to 15, replacing the snare that other bars have on 12.
            float[][] roll = [highTom, highTom, midTom, lowTom];
            for (int f = 0; f < 4; f++) track.Sample(s + 12 + f, roll[f], 0.7f);
            if (bar % 8 == 7) track.Sample(s + 15, DrumKit.Snare, 0.7f);
        }
        track.Sample(0, DrumKit.Crash, 0.55f);
        // Step 128 opens bar 8, straight after the bigger fill of bar 7; the crash at 0 likewise
        // answers bar 15 when the loop restarts.
        track.Sample(8 * 16, DrumKit.Crash, 0.55f);
        return track;
    }

    private static LoopTrack Bass()
    {
        var track = new LoopTrack(StepSamples, Steps, 900f, 1.3f);
        for (int bar = 0; bar < Bars; bar++)
        {
            int root = Midi(Chords[bar][0] + "2");
            // Counting C4 as 60, E2 is 40 and stays, while D2 is 38 and becomes 50.
            if (root < 40) root += 12;
            for (int beat = 0; beat < 4; beat++)
            {
                int s = bar * 16 + beat * 4;
                // The gallop: an eighth and two sixteenths, the last one up an octave.
                Pulse(track, s, 1.7f, root);
                Pulse(track, s + 2, 0.8f, root);
                Pulse(track, s + 3, 0.8f, root + 12);
            }
        }
        return track;
    }

    private static void Pulse(LoopTrack track, int step, float steps, int midi)
    {
        // Sounding for 80% of its length separates the notes: 1.7 steps give 0.136 s of a 0.2 s
        // slot.
        float seconds = steps * track.StepSeconds * 0.8f;
        track.Note(step, new Tone(Waveform.Saw, MidiHz(midi), seconds, Envelope.Held(0.003f, 0.05f, 0.5f, 0.04f), 0.4f) { DetuneCents = 7f });
        track.Note(step, new Tone(Waveform.Square, MidiHz(midi - 12), seconds, Envelope.Held(0.003f, 0.05f, 0.6f, 0.04f), 0.25f));
    }

    private static LoopTrack Stabs()
    {
        var track = new LoopTrack(StepSamples, Steps);
        (int Step, float Length)[] hits = [(0, 3), (6, 2), (12, 1.5f)];
        for (int bar = 0; bar < Bars; bar++)
            foreach (var (step, length) in hits)
                foreach (string note in Chords[bar])
                {
                    int midi = Midi(note + "3");
                    // Folds the chord into the octave from D3: A C E becomes A3, C4, E3.
                    if (midi < Midi("D3")) midi += 12;
                    float seconds = length * track.StepSeconds * 0.7f;
                    // The pair holds everything that varies in the lambda: pitch and length.
                    track.Sound(bar * 16 + step, (midi, seconds), () => Brass(MidiHz(midi), seconds, 0.22f, 2600f));
                }
        return track;
    }

    private static LoopTrack Lead()
    {
        var track = new LoopTrack(StepSamples, Steps, 3200f, 0.9f);
        track.Line(0, Melody, 2, (hz, seconds) => new Tone(Waveform.Square, hz, seconds * 0.92f, Envelope.Held(0.01f, 0.1f, 0.7f, 0.1f), 0.28f)
        {
            Duty = 0.45f,
            VibratoHz = 6f,
            VibratoDepth = 0.12f,
            DetuneCents = 8f,
        });
        // Doubles the melody an octave down; its start, step and 0.92 must match the line above to
        // stay together.
        track.Line(0, Melody, 2, (hz, seconds) => new Tone(Waveform.Saw, hz / 2, seconds * 0.92f, Envelope.Held(0.01f, 0.1f, 0.7f, 0.1f), 0.12f));
        return track;
    }
}
