namespace DinoDeck.Puzzle;

/// <summary>The store keys of the jigsaw mode.</summary>
public static class PuzzleKeys
{
    /// <summary>Best time of the 9-piece board, in seconds; 0 = none yet.</summary>
    public const string HighScore9x = "HighScore9x";

    /// <summary>Best time of the 16-piece board, in seconds; 0 = none yet.</summary>
    public const string HighScore16x = "HighScore16x";

    /// <summary>The five best times of the 9-piece board, as a float list.</summary>
    public const string HighScore9xList = "HighScore9xList";

    /// <summary>The five best times of the 16-piece board, as a float list.</summary>
    public const string HighScore16xList = "HighScore16xList";

    /// <summary>Read for team sets on the 9-piece board when a difficulty is chosen.</summary>
    public const string HighScore9xJodo = "HighScore9xJodo";

    public const string HighScore9xListJodo = "HighScore9xListJodo";
    public const string HighScore16xListJodo = "HighScore16xListJodo";
}
