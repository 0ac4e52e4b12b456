namespace DinoDeck.Puzzle.Rooms;

/// <summary>
/// What the room screen shows the local player: the host (the room's master) starts the game once a friend is in,
/// a guest waits for the host.
/// </summary>
public readonly record struct LobbyHints(bool IsHost, bool CanStart, bool Waiting, string PlayerCount)
{
    public static LobbyHints For(IReadOnlyList<int> actors, int localActor, int maxPlayers)
    {
        bool host = actors.Count > 0 && actors.Min() == localActor;
        return new LobbyHints(host, host && actors.Count > 1, actors.Count < 2, $"{actors.Count}/{maxPlayers}");
    }
}
