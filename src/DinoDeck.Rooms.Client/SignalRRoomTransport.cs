using System.Collections.Concurrent;
using System.Threading.Channels;
using DinoDeck.Rooms.Server;
using DinoDeck.Services;
using Engine.Diagnostics;
using MessagePack;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace DinoDeck.Rooms.Client;

/// <summary>
/// The game's rooms over the room hub. Calls from the game are queued for one network worker, which keeps them in
/// order and never blocks a frame; whatever the hub says is queued for <see cref="DispatchPending"/>, so the game's
/// state is only ever touched on the main thread. When no hub answers at the address and the player makes a room,
/// the game starts the hub itself on that address, so players on one machine or one network need no server.
/// </summary>
public sealed class SignalRRoomTransport : IRoomTransport, IDisposable
{
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(10);

    private readonly Uri _server;
    private readonly ConcurrentQueue<Action> _arrivals = new();
    private readonly SemaphoreSlim _arrived = new(0);
    private readonly Channel<Func<Task>> _outbox = Channel.CreateUnbounded<Func<Task>>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _worker;

    // The worker's own.
    private HubConnection? _connection;
    private RoomServer? _ownHub;

    // The main thread's own.
    private string _room = "";
    private int _actor;
    private int[] _actors = [];
    // A seat asked for and not yet given: one that arrives after the player left is not taken.
    private bool _awaitingSeat;

    // The room's events can overtake the seat's answer (the hub seats a player in the room's group before it
    // answers); they are held and raised right after Entered, in the order they came.
    private readonly List<RoomEvent> _beforeSeat = [];

    /// <param name="server">The room server's address, such as http://127.0.0.1:47400.</param>
    public SignalRRoomTransport(Uri server)
    {
        if (server.Scheme != Uri.UriSchemeHttp && server.Scheme != Uri.UriSchemeHttps) throw new ArgumentException("a room server address starts with http:// or https://");
        _server = server;
        _worker = Task.Run(WorkAsync);
    }

    public bool InRoom => _room.Length > 0;
    public string RoomCode => _room;
    public int LocalActor => _actor;
    public int MasterActor => _actors.Length > 0 ? _actors[0] : 0;
    public IReadOnlyList<int> Actors => _actors;

    /// <summary>True once this game has started a hub of its own.</summary>
    public bool HostsRooms => Volatile.Read(ref _ownHub) != null;

    public event Action? Entered;
    public event Action<RoomRefusal>? Refused;
    public event Action<RoomEvent>? Received;
    public event Action<string>? SceneStarted;
    public event Action<string>? Rejected;

    public void CreateRoom(string code, int maxPlayers) => AskForSeat(async () =>
    {
        if (await ConnectAsync(startHubIfNone: true) is { } connection) await connection.SendAsync(RoomHubMethods.Create, code, maxPlayers);
    });

    public void JoinRoom(string code) => AskForSeat(async () =>
    {
        if (await ConnectAsync(startHubIfNone: false) is { } connection) await connection.SendAsync(RoomHubMethods.Join, code);
    });

    public void LeaveRoom()
    {
        LeftRoom();
        Queue(() => Connected?.SendAsync(RoomHubMethods.Leave) ?? Task.CompletedTask);
    }

    public void Send(byte code, object?[] values) =>
        Queue(() => Connected?.SendAsync(RoomHubMethods.Send, code, values) ?? Task.CompletedTask);

    public void StartSceneForRoom(string sceneName) =>
        Queue(() => Connected?.SendAsync(RoomHubMethods.StartScene, sceneName) ?? Task.CompletedTask);

    public void DispatchPending()
    {
        while (_arrivals.TryDequeue(out var arrival))
        {
            try { arrival(); }
            catch (Exception e) { Log.Error("a room event handler failed: " + e); }
        }
    }

    /// <summary>Completes when something has arrived for <see cref="DispatchPending"/>, or false after the timeout.</summary>
    internal Task<bool> WaitForArrivalAsync(TimeSpan timeout) => _arrived.WaitAsync(timeout);

    public void Dispose()
    {
        _outbox.Writer.TryComplete();
        // A run's end should not hang on a server that stopped answering.
        if (!_worker.Wait(TimeSpan.FromSeconds(3))) Log.Warning("the room connection did not close in time");
    }

    private HubConnection? Connected => _connection?.State == HubConnectionState.Connected ? _connection : null;

    private void Queue(Func<Task> work) => _outbox.Writer.TryWrite(work);

    private void AskForSeat(Func<Task> work)
    {
        _awaitingSeat = true;
        Queue(work);
    }

    private void Arrive(Action arrival)
    {
        _arrivals.Enqueue(arrival);
        _arrived.Release();
    }

    private async Task WorkAsync()
    {
        await foreach (var work in _outbox.Reader.ReadAllAsync())
        {
            try { await work(); }
            catch (Exception e) { Log.Warning("a room message was not sent: " + e.Message); }
        }
        if (_connection != null) await _connection.DisposeAsync();
        if (_ownHub != null) await _ownHub.DisposeAsync();
    }

    private async Task<HubConnection?> ConnectAsync(bool startHubIfNone)
    {
        if (Connected is { } open) return open;
        if (_connection != null) await _connection.DisposeAsync();
        _connection = null;
        var connection = await StartConnectionAsync();
        if (connection == null && startHubIfNone && _ownHub == null && await StartOwnHubAsync())
            connection = await StartConnectionAsync();
        if (connection == null)
        {
            Arrive(() =>
            {
                _awaitingSeat = false;
                Refused?.Invoke(RoomRefusal.Unreachable);
            });
        }
        _connection = connection;
        return connection;
    }

    private async Task<HubConnection?> StartConnectionAsync()
    {
        var connection = Build();
        // An address that takes the connection and never answers must not hold every later room call.
        using var patience = new CancellationTokenSource(ConnectPatience);
        try
        {
            await connection.StartAsync(patience.Token);
            return connection;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TimeoutException or InvalidOperationException or OperationCanceledException)
        {
            await connection.DisposeAsync();
            return null;
        }
    }

    private async Task<bool> StartOwnHubAsync()
    {
        try
        {
            _ownHub = await RoomServer.StartAsync(new RoomServerOptions { Urls = [_server.GetLeftPart(UriPartial.Authority)] });
            Log.Info($"no room server answered, so this game hosts rooms at {_server.GetLeftPart(UriPartial.Authority)}");
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            Log.Warning("no room server answers and none could be started here: " + e.Message);
            return false;
        }
    }

    private HubConnection Build()
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(new Uri(_server, RoomHubMethods.Path))
            // The hub is outside input too.
            .AddMessagePackProtocol(o => o.SerializerOptions = o.SerializerOptions.WithSecurity(MessagePackSecurity.UntrustedData))
            .Build();
        connection.On<string, int, int[]>(RoomHubMethods.Joined, (code, actor, members) => Arrive(() =>
        {
            if (!_awaitingSeat)
            {
                // Left before the seat came: give it back.
                Queue(() => Connected?.SendAsync(RoomHubMethods.Leave) ?? Task.CompletedTask);
                return;
            }
            _awaitingSeat = false;
            _room = code;
            _actor = actor;
            _actors = members;
            Entered?.Invoke();
            var held = _beforeSeat.ToArray();
            _beforeSeat.Clear();
            foreach (var e in held) Received?.Invoke(e);
        }));
        connection.On<int>(RoomHubMethods.Refused, reason => Arrive(() =>
        {
            _awaitingSeat = false;
            _beforeSeat.Clear();
            Refused?.Invoke((RoomRefusal)reason);
        }));
        connection.On<int[]>(RoomHubMethods.Members, members => Arrive(() =>
        {
            if (InRoom) _actors = members;
        }));
        connection.On<int, byte, object?[]>(RoomHubMethods.Event, (sender, code, values) =>
        {
            var plain = RoomValues.Plain(values ?? []);
            Arrive(() =>
            {
                if (InRoom) Received?.Invoke(new RoomEvent(sender, code, plain));
                else if (_awaitingSeat) _beforeSeat.Add(new RoomEvent(sender, code, plain));
            });
        });
        connection.On<string>(RoomHubMethods.Scene, scene => Arrive(() =>
        {
            if (InRoom) SceneStarted?.Invoke(scene);
        }));
        connection.On<int, string>(RoomHubMethods.Rejected, (_, reason) => Arrive(() => Rejected?.Invoke(reason)));
        connection.Closed += _ =>
        {
            Arrive(() =>
            {
                if (!InRoom && !_awaitingSeat) return;
                LeftRoom();
                Refused?.Invoke(RoomRefusal.ConnectionLost);
            });
            return Task.CompletedTask;
        };
        return connection;
    }

    private void LeftRoom()
    {
        _awaitingSeat = false;
        _beforeSeat.Clear();
        _room = "";
        _actor = 0;
        _actors = [];
    }
}
