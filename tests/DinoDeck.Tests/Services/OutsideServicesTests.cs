/*
 * Checks which outside services a game exposes through the static OutsideServices.Instance, and
 * when that instance is cleared. Both tests depend on this shared state, which creating a game
 * sets.
 */
using DinoDeck.Core;
using DinoDeck.Services;
using Engine.Core;

namespace DinoDeck.Tests.Services;

public sealed class OutsideServicesTests
{
    private static DinoDeckGame Game(OutsideServices? outside = null) =>
        new(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), ProgressStore.InMemory(), seed: 7, outside);

    [Fact]
    public void AGameWiredWithoutOutsideServicesTalksToHeadlessOnesThatSendNothing()
    {
        using var game = Game();
        var outside = OutsideServices.Instance!;
        Assert.Same(game.Outside, outside);
        // The headless transport accepts the call but never enters a room.
        outside.RoomTransport.CreateRoom("ABC123", 5);
        Assert.False(outside.RoomTransport.InRoom);
    }

    [Fact]
    public void TheServicesTheProgramHandsInAreTheGamesUntilANewWorldIsMade()
    {
        var rooms = new OfflineRoomTransport();
        using (Game(new OutsideServices { RoomTransport = rooms }))
            Assert.Same(rooms, OutsideServices.Instance!.RoomTransport);

        // Merely constructing a world must reset the static instance, so services cannot leak from
        // one game into the next.
        _ = new World();
        Assert.Null(OutsideServices.Instance);
    }
}
