/*
 * Checks the order of fallback in PicturesFolder.Choose without touching the disk, by passing in
 * the set of folders that count as existing.
 */
using DinoDeck.Puzzle.Upload;

namespace DinoDeck.Tests.Puzzle.Upload;

public class PicturesFolderTests
{
    [Theory]
    [InlineData("/data/pics", "/data/pics /home/ann/Pictures /home/ann", "/data/pics")]
    [InlineData("$HOME/Bilder", "/home/ann/Bilder /home/ann/Pictures /home/ann", "/home/ann/Bilder")]
    [InlineData("/gone", "/home/ann/Pictures /home/ann", "/home/ann/Pictures")]
    [InlineData(null, "/home/ann/Pictures /home/ann", "/home/ann/Pictures")]
    [InlineData("", "/home/ann", "/home/ann")]
    public void The_browser_opens_on_the_desktop_pictures_folder_then_Pictures_then_home(string? xdg, string existing, string expected)
    {
        // Paths are split on spaces, so none may contain one. $HOME/Bilder matches only once it is
        // expanded to /home/ann/Bilder.
        var folders = existing.Split(' ').ToHashSet();

        Assert.Equal(expected, PicturesFolder.Choose(xdg, "/home/ann", folders.Contains));
    }
}
