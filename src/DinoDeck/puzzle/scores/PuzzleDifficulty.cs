namespace DinoDeck.Puzzle.Scores;

/// <summary>The two difficulty texts: "Easy" is the 9-piece board, "Hard" the 16-piece board.</summary>
public static class PuzzleDifficulty
{
    public const string Easy = "Easy";
    public const string Hard = "Hard";

    /// <summary>Anything but "Hard" plays and scores as the 9-piece board.</summary>
    public static bool IsHard(string difficulty) => difficulty == Hard;
}
