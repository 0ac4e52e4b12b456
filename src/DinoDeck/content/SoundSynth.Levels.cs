using System.Runtime.CompilerServices;

namespace DinoDeck.Content;

public static partial class SoundSynth
{
    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> at a sample offset, wrapping on request.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MixAt(float[] dst, float[] src, int start, float gain = 1f, bool wrap = false)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int at = start + i;
            if (at >= dst.Length)
            {
                if (!wrap) break;
                at %= dst.Length;
            }
            dst[at] += src[i] * gain;
        }
    }

    public static void Mix(float[] dst, float[] src, float atSeconds = 0f, float gain = 1f) => MixAt(dst, src, Samples(atSeconds), gain);

    /// <summary>A copy with <paramref name="seconds"/> of silence after it, room for echoes and reverb tails.</summary>
    public static float[] Pad(float[] buffer, float seconds)
    {
        var padded = new float[buffer.Length + Samples(seconds)];
        Array.Copy(buffer, padded, buffer.Length);
        return padded;
    }

    public static float[] Concat(params float[][] parts)
    {
        var joined = new float[parts.Sum(p => p.Length)];
        int at = 0;
        foreach (var part in parts)
        {
            Array.Copy(part, 0, joined, at, part.Length);
            at += part.Length;
        }
        return joined;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Gain(float[] buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Gentle saturation: loud parts round off instead of clipping, quiet parts pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftClip(float[] buffer, float drive = 1f)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i] * drive;
            // Rational tanh: close enough, and much cheaper than MathF.Tanh per sample.
            x = Math.Clamp(x, -3f, 3f);
            buffer[i] = x * (27 + x * x) / (27 + 9 * x * x);
        }
    }

    /// <summary>Short fades at both ends so a clip never starts or stops on a jump.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEdges(float[] buffer, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int fadeIn = Math.Min(buffer.Length, Samples(inSeconds));
        for (int i = 0; i < fadeIn; i++) buffer[i] *= i / (float)fadeIn;
        int fadeOut = Math.Min(buffer.Length, Samples(outSeconds));
        for (int i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>Removes any DC offset, which would otherwise waste headroom and thump at the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveDc(float[] buffer)
    {
        if (buffer.Length == 0) return;
        double sum = 0;
        foreach (float s in buffer) sum += s;
        float mean = (float)(sum / buffer.Length);
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    public static void Normalize(float[] buffer, float peakDb = -1f)
    {
        float peak = Peak(buffer);
        if (peak <= 0) return;
        Gain(buffer, DbToGain(peakDb) / peak);
    }

    /// <summary>
    /// Sets the level by how loud the clip sounds rather than by its highest spike: its loudest
    /// stretch of <paramref name="windowSeconds"/> is brought to <paramref name="loudnessDb"/>
    /// RMS, unless that would push a peak over <paramref name="ceilingDb"/>. A short window suits
    /// effects (their loudest moment is what is heard); a window as long as the clip measures
    /// music by its average.
    /// </summary>
    public static void NormalizeLoudness(float[] buffer, float loudnessDb, float ceilingDb = -1f, float windowSeconds = 0.05f)
    {
        float loudest = LoudestRms(buffer, windowSeconds);
        float peak = Peak(buffer);
        if (loudest <= 0 || peak <= 0) return;
        Gain(buffer, Math.Min(DbToGain(loudnessDb) / loudest, DbToGain(ceilingDb) / peak));
    }

    /// <summary>The highest RMS over any window of the given length: how loud the clip gets.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float LoudestRms(ReadOnlySpan<float> buffer, float windowSeconds)
    {
        int window = Math.Clamp(Samples(windowSeconds), 1, Math.Max(1, buffer.Length));
        double sum = 0, loudest = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            sum += buffer[i] * buffer[i];
            if (i >= window) sum -= buffer[i - window] * buffer[i - window];
            if (i >= window - 1 || i == buffer.Length - 1) loudest = Math.Max(loudest, sum / Math.Min(window, i + 1));
        }
        return (float)Math.Sqrt(Math.Max(0, loudest));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> buffer)
    {
        float peak = 0;
        foreach (float s in buffer) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Rms(ReadOnlySpan<float> buffer)
    {
        if (buffer.Length == 0) return 0;
        double sum = 0;
        foreach (float s in buffer) sum += s * s;
        return (float)Math.Sqrt(sum / buffer.Length);
    }

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    public static float GainToDb(float gain) => gain <= 0 ? float.NegativeInfinity : 20f * MathF.Log10(gain);
}
