using DinoDeck.Desktop;

namespace DinoDeck.Tests.Core;

public sealed class CacheFolderTests
{
    // --cache-dir wins; a run with its own data folder keeps its cache inside it, so test and CI runs share
    // nothing with the player's cache; a missing folder value is refused.
    [Theory]
    [InlineData(new[] { "--cache-dir", "/tmp/c", "--data-dir", "/tmp/d" }, "/tmp/c")]
    [InlineData(new[] { "--data-dir", "/tmp/d" }, "/tmp/d/cache")]
    public void The_cache_folder_follows_the_command_line(string[] args, string expected)
    {
        Assert.True(CommandLineOptions.TryParse(args, out var options, out _));
        Assert.Equal(expected, DataFolder.ResolveCache(options.CacheDir, options.DataDir));
    }

    [Fact]
    public void A_cache_option_without_a_folder_is_refused()
    {
        Assert.False(CommandLineOptions.TryParse(["--cache-dir"], out _, out string error));
        Assert.Contains("--cache-dir", error);
    }
}
