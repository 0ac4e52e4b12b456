using Engine.Raylib;
using Engine.UI;

namespace Engine.Tests.Host;

/// <summary>
/// While the window is open, glyph atlases are made on workers and taken in between frames, never in one; large
/// faces hold only the characters large text shows.
/// </summary>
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
        // The build is finished by now, yet the face stays unavailable until it is adopted.
        Assert.Null(fonts.Face(false, 40, 1f, out _, wait: false));
        fonts.AdoptBuiltFaces();

        Assert.True(fonts.Version > version, "labels laid out before the face came must be laid out again");
        var face = fonts.Face(false, 40, 1f, out float ratio, wait: false);
        Assert.NotNull(face);
        // The ratio scales the made face to the size asked for; at most 1 means it is never
        // enlarged here.
        Assert.InRange(ratio, 0.85f, 1f);
    }

    [Fact]
    public void Until_its_face_is_made_a_size_is_drawn_with_the_nearest_one_scaled()
    {
        using var fonts = BuildingAhead();
        fonts.Prepare("Play", new TextStyle(40), 1f);
        // A second, smaller face gives the library a wrong candidate: for size 60 it must choose
        // 40, not 12.
        fonts.Prepare("Play", new TextStyle(12), 1f);
        fonts.WaitForBuilds();
        fonts.AdoptBuiltFaces();
        var made = fonts.Face(false, 40, 1f, out float madeRatio, wait: false)!;

        var standIn = fonts.Face(false, 60, 1f, out float ratio, wait: false);

        Assert.Same(made, standIn);
        Assert.Equal(60f / 40f * madeRatio, ratio, 3);
        // The weight is kept: no bold face yet means nothing to stand in for bold.
        Assert.Null(fonts.Face(true, 60, 1f, out _, wait: false));
    }

    /// <summary>
    /// Half as big again as the threshold, so it is a large face at scale 1.
    /// </summary>
    private static readonly TextStyle Large = new(FontLibrary.LargeFaceFrom * 1.5f);

    [Fact]
    public void A_large_face_holds_what_large_text_shows_and_is_made_again_when_that_grows()
    {
        using var fonts = BundledFonts.Library();
        fonts.Require(RichText.Parse("VS"), Large, 1f);
        // Small text does not grow the large faces' set.
        fonts.Require(RichText.Parse("Quit"), new TextStyle(30), 1f);
        var face = fonts.Face(false, Large.FontSize, 1f, out _)!;
        // The 7 was in no required text: digits belong to a large face from the start.
        Assert.True(face.Has('V') && face.Has('S') && face.Has('7'), "large text's characters and the numbers");
        Assert.False(face.Has('Q'));
        Assert.True(fonts.Face(false, 30, 1f, out _)!.Has('Q'), "a small face has the whole set");

        // The size tag makes Quit a small run inside large text, so only WIN adds characters. V
        // must remain from the earlier call, as the set grows and is not replaced.
        fonts.Require(RichText.Parse("<size=20>Quit</size> WIN"), new TextStyle(Large.FontSize), 1f);
        var again = fonts.Face(false, Large.FontSize, 1f, out _)!;
        Assert.NotSame(face, again);
        Assert.True(again.Has('W') && again.Has('V'));
        Assert.False(again.Has('Q'), "a run sized small stays out");
    }

    [Fact]
    public void While_a_large_face_is_made_again_a_character_it_lacks_is_drawn_from_a_face_that_has_it()
    {
        using var fonts = BuildingAhead();
        fonts.Prepare("VS", Large, 1f);
        fonts.Prepare("Play", new TextStyle(40), 1f);
        fonts.WaitForBuilds();
        fonts.AdoptBuiltFaces();
        var large = fonts.Face(false, Large.FontSize, 1f, out _, wait: false)!;
        var small = fonts.Face(false, 40, 1f, out _, wait: false)!;

        // W is new to the large set, and nothing is adopted after this, so the old large face
        // without W is still the one in use.
        fonts.Require(RichText.Parse("WIN"), Large, 1f);

        Assert.Same(large, fonts.Face(false, Large.FontSize, 1f, out _, wait: false, 'V'));
        // The last argument names the character to draw, so the choice can differ per character at
        // one size.
        Assert.Same(small, fonts.Face(false, Large.FontSize, 1f, out float ratio, wait: false, 'W'));
        Assert.True(ratio > 1.5f, "the small face is drawn scaled up to the size");
        // Lets outstanding builds end before the library is disposed.
        fonts.WaitForBuilds();
    }
}
