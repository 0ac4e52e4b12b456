using System.Collections.Concurrent;
using DinoDeck.Content;
using DinoDeck.Content.Art;

namespace DinoDeck.Puzzle.Flow;

/// <summary>The dinosaur landscapes our painter makes, one for each epic card, painted when first asked for and kept.</summary>
public sealed class PaintedPuzzlePictures : IPuzzlePictureSource
{
    private readonly ConcurrentDictionary<int, Sprite> _sprites = new();

    public int Count => DinoCatalogue.Count - DinoCatalogue.First_Epic_Card;

    public Sprite Picture(int index) => _sprites.GetOrAdd(index, i => new Sprite("puzzle picture " + i, PuzzleLandscapeArt.Size, PuzzleLandscapeArt.Size,
        () => ContentCache.Shared.Picture("puzzle_landscape_" + i, () => PuzzleLandscapeArt.Render(i))));
}
