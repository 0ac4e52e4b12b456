namespace Brackwater;

/// <summary>The ad units of the mediation service.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
