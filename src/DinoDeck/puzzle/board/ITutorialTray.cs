
namespace DinoDeck.Puzzle.Board;

/// <summary>Where the tutorial puts the pieces the player is taught to place.</summary>
public interface ITutorialTray
{
    Vector2 GetTutPeiceSpawnPoint();
}
