using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Runs native code with its standard output and error sent to a scratch file, and returns
/// what it wrote. Probing a machine without a sound card makes the native sound layers print
/// dozens of lines; the game says it once in its own log and keeps these for the debug level.
/// Only on Linux, where that chatter comes from; elsewhere the action just runs.
/// </summary>
internal static partial class NativeOutputCapture
{
    public static string Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return "";
        }
        string path = Path.Combine(Path.GetTempPath(), $"dinodeck-native-{Environment.ProcessId}.log");
        using var scratch = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite, 1, FileOptions.DeleteOnClose);
        int fd = (int)scratch.SafeFileHandle.DangerousGetHandle();
        Console.Out.Flush();
        Console.Error.Flush();
        Fflush(IntPtr.Zero);
        int savedOut = Dup(1), savedErr = Dup(2);
        if (savedOut < 0 || savedErr < 0)
        {
            action();
            return "";
        }
        try
        {
            Dup2(fd, 1);
            Dup2(fd, 2);
            action();
        }
        finally
        {
            Fflush(IntPtr.Zero);
            Dup2(savedOut, 1);
            Dup2(savedErr, 2);
            Close(savedOut);
            Close(savedErr);
        }
        scratch.Position = 0;
        using var reader = new StreamReader(scratch, leaveOpen: true);
        return reader.ReadToEnd();
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int Fflush(IntPtr stream);
}
