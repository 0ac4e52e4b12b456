using DinoDeck.Core;
using DinoDeck.Services;
using Engine.Core;

namespace DinoDeck.Tests.Services;

public sealed class OutsideServicesTests
{
    private static DinoDeckGame Game(OutsideServices? outside = null) =>
        new(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), ProgressStore.InMemory(), seed: 7, outside);

    [Fact]
    public void AGameWiredWithoutOutsideServicesTalksToHeadlessOnesThatShowAndSendNothing()
    {
        using var game = Game();
        var outside = OutsideServices.Instance!;
        Assert.Same(game.Outside, outside);

        foreach (var format in Enum.GetValues<AdFormat>())
        {
            outside.AdNetwork.Load(format);
            Assert.False(outside.AdNetwork.IsReady(format));
            bool? rewarded = null;
            outside.AdNetwork.Show(format, granted => rewarded = granted);
            Assert.False(rewarded);
        }
        Assert.Null(outside.ConsentStorage.ReadInt("IABTCF_gdprApplies"));
        Assert.Null(outside.ConsentStorage.ReadString("IABTCF_TCString"));
        outside.RoomTransport.CreateRoom("ABC123", 5);
        Assert.False(outside.RoomTransport.InRoom);
    }

    [Fact]
    public void TheServicesTheProgramHandsInAreTheGamesUntilANewWorldIsMade()
    {
        var ads = new NoAdNetwork();
        var rooms = new OfflineRoomTransport();
        using (Game(new OutsideServices { AdNetwork = ads, RoomTransport = rooms }))
        {
            Assert.Same(ads, OutsideServices.Instance!.AdNetwork);
            Assert.Same(rooms, OutsideServices.Instance.RoomTransport);
            Assert.IsType<NoAnalytics>(OutsideServices.Instance.Analytics);
        }

        _ = new World();
        Assert.Null(OutsideServices.Instance);
    }
}
