using DinoDeck.Rooms.Server;

namespace DinoDeck.Rooms.Tests;

/// <summary>A room hub on a free loopback port, with its players.</summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly List<TestPlayer> _players = [];

    private LoopbackServer(RoomServer server) => Server = server;

    public RoomServer Server { get; }

    public Uri Address => Server.Addresses[0];

    public static async Task<LoopbackServer> StartAsync() =>
        new(await RoomServer.StartAsync(new RoomServerOptions { Urls = ["http://127.0.0.1:0"] }));

    public TestPlayer Player()
    {
        var player = new TestPlayer(Address);
        _players.Add(player);
        return player;
    }

    /// <summary>A room made by one player and joined by the others, each having seen everyone arrive.</summary>
    public async Task<TestPlayer[]> RoomAsync(string code, int count)
    {
        var players = Enumerable.Range(0, count).Select(_ => Player()).ToArray();
        await players[0].CreateAsync(code);
        foreach (var p in players.Skip(1)) await p.JoinAsync(code);
        foreach (var p in players) await p.UntilAsync(() => p.Transport.Actors.Count == count, "every player seated");
        return players;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var p in _players) p.Dispose();
        await Server.DisposeAsync();
    }
}
