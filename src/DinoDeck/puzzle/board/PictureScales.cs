namespace DinoDeck.Puzzle.Board;

/// <summary>The four picture scales the match state keeps for a picture, one pair per board.</summary>
public readonly record struct PictureScales(float SixteenX, float SixteenY, float NineX, float NineY)
{
    public static PictureScales For(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture has pixels");
        var hard = PuzzleBoard.Hard.PictureSpanPixels;
        var easy = PuzzleBoard.Easy.PictureSpanPixels;
        return new PictureScales(hard.X / width, hard.Y / height, easy.X / width, easy.Y / height);
    }
}
