using System.Runtime.CompilerServices;

namespace DinoDeck.Content;

public static partial class SoundSynth
{
    private const int FilterBlock = 32;

    /// <summary>
    /// Resonant state-variable filter, in place, its cutoff gliding exponentially from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/> across the buffer (0: no glide).
    /// <paramref name="loop"/> primes the filter with the buffer's own tail so a loop's seam
    /// sounds like any other moment.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Filter(float[] buffer, FilterKind kind, float fromHz, float toHz = 0, float q = 0.707f, bool loop = false)
    {
        if (buffer.Length == 0) return;
        if (toHz <= 0) toHz = fromHz;
        var state = new SvfState();
        if (loop)
        {
            state.Set(toHz, q);
            foreach (var (from, to) in WarmUp(buffer.Length, 8192))
                for (int i = from; i < to; i++) state.Process(buffer[i], kind);
        }
        double glide = Math.Pow(toHz / fromHz, FilterBlock / (double)buffer.Length);
        double cutoff = fromHz;
        for (int block = 0; block < buffer.Length; block += FilterBlock)
        {
            state.Set((float)cutoff, q);
            int end = Math.Min(buffer.Length, block + FilterBlock);
            for (int i = block; i < end; i++) buffer[i] = state.Process(buffer[i], kind);
            cutoff *= glide;
        }
    }

    /// <summary>
    /// A feedback echo whose repeats lose their top end, like a tape echo. One-shots need room
    /// for the repeats (see <see cref="Pad"/>); loops wrap them around to the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Echo(float[] buffer, float delaySeconds, float feedback, float mix, float damping = 0.3f, bool loop = false)
    {
        int delay = Math.Max(1, Samples(delaySeconds));
        if (delay >= buffer.Length) return;
        var line = new float[delay];
        int at = 0;
        float lowPass = 0;
        // For a loop, first run the repeats that the end of the loop sends over the seam.
        if (loop)
        {
            foreach (var (from, to) in WarmUp(buffer.Length, delay * (RepeatsToSilence(feedback) + 1)))
                for (int i = from; i < to; i++) Step(buffer[i]);
        }
        for (int i = 0; i < buffer.Length; i++) buffer[i] += mix * Step(buffer[i]);

        float Step(float input)
        {
            lowPass += (1 - damping) * (line[at] - lowPass);
            line[at] = input + feedback * lowPass;
            if (++at == line.Length) at = 0;
            return lowPass;
        }
    }

    /// <summary>
    /// A small room: four damped comb filters into two all-passes. <paramref name="size"/> 0..1
    /// sets the room from a box to a hall.
    /// </summary>
    public static void Reverb(float[] buffer, float mix, float size = 0.5f, float damping = 0.4f, bool loop = false)
    {
        var room = new Room(Math.Clamp(size, 0f, 1f), damping);
        const int block = 2048;
        Span<float> wet = stackalloc float[block];
        // A loop first hears its own tail, so the reverb is already ringing at the seam.
        if (loop)
        {
            foreach (var (from, to) in WarmUp(buffer.Length, Room.LongestComb * (RepeatsToSilence(room.Feedback) + 1)))
                for (int at = from; at < to; at += block)
                {
                    int n = Math.Min(block, to - at);
                    room.Process(buffer.AsSpan(at, n), wet[..n]);
                }
        }
        // Block by block, every filter's state and the block itself stay in the fastest cache.
        for (int at = 0; at < buffer.Length; at += block)
        {
            int n = Math.Min(block, buffer.Length - at);
            var dry = buffer.AsSpan(at, n);
            room.Process(dry, wet[..n]);
            for (int i = 0; i < n; i++) dry[i] += mix * wet[i];
        }
    }

    /// <summary>
    /// The stretches of a loop to run through an effect, discarding the output, so that it is in
    /// the state it would have after playing the loop forever: the last <paramref name="samples"/>
    /// before the start, going round the loop as many times as that takes.
    /// </summary>
    private static IEnumerable<(int From, int To)> WarmUp(int length, int samples)
    {
        if (length == 0) return [];
        var parts = new List<(int, int)> { (length - samples % length, length) };
        for (int lap = 0; lap < samples / length; lap++) parts.Add((0, length));
        return parts;
    }

    /// <summary>How many trips round a feedback loop until it has died away to -60 dB.</summary>
    private static int RepeatsToSilence(float feedback) =>
        feedback <= 0 ? 1 : (int)Math.Ceiling(Math.Log(0.001) / Math.Log(Math.Min(feedback, 0.999f)));

    private sealed class Room
    {
        public const int LongestComb = 1356;
        private static readonly int[] CombLengths = [1116, 1188, 1277, LongestComb];
        private static readonly int[] AllPassLengths = [556, 441];

        private readonly float[][] _combs = CombLengths.Select(n => new float[n]).ToArray();
        private readonly int[] _combAt = new int[CombLengths.Length];
        private readonly float[] _combLow = new float[CombLengths.Length];
        private readonly float[][] _allPasses = AllPassLengths.Select(n => new float[n]).ToArray();
        private readonly int[] _allPassAt = new int[AllPassLengths.Length];
        private readonly float _damping;

        public Room(float size, float damping)
        {
            Feedback = 0.7f + 0.28f * size;
            _damping = damping;
        }

        public float Feedback { get; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Process(ReadOnlySpan<float> input, Span<float> wet)
        {
            wet.Clear();
            float feedback = Feedback, damping = _damping;
            for (int c = 0; c < _combs.Length; c++)
            {
                var line = _combs[c];
                int at = _combAt[c];
                float low = _combLow[c];
                for (int i = 0; i < input.Length; i++)
                {
                    float delayed = line[at];
                    // A tiny offset keeps the fading feedback out of slow denormal numbers.
                    low = delayed * (1 - damping) + low * damping + 1e-18f;
                    line[at] = input[i] * 0.25f + low * feedback;
                    if (++at == line.Length) at = 0;
                    wet[i] += delayed;
                }
                _combAt[c] = at;
                _combLow[c] = low;
            }
            for (int a = 0; a < _allPasses.Length; a++)
            {
                var line = _allPasses[a];
                int at = _allPassAt[a];
                for (int i = 0; i < wet.Length; i++)
                {
                    float delayed = line[at];
                    line[at] = wet[i] + delayed * 0.5f;
                    if (++at == line.Length) at = 0;
                    wet[i] = delayed - wet[i];
                }
                _allPassAt[a] = at;
            }
        }
    }


    private struct SvfState
    {
        private float _a1, _a2, _a3, _k, _ic1, _ic2;

        public void Set(float cutoff, float q)
        {
            float fc = Math.Clamp(cutoff, 10f, SampleRate * 0.45f);
            float g = MathF.Tan(MathF.PI * fc / SampleRate);
            _k = 1f / Math.Max(0.1f, q);
            _a1 = 1f / (1f + g * (g + _k));
            _a2 = g * _a1;
            _a3 = g * _a2;
        }

        public float Process(float v0, FilterKind kind)
        {
            float v3 = v0 - _ic2;
            float v1 = _a1 * _ic1 + _a2 * v3;
            float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
            _ic1 = 2 * v1 - _ic1;
            _ic2 = 2 * v2 - _ic2;
            return kind switch
            {
                FilterKind.LowPass => v2,
                FilterKind.BandPass => v1,
                _ => v0 - _k * v1 - v2,
            };
        }
    }
}
