/*
 * Renders the puzzle pictures and judges them by comparing pixels, since there are no reference
 * images to match. Difference gives the average distance between two pictures; tests ask for more
 * than a threshold where pictures must look different, and less than one where a JPEG copy must
 * match its source. The last two tests deal with files: one has the generator fill a temporary
 * folder, the other reads the library files beside the running program.
 */
using DinoDeck.Content.Art;
using Engine.Images;

namespace DinoDeck.Tests.Content;

/// <summary>The jigsaw mode's pictures: repeatable, in each team's colours, and every library file on disk.</summary>
public sealed class PuzzleArtTests
{
    public static TheoryData<string> Kinds => new() { "stadium", "crest", "bowled", "library dinosaur", "profile" };

    /// <summary>
    /// The last arm serves "profile" and also catches a name added to Kinds without an arm of its
    /// own, so a new kind needs a line here as well.
    /// </summary>
    private static RgbaImage Make(string kind) => kind switch
    {
        "stadium" => TeamPictures.Render(1, 0),
        "crest" => TeamPictures.Render(10, 4),
        "bowled" => TeamPictures.RenderBowled(2),
        "library dinosaur" => LibraryPictures.Render(17),
        _ => ProfilePictures.Render(3),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_picture_painted_twice_is_the_same_bytes(string kind)
    {
        var first = Make(kind);
        var second = Make(kind);
        Assert.Equal(first.Pixels, second.Pixels);
        Assert.Equal(JpegEncoder.Encode(first), JpegEncoder.Encode(second));
    }

    [Fact]
    public void Every_team_paints_its_scenes_in_its_own_colours()
    {
        // The ground and the crowd are the scenes whose shapes barely change between teams: only colour tells them apart.
        foreach (int scene in new[] { 0, 3 })
        {
            // Teams count from 1 but the array from 0, which is why the message adds 1 to both
            // indices.
            var pictures = Enumerable.Range(1, TeamPalette.TeamCount).Select(team => TeamPictures.Render(team, scene)).ToArray();
            for (int a = 0; a < pictures.Length; a++)
                for (int b = a + 1; b < pictures.Length; b++)
                    Assert.True(Difference(pictures[a], pictures[b]) > 3, $"scene {scene}: teams {a + 1} and {b + 1} look alike");
        }
    }

    [Fact]
    public void The_profile_pictures_are_different_people_and_none_is_a_rival()
    {
        // Profiles come first and rivals after them, so an index b from ProfilePictures.Count
        // upwards is rival b - ProfilePictures.Count. The failure message relies on this order.
        var faces = Enumerable.Range(0, ProfilePictures.Count).Select(ProfilePictures.Render)
            .Concat(Enumerable.Range(0, RivalPortraits.Count).Select(i => RivalPortraits.Render(i, RivalMood.Neutral))).ToArray();
        Assert.True(ProfilePictures.Count >= 6);
        // The outer loop covers the profiles only: each is compared with the later profiles and
        // with the rivals, but rivals are not compared with each other here.
        for (int a = 0; a < ProfilePictures.Count; a++)
            for (int b = a + 1; b < faces.Length; b++)
                Assert.True(Difference(faces[a], faces[b]) > 8, $"profile {a} looks like {(b < ProfilePictures.Count ? "profile " + b : "rival " + (b - ProfilePictures.Count))}");
    }

    [Fact]
    public void The_generator_writes_every_library_file_and_files_6_to_10_are_teams_1_to_5()
    {
        string dir = Path.Combine(Path.GetTempPath(), "dinodeck-library-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = LibraryPictures.WriteAll(dir);
            // Both sides are sorted as text, where 10.jpg comes before 2.jpg; that does no harm as
            // long as both use the same order.
            var expected = Enumerable.Range(1, 50).Select(i => i + ".jpg").Order().ToArray();
            Assert.Equal(expected, Directory.GetFiles(dir).Select(Path.GetFileName).Order().ToArray());
            Assert.Equal(written.Order(), Directory.GetFiles(dir).Order());
            for (int team = 1; team <= 5; team++)
            {
                var file = JpegDecoder.Decode(File.ReadAllBytes(Path.Combine(dir, (team + 5) + ".jpg")));
                // JPEG loses detail, so the decoded file is only close to the fresh picture. The
                // limit of 3 allows for that loss and still fails if another team's picture was
                // written.
                Assert.True(Difference(file, TeamPictures.RenderBowled(team)) < 3, $"file {team + 5} is not team {team}'s picture");
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_program_ships_every_library_file_small_and_readable()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, LibraryPictures.Folder);
        long total = 0;
        for (int number = 1; number <= LibraryPictures.Count; number++)
        {
            string path = Path.Combine(folder, LibraryPictures.FileName(number));
            Assert.True(File.Exists(path), $"{path} is missing");
            var bytes = File.ReadAllBytes(path);
            total += bytes.Length;
            var image = JpegDecoder.Decode(bytes);
            Assert.Equal((LibraryPictures.Size, LibraryPictures.Size), (image.Width, image.Height));
        }
        // 10L << 20 is 10,485,760 bytes, so the whole library together must stay within 10 MiB.
        Assert.InRange(total, 1, 10L << 20);
    }

    /// <summary>
    /// Mean absolute difference per pixel entry, 0 for equal pictures: entries 10, 20 against 13,
    /// 20 give 3 / 2 = 1.5. The loop runs over the length of a, so both pictures must have the same
    /// size.
    /// </summary>
    private static double Difference(RgbaImage a, RgbaImage b)
    {
        long sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / (double)a.Pixels.Length;
    }
}
