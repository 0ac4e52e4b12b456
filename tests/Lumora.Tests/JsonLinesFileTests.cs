using Brackwater.Sandbox;

namespace Brackwater.Tests;

public class JsonLinesFileTests
{
    // /dev/full answers every write with "no space left", as a full disk does: the records are dropped with a
    // warning, and neither the writer's thread nor closing the file may take the game down.
    [Fact]
    public void A_full_disk_drops_the_records_and_closing_the_file_still_returns()
    {
        if (!File.Exists("/dev/full")) return;
        var file = new JsonLinesFile("/dev/full");
        for (int i = 0; i < 2000; i++) file.Append(new Dictionary<string, object?> { ["n"] = i, ["pad"] = new string('x', 64) });
        file.Flush();
        file.Dispose();
        file.Append(new Dictionary<string, object?> { ["late"] = true });
    }
}
