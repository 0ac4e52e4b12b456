using DinoDeck.Content;
using Engine.Images;

namespace DinoDeck.Tests.Content;

public sealed class ContentCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("dinodeck-cache-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static RgbaImage Picture(byte seed)
    {
        var image = new RgbaImage(3, 2);
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(seed + i);
        return image;
    }

    [Fact]
    public void A_kept_picture_and_sound_are_read_back_without_making_them_again()
    {
        var cache = ContentCache.InFolder(_root);
        Assert.Equal(Picture(7).Pixels, cache.Picture("p", () => Picture(7)).Pixels);
        Assert.Equal([0.25f, -1f, 0.5f], cache.Samples("s", () => [0.25f, -1f, 0.5f]));

        var again = ContentCache.InFolder(_root);
        var read = again.Picture("p", () => throw new InvalidOperationException("made again"));
        Assert.Equal((3, 2), (read.Width, read.Height));
        Assert.Equal(Picture(7).Pixels, read.Pixels);
        Assert.Equal([0.25f, -1f, 0.5f], again.Samples("s", () => throw new InvalidOperationException("made again")));
    }

    // A file cut short, one with a flipped payload byte (found only when the pixels are first read), one with a
    // size that does not match or sizes that fit its length but were never written, another
    // program's file, an empty one: each is made again and replaced, never shown and never a crash.
    [Theory]
    [InlineData("truncate")]
    [InlineData("flip payload byte")]
    [InlineData("wrong size")]
    [InlineData("sizes swapped")]
    [InlineData("foreign")]
    [InlineData("empty")]
    public void A_damaged_or_foreign_file_is_made_again_and_replaced(string damage)
    {
        var cache = ContentCache.InFolder(_root);
        cache.Picture("p", () => Picture(1));
        string file = Directory.GetFiles(cache.Folder!, "p.*").Single();
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "truncate": bytes = bytes[..^5]; break;
            case "flip payload byte": bytes[^1] ^= 0x40; break;
            case "wrong size": bytes[8] = 9; break;
            case "sizes swapped": (bytes[8], bytes[12]) = (bytes[12], bytes[8]); break;
            case "foreign": bytes = "SQLite format 3\0 and then some more bytes to pass a header"u8.ToArray(); break;
            case "empty": bytes = []; break;
        }
        File.WriteAllBytes(file, bytes);

        var made = cache.Picture("p", () => Picture(2));
        var copied = new byte[3 * 2 * 4];
        made.CopyPixelsTo(copied);
        Assert.Equal(Picture(2).Pixels, copied);
        Assert.Equal(Picture(2).Pixels, made.Pixels);
        Assert.Equal(Picture(2).Pixels, cache.Picture("p", () => throw new InvalidOperationException("made again")).Pixels);
        Assert.Empty(Directory.GetFiles(cache.Folder!, "*.tmp"));
    }

    // The window lets an uploaded picture's pixels go; asked for again they come back from the file, or from
    // the painter when the file has gone meanwhile. Copied out for an upload they are read from the file and not
    // kept. A picture changed after it was kept is never let go.
    [Fact]
    public void A_kept_picture_lets_its_pixels_go_and_gets_them_back()
    {
        var cache = ContentCache.InFolder(_root);
        int painted = 0;
        var image = cache.Picture("p", () => { painted++; return Picture(3); });
        Assert.True(image.ReleasePixels());
        Assert.Equal(Picture(3).Pixels, image.Pixels);

        Assert.True(image.ReleasePixels());
        var copied = new byte[3 * 2 * 4];
        image.CopyPixelsTo(copied);
        Assert.Equal(Picture(3).Pixels, copied);
        File.Delete(Directory.GetFiles(cache.Folder!, "p.*").Single());
        Assert.Equal(Picture(3).Pixels, image.Pixels);
        Assert.Equal(2, painted);

        image.Pixels[0] = 99;
        image.MarkChanged();
        Assert.False(image.ReleasePixels());
        Assert.Equal(99, image.Pixels[0]);

        Assert.False(ContentCache.None.Picture("p", () => Picture(3)).ReleasePixels());
    }

    [Fact]
    public void Files_of_another_build_are_removed_and_a_folder_that_cannot_be_made_keeps_nothing()
    {
        string old = Directory.CreateDirectory(Path.Combine(_root, new string('a', 32))).FullName;
        string mine = Directory.CreateDirectory(Path.Combine(_root, "notes")).FullName;
        var cache = ContentCache.InFolder(_root);
        Assert.False(Directory.Exists(old));
        Assert.True(Directory.Exists(mine));
        Assert.True(Directory.Exists(cache.Folder));

        string blocked = Path.Combine(_root, "file");
        File.WriteAllText(blocked, "");
        Assert.Null(ContentCache.InFolder(blocked).Folder);
    }
}
