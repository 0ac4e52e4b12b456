namespace DinoDeck.Puzzle.Scores;

/// <summary>
/// The kept result of one team set at one difficulty. The member names and their order are the file's
/// format, so they keep the file's spelling.
/// </summary>
/// <param name="teamNumber">The team set, 1..10.</param>
/// <param name="gameDifficulty">"Easy" or "Hard".</param>
/// <param name="isCompleted">The set has been finished at least once; true in every record the game makes.</param>
/// <param name="scores">Up to five best total times, ascending.</param>
public sealed record TeamScoreData(int teamNumber, string gameDifficulty, bool isCompleted, IReadOnlyList<float> scores);
