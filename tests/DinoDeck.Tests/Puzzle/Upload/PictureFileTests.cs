/*
 * Runs PictureFile.Read on files written to disk. Every kind in HostileFiles.Names must fail with
 * the message paired with it, while a valid PNG must give an image of the right size.
 */
using DinoDeck.Puzzle.Upload;

namespace DinoDeck.Tests.Puzzle.Upload;

public class PictureFileTests
{
    public static TheoryData<string> Hostile => new(HostileFiles.Names);

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_file_that_cannot_be_a_picture_is_refused_with_a_message_saying_why(string kind)
    {
        using var files = new HostileFiles();
        var (path, message) = files.Get(kind);

        var result = PictureFile.Read(path);

        Assert.False(result.Ok);
        Assert.Contains(message, result.Message);
    }

    [Fact]
    public void A_picture_is_read_by_its_content_whatever_its_name_says()
    {
        using var files = new HostileFiles();
        // PNG bytes under a .jpg name: a reader that chose its decoder by extension would fail
        // here.
        var path = files.Write("photo.jpg", HostileFiles.Png(300, 200));

        var result = PictureFile.Read(path);

        Assert.True(result.Ok, result.Message);
        Assert.Equal((300, 200), (result.Image!.Width, result.Image.Height));
    }
}
