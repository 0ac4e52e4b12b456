using System.Collections.Concurrent;
using System.Numerics;
using DinoDeck.Content;
using DinoDeck.Content.Art;
using Engine.UI;

namespace DinoDeck.Scenes;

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

    // Panels, buttons and bars stretch as nine slices so they keep their rounded corners at any size.
    private static Vector4 BorderOf(UiSprite which) => which switch
    {
        UiSprite.DialogPanel => new Vector4(UiArt.PanelBorder, 140, UiArt.PanelBorder, UiArt.PanelBorder),
        UiSprite.Panel => new Vector4(UiArt.PanelBorder, UiArt.PanelBorder, UiArt.PanelBorder, UiArt.PanelBorder),
        UiSprite.ButtonGreen or UiSprite.ButtonBlue or UiSprite.ButtonOrange or UiSprite.ButtonRed => new Vector4(70, 60, 70, 70),
        UiSprite.ProgressBack or UiSprite.ProgressFill => new Vector4(34, 34, 34, 34),
        UiSprite.Tooltip => new Vector4(60, 60, 60, 80),
        UiSprite.Ribbon => new Vector4(150, 60, 150, 60),
        _ => Vector4.Zero,
    };
}
