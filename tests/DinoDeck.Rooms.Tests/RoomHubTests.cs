/*
 * Tests the room hub over real loopback connections: seating, relaying, refusals, winners,
 * departures, malformed input and rate limits. Test players act through their transports and then
 * wait until the answer shows up in their recorded lists. Separate connections have no order
 * between them, so where order matters a test waits for one player's event to come back before
 * another player sends. Actor numbers start at 1 in the order of joining, which is why the
 * expected values use 1 for the host and 2 for the first guest.
 */
using DinoDeck.Services;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace DinoDeck.Rooms.Tests;

public class RoomHubTests
{
    /// <summary>
    /// A small valid picture, so that an arrival event carrying it can only be refused for its
    /// other values.
    /// </summary>
    private static readonly byte[] Face = Pictures.Png(8, 8);

    [Fact]
    public async Task Players_are_seated_in_order_and_every_event_reaches_the_whole_room_stamped_with_its_sender()
    {
        await using var server = await LoopbackServer.StartAsync();
        var host = server.Player();
        await host.CreateAsync("Ab3z");
        var picture = Pictures.Png(64, 48);
        host.Transport.Send(RoomEventCode.UpdateData, [picture, 1.5f, 1.5f, 2f, 2f, "Hard", 0]);
        // The host waits for its own event to return, which shows the hub has handled the picture
        // before the guest joins.
        await host.EventAsync(RoomEventCode.UpdateData);

        var guest = server.Player();
        await guest.JoinAsync("Ab3z");
        // Whoever joins later is handed the room's picture without the host sending it again.
        var data = await guest.EventAsync(RoomEventCode.UpdateData);
        Assert.Equal((1, "Hard", 0), (data.Sender, (string)data.Values[5]!, (int)data.Values[6]!));
        Assert.Equal(picture, (byte[])data.Values[0]!);

        guest.Transport.Send(RoomEventCode.NewPlayer, ["Guest", guest.Actor, Face]);
        foreach (var p in new[] { host, guest })
        {
            var arrived = await p.EventAsync(RoomEventCode.NewPlayer);
            Assert.Equal((2, "Guest", 2), (arrived.Sender, (string)arrived.Values[0]!, (int)arrived.Values[1]!));
            await p.UntilAsync(() => p.Transport.Actors.SequenceEqual([1, 2]), "both seated");
            Assert.Equal(1, p.Transport.MasterActor);
        }
        Assert.Equal((1, 2, "Ab3z"), (host.Actor, guest.Actor, guest.Transport.RoomCode));

        host.Transport.StartSceneForRoom("9xPuzzleScreen");
        await guest.UntilAsync(() => guest.Scenes.Contains("9xPuzzleScreen"), "the shared start");
        // A started race takes no newcomers.
        Assert.Equal(RoomRefusal.GameStarted, await LateJoinAsync(server, "Ab3z"));
    }

    /// <summary>
    /// Uses a new player for each try, because join attempts are counted per connection and a
    /// reused one would run into that limit.
    /// </summary>
    private static async Task<RoomRefusal> LateJoinAsync(LoopbackServer server, string code)
    {
        var late = server.Player();
        return await late.RefusedAsync(() => late.Transport.JoinRoom(code));
    }

    [Fact]
    public async Task A_sixth_player_and_a_taken_code_are_refused_and_codes_differ_by_case()
    {
        await using var server = await LoopbackServer.StartAsync();
        await server.RoomAsync("Room", RoomLimits.MaxPlayers);

        Assert.Equal(RoomRefusal.RoomFull, await LateJoinAsync(server, "Room"));
        var second = server.Player();
        Assert.Equal(RoomRefusal.CodeTaken, await second.RefusedAsync(() => second.Transport.CreateRoom("Room", 5)));
        // Seat 1 shows that this is a new room; in the full room "Room" there would have been no
        // seat at all.
        await second.CreateAsync("ROOM");
        Assert.Equal(1, second.Actor);
    }

    [Fact]
    public async Task The_first_endGame_the_hub_sees_wins_for_everyone_whatever_later_ones_claim()
    {
        await using var server = await LoopbackServer.StartAsync();
        var room = await server.RoomAsync("Race", 3);
        room[0].Transport.StartSceneForRoom("16xPuzzleScreen");
        foreach (var p in room) await p.UntilAsync(() => p.Scenes.Count == 1, "the start");

        room[2].Transport.Send(RoomEventCode.EndGame, [61.5f, room[2].Actor]);
        // Once the first finish has come back, the hub has already settled the winner, so the one
        // sent next by another connection must be the later one.
        await room[2].EventAsync(RoomEventCode.EndGame);
        room[1].Transport.Send(RoomEventCode.EndGame, [64f, room[1].Actor]);

        foreach (var p in room)
        {
            await p.UntilAsync(() => p.Events.Count(e => e.Code == RoomEventCode.EndGame) == 2, "both finishes");
            var finishes = p.Events.Where(e => e.Code == RoomEventCode.EndGame).ToList();
            // Each finish says who sent it and when, and names the one winner.
            Assert.Equal([(3, 61.5f, 3), (2, 64f, 3)], finishes.Select(e => (e.Sender, (float)e.Values[0]!, (int)e.Values[1]!)));
        }

        // The next race has a winner of its own.
        room[0].Transport.StartSceneForRoom("16xPuzzleScreen");
        await room[0].UntilAsync(() => room[0].Scenes.Count == 2, "the next start");
        room[0].Transport.Send(RoomEventCode.EndGame, [30f, 1]);
        // The two finishes of the first race are still in the recorded list, from actors 3 and 2,
        // so matching on sender 1 picks out the new one.
        var next = await room[1].EventAsync(RoomEventCode.EndGame, e => e.Sender == 1);
        Assert.Equal(1, (int)next.Values[1]!);
    }

    [Fact]
    public async Task A_dropped_player_leaves_the_room_for_the_others_an_empty_room_closes_and_a_lost_server_is_reported()
    {
        await using var server = await LoopbackServer.StartAsync();
        var room = await server.RoomAsync("Drop", 3);

        // Gone without a word, as a crashed game goes.
        room[1].Dispose();
        // The lost player cannot send its own farewell, so the event the others get in its name,
        // with sender 2 and value 2, has to come from the server side.
        foreach (var p in new[] { room[0], room[2] })
        {
            var leave = await p.EventAsync(RoomEventCode.LeaveGame);
            Assert.Equal((2, 2), (leave.Sender, (int)leave.Values[0]!));
            await p.UntilAsync(() => p.Transport.Actors.SequenceEqual([1, 3]), "the seat freed");
        }

        // The master's seat passes to the lowest actor left.
        room[0].Transport.LeaveRoom();
        await room[2].UntilAsync(() => room[2].Transport.MasterActor == 3, "a new master");
        // A clock event from a guest is refused, so getting this one back proves that the hub,
        // too, now takes actor 3 for the master.
        room[2].Transport.Send(RoomEventCode.TimerSync, [12f]);
        await room[2].EventAsync(RoomEventCode.TimerSync);
        room[2].Transport.LeaveRoom();
        Assert.Equal(RoomRefusal.NoSuchRoom, await LateJoinAsync(server, "Drop"));

        var stayer = server.Player();
        await stayer.CreateAsync("Stay");
        // The server is stopped while a player is still seated. The enclosing LoopbackServer
        // disposes it once more at the end of the test, so a second disposal has to be harmless.
        await server.Server.DisposeAsync();
        await stayer.UntilAsync(() => stayer.Refusals.Contains(RoomRefusal.ConnectionLost), "the server gone");
        Assert.False(stayer.Transport.InRoom);
    }

    /// <summary>
    /// Events that the hub must refuse when actor 2, the guest of a two-player room, sends them.
    /// Values naming actor 2 are therefore about the sender itself and values naming 1 are about
    /// the host: a finish of [10f, 1] claims the win for someone else. Each entry is meant to break
    /// one rule, and its text names the case in the timeout message.
    /// </summary>
    private static readonly (string Why, byte Code, object?[] Values)[] BadEvents =
    [
        ("an unknown code", 9, [1]),
        ("a clock from a guest", RoomEventCode.TimerSync, [3f]),
        ("a start flag as text", RoomEventCode.GameState, ["yes"]),
        ("someone else's arrival", RoomEventCode.NewPlayer, ["Mallory", 1, Face]),
        ("a 33-character name", RoomEventCode.NewPlayer, [new string('n', 33), 2, Face]),
        ("a control character in a name", RoomEventCode.NewPlayer, ["a\nb", 2, Face]),
        ("a picture that is no PNG past its signature", RoomEventCode.NewPlayer, ["Bob", 2, (byte[])[.. Face.AsSpan(0, 8), .. "not really a picture"u8]]),
        ("a damaged PNG header", RoomEventCode.NewPlayer, ["Bob", 2, Damaged(Face)]),
        ("a profile picture over the limit", RoomEventCode.NewPlayer, ["Bob", 2, Pictures.Png(380, 380)]),
        ("a win claimed for another", RoomEventCode.EndGame, [10f, 1]),
        ("a negative time", RoomEventCode.EndGame, [-1f, 2]),
        ("an infinite time", RoomEventCode.EndGame, [float.PositiveInfinity, 2]),
        ("someone else leaving", RoomEventCode.LeaveGame, [1]),
        ("too few values", RoomEventCode.EndGame, [2]),
        ("a player list from a guest", RoomEventCode.ListPlayers, [new object[] { "Bob", 2, 0f, Face }]),
    ];

    [Fact]
    public async Task A_malformed_event_is_refused_to_its_sender_alone_and_the_room_plays_on()
    {
        await using var server = await LoopbackServer.StartAsync();
        var room = await server.RoomAsync("Bad1", 2);
        var (host, guest) = (room[0], room[1]);

        for (int i = 0; i < BadEvents.Length; i++)
        {
            guest.Transport.Send(BadEvents[i].Code, BadEvents[i].Values);
            // Waiting for refusal i + 1 before sending the next event ties each refusal to its
            // entry, so a timeout names the event that was let through.
            await guest.UntilAsync(() => guest.Rejections.Count == i + 1, "the refusal of " + BadEvents[i].Why);
        }

        guest.Transport.Send(RoomEventCode.NewPlayer, ["Bob", 2, Face]);
        await host.EventAsync(RoomEventCode.NewPlayer);
        // Had any of the bad events been passed on, it would stand in the host's list beside this
        // single valid arrival.
        Assert.Equal([RoomEventCode.NewPlayer], host.Events.Select(e => e.Code));
        Assert.Empty(host.Rejections);
    }

    [Fact]
    public async Task The_master_list_may_carry_the_whole_room_but_not_a_sixth_player()
    {
        await using var server = await LoopbackServer.StartAsync();
        var host = (await server.RoomAsync("List", 1))[0];
        // Each row has its own random picture of 96 x 96 pixels, about 36 KB before encoding, so
        // five rows make a message of well over 100 KB that must still get through.
        object[] Row(int actor) => ["P" + actor, actor, 0f, Pictures.Png(96, 96, actor)];

        host.Transport.Send(RoomEventCode.ListPlayers, [.. Enumerable.Range(1, 5).Select(Row)]);
        var list = await host.EventAsync(RoomEventCode.ListPlayers);
        Assert.Equal(5, list.Values.Length);
        // A whole number where a time belongs reaches everyone as a time.
        host.Transport.Send(RoomEventCode.TimerSync, [7]);
        Assert.Equal(7f, (float)(await host.EventAsync(RoomEventCode.TimerSync)).Values[0]!);

        host.Transport.Send(RoomEventCode.ListPlayers, [.. Enumerable.Range(1, 6).Select(Row)]);
        await host.UntilAsync(() => host.Rejections.Count == 1, "the refusal");
    }

    [Fact]
    public async Task Garbage_calls_and_floods_leave_the_connection_and_the_room_working()
    {
        await using var server = await LoopbackServer.StartAsync();
        var host = (await server.RoomAsync("Junk", 1))[0];
        // A bare connection can make calls that the transport's typed methods do not offer: wrong
        // argument types, missing arguments and an unknown method.
        await using var raw = new HubConnectionBuilder().WithUrl(new Uri(server.Address, RoomHubMethods.Path)).AddMessagePackProtocol().Build();
        var seated = new TaskCompletionSource<int>();
        // The handler is registered before the connection starts, so the answer cannot arrive
        // unheard.
        raw.On<string, int, int[]>(RoomHubMethods.Joined, (_, actor, _) => seated.TrySetResult(actor));
        await raw.StartAsync();
        await raw.SendAsync(RoomHubMethods.Send, "not a code", 42);
        await raw.SendAsync(RoomHubMethods.Join, new object[] { 1, 2 });
        await raw.SendAsync("NoSuchMethod");
        await raw.SendAsync(RoomHubMethods.Join);
        // Only this call is well formed. Being given seat 2 on the same connection shows that the
        // four before it neither closed it nor took a seat.
        await raw.SendAsync(RoomHubMethods.Join, "Junk");
        Assert.Equal(2, await seated.Task.WaitAsync(TestPlayer.Patience));

        // The ticks are sent without a pause to go over the hub's rate limit. Each one comes back
        // either as an event or as a rejection, so the two counts must add up to 200.
        for (int i = 0; i < 200; i++) host.Transport.Send(RoomEventCode.TimerSync, [(float)i]);
        await host.UntilAsync(() => host.Rejections.Count + host.Events.Count == 200, "every tick answered");
        Assert.NotEmpty(host.Rejections);
        // At least 40 ticks get through, so normal play has room, and at most 199, so the limit
        // did act.
        Assert.InRange(host.Events.Count, 40, 199);
    }

    [Fact]
    public async Task Join_attempts_are_limited_per_connection_so_codes_cannot_be_tried_in_bulk()
    {
        await using var server = await LoopbackServer.StartAsync();
        await server.RoomAsync("Rea1", 1);
        var guesser = server.Player();

        var answers = new List<RoomRefusal>();
        // The last code is the right one, yet it is refused like any sixth attempt: five misses
        // use up the connection's allowance, and the answer does not reveal that the room exists.
        foreach (var code in new[] { "AAAA", "AAAB", "AAAC", "AAAD", "AAAE", "Rea1" })
            answers.Add(await guesser.RefusedAsync(() => guesser.Transport.JoinRoom(code)));

        Assert.Equal([.. Enumerable.Repeat(RoomRefusal.NoSuchRoom, 5), RoomRefusal.TooManyAttempts], answers);
        // The limit belongs to the guesser's connection, so another player can still enter the
        // same room at once.
        await server.Player().JoinAsync("Rea1");
    }

    [Fact]
    public async Task With_no_server_at_the_address_the_creating_game_hosts_the_room_itself()
    {
        var address = new Uri($"http://127.0.0.1:{FreePort.Take()}");
        using var joiner = new TestPlayer(address);
        // Joining never starts a server, so with nothing listening on the port it is refused as
        // unreachable; only creating a room does. The same joiner gets in below once the creator
        // hosts.
        Assert.Equal(RoomRefusal.Unreachable, await joiner.RefusedAsync(() => joiner.Transport.JoinRoom("Home")));

        using var creator = new TestPlayer(address);
        await creator.CreateAsync("Home");
        Assert.True(creator.Transport.HostsRooms);
        await joiner.JoinAsync("Home");
        Assert.Equal(2, joiner.Actor);
        Assert.False(joiner.Transport.HostsRooms);
    }

    /// <summary>
    /// Flips one bit in the first byte of the PNG's height, turning 8 into 1,073,741,832 and
    /// leaving the header's checksum wrong. It works on a copy because the picture is shared by the
    /// other tests.
    /// </summary>
    private static byte[] Damaged(byte[] png)
    {
        var copy = (byte[])png.Clone();
        copy[20] ^= 0x40;
        return copy;
    }
}
