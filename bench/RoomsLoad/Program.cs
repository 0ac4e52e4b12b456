/*
 * Loads room servers with many small rooms and prints seating speed, clock latency and memory per
 * room, first for one node and then for two sharing Redis. RunAsync does a whole round: start
 * servers, warm up, seat all rooms, reset the measurements, send clock ticks, report and stop the
 * servers. Its local functions share one stopwatch, one Measurements and the same pictures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using DinoDeck.Rooms;
using Engine.Images;
using RoomsLoad;

// Rooms of five players on this machine's loopback: every joiner announces itself with its picture and the master
// answers with the whole player list; then every master sends the clock once a second. One room server process,
// then two over a Redis server, each player of a room on the nodes in turn.
int rooms = Option("--rooms", 200, 500);
int seconds = Option("--seconds", 20, 120);
string? redisServer = ServerNode.FindOnPath("redis-server");

Console.WriteLine($"{rooms} rooms of {RoomLimits.MaxPlayers}, clock every second for {seconds} s, {Environment.ProcessorCount} cores, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
await RunAsync(nodes: 1, redisPort: null);
// The one-node result is already printed, so a machine without Redis still ends with exit code 0.
if (redisServer == null)
{
    Console.WriteLine("two nodes: skipped, redis-server is not installed");
    return 0;
}
int port = FreePort();
// Redis is disposed only after RunAsync has ended and stopped the room servers that use it.
using (await ServerNode.StartRedisAsync(redisServer, port)) await RunAsync(nodes: 2, redisPort: port);
return 0;

async Task RunAsync(int nodes, int? redisPort)
{
    var servers = await Task.WhenAll(Enumerable.Range(0, nodes).Select(_ => ServerNode.StartRoomServerAsync(redisPort)));
    try
    {
        // The servers pick their own ports, so each address is cut out of the line the server
        // prints when ready.
        var addresses = servers.Select(s => new Uri(s.ReadyLine["listening on ".Length..])).ToArray();
        var clock = Stopwatch.StartNew();
        var measurements = new Measurements();
        var face = Picture(40, 40, 1);
        var picture = Picture(160, 160, 2);

        // One room first, so the servers' code is compiled before memory is counted.
        var warm = await EnterRoomAsync(-1);
        // The warm-up players leave before the memory baseline is read on the next line.
        foreach (var p in warm) await p.DisposeAsync();
        long before = servers.Sum(s => s.ResidentBytes());

        var seating = Stopwatch.StartNew();
        var all = new List<LoadPlayer[]>();
        // Seats 25 rooms at a time and waits for each batch, which limits how many connections
        // open at once: 200 rooms go in 8 batches.
        foreach (var batch in Enumerable.Range(0, rooms).Chunk(25)) all.AddRange(await Task.WhenAll(batch.Select(EnterRoomAsync)));
        double seatSeconds = seating.Elapsed.TotalSeconds;
        // Must be read before the reset below sets the counter back to zero.
        long seatingEvents = Interlocked.Read(ref measurements.Delivered);
        // Read while every player is still connected, so the difference from the baseline holds
        // the connections and room data.
        long after = servers.Sum(s => s.ResidentBytes());

        measurements.Reset();
        var ticking = Stopwatch.StartNew();
        // Spreads the rooms' ticks evenly over a second instead of sending them in one burst: room
        // 50 of 200 starts 0.25 s late.
        await Task.WhenAll(all.Select((room, r) => TickAsync(room[0], TimeSpan.FromSeconds((double)r / rooms))));
        double tickSeconds = ticking.Elapsed.TotalSeconds;
        var (count, p50, p99, max) = measurements.LatencyFigures();
        // Each tick is expected at every player, the sending master included: 200 rooms, 20
        // seconds and five players make 20,000.
        long expected = (long)rooms * seconds * RoomLimits.MaxPlayers;

        string name = nodes == 1 ? "one node, rooms in memory" : $"{nodes} nodes over Redis";
        Console.WriteLine($"{name}:");
        Console.WriteLine($"  seating: {rooms * RoomLimits.MaxPlayers} players in {seatSeconds:0.0} s, {seatingEvents} events delivered ({seatingEvents / seatSeconds:0} per second)");
        Console.WriteLine($"  clock: {Interlocked.Read(ref measurements.Delivered) / tickSeconds:0} events per second delivered, {count} of {expected} ticks; latency p50 {p50:0.00} ms, p99 {p99:0.00} ms, max {max:0.0} ms");
        Console.WriteLine($"  memory: {(after - before) / (double)rooms / 1024:0} KiB per room (resident, all nodes, five connections and the picture); refused events {measurements.Rejected}");
        foreach (var room in all)
        {
            foreach (var p in room) await p.DisposeAsync();
        }

        // Players enter strictly one after another, because the first must have created the room
        // before the rest can join. With two nodes players 0, 2 and 4 use the first and 1 and 3
        // the second, so room events have to cross between nodes.
        async Task<LoadPlayer[]> EnterRoomAsync(int r)
        {
            string code = r < 0 ? "Warm" : Code(r);
            var players = new LoadPlayer[RoomLimits.MaxPlayers];
            for (int i = 0; i < players.Length; i++)
            {
                players[i] = new LoadPlayer(addresses[i % nodes], clock, measurements);
                await players[i].EnterAsync(code, create: i == 0, face, i == 0 ? picture : null);
            }
            return players;
        }

        async Task TickAsync(LoadPlayer master, TimeSpan phase)
        {
            await Task.Delay(phase);
            using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
            for (int i = 0; i < seconds; i++)
            {
                await master.TickAsync();
                // Also waited for after the last tick, which gives that tick time to arrive before
                // the figures are read.
                await timer.WaitForNextTickAsync();
            }
        }
    }
    finally
    {
        // Runs after a failure as well, so no server process of a started round is left behind.
        foreach (var s in servers) s.Dispose();
    }
}

// Codes counted through the alphabet, so every room has its own.
static string Code(int r) => new([.. Enumerable.Range(0, RoomCodes.Length).Select(d => RoomCodes.Alphabet[r / (int)Math.Pow(RoomCodes.Alphabet.Length, d) % RoomCodes.Alphabet.Length])]);

// Random pixels hardly compress, so the PNG stays near its raw size; the fixed seed gives the same
// picture each time.
static byte[] Picture(int width, int height, int seed)
{
    var image = new RgbaImage(width, height);
    new Random(seed).NextBytes(image.Pixels);
    // Every fourth byte is alpha, set to full so that the picture is opaque.
    for (int i = 3; i < image.Pixels.Length; i += 4) image.Pixels[i] = 255;
    return PngEncoder.Encode(image);
}

// Port 0 lets the system choose a free port. The listener must stop before the number is returned,
// or Redis could not bind to it.
static int FreePort()
{
    var listener = new TcpListener(IPAddress.Loopback, 0);
    listener.Start();
    int port = ((IPEndPoint)listener.LocalEndpoint).Port;
    listener.Stop();
    return port;
}

// Gives the fallback when the option is absent or has no value after it, and otherwise clamps the
// number to 1 up to the ceiling: "--rooms 900" becomes 500. A value that is not a whole number
// throws.
int Option(string name, int fallback, int ceiling)
{
    int i = Array.IndexOf(args, name);
    if (i < 0 || i + 1 >= args.Length) return fallback;
    return Math.Clamp(int.Parse(args[i + 1], CultureInfo.InvariantCulture), 1, ceiling);
}
