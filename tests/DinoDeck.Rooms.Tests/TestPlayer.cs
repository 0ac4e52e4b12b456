/*
 * Wraps a room transport for tests and records each event, refusal, rejection and scene start in
 * the order raised. The other waiting methods go through UntilAsync, which dispatches arrivals and
 * rechecks a condition until it holds or time runs out. The lists are never cleared, so a caller
 * after something new has to count or match past the older entries.
 */
using System.Diagnostics;
using DinoDeck.Rooms.Client;
using DinoDeck.Services;

namespace DinoDeck.Rooms.Tests;

/// <summary>A game's room transport with everything it raised written down, dispatched the way the game's frame does.</summary>
internal sealed class TestPlayer : IDisposable
{
    /// <summary>
    /// The limit for a single wait, not for a whole test.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public readonly SignalRRoomTransport Transport;
    public readonly List<RoomEvent> Events = [];
    public readonly List<RoomRefusal> Refusals = [];
    public readonly List<string> Rejections = [];
    public readonly List<string> Scenes = [];

    public TestPlayer(Uri server)
    {
        Transport = new SignalRRoomTransport(server);
        Transport.Received += Events.Add;
        Transport.Refused += Refusals.Add;
        Transport.Rejected += Rejections.Add;
        Transport.SceneStarted += Scenes.Add;
    }

    public int Actor => Transport.LocalActor;

    public Task CreateAsync(string code) => EnterAsync(() => Transport.CreateRoom(code, RoomLimits.MaxPlayers), "create " + code);

    public Task JoinAsync(string code) => EnterAsync(() => Transport.JoinRoom(code), "join " + code);

    private async Task EnterAsync(Action ask, string what)
    {
        // Remembers how many refusals there were, so that an older one does not end this wait.
        int before = Refusals.Count;
        ask();
        await UntilAsync(() => Transport.InRoom || Refusals.Count > before, what);
        Assert.True(Transport.InRoom, $"{what}: {Refusals.LastOrDefault()}");
    }

    /// <summary>Asks for a room and waits for the refusal.</summary>
    public async Task<RoomRefusal> RefusedAsync(Action ask)
    {
        int before = Refusals.Count;
        ask();
        // Entering the room also ends the wait, so an unexpected success fails at once and not
        // after the full patience.
        await UntilAsync(() => Refusals.Count > before || Transport.InRoom, "a refusal");
        Assert.False(Transport.InRoom);
        return Refusals[before];
    }

    public async Task<RoomEvent> EventAsync(byte code, Func<RoomEvent, bool>? match = null)
    {
        RoomEvent? found = null;
        // Searches from the oldest event, so one that has already arrived is returned at once, and
        // returned again on the next call unless match rules it out. The cast to a nullable type
        // makes "none found" a null and not a default event.
        await UntilAsync(() => (found = Events.Cast<RoomEvent?>().FirstOrDefault(e => e!.Value.Code == code && (match?.Invoke(e.Value) ?? true))) != null, $"event {code}");
        return found!.Value;
    }

    /// <summary>Dispatches what arrives until the condition holds; a game's frame can do the dispatching instead.</summary>
    public async Task UntilAsync(Func<bool> condition, string what, Action? frame = null)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            (frame ?? Transport.DispatchPending)();
            if (condition()) return;
            // Each wait gets only what remains: after 4 s without success, the next may last 11 s
            // at most.
            var left = Patience - clock.Elapsed;
            if (left <= TimeSpan.Zero) throw new TimeoutException("waited in vain for " + what);
            await Transport.WaitForArrivalAsync(left);
        }
    }

    public void Dispose() => Transport.Dispose();
}
