/*
 * Builds one large upload from a single-colour picture and checks its managed allocation, level
 * count, length and premultiplied bytes.
 */
using Engine.Images;
using Engine.Raylib;

namespace Engine.Tests.Host;

public class TextureUploadTests
{
    [Fact]
    public void A_large_upload_is_premultiplied_with_its_levels_and_leaves_the_managed_heap_alone()
    {
        var image = new RgbaImage(512, 512);
        for (int y = 0; y < 512; y++)
        for (int x = 0; x < 512; x++) image.SetPixel(x, y, 200, 100, 50, 128);

        // Taken after the picture exists, so its own pixel array is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        using var upload = TextureUpload.Of(image, withSmallerLevels: true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A megabyte of pixels and their levels: a managed copy would be a large-object allocation per upload.
        Assert.True(allocated < 4096, $"{allocated} managed bytes");
        // Nine halvings take 512 to 1, plus the full-size level.
        Assert.Equal(10, upload.Levels);
        Assert.Equal(MipChain.Length(512, 512, out _), upload.Length);
        // 200 × 128 / 255 is about 100; alpha stays as it was.
        byte[] premultiplied = { 100, 50, 25, 128 };
        Assert.Equal(premultiplied, upload.Pixels[..4].ToArray());
        Assert.Equal(premultiplied, upload.Pixels[^4..].ToArray());
    }
}
