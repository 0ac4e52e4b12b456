/*
 * Checks the PNG encoder by decoding what it writes and by measuring how well it compresses. The
 * round trips compare pixels exactly, and the size test sets the encoder's image data against the
 * same rows compressed without filters.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Images;

namespace Engine.Tests.Images;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    [InlineData(64, 17)]
    public void Random_pixels_with_alpha_survive_a_round_trip(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        new Random(width * 31 + height).NextBytes(pixels);
        // The image gets a copy, so the expected bytes stay independent of what happens to its
        // buffer.
        var image = new RgbaImage(width, height, (byte[])pixels.Clone());

        RgbaImage back = PngDecoder.Decode(PngEncoder.Encode(image));

        Assert.Equal((width, height), (back.Width, back.Height));
        Assert.Equal(pixels, back.Pixels);
    }

    [Fact]
    public void Row_filters_make_a_smooth_picture_smaller_than_unfiltered_rows()
    {
        const int size = 128;
        var image = new RgbaImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                image.SetPixel(x, y, (byte)(x * 2), (byte)(y * 2), (byte)(x + y), (byte)(255 - x));

        byte[] png = PngEncoder.Encode(image);

        var unfiltered = new MemoryStream();
        // The stream must be disposed before the length is read, as that writes out the last
        // compressed data.
        using (var z = new ZLibStream(unfiltered, CompressionLevel.Optimal, leaveOpen: true))
            for (int y = 0; y < size; y++)
            {
                z.WriteByte(0);
                z.Write(image.Pixels.AsSpan(y * size * 4, size * 4));
            }
        // Offset 33 follows the signature and IHDR; the IDAT there must hold all the image data
        // for this length to count.
        int idatLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        Assert.True(idatLength < unfiltered.Length / 2, $"filtered {idatLength} bytes, unfiltered {unfiltered.Length}");
    }

    [Fact]
    public void Save_writes_a_file_the_decoder_reads()
    {
        var image = new RgbaImage(3, 2);
        image.SetPixel(2, 1, 10, 20, 30, 40);
        string path = Path.Combine(Path.GetTempPath(), $"png-save-{Guid.NewGuid():N}.png");
        try
        {
            PngEncoder.Save(image, path);
            Assert.Equal((10, 20, 30, 40), ((int, int, int, int))ImageDecoder.Decode(File.ReadAllBytes(path)).GetPixel(2, 1));
        }
        finally
        {
            // Runs after a failed assertion too, so no file is left behind.
            File.Delete(path);
        }
    }
}
