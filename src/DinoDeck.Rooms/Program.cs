/*
 * Turns the command line into options, starts a RoomServer with them, prints its addresses and
 * waits for shutdown. Results go to standard output and errors to standard error; the exit code is
 * 0 after help or a normal stop, 2 after a bad option or a caught start failure.
 */
using DinoDeck.Rooms;
using DinoDeck.Rooms.Server;

// The standalone room server: dotnet run --project src/DinoDeck.Rooms -- [--urls http://0.0.0.0:PORT] [--redis HOST:PORT]
const string Usage = "usage: DinoDeck.Rooms [--urls URL[;URL...]] [--redis HOST:PORT]";
var urls = new List<string> { RoomHubMethods.DefaultServerUrl };
string? redis = null;
for (int i = 0; i < args.Length; i++)
{
    // Null after the last argument, so a trailing "--redis" fails its guard and ends in the
    // default case.
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--urls" when !string.IsNullOrWhiteSpace(value):
            // Replaces the default address instead of adding to it; "a; ;b" gives a and b.
            urls = [.. value.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
            i++;
            break;
        case "--redis" when !string.IsNullOrWhiteSpace(value):
            redis = value;
            i++;
            break;
        case "-h" or "--help":
            Console.WriteLine(Usage);
            return 0;
        default:
            Console.Error.WriteLine($"unknown or incomplete option '{args[i]}'\n{Usage}");
            return 2;
    }
}

// Declared outside the try, so only a failed start is reported as one, not an error while serving.
RoomServer server;
try
{
    server = await RoomServer.StartAsync(new RoomServerOptions { Urls = urls, Redis = redis, LogToConsole = true });
}
catch (Exception e) when (e is ArgumentException or IOException or StackExchange.Redis.RedisConnectionException)
{
    Console.Error.WriteLine($"the room server cannot start: {e.Message}");
    return 2;
}
await using (server)
{
    // Scripts and tests read this line to find a port that was asked for as 0.
    foreach (var address in server.Addresses) Console.WriteLine($"listening on {address}");
    Console.WriteLine(redis == null ? "rooms kept in this process" : "rooms shared through Redis");
    await server.WaitForShutdownAsync();
}
return 0;
