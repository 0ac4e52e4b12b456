namespace DinoDeck.Services;

/// <summary>
/// The outside services a run of the game talks to. The program hands them in when it wires the game up, as it
/// does the device services; each left out is a headless one that shows nothing and sends nothing.
/// </summary>
public sealed class OutsideServices
{
    /// <summary>The services of the running game; a world made without the game has none.</summary>
    public static OutsideServices? Instance;

    public IAdNetwork AdNetwork { get; init; } = new NoAdNetwork();
    public IAttribution Attribution { get; init; } = new NoAttribution();
    public ISocialAppEvents SocialAppEvents { get; init; } = new NoSocialAppEvents();
    public IAnalytics Analytics { get; init; } = new NoAnalytics();
    public IReviewPrompt ReviewPrompt { get; init; } = new NoReviewPrompt();
    public IConsentStorage ConsentStorage { get; init; } = new EmptyConsentStorage();
    public IRoomTransport RoomTransport { get; init; } = new OfflineRoomTransport();
}
