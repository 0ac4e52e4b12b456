/*
 * Synthesises a looping piece of music as a float sample buffer, entirely from code and note
 * tables. Render hands one builder method per instrument, with its mix level, to
 * LoopTrack.Arrange, then runs the finishing effects over the result. Each builder fills its own
 * LoopTrack on the same grid of Steps, sixteen to a bar, so the parts line up by step number
 * alone. Chords drives bass, stabs and pad, while Melody drives lead and bells.
 */
using static DinoDeck.Content.SoundParts;
using static DinoDeck.Content.SoundSynth;

namespace DinoDeck.Content;

/// <summary>
/// The cheerful main-screen loop: 16 bars in C major at 136 beats a minute (about 28 s), a
/// square-wave lead over a bouncing bass, off-beat plucked chords, a soft pad and a light kit.
/// </summary>
internal static class AdventureTheme
{
    // A sixteenth of exactly 4864 samples keeps every step on a whole sample, so the loop's
    // length is exact and the grid never drifts against it.
    private const int StepSamples = 4864;
    /// <summary>
    /// Chords needs a row for each bar and Melody a group for each bar, so change all three
    /// together; a missing chord row would throw in the builders that index it.
    /// </summary>
    private const int Bars = 16;
    private const int Steps = Bars * 16;

    /// <summary>
    /// One row per bar, root first, because Bass reads only element 0. Names carry no octave; each
    /// part appends its own.
    /// </summary>
    private static readonly string[][] Chords =
    [
        ["C", "E", "G"], ["G", "B", "D"], ["A", "C", "E"], ["F", "A", "C"],
        ["C", "E", "G"], ["G", "B", "D"], ["F", "A", "C"], ["G", "B", "D"],
        ["A", "C", "E"], ["F", "A", "C"], ["C", "E", "G"], ["G", "B", "D"],
        ["D", "F", "A"], ["G", "B", "D"], ["F", "A", "C"], ["G", "B", "D"],
    ];

    // One token per eighth note.
    private const string Melody =
        "G4 . C5 . E5 . G5 - | F5 E5 D5 . B4 - G4 . | A4 . C5 . E5 . A5 - | G5 F5 E5 . C5 - - . | " +
        "G4 . C5 . E5 . G5 - | A5 G5 F5 . D5 - B4 . | C5 D5 E5 F5 A5 - G5 F5 | E5 - D5 - - . . . | " +
        "C6 - B5 A5 E5 - - . | A5 - G5 F5 C5 - - . | E5 F5 G5 - C6 - E6 - | D6 - - . B5 - G5 . | " +
        "A5 - F5 - D5 - F5 - | G5 - B5 - D6 - - . | C6 B5 A5 G5 F5 E5 D5 C5 | D5 - - . B4 . D5 .";

    public static float[] Render()
    {
        // The lead gets a dotted-eighth echo of its own before it joins the mix.
        var mix = LoopTrack.Arrange(
            [(Drums, 0.55f), (Bass, 0.7f), (Stabs, 0.45f), (Pad, 0.3f), (Bells, 0.3f)],
            Lead,
            0.55f,
            lead => Echo(lead, 3 * StepSamples / (float)SampleRate, 0.3f, 0.28f, 0.45f, loop: true));
        // These three calls change mix in place, and their order matters: the offset is removed
        // before the soft clip, which would otherwise bend the two halves of the wave unequally.
        Reverb(mix, 0.12f, 0.5f, 0.5f, loop: true);
        RemoveDc(mix);
        SoftClip(mix, 1.1f);
        return mix;
    }

    private static LoopTrack Drums()
    {
        var track = new LoopTrack(StepSamples, Steps);
        for (int bar = 0; bar < Bars; bar++)
        {
            int s = bar * 16;
            // True for bars 7 and 15, the last of each eight-bar half.
            bool fill = bar % 8 == 7;
            track.Sample(s, DrumKit.Kick);
            track.Sample(s + 8, DrumKit.Kick);
            if (bar % 2 == 1) track.Sample(s + 11, DrumKit.Kick, 0.6f);
            track.Sample(s + 4, DrumKit.Snare, 0.8f);
            if (!fill) track.Sample(s + 12, DrumKit.Snare, 0.8f);
            else for (int f = 0; f < 4; f++) track.Sample(s + 12 + f, DrumKit.Snare, 0.45f + 0.15f * f);
            // Even steps are eighth notes; h % 4 == 2 picks those between the beats, which are hit
            // harder.
            for (int h = 0; h < 16; h += 2) track.Sample(s + h, DrumKit.Hat, h % 4 == 2 ? 0.7f : 0.4f);
            for (int h = 1; h < 16; h += 2) track.Sample(s + h, DrumKit.Shaker, 0.35f);
            // Only bars 3 and 11 pass, since bars 7 and 15 have the fill.
            if (bar % 4 == 3 && !fill) track.Sample(s + 14, DrumKit.OpenHat, 0.5f);
            if (bar % 8 == 0) track.Sample(s, DrumKit.Crash, 0.5f);
        }
        return track;
    }

    private static LoopTrack Bass()
    {
        var track = new LoopTrack(StepSamples, Steps, 800f, 1.1f);
        // (step, length, interval above the root in semitones)
        (int Step, int Length, int Interval)[] pattern = [(0, 3, 0), (3, 1, 0), (4, 2, 7), (8, 3, 0), (11, 1, 0), (12, 2, 12), (14, 2, 7)];
        for (int bar = 0; bar < Bars; bar++)
        {
            // In a C bar C2 is 36, below 40, so the root becomes 48; the pattern's 7 and 12 then
            // give 55 and 60.
            int root = BassRoot(Chords[bar][0]);
            foreach (var (step, length, interval) in pattern)
            {
                float hz = MidiHz(root + interval);
                float seconds = length * track.StepSeconds * 0.85f;
                track.Note(bar * 16 + step, new Tone(Waveform.Saw, hz, seconds, Envelope.Held(0.004f, 0.06f, 0.6f, 0.12f), 0.45f));
                // Half the frequency puts this layer an octave below the saw.
                track.Note(bar * 16 + step, new Tone(Waveform.Triangle, hz / 2, seconds, Envelope.Held(0.004f, 0.06f, 0.8f, 0.12f), 0.5f));
            }
        }
        return track;
    }

    private static LoopTrack Stabs()
    {
        var track = new LoopTrack(StepSamples, Steps, 3000f, 0.8f);
        for (int bar = 0; bar < Bars; bar++)
            for (int off = 2; off < 16; off += 4)
                foreach (string note in Chords[bar])
                {
                    // All chord notes share octave 4, so G, B, D sounds with D lowest.
                    float hz = NoteHz(note + "4");
                    track.Note(bar * 16 + off, Pluck(hz, 0.22f, 0.3f));
                    track.Note(bar * 16 + off, new Tone(Waveform.Square, hz, 0.05f, Envelope.Held(0.003f, 0.05f, 0.3f, 0.06f), 0.08f) { Duty = 0.4f });
                }
        return track;
    }

    private static LoopTrack Pad()
    {
        var track = new LoopTrack(StepSamples, Steps, 1100f, 0.7f);
        float bar = 16 * track.StepSeconds;
        for (int b = 0; b < Bars; b++)
            foreach (string note in Chords[b])
                track.Note(b * 16, new Tone(Waveform.Saw, NoteHz(note + "3"), bar * 0.92f, Envelope.Held(0.15f, 0.3f, 0.7f, 0.3f), 0.2f) { DetuneCents = 12f });
        return track;
    }

    private static LoopTrack Lead()
    {
        var track = new LoopTrack(StepSamples, Steps, 3800f, 0.8f);
        // Each token spans 2 steps, so 8 tokens fill a bar.
        track.Line(0, Melody, 2, (hz, seconds) => new Tone(Waveform.Square, hz, seconds * 0.9f, Envelope.Held(0.006f, 0.08f, 0.55f, 0.08f), 0.3f)
        {
            Duty = 0.3f,
            VibratoHz = 5.5f,
            VibratoDepth = 0.1f,
        });
        track.Line(0, Melody, 2, (hz, seconds) => Pluck(hz, 0.25f, 0.25f));
        return track;
    }

    /// <summary>Glockenspiel doubling the lead an octave up in the second half, for lift.</summary>
    private static LoopTrack Bells()
    {
        var track = new LoopTrack(StepSamples, Steps);
        // Drops the first eight of the bar groups, so the line must start at step 128 to stay with
        // the lead.
        string secondHalf = string.Join(' ', Melody.Split('|').Skip(8));
        track.Line(8 * 16, secondHalf, 2, (hz, seconds) => Bell(hz * 2, 0.5f, 0.25f));
        return track;
    }

    /// <summary>Keeps every bass root between E2 and D#3.</summary>
    private static int BassRoot(string name)
    {
        int midi = Midi(name + "2");
        return midi < 40 ? midi + 12 : midi;
    }
}
