namespace DinoDeck.Content.Art;

/// <summary>Repeatable small variations from an id, so each card's art is the same on every run.</summary>
internal static class Jitter
{
    /// <summary>0..1 from a seed and a channel.</summary>
    public static float Unit(int seed, int channel)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)channel * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>−1..1 from a seed and a channel.</summary>
    public static float Signed(int seed, int channel) => Unit(seed, channel) * 2 - 1;
}
