namespace Brackwater;

/// <summary>The outside services the kit talks to, chosen by the program when it wires itself.</summary>
public sealed class LumoraServices
{
    public required IAdMediation Mediation { get; init; }
    public required IHeaderBidding HeaderBidding { get; init; }
    public required IAudioAdService AudioAds { get; init; }
    public required IInGameAdService InGameAds { get; init; }
    public required IAttribution Attribution { get; init; }
    public required ISocialAppEvents SocialAppEvents { get; init; }
    public required IReviewService Review { get; init; }
    public required IConsentStorage Consent { get; init; }

    /// <summary>The game's store, for the ad freeze; absent, the freeze is never on.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>Absent when no network of the mediation service has the setting.</summary>
    public ISkipOffsetBridge? SkipOffset { get; init; }
}
