
namespace DinoDeck.Content.Art;

/// <summary>
/// The pictures the deck screen's slot and card views are made of. Any picture left out is drawn as a
/// plain rounded rectangle in the view's own colour, so a screen can be built before its art exists.
/// </summary>
/// <param name="GridSlot">Background of a grid slot.</param>
/// <param name="DeckSlot">Background of a deck slot.</param>
/// <param name="LockCover">The cover over a locked grid slot.</param>
/// <param name="LockIcon">The padlock on the cover.</param>
/// <param name="VipBadge">The badge of a VIP video slot.</param>
/// <param name="CoinIcon">Price icon of a coin slot.</param>
/// <param name="VideoIcon">Price icon of a video slot.</param>
/// <param name="CardGlow">The arrival glow behind a card.</param>
/// <param name="ClassBackgrounds">Backgrounds of the numbers by class: 0 common, 1 VIP, 2 mirror, 3 epic.</param>
/// <param name="CardPictures">Card pictures indexed by card id.</param>
public sealed record DeckArt(
    Sprite? GridSlot = null,
    Sprite? DeckSlot = null,
    Sprite? LockCover = null,
    Sprite? LockIcon = null,
    Sprite? VipBadge = null,
    Sprite? CoinIcon = null,
    Sprite? VideoIcon = null,
    Sprite? CardGlow = null,
    IReadOnlyList<Sprite>? ClassBackgrounds = null,
    IReadOnlyList<Sprite>? CardPictures = null)
{
    /// <summary>No pictures at all: every view is a coloured rounded rectangle.</summary>
    public static DeckArt Plain { get; } = new();

    public IReadOnlyList<Sprite> ClassBackgroundList => ClassBackgrounds ?? [];

    public IReadOnlyList<Sprite> CardPictureList => CardPictures ?? [];
}
