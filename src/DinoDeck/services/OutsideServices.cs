namespace DinoDeck.Services;

/// <summary>
/// The outside services a run of the game talks to directly. The program hands them in when it wires the game up,
/// as it does the device services; each left out is a headless one that sends nothing. Ads, consent, attribution
/// and app events are the ad kit's, which has its own services and is wired beside the game.
/// </summary>
public sealed class OutsideServices
{
    /// <summary>The services of the running game; a world made without the game has none.</summary>
    public static OutsideServices? Instance;

    public IRoomTransport RoomTransport { get; init; } = new OfflineRoomTransport();
}
