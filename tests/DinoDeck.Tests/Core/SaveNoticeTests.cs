/*
 * Runs the whole game headless against a store that is damaged or told to fail, and reads back
 * what the save notice shows. Play builds, starts and steps the game, Steps moves that same game
 * on, and Shown returns the notice text or null when nothing is visible. Dispose closes the game
 * before the temporary folder goes.
 */
using DinoDeck.Core;
using DinoDeck.UI;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Tests.Core;

/// <summary>What the player sees of the save's troubles, on the main scene as the game builds it.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private DinoDeckGame? _game;

    public void Dispose()
    {
        _game?.Dispose();
        _folder.Dispose();
    }

    private World Play(ProgressStore store, float seconds)
    {
        _game = new DinoDeckGame(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), store, seed: 7);
        _game.Start();
        Steps(seconds);
        return _game.World;
    }

    private void Steps(float seconds)
    {
        // Needs Play to have set the game first. The cast drops part frames, so 2 s is exactly 120
        // steps.
        for (int i = 0; i < (int)(seconds * 60); i++) _game!.World.Step();
    }

    private static string? Shown(World world)
    {
        // Hidden objects are searched too, so it is ActiveInHierarchy alone that decides whether
        // the player could see the notice.
        var notice = world.Find(SaveNotice.NoticeName, includeHidden: true);
        return notice is { ActiveInHierarchy: true } ? notice.GetComponentInChildren<Text>()?.PlainText : null;
    }

    [Fact]
    public void A_damaged_save_is_named_on_screen_with_the_new_game()
    {
        string path = _folder.File("progress.db");
        File.WriteAllText(path, "not a database");
        // This clock reads 10:15:00, not the 10:00 of the game's own, and so gives the 101500 in
        // the expected file name.
        var world = Play(ProgressStore.OpenFile(path, () => new DateTime(2026, 12, 23, 10, 15, 0)), 1f);

        string? text = Shown(world);
        Assert.NotNull(text);
        Assert.Contains("progress.db.damaged-20261223-101500", text);
        Assert.Contains("new game", text);
    }

    [Fact]
    public void A_disk_that_stops_saving_is_told_once_with_its_reason_and_its_recovery_too()
    {
        var disk = new ScriptedBackend();
        var world = Play(new ProgressStore(disk, [], "progress.db"), 1f);
        Assert.Null(Shown(world));

        // Each failed write lowers the count by one, so this value keeps the disk failing until
        // the test sets it to 0.
        disk.FailuresToCome = int.MaxValue;
        ProgressStore.Instance.WriteInt(StoreKeys.GAME_TOTAL_COIN, 900);
        Steps(2f);
        Assert.StartsWith("Progress cannot be saved: disk full", Shown(world));

        // Once faded it stays away while the same failure repeats.
        Steps(10f);
        Assert.Null(Shown(world));
        Assert.True(ProgressStore.Instance.FailedFlushes > 2);

        // The test writes nothing new here, so the recovery must come from a flush that the
        // running game makes by itself.
        disk.FailuresToCome = 0;
        Steps(2f);
        Assert.Equal("Progress saved again.", Shown(world));
    }
}
