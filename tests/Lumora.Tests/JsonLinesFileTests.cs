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

    // The writer's thread makes the folder when it first runs; a file closed before that must not leave it to
    // recreate a folder its owner deletes next (a thread start is late often enough to show in one of twenty).
    [Fact]
    public void A_closed_file_is_on_disk_and_its_folder_can_be_deleted_at_once()
    {
        for (int i = 0; i < 20; i++)
        {
            var folder = Directory.CreateTempSubdirectory("lumora-").FullName;
            var path = Path.Combine(folder, "services", "records.jsonl");
            new JsonLinesFile(path).Dispose();
            Assert.True(File.Exists(path));
            Directory.Delete(folder, recursive: true);
            Assert.False(Directory.Exists(folder));
        }
    }
}
