
namespace DinoDeck.Puzzle.Flow;

/// <summary>
/// Where the mode's pictures come from. Picture i is solved for the epic card 39 + i, so a source lists its
/// pictures in card order; the picture itself may be made or read only when first drawn.
/// </summary>
public interface IPuzzlePictureSource
{
    int Count { get; }

    /// <summary>Picture <paramref name="index"/> (0 … Count − 1) as a sprite of its own size.</summary>
    Sprite Picture(int index);
}
