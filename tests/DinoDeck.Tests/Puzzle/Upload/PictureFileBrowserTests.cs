/*
 * Checks which entries a folder listing keeps and how the browser panel moves between folders. The
 * first test calls FolderListing.Read directly. The other two open the panel inside a
 * PuzzleFlowRig, step one frame, then tap rows by position and read back the path, page and row
 * labels. Folders come before pictures, so Entry_0 is the only subfolder in both of those tests.
 */
using DinoDeck.Puzzle.Upload;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle.Upload;

public class PictureFileBrowserTests
{
    [Fact]
    public void A_folder_lists_its_folders_then_its_pictures_by_name_and_nothing_else()
    {
        using var files = new HostileFiles();
        // The names pin both filter and order: a9 must precede a10, which plain text comparison
        // would reverse, and .JPG counts despite its capitals. Dot names, .txt and .gif must drop
        // out. One byte of content is enough because listing goes by name.
        foreach (var name in new[] { "b.JPG", "a10.png", "a9.png", "c.jpeg", "notes.txt", ".secret.png", "picture.gif" }) files.Write(name, [1]);
        foreach (var name in new[] { "Zoo", "beach", ".cache" }) Directory.CreateDirectory(Path.Combine(files.Folder, name));

        var listing = FolderListing.Read(files.Folder);

        Assert.True(listing.Ok);
        Assert.Equal(["beach", "Zoo"], listing.Folders.Select(Path.GetFileName));
        Assert.Equal(["a9.png", "a10.png", "b.JPG", "c.jpeg"], listing.Files.Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_without_permission_says_so_and_the_browser_keeps_the_folder_it_showed()
    {
        using var files = new HostileFiles();
        var locked = Directory.CreateDirectory(Path.Combine(files.Folder, "locked")).FullName;
        files.Write("pic.png", [1]);
        using var rig = new PuzzleFlowRig();
        var browser = rig.Find("FileBrowserPanel").GetComponent<PictureFileBrowser>()!;
        // Tests may run as the superuser, whom no folder refuses: this folder refuses as the disk would.
        browser.ReadFolder = folder => folder == locked
            ? FolderListing.Read(folder, _ => throw new UnauthorizedAccessException(), _ => [])
            : FolderListing.Read(folder);

        browser.Open(files.Folder);
        rig.Step();
        Assert.Equal(["locked  /", "pic.png"], ShownEntries(rig));
        rig.Tap("Entry_0");

        Assert.Equal("You do not have permission to open this folder.", rig.Text("Browser_Message"));
        Assert.Equal(files.Folder, rig.Text("Folder_Path"));
        Assert.Equal(["locked  /", "pic.png"], ShownEntries(rig));
    }

    [Fact]
    public void The_browser_walks_down_up_and_back_and_pages_long_folders()
    {
        using var files = new HostileFiles();
        var inner = Directory.CreateDirectory(Path.Combine(files.Folder, "trip")).FullName;
        for (int i = 0; i < 12; i++) files.Write(Path.Combine("trip", $"p{i:00}.png"), [1]);
        using var rig = new PuzzleFlowRig();
        var browser = rig.Find("FileBrowserPanel").GetComponent<PictureFileBrowser>()!;
        browser.Open(files.Folder);
        rig.Step();

        rig.Tap("Entry_0");
        Assert.Equal(inner, rig.Text("Folder_Path"));
        // Twelve pictures at ten rows a page need two pages, which leaves p10 and p11 for the
        // second.
        Assert.Equal("1 / 2", rig.Text("Page"));
        rig.Tap("Next_Page_BTN");
        Assert.Equal(["p10.png", "p11.png"], ShownEntries(rig));
        rig.Tap("Up_BTN");
        Assert.Equal(files.Folder, rig.Text("Folder_Path"));
        // Enters trip again, because Up has already left it and Back needs a folder to return
        // from.
        rig.Tap("Entry_0");
        rig.Tap("Back_BTN");
        Assert.Equal(files.Folder, rig.Text("Folder_Path"));
    }

    /// <summary>
    /// Hidden rows are skipped, so a short page yields just its visible labels in row order.
    /// </summary>
    private static string[] ShownEntries(PuzzleFlowRig rig) =>
        Enumerable.Range(0, 10).Where(i => rig.Shown("Entry_" + i))
            .Select(i => rig.Find("Entry_" + i).GetComponentInChildren<Text>()!.Content).ToArray();
}
