namespace DinoDeck.Rooms.Server;

/// <summary>Where a room hub listens and whether it shares its rooms with other nodes.</summary>
public sealed class RoomServerOptions
{
    /// <summary>The addresses to listen on; port 0 takes a free port.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [RoomHubMethods.DefaultServerUrl];

    /// <summary>"HOST:PORT" of the Redis server the nodes share, or null to keep the rooms in this process.</summary>
    public string? Redis { get; init; }

    /// <summary>The standalone server writes its log to the console; a hub inside the game keeps quiet.</summary>
    public bool LogToConsole { get; init; }
}
