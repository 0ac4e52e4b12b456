/*
 * Plays a two-player race in which the guest is the whole game and the host is a bare transport,
 * to show that race times follow the real clock and not the stepped game time. The host opens the
 * room and sends the picture, the game joins through its launcher, and the host's finish arrives
 * before the guest's board is solved. The test moves a fake real clock by hand, so the expected
 * times are exact. It then reads the ranking off the guest's screen and the finish time off the
 * host's received events.
 */
using DinoDeck.Core;
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Rooms;
using DinoDeck.Services;
using Engine.Core;
using Engine.UI;
using Microsoft.Extensions.Time.Testing;

namespace DinoDeck.Rooms.Tests;

[Collection(RunsTheGame.Name)]
public class RaceClockTests
{
    [Fact]
    public async Task A_board_on_slow_frames_times_its_race_by_the_real_clock_and_ranks_the_later_finisher_second()
    {
        await using var server = await LoopbackServer.StartAsync();
        var host = server.Player();
        await host.CreateAsync("C10K");
        host.Transport.Send(RoomEventCode.UpdateData, [Pictures.Png(64, 64), 1f, 1f, 1f, 1f, "Easy", 0]);
        host.Transport.Send(RoomEventCode.NewPlayer, ["Alice", host.Actor, Pictures.Png(8, 8)]);

        // The guest is the game itself. Its frames are a quarter of a second of real time each (a busy window),
        // while every frame steps the game by 1/60 s: game time falls ever further behind the wall.
        var clock = new FakeTimeProvider();
        var guest = server.Player();
        var store = ProgressStore.InMemory();
        store.WriteInt(StoreKeys.hasPlayedBefore, 1);
        store.WriteString(StoreKeys.PLAYER_NAME_SAVED, "Bob");
        var services = new PlatformServices { LocalClock = new Engine.Platform.SettableLocalClock(new DateTime(2026, 12, 23, 10, 0, 0)), RealClock = clock };
        using var game = new DinoDeckGame(services, store, seed: 7, new OutsideServices { RoomTransport = guest.Transport });
        game.Start(UIManager.HomeSceneName);
        void Frame()
        {
            // The waits below replace a player's own dispatching with this frame, so the host's
            // arrivals have to be dispatched here; the guest's are handled inside the step.
            host.Transport.DispatchPending();
            game.World.Step();
        }
        void PlayFor(double seconds)
        {
            // Four frames make one real second: PlayFor(20) runs 80 frames, which is 20 s on the
            // clock but only about 1.3 s of game time.
            for (int i = 0; i < seconds * 4; i++)
            {
                clock.Advance(TimeSpan.FromSeconds(0.25));
                Frame();
            }
        }

        var launcher = Launcher.instance!;
        launcher.ConnectOnline();
        launcher.OpenJoinRoomScreen();
        launcher.joinRoomTxt!.Text = "C10K";
        launcher.JoinRoom();
        await host.UntilAsync(() => host.Events.Any(e => e.Code == RoomEventCode.NewPlayer && e.Sender == guest.Actor), "the guest seated", Frame);
        host.Transport.Send(RoomEventCode.ListPlayers, [new object?[] { "Alice", host.Actor, 0f, Pictures.Png(8, 8) }, new object?[] { "Bob", guest.Actor, 0f, Pictures.Png(8, 8) }]);
        host.Transport.StartSceneForRoom("9xPuzzleScreen");
        host.Transport.Send(RoomEventCode.GameState, [true]);
        await guest.UntilAsync(() => DinoDeck.Puzzle.Flow.Timer.Instance != null && MatchManager.Instance!.gameState, "the guest's board", Frame);

        PlayFor(20);
        host.Transport.Send(RoomEventCode.TimerSync, [20f]);
        PlayFor(10);
        host.Transport.Send(RoomEventCode.EndGame, [30f, host.Actor]);
        // Seeing the toast before going on makes sure the guest knows of the host's finish before
        // it has one of its own.
        await guest.UntilAsync(() => game.World.Find("Toast") != null, "the host's finish", Frame);
        PlayFor(10);
        foreach (var piece in game.World.AllObjects().Select(o => o.GetComponent<PiecesScript>()).OfType<PiecesScript>())
            piece.Transform.Position = piece.RightPosition;
        // The pieces snap, the board is seen solved and the finish goes out over the next frames.
        for (int i = 0; i < 5; i++) Frame();
        await guest.UntilAsync(() => game.World.Find("MultiplayerCongratspanel") != null, "the guest's finish", Frame);

        string Read(string path) => game.World.Find(path)!.GetComponent<Text>()!.Content;
        Assert.Equal("Finished!", Read("multiplayerResultText"));
        Assert.Equal(("Alice", "30s"), (Read("Rank_1/Name"), Read("Rank_1/Time")));
        Assert.Equal(("Bob", "40s"), (Read("Rank_2/Name"), Read("Rank_2/Time")));
        var finish = await host.EventAsync(RoomEventCode.EndGame, e => e.Sender == guest.Actor);
        // The clock moves only in PlayFor, by 20 + 10 + 10 = 40 s, and the frames run while
        // waiting add nothing. Timed by steps, those 160 frames would give under 3 s.
        Assert.InRange((float)finish.Values[0]!, 40f, 40.5f);
    }
}
