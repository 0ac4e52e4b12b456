namespace Brackwater.Sandbox;

/// <summary>
/// How the sandbox network behaves, from an optional JSON file. Rates are chances from 0 to 1; seconds are real
/// seconds. Values out of range are pulled back into it.
/// </summary>
public sealed class SandboxConfig
{
    public double fillRate { get; set; } = 0.9;
    public double loadFailureRate { get; set; } = 0.05;
    public double displayFailureRate { get; set; }
    public double minLatencySeconds { get; set; } = 0.4;
    public double maxLatencySeconds { get; set; } = 1.5;

    /// <summary>True: loads are taken and never answered, as a network that has hung.</summary>
    public bool neverAnswer { get; set; }

    public double interstitialSeconds { get; set; } = 8;
    public double interstitialCloseAfterSeconds { get; set; } = 5;
    public double rewardedSeconds { get; set; } = 15;
    public double rewardedCloseAfterSeconds { get; set; } = 5;
    public double audioAdSeconds { get; set; } = 10;
    public double audioAdFillRate { get; set; } = 0.8;

    /// <summary>Revenue per thousand impressions in dollars, the range each format's made-up revenue is drawn from.</summary>
    public double[] interstitialEcpm { get; set; } = [4, 12];
    public double[] rewardedEcpm { get; set; } = [8, 25];
    public double[] bannerEcpm { get; set; } = [0.2, 1.2];
    public double[] audioAdEcpm { get; set; } = [1, 6];

    public static SandboxConfig Load(string? path) => JsonFile.ReadOrDefault<SandboxConfig>(path, "The ads configuration").Clamped();

    private SandboxConfig Clamped()
    {
        fillRate = Rate(fillRate);
        loadFailureRate = Rate(loadFailureRate);
        displayFailureRate = Rate(displayFailureRate);
        audioAdFillRate = Rate(audioAdFillRate);
        minLatencySeconds = Seconds(minLatencySeconds);
        maxLatencySeconds = Math.Max(minLatencySeconds, Seconds(maxLatencySeconds));
        interstitialSeconds = Seconds(interstitialSeconds);
        rewardedSeconds = Seconds(rewardedSeconds);
        interstitialCloseAfterSeconds = Math.Min(Seconds(interstitialCloseAfterSeconds), interstitialSeconds);
        rewardedCloseAfterSeconds = Math.Min(Seconds(rewardedCloseAfterSeconds), rewardedSeconds);
        audioAdSeconds = Seconds(audioAdSeconds);
        return this;
    }

    private static double Rate(double value) => double.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;

    // A day is far beyond any ad; it keeps a typo from freezing the screen for good.
    private static double Seconds(double value) => double.IsFinite(value) ? Math.Clamp(value, 0, 86400) : 0;

    /// <summary>The revenue range of a format, as (low, high) in dollars per thousand.</summary>
    public (double Low, double High) Ecpm(string format)
    {
        var range = format switch { "INTER" => interstitialEcpm, "REWARDED" => rewardedEcpm, "BANNER" => bannerEcpm, _ => audioAdEcpm };
        if (range is not { Length: 2 } || !double.IsFinite(range[0]) || !double.IsFinite(range[1])) return (1, 2);
        var low = Math.Max(0, Math.Min(range[0], range[1]));
        return (low, Math.Max(low, Math.Max(range[0], range[1])));
    }
}
