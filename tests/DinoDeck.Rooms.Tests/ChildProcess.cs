/*
 * Launches a program for a test and waits until a line of its standard output passes the caller's
 * check. StartAsync hands back the running child with that line, or disposes it and throws if it
 * ends early or takes longer than TestPlayer.Patience. The caller then owns the child, and Dispose
 * kills it with its descendants if it still runs.
 */
using System.Diagnostics;

namespace DinoDeck.Rooms.Tests;

/// <summary>A program started by a test, ended with it, and read line by line until it says it is ready.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;

    private ChildProcess(Process process) => _process = process;

    /// <summary>
    /// Null when no PATH folder holds the file; the name is matched as given, with no extension
    /// added.
    /// </summary>
    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    /// <summary>Starts the program and returns it with the first line of its output that passes <paramref name="ready"/>.</summary>
    public static async Task<(ChildProcess Child, string Line)> StartAsync(string program, IEnumerable<string> arguments, Func<string, bool> ready)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        var child = new ChildProcess(process);
        // Keeps the awaiting test from resuming inside the output reader's callback.
        var found = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && ready(e.Data)) found.TrySetResult(e.Data);
        };
        // Standard error is redirected, so it must be drained: a full pipe would block the child.
        process.ErrorDataReceived += (_, _) => { };
        // Raised only with EnableRaisingEvents on; once a ready line was found, TrySetException
        // has no effect.
        process.Exited += (_, _) => found.TrySetException(new InvalidOperationException($"{program} ended before it was ready"));
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return (child, await found.Task.WaitAsync(TestPlayer.Patience));
        }
        catch
        {
            child.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
