namespace DinoDeck.Services;

/// <summary>The kinds of ad unit the ad network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
