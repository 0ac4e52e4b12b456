/*
 * Checks that a room transport raises its events only while the game's world is being stepped, on
 * the thread doing the stepping. The test enters a room through a loopback server, sends one event
 * and lets the game's own frames do the dispatching. A marker holds the thread id for the length
 * of each step, and the handlers compare themselves with it.
 */
using DinoDeck.Core;
using DinoDeck.Services;
using Engine.Core;

namespace DinoDeck.Rooms.Tests;

[Collection(RunsTheGame.Name)]
public class GameFrameDeliveryTests
{
    [Fact]
    public async Task Room_events_reach_the_game_inside_its_frame_on_the_thread_that_runs_it()
    {
        await using var server = await LoopbackServer.StartAsync();
        var player = server.Player();
        using var game = new DinoDeckGame(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), ProgressStore.InMemory(), seed: 7,
            new OutsideServices { RoomTransport = player.Transport });
        game.Start();
        // Each handler notes whether it ran inside a frame, on the thread running that frame.
        var handled = new List<bool>();
        // No managed thread has the id -1, so a handler that runs between frames records false.
        int frameThread = -1;
        bool InFrame() => frameThread == Environment.CurrentManagedThreadId;
        player.Transport.Entered += () => handled.Add(InFrame());
        player.Transport.Received += e => handled.Add(InFrame() && e.Code == RoomEventCode.GameState && (bool)e.Values[0]!);
        void Frame()
        {
            frameThread = Environment.CurrentManagedThreadId;
            game.World.Step();
            frameThread = -1;
        }

        player.Transport.CreateRoom("Fr4m", RoomLimits.MaxPlayers);
        await player.UntilAsync(() => player.Transport.InRoom, "the room", Frame);
        player.Transport.Send(RoomEventCode.GameState, [true]);
        await player.UntilAsync(() => handled.Count == 2, "the event", Frame);

        Assert.Equal([true, true], handled);
    }
}
