/*
 * Checks the command line option for the room server: a default when absent, web addresses
 * accepted, everything else in the cases refused with an error naming the option.
 */
using DinoDeck.Desktop;

namespace DinoDeck.Tests.Desktop;

public class RoomsUrlOptionTests
{
    /// <summary>
    /// Expected values are in normalised form: a trailing slash is added, and port 443 disappears
    /// because it is the default for https.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "http://127.0.0.1:47400/")]
    [InlineData(new[] { "--rooms-url", "http://192.168.1.20:5000" }, "http://192.168.1.20:5000/")]
    [InlineData(new[] { "--headless", "--rooms-url", "https://rooms.example:443" }, "https://rooms.example/")]
    public void The_room_server_address_comes_from_the_command_line_or_is_the_local_default(string[] args, string expected)
    {
        Assert.True(CommandLineOptions.TryParse(args, out var options, out string error), error);
        Assert.Equal(expected, options.RoomsUrl.ToString());
    }

    [Theory]
    [InlineData("ftp://192.168.1.20")]
    [InlineData("file:///etc/passwd")]
    [InlineData("rooms.example:5000")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused(string url)
    {
        Assert.False(CommandLineOptions.TryParse(["--rooms-url", url], out _, out string error));
        Assert.Contains("--rooms-url", error);
        Assert.False(CommandLineOptions.TryParse(["--rooms-url"], out _, out _));
    }
}
