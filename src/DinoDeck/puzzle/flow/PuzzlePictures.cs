namespace DinoDeck.Puzzle.Flow;

/// <summary>The picture source the mode plays from: our painted landscapes unless the wiring hands in another.</summary>
public static class PuzzlePictures
{
    public static IPuzzlePictureSource Source { get; set; } = new PaintedPuzzlePictures();

    /// <summary>The picture a puzzle id stands for; an id out of range plays the first picture.</summary>
    public static int IndexFor(int puzzleId) => puzzleId >= 0 && puzzleId < Source.Count ? puzzleId : 0;

    /// <summary>The epic card a solved puzzle gives: card 39 for puzzle 0, and one up for each picture after it.</summary>
    public static int RewardCardFor(int puzzleId) => puzzleId + Content.DinoCatalogue.First_Epic_Card;
}
