using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using static DinoDeck.Content.SoundSynth;

namespace DinoDeck.Content;

/// <summary>
/// One layer of a music loop on a grid of steps (sixteenth notes). Placing a note only writes it
/// down; <see cref="Arrange"/> then renders every distinct note of every layer in parallel and
/// adds the layers into the loop a slice at a time, so each slice stays in cache while all the
/// layers land on it. Everything wraps round the end: a note held over the last bar rings on
/// into the first.
/// </summary>
internal sealed class LoopTrack
{
    // Music repeats itself: the same bass note, the same chord pluck, bar after bar. A note always
    // renders from phase 0, so a repeat is an exact copy of the first render.
    private readonly Dictionary<object, Func<float[]>> _makers = new();
    private readonly ConcurrentDictionary<object, float[]> _rendered = new();
    private readonly List<(int Start, object Key, float Gain)> _placed = new();
    private readonly float _lowPassHz;
    private readonly float _q;

    /// <summary>
    /// A track on <paramref name="steps"/> steps of <paramref name="stepSamples"/> samples. A
    /// <paramref name="lowPassHz"/> above 0 voices every note through that filter; the filter is
    /// linear, so filtering each distinct note is the same as filtering the whole track, and
    /// much cheaper.
    /// </summary>
    public LoopTrack(int stepSamples, int steps, float lowPassHz = 0f, float q = 0.707f)
    {
        StepSamples = stepSamples;
        Length = stepSamples * steps;
        _lowPassHz = lowPassHz;
        _q = q;
    }

    public int StepSamples { get; }
    public int Length { get; }
    public float StepSeconds => StepSamples / (float)SampleRate;

    public void Note(float step, in Tone tone)
    {
        var key = tone;
        Sound(step, key, () => Voice(key));
    }

    /// <summary>Places a ready-made sound, such as a drum hit.</summary>
    public void Sample(float step, float[] sample, float gain = 1f) => Sound(step, sample, () => sample, gain);

    /// <summary>Places a sound made by <paramref name="make"/>, once for all placements of the same key.</summary>
    public void Sound(float step, object key, Func<float[]> make, float gain = 1f)
    {
        _makers.TryAdd(key, make);
        int start = (int)(step * StepSamples) % Length;
        _placed.Add((start < 0 ? start + Length : start, key, gain));
    }

    /// <summary>
    /// Plays a line written as space-separated tokens, one per <paramref name="stepsPerToken"/>
    /// steps: a note name starts a note, "-" holds it on, "." is a rest, "|" marks a bar.
    /// </summary>
    public void Line(int firstStep, string line, int stepsPerToken, Func<float, float, Tone> voice)
    {
        var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
        for (int i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".") continue;
            int length = 1;
            while (i + length < tokens.Length && tokens[i + length] == "-") length++;
            float seconds = length * stepsPerToken * StepSeconds;
            Note(firstStep + i * stepsPerToken, voice(NoteHz(tokens[i]), seconds));
        }
    }

    /// <summary>
    /// Builds the layers, renders their distinct notes side by side, mixes them into one loop and
    /// adds the lead, which first gets the echo that <paramref name="leadEffects"/> puts on it.
    /// </summary>
    public static float[] Arrange((Func<LoopTrack> Build, float Gain)[] layers, Func<LoopTrack> lead, float leadGain, Action<float[]> leadEffects)
    {
        var tracks = new LoopTrack[layers.Length + 1];
        Parallel.For(0, tracks.Length, i => tracks[i] = i < layers.Length ? layers[i].Build() : lead());
        // Longest notes first, handed out one at a time, so no long one is left to start last.
        var jobs = tracks.SelectMany(track => track._makers.Select(maker => (Track: track, maker.Key, Make: maker.Value)))
            .OrderByDescending(job => job.Key is Tone tone ? tone.TotalSeconds : job.Key is float[] ? 0f : 0.5f)
            .ToArray();
        Parallel.ForEach(Partitioner.Create(jobs, loadBalance: true), job => job.Track._rendered[job.Key] = job.Make());

        var leadTrack = tracks[^1];
        var leadLoop = new float[leadTrack.Length];
        Mixdown(leadLoop, [(leadTrack, 1f)]);
        leadEffects(leadLoop);
        var loop = new float[leadTrack.Length];
        Mixdown(loop, layers.Select((layer, i) => (tracks[i], layer.Gain)).ToArray());
        MixAt(loop, leadLoop, 0, leadGain);
        return loop;
    }

    /// <summary>Adds rendered tracks, each at its gain, into a loop buffer of their length; slices run in parallel.</summary>
    private static void Mixdown(float[] loop, (LoopTrack Track, float Gain)[] tracks)
    {
        const int slice = 16384;
        int slices = (loop.Length + slice - 1) / slice;
        Parallel.For(0, slices, s => MixSlice(loop, s * slice, Math.Min(loop.Length, (s + 1) * slice), tracks));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixSlice(float[] loop, int from, int to, (LoopTrack Track, float Gain)[] tracks)
    {
        foreach (var (track, gain) in tracks)
            foreach (var (start, key, noteGain) in track._placed)
            {
                var samples = track._rendered[key];
                AddOverlap(loop, from, to, start, samples, gain * noteGain);
                // The part that wrapped round the end of the loop.
                if (start + samples.Length > loop.Length) AddOverlap(loop, from, to, start - loop.Length, samples, gain * noteGain);
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddOverlap(float[] loop, int from, int to, int start, float[] samples, float gain)
    {
        int a = Math.Max(from, start), b = Math.Min(to, start + samples.Length);
        if (a >= b) return;
        var dst = loop.AsSpan(a, b - a);
        var src = samples.AsSpan(a - start, b - a);
        for (int i = 0; i < dst.Length; i++) dst[i] += src[i] * gain;
    }

    private float[] Voice(in Tone tone)
    {
        var note = Render(tone);
        if (_lowPassHz <= 0) return note;
        // Room for the filter to ring out after the note.
        note = Pad(note, 0.02f);
        Filter(note, FilterKind.LowPass, _lowPassHz, 0, _q);
        return note;
    }
}
