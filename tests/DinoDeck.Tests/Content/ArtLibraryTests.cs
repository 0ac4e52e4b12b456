/*
 * Checks the drawn pictures by measuring their pixels, with no stored reference images. Most tests
 * take pictures from one shared, warmed-up ArtLibrary and reduce them to numbers: Coverage for how
 * much is filled, MeanLumaChroma for darkness and colour, and Signature with Distance for how
 * alike two pictures look. The thresholds are fractions of full scale, so pictures of different
 * sizes can be compared. The threading test makes its own library because it needs a card that has
 * not been drawn yet.
 */
using DinoDeck.Content.Art;
using DinoDeck.Content;
using Engine.Images;

namespace DinoDeck.Tests.Content;

public class ArtLibraryTests
{
    private static readonly ArtLibrary Art = ArtLibrary.Shared;

    /// <summary>
    /// A static constructor runs once per process, so the warm-up is not repeated for each theory
    /// case.
    /// </summary>
    static ArtLibraryTests() => Art.WarmUp();

    public static TheoryData<int> AllIds()
    {
        var data = new TheoryData<int>();
        for (int id = 0; id < DinoCatalogue.Count; id++) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Every_card_id_has_all_its_pictures_at_their_sizes(int id)
    {
        AssertPicture(Art.Card(id), CardArt.Width, CardArt.Height);
        AssertPicture(Art.LockedCard(id), CardArt.Width, CardArt.Height);
        AssertPicture(Art.Icon(id), CardArt.IconSize, CardArt.IconSize);
        AssertPicture(Art.Portrait(id), DinoPortraitArt.DefaultWidth, DinoPortraitArt.DefaultHeight);
    }

    [Fact]
    public void Every_dinosaur_looks_different_from_every_other()
    {
        // Signatures are taken once per id because the loops below compare each pair: 49 ids give
        // 49 × 48 / 2 = 1,176 comparisons.
        var signatures = Enumerable.Range(0, DinoCatalogue.Count).Select(id => Signature(Art.Portrait(id))).ToArray();
        for (int a = 0; a < signatures.Length; a++)
            for (int b = a + 1; b < signatures.Length; b++)
                Assert.True(Distance(signatures[a], signatures[b]) > 0.015f, $"ids {a} and {b} look alike");
    }

    [Fact]
    public void The_four_classes_have_distinct_backgrounds_and_plates()
    {
        var classes = Enum.GetValues<CardClass>();
        // The c > a filter takes each pair once and keeps a class from being compared with itself,
        // where the distance would be 0.
        foreach (var a in classes)
            foreach (var b in classes.Where(c => c > a))
            {
                Assert.True(Distance(Signature(Art.ClassBackground(a)), Signature(Art.ClassBackground(b))) > 0.05f, $"{a} and {b} backgrounds");
                Assert.True(Distance(Signature(Art.StatPlate(a)), Signature(Art.StatPlate(b))) > 0.05f, $"{a} and {b} plates");
            }
    }

    [Fact]
    public void A_locked_card_hides_its_dinosaur()
    {
        // The window of a locked card is dark and colourless whatever the dinosaur's colours.
        var (wx, wy, ww, wh) = CardArt.ArtWindow;
        // Samples every third id. Luma and chroma are averaged over the art window alone, so the
        // card's frame cannot sway them.
        for (int id = 0; id < DinoCatalogue.Count; id += 3)
        {
            var (luma, chroma) = MeanLumaChroma(Art.LockedCard(id), wx, wy, ww, wh);
            Assert.True(luma < 0.35f && chroma < 0.16f, $"locked {id}: luma {luma}, chroma {chroma}");
            Assert.True(Distance(Signature(Art.Card(id)), Signature(Art.LockedCard(id))) > 0.05f, $"card {id} and its locked look are alike");
        }
    }

    [Fact]
    public void Mightier_species_of_a_body_plan_stand_bigger()
    {
        foreach (var plan in Enum.GetValues<DinoBodyPlan>())
        {
            // Relies on the catalogue listing a plan's species from weakest to mightiest, since
            // the first and last ids are compared. If the first portrait covers 0.20 of its
            // picture, the last must cover more than 0.24.
            var ids = DinoCatalogue.Species.Where(s => s.Plan == plan).Select(s => s.Id).ToArray();
            if (ids.Length < 2) continue;
            Assert.True(Coverage(Art.Portrait(ids[^1])) > Coverage(Art.Portrait(ids[0])) * 1.2f, $"{plan}: id {ids[^1]} vs {ids[0]}");
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(49)]
    public void Ids_outside_the_catalogue_are_refused(int id) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Art.Card(id));

    [Fact]
    public void Pictures_are_made_once_and_the_same_on_every_thread()
    {
        Assert.Same(Art.Card(3), Art.Card(3));
        // A new library, so that eight parallel calls compete to make card 30 for the first time.
        // They must all receive one instance, and its pixels must equal those drawn by the shared
        // library, which shows that drawing is repeatable.
        var fresh = new ArtLibrary();
        var cards = new RgbaImage[8];
        Parallel.For(0, cards.Length, i => cards[i] = fresh.Card(30));
        Assert.All(cards, c => Assert.Same(cards[0], c));
        Assert.Equal(Art.Card(30).Pixels, cards[0].Pixels);
    }

    [Fact]
    public void Every_ui_sprite_is_drawn_at_its_size()
    {
        foreach (var sprite in Enum.GetValues<UiSprite>())
        {
            var (w, h) = UiArt.SizeOf(sprite);
            AssertPicture(Art.Ui(sprite), w, h);
        }
        // For the speakers a single differing byte is enough, while the two buttons must differ
        // clearly in their overall colour.
        Assert.NotEqual(Art.Ui(UiSprite.SpeakerOn).Pixels, Art.Ui(UiSprite.SpeakerOff).Pixels);
        Assert.True(Distance(Signature(Art.Ui(UiSprite.ButtonGreen)), Signature(Art.Ui(UiSprite.ButtonRed))) > 0.05f);
    }

    [Fact]
    public void All_pictures_are_written_under_distinct_names()
    {
        // The GUID gives each run a folder of its own, so the file count below cannot include
        // files from another run.
        string dir = Path.Combine(Path.GetTempPath(), "dinodeck-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            int written = Art.WriteAll(dir, PreviewPng.Encode);
            Assert.Equal(DinoCatalogue.Count * 4 + 8 + Enum.GetValues<UiSprite>().Length, written);
            // Two pictures sharing a name would overwrite each other and leave fewer files than
            // WriteAll reported.
            Assert.Equal(written, Directory.GetFiles(dir, "*.png").Length);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static void AssertPicture(RgbaImage image, int w, int h)
    {
        Assert.Equal(w, image.Width);
        Assert.Equal(h, image.Height);
        // Not blank: a fair share is covered, and the colours vary (not one flat fill).
        Assert.True(Coverage(image) > 0.05f, "picture is nearly empty");
        // Looks at every 97th pixel, skips fully transparent ones and packs the top four bits of
        // each channel into one key, so tiny shade differences do not count as new colours. For
        // example (255, 128, 0, 255) becomes 0xF80F. At least seven distinct keys are needed.
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Pixels.Length; i += 4 * 97)
            if (image.Pixels[i + 3] > 0)
                colours.Add(image.Pixels[i] >> 4 << 12 | image.Pixels[i + 1] >> 4 << 8 | image.Pixels[i + 2] >> 4 << 4 | image.Pixels[i + 3] >> 4);
        Assert.True(colours.Count > 6, "picture is nearly one colour");
    }

    /// <summary>
    /// Adds up the alpha bytes, from offset 3 in steps of 4, so a half-transparent pixel counts as
    /// half. A picture with one opaque pixel in four and the rest clear gives 0.25.
    /// </summary>
    private static float Coverage(RgbaImage image)
    {
        long sum = 0;
        for (int i = 3; i < image.Pixels.Length; i += 4) sum += image.Pixels[i];
        return sum / 255f / (image.Width * image.Height);
    }

    /// <summary>
    /// Averages over the given rectangle, which must lie inside the image and not be empty. Chroma
    /// is the largest channel minus the smallest: any grey gives 0, while pure red gives chroma 1
    /// and luma 0.3. Alpha is ignored.
    /// </summary>
    private static (float Luma, float Chroma) MeanLumaChroma(RgbaImage image, int x, int y, int w, int h)
    {
        double luma = 0, chroma = 0;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                var (r, g, b, _) = image.GetPixel(i, j);
                luma += (0.3 * r + 0.59 * g + 0.11 * b) / 255;
                chroma += (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b))) / 255.0;
            }
        return ((float)(luma / (w * h)), (float)(chroma / (w * h)));
    }

    // Premultiplied mean colour of a 12 × 12 grid of cells: shape and colour at a glance.
    private static float[] Signature(RgbaImage image)
    {
        const int n = 12;
        var s = new float[n * n * 4];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, a) = image.GetPixel(x, y);
                // The integer division has to come before the multiplication by n, as it picks the
                // row of the grid. In a 120 × 120 picture, x = 35 and y = 25 fall in column 3, row
                // 2: cell 27, whose four sums start at index 108.
                int cell = (y * n / image.Height * n + x * n / image.Width) * 4;
                float al = a / 255f;
                s[cell] += r / 255f * al;
                s[cell + 1] += g / 255f * al;
                s[cell + 2] += b / 255f * al;
                s[cell + 3] += al;
            }
        // Dividing by the average number of pixels per cell makes signatures independent of
        // picture size.
        float perCell = image.Width * image.Height / (float)(n * n);
        for (int i = 0; i < s.Length; i++) s[i] /= perCell;
        return s;
    }

    /// <summary>
    /// Mean absolute difference per number; both signatures have 576. If 144 of them differ by 0.5
    /// and the rest agree, the result is 0.125.
    /// </summary>
    private static float Distance(float[] a, float[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return (float)(sum / a.Length);
    }
}
