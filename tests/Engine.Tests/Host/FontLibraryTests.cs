using Engine.Raylib;

namespace Engine.Tests.Host;

/// <summary>While the window is open, glyph atlases are made on workers and taken in between frames, never in one.</summary>
public class FontLibraryTests
{
    private static FontLibrary BuildingAhead()
    {
        var fonts = BundledFonts.Library();
        fonts.BuildAhead = true;
        return fonts;
    }

    [Fact]
    public void A_face_asked_for_in_a_frame_is_made_on_a_worker_and_taken_in_between_frames()
    {
        using var fonts = BuildingAhead();
        Assert.Null(fonts.Face(false, 40, 1f, out _, wait: false));

        fonts.WaitForBuilds();
        int version = fonts.Version;
        Assert.Null(fonts.Face(false, 40, 1f, out _, wait: false));
        fonts.AdoptBuiltFaces();

        Assert.True(fonts.Version > version, "labels laid out before the face came must be laid out again");
        var face = fonts.Face(false, 40, 1f, out float ratio, wait: false);
        Assert.NotNull(face);
        Assert.InRange(ratio, 0.85f, 1f);
    }

    [Fact]
    public void Until_its_face_is_made_a_size_is_drawn_with_the_nearest_one_scaled()
    {
        using var fonts = BuildingAhead();
        fonts.Prepare(false, 40, 1f);
        fonts.Prepare(false, 12, 1f);
        fonts.WaitForBuilds();
        fonts.AdoptBuiltFaces();
        var made = fonts.Face(false, 40, 1f, out float madeRatio, wait: false)!;

        var standIn = fonts.Face(false, 60, 1f, out float ratio, wait: false);

        Assert.Same(made, standIn);
        Assert.Equal(60f / 40f * madeRatio, ratio, 3);
        // The weight is kept: no bold face yet means nothing to stand in for bold.
        Assert.Null(fonts.Face(true, 60, 1f, out _, wait: false));
    }
}
