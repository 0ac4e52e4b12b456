namespace DinoDeck.Content.Art;

/// <summary>The menu icons the UI kit has no picture for, drawn by <see cref="HomeIconArt"/>.</summary>
public enum HomeIcon
{
    /// <summary>A fan of three cards: the deck screen.</summary>
    Deck,

    /// <summary>The fortune wheel.</summary>
    Wheel,

    /// <summary>A jigsaw piece: the puzzle mode.</summary>
    Puzzle,

    /// <summary>The free-video ticket.</summary>
    Ticket,
}
