/*
 * Seats connections in rooms and relays their events through SignalR groups, with the registry
 * holding what a room's members share and ConnectionState holding one connection's seat and
 * allowances. Create and Join pass RefuseEntryAsync, then ask the registry for a seat, then record
 * it in TakeSeatAsync; Send and StartScene do nothing without that seat. Leave and a disconnect
 * both end in LeaveRoomAsync.
 */
using MessagePack;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace DinoDeck.Rooms.Server;

/// <summary>
/// The room hub. It owns the truth of every room: who is in it under which actor number, who sent each event,
/// which events are well formed, and who won. Whatever a peer sends is checked here before anyone else sees it; a
/// refusal goes back to that peer alone.
/// </summary>
public sealed class RoomHub(IRoomRegistry rooms, ILogger<RoomHub> log) : Hub
{
    private static readonly MessagePackSerializerOptions StoredData = MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    public override Task OnConnectedAsync()
    {
        // SignalR makes a new hub object for each call, so the state sits in Context.Items, which
        // lasts as long as the connection.
        Context.Items[typeof(ConnectionState)] = new ConnectionState();
        return Task.CompletedTask;
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        var state = State;
        await LeaveRoomAsync(state);
        state.Dispose();
    }

    [HubMethodName(RoomHubMethods.Create)]
    public async Task Create(string code, int maxPlayers)
    {
        if (await RefuseEntryAsync(code) is not null) return;
        // The request is clamped, not refused: 0 becomes 1 and 9 becomes 5.
        var seat = await rooms.CreateAsync(code, Math.Clamp(maxPlayers, 1, RoomLimits.MaxPlayers), Context.ConnectionId);
        await TakeSeatAsync(code, seat);
    }

    [HubMethodName(RoomHubMethods.Join)]
    public async Task Join(string code)
    {
        if (await RefuseEntryAsync(code) is not null) return;
        var seat = await rooms.JoinAsync(code, Context.ConnectionId);
        if (!await TakeSeatAsync(code, seat)) return;
        // The caller already has this list from Joined, so it goes to the others alone.
        await Clients.OthersInGroup(GroupOf(code)).SendAsync(RoomHubMethods.Members, seat.Members);
        if (await rooms.RoomDataAsync(code) is { } data)
        {
            // The stored pair is the sender's actor and its values, as Send wrote them; Plain
            // makes the actor an int whichever integer type MessagePack hands back.
            var stored = MessagePackSerializer.Deserialize<object?[]>(data, StoredData);
            await Clients.Caller.SendAsync(RoomHubMethods.Event, RoomValues.Plain(stored[0]), RoomEventCode.UpdateData, stored[1]);
        }
    }

    [HubMethodName(RoomHubMethods.Leave)]
    public Task Leave() => LeaveRoomAsync(State);

    [HubMethodName(RoomHubMethods.Send)]
    public async Task Send(byte code, object?[]? values)
    {
        var state = State;
        if (state.Room is not { } room) return;
        // The allowance is spent before the checks, so malformed events use it up too.
        if (!state.TrySendEvent())
        {
            await RejectAsync(code, "too many events; slow down");
            return;
        }
        // Plain builds a new array, which Check and the winner step then change in place; null
        // values become an empty array and fail the count check.
        var plain = RoomValues.Plain(values ?? []);
        // The master is worked out afresh from the sorted members, so the role passes on by
        // itself: once actor 1 leaves [1, 2, 3], actor 2 is master.
        bool master = (await rooms.MembersAsync(room)).FirstOrDefault() == state.Actor;
        if (RoomEventRules.Check(code, plain, state.Actor, master) is { } problem)
        {
            await RejectAsync(code, problem);
            return;
        }
        // Events from different players reach the others in no fixed order, so the hub settles the winner once
        // and every announcement carries it.
        if (code == RoomEventCode.EndGame) plain[1] = await rooms.ClaimWinnerAsync(room, state.Actor);
        if (code == RoomEventCode.UpdateData) await rooms.SetRoomDataAsync(room, MessagePackSerializer.Serialize<object?[]>([state.Actor, plain], StoredData));
        // The group includes the sender, which learns the settled winner from its own EndGame
        // coming back.
        await Clients.Group(GroupOf(room)).SendAsync(RoomHubMethods.Event, state.Actor, code, plain);
    }

    [HubMethodName(RoomHubMethods.StartScene)]
    public async Task StartScene(string scene)
    {
        var state = State;
        if (state.Room is not { } room) return;
        if ((await rooms.MembersAsync(room)).FirstOrDefault() != state.Actor)
        {
            await RejectAsync(null, "only the room's master starts the game");
            return;
        }
        if (!IsSceneName(scene))
        {
            await RejectAsync(null, "that is not a scene name");
            return;
        }
        // The room is marked started before the scene goes out, so newcomers are already refused
        // when players begin to load it.
        await rooms.StartGameAsync(room);
        await Clients.Group(GroupOf(room)).SendAsync(RoomHubMethods.Scene, scene);
    }

    private ConnectionState State => (ConnectionState)Context.Items[typeof(ConnectionState)]!;

    private async Task<RoomRefusal?> RefuseEntryAsync(string? code)
    {
        var state = State;
        // The first match decides: a seated caller is refused without spending an attempt, while a
        // badly formed code does cost one.
        RoomRefusal? refusal = state.Room != null ? RoomRefusal.AlreadyInRoom
            : !state.TryJoinAttempt() ? RoomRefusal.TooManyAttempts
            : !RoomCodes.IsWellFormed(code) ? RoomRefusal.BadCode
            : null;
        if (refusal != null) await Clients.Caller.SendAsync(RoomHubMethods.Refused, (int)refusal.Value);
        return refusal;
    }

    private async Task<bool> TakeSeatAsync(string code, Seat seat)
    {
        if (seat.Refusal is { } refusal)
        {
            await Clients.Caller.SendAsync(RoomHubMethods.Refused, (int)refusal);
            return false;
        }
        var state = State;
        // The seat is recorded before the awaits below, so a disconnect during them still gives it
        // back through LeaveRoomAsync.
        state.Room = code;
        state.Actor = seat.Actor;
        await Groups.AddToGroupAsync(Context.ConnectionId, GroupOf(code));
        await Clients.Caller.SendAsync(RoomHubMethods.Joined, code, seat.Actor, seat.Members);
        log.LogDebug("actor {Actor} took a seat ({Count} in the room)", seat.Actor, seat.Members.Length);
        return true;
    }

    private async Task LeaveRoomAsync(ConnectionState state)
    {
        if (state.Room is not { } room) return;
        int actor = state.Actor;
        // Clearing the seat before the first await makes a second call return at once, such as a
        // disconnect after Leave.
        state.Room = null;
        state.Actor = 0;
        await Groups.RemoveFromGroupAsync(Context.ConnectionId, GroupOf(room));
        var left = await rooms.LeaveAsync(room, actor);
        log.LogDebug("actor {Actor} left ({Count} in the room)", actor, left.Length);
        if (left.Length == 0) return;
        var group = Clients.Group(GroupOf(room));
        await group.SendAsync(RoomHubMethods.Event, actor, RoomEventCode.LeaveGame, new object[] { actor });
        await group.SendAsync(RoomHubMethods.Members, left);
    }

    /// <summary>
    /// A code of -1 tells the caller that the refusal concerns StartScene and not an event.
    /// </summary>
    private Task RejectAsync(byte? code, string problem) => Clients.Caller.SendAsync(RoomHubMethods.Rejected, (int?)code ?? -1, problem);

    private static bool IsSceneName(string? scene) =>
        scene is { Length: > 0 and <= RoomLimits.SceneNameLength } && scene.All(c => char.IsAsciiLetterOrDigit(c) || c is ' ' or '+' or '_' or '-');

    private static string GroupOf(string room) => "room:" + room;
}
