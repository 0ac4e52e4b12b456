/*
 * Plays one member of a room over a SignalR connection and feeds what it receives into
 * measurements shared by all players. EnterAsync must come first: it hooks up the handlers,
 * connects, creates or joins the room and announces the player. After that OnEvent does the
 * receiving, while TickAsync is called from outside on the master alone.
 */
using System.Diagnostics;
using DinoDeck.Rooms;
using MessagePack;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace RoomsLoad;

/// <summary>
/// One player of the load: a bare hub connection that behaves as the game does. The master keeps the player list
/// and sends it whole on every arrival, and sends the clock; every player records how late each clock tick came.
/// </summary>
internal sealed class LoadPlayer(Uri server, Stopwatch clock, Measurements measurements) : IAsyncDisposable
{
    private readonly HubConnection _connection = new HubConnectionBuilder()
        .WithUrl(new Uri(server, RoomHubMethods.Path))
        .AddMessagePackProtocol(o => o.SerializerOptions = o.SerializerOptions.WithSecurity(MessagePackSecurity.UntrustedData))
        .Build();
    /// <summary>
    /// Completed from a hub callback; the option makes EnterAsync resume elsewhere instead of
    /// inside that callback, where it would hold up later messages.
    /// </summary>
    private readonly TaskCompletionSource<int> _seated = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<object?[]> _players = [];

    public int Actor { get; private set; }

    /// <summary>
    /// Handlers are registered before the connection starts, so no early reply is missed. A refusal
    /// surfaces here as an InvalidOperationException, and no answer within 60 seconds as a
    /// TimeoutException.
    /// </summary>
    public async Task<int> EnterAsync(string code, bool create, byte[] face, byte[]? picture)
    {
        _connection.On<string, int, int[]>(RoomHubMethods.Joined, (_, actor, _) => _seated.TrySetResult(actor));
        _connection.On<int>(RoomHubMethods.Refused, reason => _seated.TrySetException(new InvalidOperationException($"refused: {(RoomRefusal)reason}")));
        _connection.On<int, string>(RoomHubMethods.Rejected, (_, why) => Interlocked.Increment(ref measurements.Rejected));
        _connection.On<int, byte, object?[]>(RoomHubMethods.Event, (sender, code, values) => OnEvent(code, values, create));
        await _connection.StartAsync();
        if (create) await _connection.SendAsync(RoomHubMethods.Create, code, RoomLimits.MaxPlayers);
        else await _connection.SendAsync(RoomHubMethods.Join, code);
        Actor = await _seated.Task.WaitAsync(TimeSpan.FromSeconds(60));
        // Goes out before the player's own announcement, and only from a player that was handed a
        // picture.
        if (picture != null) await _connection.SendAsync(RoomHubMethods.Send, RoomEventCode.UpdateData, new object?[] { picture, 1f, 1f, 1f, 1f, "Easy", 0 });
        await _connection.SendAsync(RoomHubMethods.Send, RoomEventCode.NewPlayer, new object?[] { "Player" + Actor, Actor, face });
        return Actor;
    }

    /// <summary>
    /// Sends the reading of the stopwatch that all players share. Receivers subtract it from the
    /// same stopwatch, so no clocks need matching; the float costs about 0.015 ms of precision at
    /// 200 s.
    /// </summary>
    public Task TickAsync() =>
        _connection.SendAsync(RoomHubMethods.Send, RoomEventCode.TimerSync, new object?[] { (float)clock.Elapsed.TotalSeconds });

    private void OnEvent(byte code, object?[] values, bool master)
    {
        Interlocked.Increment(ref measurements.Delivered);
        if (code == RoomEventCode.TimerSync)
        {
            // A tick stamped 12.500 and received at 12.503 counts as 3 ms.
            measurements.Latency((clock.Elapsed.TotalSeconds - Convert.ToDouble(values[0])) * 1000);
        }
        else if (code == RoomEventCode.NewPlayer && master)
        {
            object?[] list;
            // The list is copied under the lock, so the send works on a snapshot that a further
            // arrival cannot change.
            lock (_players)
            {
                _players.Add([values[0], values[1], 0f, values[2]]);
                list = [.. _players];
            }
            _ = _connection.SendAsync(RoomHubMethods.Send, RoomEventCode.ListPlayers, list);
        }
    }

    public ValueTask DisposeAsync() => _connection.DisposeAsync();
}
