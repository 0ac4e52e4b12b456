namespace DinoDeck.Core;

/// <summary>
/// The one source of randomness of the game. Everything random (opponent choices, wheel,
/// chests, names) draws from here, so a run started with the same seed repeats exactly. The
/// generator (xoshiro128**) is written out here rather than taken from <see cref="System.Random"/>
/// so that a seed means the same sequence on every runtime version.
/// </summary>
public static class GameRandom
{
    private static uint _s0, _s1, _s2, _s3;

    static GameRandom() => Seed(Random.Shared.Next());

    /// <summary>Restarts the sequence; the same seed always gives the same draws.</summary>
    public static void Seed(int seed)
    {
        // SplitMix32 spreads nearby seeds (1, 2, 3…) into unrelated, never all-zero states.
        uint x = (uint)seed;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including
    /// <paramref name="maxExclusive"/>; <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)(maxExclusive - minInclusive);
        // Lemire's multiply-and-reject: uniform over the span without a modulo bias.
        ulong product = (ulong)Next() * span;
        if ((uint)product < span)
        {
            uint floor = (0u - span) % span;
            while ((uint)product < floor)
                product = (ulong)Next() * span;
        }

        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>A number between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A number from 0 to 1, both included (24 bits, each step exactly representable).</summary>
    public static float Value => (Next() >> 8) * (1f / 16777215f);

    /// <summary>True with the given probability: never for 0 or less, always for 1 or more.</summary>
    public static bool Chance(float probability) => (Next() >> 8) < probability * 16777216f;

    private static uint Next()
    {
        uint result = RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint SplitMix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    private static uint RotateLeft(uint value, int bits) => (value << bits) | (value >> (32 - bits));
}
