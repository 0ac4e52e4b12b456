/*
 * Runs a room server or Redis as a child process and owns it until Dispose. Both start methods go
 * through StartAsync, which returns only when the child has printed a line its caller accepts as
 * the sign of readiness. That line is kept, since a room server's own address is in it.
 */
using System.Diagnostics;

namespace RoomsLoad;

/// <summary>One room server process on a loopback port, or the Redis server the nodes share.</summary>
internal sealed class ServerNode : IDisposable
{
    private readonly Process _process;

    private ServerNode(Process process, string readyLine)
    {
        _process = process;
        ReadyLine = readyLine;
    }

    public string ReadyLine { get; }

    /// <summary>Resident memory in bytes, from the kernel's own count.</summary>
    public long ResidentBytes()
    {
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
        {
            // The kernel gives this figure in kB: a line with 51200 yields 52,428,800 bytes.
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        }
        // Reached when the status has no such line.
        return 0;
    }

    public static Task<ServerNode> StartRoomServerAsync(int? redisPort)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "DinoDeck.Rooms.dll");
        // Port 0 has the system pick a free port, so several nodes can run side by side without
        // agreeing on numbers.
        List<string> args = [dll, "--urls", "http://127.0.0.1:0"];
        if (redisPort != null) args.AddRange(["--redis", $"127.0.0.1:{redisPort}"]);
        // Prefers the dotnet host named by the environment, then the one on the path, and last the
        // bare name for the system to resolve.
        return StartAsync(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? FindOnPath("dotnet") ?? "dotnet", args, l => l.StartsWith("listening on ", StringComparison.Ordinal));
    }

    public static Task<ServerNode> StartRedisAsync(string redisServer, int port) =>
        StartAsync(redisServer, ["--port", port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no"], l => l.Contains("Ready to accept connections"));

    /// <summary>
    /// Returns the full path from the first folder on the path that holds the program, or null if
    /// none does.
    /// </summary>
    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);

    private static async Task<ServerNode> StartAsync(string program, IEnumerable<string> args, Func<string, bool> ready)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        var found = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            // TrySetResult, because later output may match as well and only the first match
            // counts.
            if (e.Data != null && ready(e.Data)) found.TrySetResult(e.Data);
        };
        // Error output is read and dropped; left unread, it could fill the pipe and block the
        // child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return new ServerNode(process, await found.Task.WaitAsync(TimeSpan.FromSeconds(30)));
        }
        catch
        {
            // Without a ready line within 30 seconds no ServerNode exists to dispose of the child,
            // so it is killed here before the exception goes on.
            process.Kill(entireProcessTree: true);
            throw;
        }
    }

    /// <summary>
    /// Kills the child with its descendants and waits until it is gone, so the next round does not
    /// share the machine with it.
    /// </summary>
    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
