using System.Collections.Concurrent;
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>The generated pictures as sprites, made once per run and shared by every scene load.</summary>
public static class GameSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    // Every picture is painted the first time it is drawn (or warmed up in the background), not when a screen is built.
    public static Sprite Ui(UiSprite which) => Cache.GetOrAdd("ui:" + which, _ =>
    {
        var (w, h) = UiArt.SizeOf(which);
        return new Sprite(which.ToString(), w, h, () => ArtLibrary.Shared.Ui(which), BorderOf(which));
    });

    public static Sprite Card(int id) =>
        Cache.GetOrAdd("card:" + id, _ => new Sprite("card " + id, CardArt.Width, CardArt.Height, () => ArtLibrary.Shared.Card(id)));

    public static Sprite LockedCard(int id) =>
        Cache.GetOrAdd("locked:" + id, _ => new Sprite("locked " + id, CardArt.Width, CardArt.Height, () => ArtLibrary.Shared.LockedCard(id)));

    public static Sprite Icon(int id) =>
        Cache.GetOrAdd("icon:" + id, _ => new Sprite("icon " + id, CardArt.IconSize, CardArt.IconSize, () => ArtLibrary.Shared.Icon(id)));

    public static Sprite ClassBackground(CardClass cls) =>
        Cache.GetOrAdd("class:" + cls, _ => new Sprite("class " + cls, CardArt.Width, CardArt.Height, () => ArtLibrary.Shared.ClassBackground(cls)));

    public static Sprite StatPlate(CardClass cls) =>
        Cache.GetOrAdd("plate:" + cls, _ => new Sprite("plate " + cls, CardArt.StatPlateWidth, CardArt.StatPlateHeight,
            () => ArtLibrary.Shared.StatPlate(cls), new Vector4(36, 20, 36, 20)));

    public static List<Sprite> AllCards() => Enumerable.Range(0, DinoCatalogue.Count).Select(Card).ToList();

    public static Sprite Home(HomeIcon which) =>
        Cache.GetOrAdd("home:" + which, _ => new Sprite(which.ToString(), HomeIconArt.Size, HomeIconArt.Size, () => ContentCache.Shared.Picture("home_" + which, () => HomeIconArt.Render(which))));

    public static Sprite Reward(RewardPicture which) => Cache.GetOrAdd("reward:" + which, _ =>
    {
        var (w, h) = RewardArt.SizeOf(which);
        return new Sprite(which.ToString(), w, h, () => RewardArt.Render(which));
    });

    public static Sprite Economy(EconomyIcon which) =>
        Cache.GetOrAdd("economy:" + which, _ => new Sprite(which.ToString(), EconomyIconArt.Size, EconomyIconArt.Size, () => EconomyIconArt.Render(which)));

    /// <summary>A kit picture in greys: a button that cannot be pressed yet.</summary>
    public static Sprite Greyed(UiSprite which) => Cache.GetOrAdd("grey:" + which, _ =>
    {
        var (w, h) = UiArt.SizeOf(which);
        return new Sprite("grey " + which, w, h, () => Recolour(ArtLibrary.Shared.Ui(which), Color.FromRgb(0xD8D4E0), 0f, 1f), BorderOf(which));
    });

    /// <summary>The six portraits a player or an opponent can wear, neutral faces, in portrait order.</summary>
    public static List<Sprite> Portraits() => Enumerable.Range(0, RivalPortraits.Count).Select(i => RivalPortraits.Get(i, RivalMood.Neutral)).ToList();

    public static List<Sprite> AllLockedCards() => Enumerable.Range(0, DinoCatalogue.Count).Select(LockedCard).ToList();

    /// <summary>The key of the row that has not been earned yet: the same key, dark and faint.</summary>
    public static Sprite EmptyKey() => Cache.GetOrAdd("ui:KeyEmpty", _ =>
    {
        var (w, h) = UiArt.SizeOf(UiSprite.Key);
        return new Sprite("KeyEmpty", w, h, () => ContentCache.Shared.Picture("key_empty", () =>
            Recolour(ArtLibrary.Shared.Ui(UiSprite.Key), Color.FromRgb(0xB8AEDA), 0.55f, 0.5f)));
    });

    /// <summary>
    /// The halo behind a board card, by class: a faint shadow under a common card, a coloured glow round the
    /// special ones, so a VIP, mirror or epic card stands out on a full grid.
    /// </summary>
    public static Sprite ClassAura(CardClass cls) => Cache.GetOrAdd("aura:" + cls, _ =>
    {
        var (w, h) = UiArt.SizeOf(UiSprite.Glow);
        return new Sprite("aura " + cls, w, h, () => ContentCache.Shared.Picture("aura_" + cls, () =>
        {
            var glow = ArtLibrary.Shared.Ui(UiSprite.Glow);
            return cls switch
            {
                CardClass.Vip => Recolour(glow, Color.FromRgb(0xFFC21A), 0f, 1f),
                CardClass.Mirror => Recolour(glow, Color.FromRgb(0x5FE0FF), 0f, 1f),
                CardClass.Epic => Recolour(glow, Color.FromRgb(0xFF3A9A), 0f, 1f),
                _ => Recolour(glow, Color.FromRgb(0x10081E), 1f, 0.45f),
            };
        }));
    });

    public static List<Sprite> ClassAuras() => Enum.GetValues<CardClass>().Select(ClassAura).ToList();

    /// <summary>
    /// A copy multiplied by <paramref name="tint"/>; <paramref name="flatten"/> 1 replaces the colours with the
    /// tint outright (keeping only the shape), and <paramref name="alpha"/> scales the coverage.
    /// </summary>
    private static RgbaImage Recolour(RgbaImage source, Color tint, float flatten, float alpha)
    {
        var pixels = (byte[])source.Pixels.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float grey = (pixels[i] * 0.3f + pixels[i + 1] * 0.59f + pixels[i + 2] * 0.11f) / 255f;
            float shade = grey + (1f - grey) * flatten;
            pixels[i] = ToByte(tint.R * shade);
            pixels[i + 1] = ToByte(tint.G * shade);
            pixels[i + 2] = ToByte(tint.B * shade);
            pixels[i + 3] = ToByte(pixels[i + 3] / 255f * alpha);
        }
        return new RgbaImage(source.Width, source.Height, pixels);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    // Panels, buttons and bars stretch as nine slices so they keep their rounded corners at any size.
    private static Vector4 BorderOf(UiSprite which) => which switch
    {
        UiSprite.DialogPanel => new Vector4(UiArt.PanelBorder, 140, UiArt.PanelBorder, UiArt.PanelBorder),
        UiSprite.Panel => new Vector4(UiArt.PanelBorder, UiArt.PanelBorder, UiArt.PanelBorder, UiArt.PanelBorder),
        UiSprite.ButtonGreen or UiSprite.ButtonBlue or UiSprite.ButtonOrange or UiSprite.ButtonRed => new Vector4(70, 60, 70, 70),
        UiSprite.ProgressBack or UiSprite.ProgressFill => new Vector4(34, 34, 34, 34),
        UiSprite.Tooltip => new Vector4(60, 60, 60, 80),
        UiSprite.Ribbon => new Vector4(150, 60, 150, 60),
        // Slots are square in the kit but the board's cells are card-shaped.
        UiSprite.GridSlot or UiSprite.GridSlotLocked => new Vector4(44, 44, 44, 44),
        UiSprite.DeckSlot => new Vector4(52, 52, 52, 52),
        _ => Vector4.Zero,
    };
}
