namespace DinoDeck.Puzzle.Scores;

/// <summary>The names of the mode's files in the data folder.</summary>
public static class PuzzleFiles
{
    /// <summary>The team-set records: <c>{"Items":[{"teamNumber":3,"gameDifficulty":"Easy","isCompleted":true,"scores":[41.5]}]}</c>.</summary>
    public const string TeamScores = "teamScoreData.json";

    /// <summary>The profile picture: <c>{"bytes":[137,80,78,71,…]}</c>, the PNG file's bytes.</summary>
    public const string ProfilePicture = "profilePicData.json";
}
