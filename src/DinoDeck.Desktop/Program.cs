namespace DinoDeck.Desktop;

/// <summary>
/// Entry point. The hosts and the command line are wired in by the desktop work; this keeps the
/// solution building in the meantime and says so instead of failing silently.
/// </summary>
internal static class Program
{
    private static int Main()
    {
        Console.Error.WriteLine("dinodeck: no host is wired into this build yet.");
        return 1;
    }
}
