/*
 * Builds and runs the web application that hosts RoomHub, with rooms kept in Redis or in this
 * process as the options say. StartAsync is the way in: it reads the Redis address, sets up
 * SignalR and the registry, and returns once the application is listening. The caller then owns
 * the server and must dispose it, which stops the application and closes the Redis connection if
 * there is one.
 */
using System.Globalization;
using MessagePack;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;

namespace DinoDeck.Rooms.Server;

/// <summary>A running room hub: the standalone server's, or the one the game starts for itself.</summary>
public sealed class RoomServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly IConnectionMultiplexer? _redis;

    private RoomServer(WebApplication app, IConnectionMultiplexer? redis)
    {
        _app = app;
        _redis = redis;
    }

    /// <summary>The addresses it listens on, with the ports it was given.</summary>
    public IReadOnlyList<Uri> Addresses => [.. _app.Urls.Select(a => new Uri(a))];

    public static async Task<RoomServer> StartAsync(RoomServerOptions options, CancellationToken cancel = default)
    {
        // The address is parsed before anything is built or connected, so a bad one throws with
        // nothing to clean up.
        var redisOptions = options.Redis == null ? null : RedisEndpoint(options.Redis);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.WebHost.UseUrls([.. options.Urls]);
        builder.Logging.ClearProviders();
        if (options.LogToConsole) builder.Logging.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(LogLevel.Information);
        // Request lines carry connection tokens in their query strings: they stay out of the log.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // Players still connected must not hold up a game that is quitting.
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(2));

        var signalR = builder.Services.AddSignalR(o =>
        {
            o.MaximumReceiveMessageSize = RoomLimits.MessageBytes;
            o.EnableDetailedErrors = false;
            // A client that offers SignalR's JSON protocol fails the handshake; the event rules
            // need pictures to arrive as byte arrays.
            o.SupportedProtocols = ["messagepack"];
        }).AddMessagePackProtocol(o => o.SerializerOptions = o.SerializerOptions.WithSecurity(MessagePackSecurity.UntrustedData));

        IConnectionMultiplexer? redis = null;
        if (redisOptions != null)
        {
            redis = await ConnectionMultiplexer.ConnectAsync(redisOptions);
            signalR.AddStackExchangeRedis(o =>
            {
                // The channel prefix goes on a copy, which leaves the options behind the
                // registry's own connection unchanged.
                o.Configuration = redisOptions.Clone();
                o.Configuration.ChannelPrefix = RedisChannel.Literal("dinodeck");
            });
            builder.Services.AddSingleton<IRoomRegistry>(new RedisRoomRegistry(redis));
        }
        else
        {
            builder.Services.AddSingleton<IRoomRegistry, MemoryRoomRegistry>();
        }

        var app = builder.Build();
        app.MapHub<RoomHub>(RoomHubMethods.Path);
        // The server takes hold of both the application and the connection before the start, so a
        // failed start, such as a port in use, releases them through DisposeAsync.
        var server = new RoomServer(app, redis);
        try
        {
            await app.StartAsync(cancel);
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
        return server;
    }

    public Task WaitForShutdownAsync(CancellationToken cancel = default) => _app.WaitForShutdownAsync(cancel);

    public async ValueTask DisposeAsync()
    {
        // The application stops before Redis closes, because connections that end during the stop
        // still call the registry to leave their rooms.
        await _app.StopAsync();
        await _app.DisposeAsync();
        if (_redis != null) await _redis.DisposeAsync();
    }

    /// <summary>Only a host and a port: nothing else a command line holds reaches the Redis client's own options.</summary>
    public static ConfigurationOptions RedisEndpoint(string hostAndPort)
    {
        // Splits at the last colon: "cache:6379" gives host "cache" and port 6379. A missing host
        // or colon fails on colon <= 0, and "cache:6379,ssl=true" fails because NumberStyles.None
        // takes digits alone.
        int colon = hostAndPort.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(hostAndPort.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535)
            throw new ArgumentException("--redis takes HOST:PORT");
        var options = new ConfigurationOptions { AbortOnConnectFail = true, ConnectTimeout = 5000 };
        options.EndPoints.Add(hostAndPort[..colon], port);
        return options;
    }
}
