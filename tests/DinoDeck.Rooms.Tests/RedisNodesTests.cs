/*
 * Runs two room server processes over one Redis and plays a single room whose players are split
 * between them. Redis starts first, then both nodes, each on a port of its own that it reports on
 * its output. The test then checks that seats, the kept picture, refusals, the winner and a
 * departure are the same whichever node a player is connected to. Players are disposed before the
 * nodes, and Redis stops last.
 */
namespace DinoDeck.Rooms.Tests;

public class RedisNodesTests
{
    private static readonly byte[] Face = Pictures.Png(8, 8);

    [RedisFact]
    public async Task Two_server_processes_over_one_Redis_share_a_room_its_seats_its_picture_and_its_winner()
    {
        int redisPort = FreePort.Take();
        // The nodes are started only after Redis prints its ready line. The empty save setting and
        // the append-only switch keep it from writing data to disk.
        var (redis, _) = await ChildProcess.StartAsync(ChildProcess.FindOnPath("redis-server")!,
            ["--port", redisPort.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no"],
            line => line.Contains("Ready to accept connections"));
        using var redisStops = redis;
        var nodes = await Task.WhenAll(StartNodeAsync(redisPort), StartNodeAsync(redisPort));
        var players = new List<TestPlayer>();
        TestPlayer On(int node)
        {
            var player = new TestPlayer(nodes[node].Address);
            players.Add(player);
            return player;
        }
        try
        {
            var host = On(0);
            await host.CreateAsync("Nod3");
            host.Transport.Send(RoomEventCode.UpdateData, [Pictures.Png(40, 30), 1f, 1f, 1f, 1f, "Easy", 0]);
            await host.EventAsync(RoomEventCode.UpdateData);

            var guests = new List<TestPlayer>();
            for (int i = 0; i < 4; i++)
            {
                // The guests go to nodes 1, 0, 1, 0 while the host is on node 0, so consecutive
                // seats are handed out by different nodes.
                var guest = On(1 - i % 2);
                await guest.JoinAsync("Nod3");
                guests.Add(guest);
            }
            // The picture was kept by the other node, and the seats were counted across both.
            Assert.Equal(40 * 30, PixelCount((byte[])(await guests[0].EventAsync(RoomEventCode.UpdateData)).Values[0]!));
            Assert.Equal([2, 3, 4, 5], guests.Select(g => g.Actor));
            var sixth = On(1);
            Assert.Equal(RoomRefusal.RoomFull, await sixth.RefusedAsync(() => sixth.Transport.JoinRoom("Nod3")));
            Assert.Equal(RoomRefusal.CodeTaken, await sixth.RefusedAsync(() => sixth.Transport.CreateRoom("Nod3", 5)));

            guests[0].Transport.Send(RoomEventCode.NewPlayer, ["Bea", 2, Face]);
            Assert.Equal(2, (await host.EventAsync(RoomEventCode.NewPlayer)).Sender);

            host.Transport.StartSceneForRoom("9xPuzzleScreen");
            await guests[3].UntilAsync(() => guests[3].Scenes.Count == 1, "the start on the other node");
            // Actor 3 waits for its own finish to come back before actor 2 sends one through the
            // other node, which fixes the order. Actor 2 then claims the win with a shorter time,
            // but its event must still name 3.
            guests[1].Transport.Send(RoomEventCode.EndGame, [20f, 3]);
            await guests[1].EventAsync(RoomEventCode.EndGame);
            guests[0].Transport.Send(RoomEventCode.EndGame, [19f, 2]);
            var last = await host.EventAsync(RoomEventCode.EndGame, e => e.Sender == 2);
            Assert.Equal(3, (int)last.Values[1]!);

            guests[0].Dispose();
            Assert.Equal(2, (int)(await host.EventAsync(RoomEventCode.LeaveGame)).Values[0]!);
        }
        finally
        {
            foreach (var p in players) p.Dispose();
            foreach (var n in nodes) n.Process.Dispose();
        }
    }

    /// <summary>
    /// A PNG holds its width at byte 16 and its height at byte 20, both big-endian, after the
    /// 8-byte signature and the header chunk's length and type. The 40 by 30 picture gives 1200.
    /// </summary>
    private static int PixelCount(byte[] png) =>
        System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)) * System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));

    private static async Task<(ChildProcess Process, Uri Address)> StartNodeAsync(int redisPort)
    {
        string server = Path.Combine(AppContext.BaseDirectory, "DinoDeck.Rooms.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? ChildProcess.FindOnPath("dotnet") ?? "dotnet";
        var (process, line) = await ChildProcess.StartAsync(dotnet, [server, "--urls", "http://127.0.0.1:0", "--redis", $"127.0.0.1:{redisPort}"],
            l => l.StartsWith("listening on ", StringComparison.Ordinal));
        // Port 0 lets the system choose a free port, so the real address is known only from the
        // line the process prints; the rest of that line after the prefix is the address.
        return (process, new Uri(line["listening on ".Length..]));
    }
}
