namespace DinoDeck.Rooms.Tests;

/// <summary>
/// Tests that run the game itself: it publishes its single instances in statics, so two of them side by side
/// would talk over each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsTheGame
{
    public const string Name = "runs the game";
}
