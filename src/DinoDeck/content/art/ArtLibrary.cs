using System.Collections.Concurrent;
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// Every generated picture of the game, made once on first use and kept. Each picture is made lazily
/// and thread-safely on its own, so screens can ask for what they need; <see cref="WarmUp"/> makes
/// them all at once, spread over the processor's cores, which is what start-up does.
/// </summary>
public sealed class ArtLibrary
{
    private static readonly Lazy<ArtLibrary> SharedInstance = new(() => new ArtLibrary());

    private readonly Lazy<RgbaImage>[] _portraits;
    private readonly Lazy<RgbaImage>[] _cards;
    private readonly Lazy<RgbaImage>[] _locked;
    private readonly Lazy<RgbaImage>[] _icons;
    private readonly Lazy<RgbaImage>[] _classBackgrounds;
    private readonly Lazy<RgbaImage>[] _classOverlays;
    private readonly Lazy<RgbaImage>[] _statPlates;
    private readonly Lazy<RgbaImage>[] _iconBackdrops;
    private readonly Lazy<RgbaImage>[] _ui;

    public ArtLibrary()
    {
        int n = DinoCatalogue.Count;
        _portraits = Make("portrait", n, id => DinoPortraitArt.Render(DinoCatalogue.Get(id)));
        _cards = Make("card", n, id => CardArt.ComposeCard(Portrait(id), ClassBackground(DinoCatalogue.ClassOf(id)), _classOverlays![(int)DinoCatalogue.ClassOf(id)].Value));
        _locked = Make("card_locked", n, id => CardArt.ComposeLocked(DinoCatalogue.ClassOf(id), Portrait(id), ClassBackground(DinoCatalogue.ClassOf(id))));
        _icons = Make("icon", n, id => CardArt.ComposeIcon(DinoCatalogue.ClassOf(id), Portrait(id), _iconBackdrops![(int)DinoCatalogue.ClassOf(id)].Value));
        _iconBackdrops = Make("icon_backdrop", 4, c => CardArt.IconBackdrop((CardClass)c));
        _classBackgrounds = Make("class_background", 4, c => CardArt.ClassBackground((CardClass)c));
        _classOverlays = Make("class_overlay", 4, c => CardFrameArt.Overlay((CardClass)c));
        _statPlates = Make("stat_plate", 4, c => CardArt.StatPlate((CardClass)c));
        _ui = Make("ui", Enum.GetValues<UiSprite>().Length, s => UiArt.Render((UiSprite)s));
    }

    /// <summary>The library the game uses.</summary>
    public static ArtLibrary Shared => SharedInstance.Value;

    public int CardCount => DinoCatalogue.Count;

    /// <summary>The dinosaur alone on a transparent background (<see cref="DinoPortraitArt.DefaultWidth"/> × <see cref="DinoPortraitArt.DefaultHeight"/>).</summary>
    public RgbaImage Portrait(int id) => _portraits[Check(id)].Value;

    /// <summary>The framed card (<see cref="CardArt.Width"/> × <see cref="CardArt.Height"/>): the new-card dialog and collection picture.</summary>
    public RgbaImage Card(int id) => _cards[Check(id)].Value;

    /// <summary>The card as the collection shows it before it is revealed: a dark silhouette under a question mark.</summary>
    public RgbaImage LockedCard(int id) => _locked[Check(id)].Value;

    /// <summary>The small board picture (<see cref="CardArt.IconSize"/> square): the dinosaur on its class disc.</summary>
    public RgbaImage Icon(int id) => _icons[Check(id)].Value;

    public RgbaImage ClassBackground(CardClass cls) => _classBackgrounds[(int)cls].Value;

    /// <summary>The plate behind health and power on a board card, in the class colours.</summary>
    public RgbaImage StatPlate(CardClass cls) => _statPlates[(int)cls].Value;

    public RgbaImage Ui(UiSprite sprite) => _ui[(int)sprite].Value;

    /// <summary>Makes every picture now, in parallel; the large backdrops start first as they take longest.</summary>
    public void WarmUp()
    {
        var jobs = new List<Action>
        {
            () => Ui(UiSprite.HomeBackground),
            () => Ui(UiSprite.DeckBackground),
        };
        for (int i = 0; i < 4; i++)
        {
            var cls = (CardClass)i;
            jobs.Add(() => ClassBackground(cls));
        }
        for (int id = 0; id < CardCount; id++)
        {
            int card = id;
            jobs.Add(() =>
            {
                Card(card);
                LockedCard(card);
                Icon(card);
            });
        }
        foreach (var sprite in Enum.GetValues<UiSprite>()) jobs.Add(() => Ui(sprite));
        for (int i = 0; i < 4; i++)
        {
            var cls = (CardClass)i;
            jobs.Add(() => StatPlate(cls));
        }
        // Handed out one at a time, so the small sprites at the end fill in round the long jobs.
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job => job());
    }

    /// <summary>Every picture with a file-friendly name, e.g. "card_07", "icon_07", "ui_button_green".</summary>
    public IEnumerable<(string Name, RgbaImage Image)> All()
    {
        for (int id = 0; id < CardCount; id++)
        {
            yield return ($"portrait_{id:00}", Portrait(id));
            yield return ($"card_{id:00}", Card(id));
            yield return ($"card_locked_{id:00}", LockedCard(id));
            yield return ($"icon_{id:00}", Icon(id));
        }
        foreach (var cls in Enum.GetValues<CardClass>())
        {
            yield return ($"class_background_{cls.ToString().ToLowerInvariant()}", ClassBackground(cls));
            yield return ($"stat_plate_{cls.ToString().ToLowerInvariant()}", StatPlate(cls));
        }
        foreach (var sprite in Enum.GetValues<UiSprite>()) yield return ("ui_" + SnakeCase(sprite.ToString()), Ui(sprite));
    }

    /// <summary>Writes every picture into a folder for inspection, encoded by the given function (a PNG encoder); returns how many.</summary>
    public int WriteAll(string folder, Func<RgbaImage, byte[]> encode)
    {
        Directory.CreateDirectory(folder);
        int count = 0;
        foreach (var (name, image) in All())
        {
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), encode(image));
            count++;
        }
        return count;
    }

    private static int Check(int id) =>
        DinoCatalogue.IsValid(id) ? id : throw new ArgumentOutOfRangeException(nameof(id), id, "no such card id");

    /// <summary>Each picture read from the content cache when it is there, else painted (and kept there).</summary>
    private static Lazy<RgbaImage>[] Make(string kind, int count, Func<int, RgbaImage> make)
    {
        var result = new Lazy<RgbaImage>[count];
        for (int i = 0; i < count; i++)
        {
            int index = i;
            result[i] = new Lazy<RgbaImage>(() => ContentCache.Shared.Picture($"{kind}_{index:00}", () => make(index)), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return result;
    }

    private static string SnakeCase(string name)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsUpper(name[i]) && i > 0) sb.Append('_');
            sb.Append(char.ToLowerInvariant(name[i]));
        }
        return sb.ToString();
    }
}
