/*
 * Checks where the console and file log sinks put their lines and how they tag them. The console
 * sink writes into string writers; the file sink writes real files under a temp folder, with a
 * clock passed in so the time stamps are exact. xUnit builds a new instance for each case, so each
 * gets its own folder, and Dispose removes it afterwards.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class LogSinkTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dinodeck-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Console cases never create the folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(LogLevel.Debug, "[DEBUG] hello", "")]
    [InlineData(LogLevel.Info, "[INFO] hello", "")]
    [InlineData(LogLevel.Warning, "", "[WARN] hello")]
    [InlineData(LogLevel.Error, "", "[ERROR] hello")]
    public void The_console_tags_each_line_and_sends_problems_to_standard_error(LogLevel level, string expectedOut, string expectedError)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        new ConsoleLogSink(stdout, stderr).Write(level, "hello");

        Assert.Equal(expectedOut, stdout.ToString().TrimEnd());
        Assert.Equal(expectedError, stderr.ToString().TrimEnd());
    }

    [Fact]
    public void The_log_file_is_appended_to_with_time_stamped_lines_that_are_on_disk_at_once()
    {
        string path = Path.Combine(_folder, "logs", "dinodeck.log");
        var now = new DateTime(2026, 12, 23, 10, 15, 0, 250);

        // This sink is closed before the second opens the same path, so its line survives only if
        // opening appends.
        using (var first = new FileLogSink(path, () => now))
            first.Write(LogLevel.Info, "started");

        using var second = new FileLogSink(path, () => now.AddSeconds(1.5));
        second.Write(LogLevel.Error, "Zoë lost her save");

        // Read while the sink is still open: each line must already be flushed.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal(
            "2026-12-23 10:15:00.250 [INFO] started\n2026-12-23 10:15:01.750 [ERROR] Zoë lost her save\n",
            reader.ReadToEnd().Replace("\r\n", "\n"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_turns_the_sink_off_with_one_console_line()
    {
        Directory.CreateDirectory(_folder);
        var console = new StringWriter();

        // The path is an existing directory, so opening it as a file fails.
        var sink = new FileLogSink(_folder, () => DateTime.UnixEpoch, console);
        sink.Write(LogLevel.Error, "first");
        sink.Write(LogLevel.Error, "second");

        Assert.False(sink.IsEnabled);
        // Two writes but a single line: the failure is reported once, not per message.
        var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(_folder, line);
    }
}
