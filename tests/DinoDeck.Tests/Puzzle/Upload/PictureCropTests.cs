using System.Numerics;
using DinoDeck.Puzzle.Upload;
using Engine.Images;

namespace DinoDeck.Tests.Puzzle.Upload;

public class PictureCropTests
{
    [Theory]
    // image, asked aspect, asked zoom → selection size in pixels
    [InlineData(4000, 3000, 1f, 1f, 3000, 3000)]
    [InlineData(3000, 4000, 1f, 2f, 1500, 1500)]
    [InlineData(4000, 3000, 9f, 1f, 4000, 3000)]        // wider than the limit: held at 4:3, which fills this photo
    [InlineData(1000, 3000, 0.1f, 1f, 1000, 1333)]      // taller than the limit: held at 3:4
    [InlineData(4000, 3000, 1f, 0.2f, 3000, 3000)]      // zoomed out past the whole fit: the whole fit
    [InlineData(4000, 3000, 1f, 1000f, 64, 64)]         // zoomed in past the smallest side: the smallest side
    [InlineData(40, 30, 1f, 4f, 30, 30)]                // smaller than the smallest side: no zoom at all
    [InlineData(4000, 3000, 1f, float.NaN, 3000, 3000)]
    public void The_selection_keeps_its_shape_and_zoom_within_limits(int w, int h, float aspect, float zoom, int expectedW, int expectedH)
    {
        var crop = new PictureCrop(w, h, 0.75f, 4f / 3f).WithAspect(aspect).WithZoom(zoom);

        var pixels = crop.Pixels;
        Assert.Equal((expectedW, expectedH), (pixels.Width, pixels.Height));
        Assert.InRange(crop.Aspect, 0.75f, 4f / 3f);
    }

    [Fact]
    public void Moves_and_later_changes_never_take_the_selection_outside_the_picture()
    {
        var crop = new PictureCrop(4000, 3000, 0.75f, 4f / 3f).WithZoom(3);
        foreach (var step in new[] { new Vector2(-9000, 0), new Vector2(0, 9000), new Vector2(99999, -99999) })
        {
            crop = crop.MovedBy(step);
            AssertInside(crop);
        }
        // In the top-right corner, zooming out and widening push the selection back in rather than past the edge.
        crop = crop.WithZoom(1.1f).WithAspect(4f / 3f);
        AssertInside(crop);
        Assert.Equal((0, 0), (crop.Pixels.X + crop.Pixels.Width - 4000, crop.Pixels.Y));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Limits_that_cannot_hold_a_shape_are_refused(float min, float max) =>
        Assert.Throws<ArgumentException>(() => new PictureCrop(100, 100, min, max));

    [Fact]
    public void The_cut_is_the_selected_part_averaged_down_to_what_the_boards_show()
    {
        // Left half red, right half blue: a selection over the right half keeps only blue, shrunk to the cap.
        var picture = new RgbaImage(4000, 2000);
        for (int y = 0; y < 2000; y++)
            for (int x = 0; x < 4000; x++)
                if (x < 2000) picture.SetPixel(x, y, 255, 0, 0, 255); else picture.SetPixel(x, y, 0, 0, 255, 255);
        var crop = new PictureCrop(4000, 2000, 1, 1).MovedBy(new Vector2(5000, 0));

        var cut = CroppedPicture.Cut(picture, crop);

        Assert.Equal((CroppedPicture.MaxSide, CroppedPicture.MaxSide), (cut.Width, cut.Height));
        Assert.Equal((0, 0, 255, 255), ((int, int, int, int))cut.GetPixel(0, 0));
        Assert.Equal((0, 0, 255, 255), ((int, int, int, int))cut.GetPixel(CroppedPicture.MaxSide - 1, CroppedPicture.MaxSide - 1));
    }

    private static void AssertInside(PictureCrop crop)
    {
        var (x, y, w, h) = crop.Pixels;
        Assert.True(x >= 0 && y >= 0 && x + w <= crop.ImageWidth && y + h <= crop.ImageHeight, $"{x},{y} {w}x{h} leaves the picture");
    }
}
