using System.Globalization;

namespace DinoDeck.Core;

/// <summary>Small pure helpers shared by every screen.</summary>
public static class GameUtility
{
    // Largest first. The thresholds are floats on purpose: a coin amount of 1e12 stored as a
    // float is 999,999,995,904, and must still read as "1.0T" rather than "1000.0B".
    private static readonly (float Threshold, string Suffix)[] Scales =
    [
        (1e18f, "Qi"),
        (1e15f, "Qa"),
        (1e12f, "T"),
        (1e9f, "B"),
        (1e6f, "M"),
        (1e3f, "K"),
    ];

    /// <summary>
    /// The text of every coin amount and price: one decimal and a suffix from a thousand up
    /// (1500 → "1.5K", 60000 → "60.0K"), the plain number below (500 → "500"). Below a thousand
    /// the magnitude is shown, so the sign of a small negative amount is dropped.
    /// </summary>
    public static string FormatFloatToReadableString(float value)
    {
        float magnitude = Math.Abs(value);
        // Not Math.Sign: it throws on NaN, and NaN must fall through to the plain text.
        float sign = value < 0f ? -1f : 1f;
        foreach (var (threshold, suffix) in Scales)
        {
            if (magnitude >= threshold)
                return (magnitude / threshold * sign).ToString("0.0", CultureInfo.InvariantCulture) + suffix;
        }

        return magnitude.ToString(CultureInfo.InvariantCulture);
    }
}
