/*
 * Plays whole single-player games on the headless rig: best times and their survival over a
 * restart, pausing, the reward card and the hint. Time passes only when the rig steps frames, so
 * the tests can solve a board at a chosen second and compare clocks exactly. The Easy board keeps
 * its times under the 9x keys and the Hard one under the 16x keys. Results are read from the
 * panels and from the store, which together show that what the player sees is also what is kept.
 */
using DinoDeck.Rewards;
using DinoDeck.Core;
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Scores;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle;

public sealed class PuzzleFlowTests
{
    [Fact]
    public void A_solved_board_shows_its_time_and_the_kept_best_and_ties_and_slower_games_keep_the_list()
    {
        using var rig = new PuzzleFlowRig();
        rig.StartGame();
        // Each game: the time it takes (whole frames), then the best and the best-times panel it leaves.
        var games = new (float Seconds, string Best, string[] List)[]
        {
            (80f, "1m 20s", ["1m 20s", "--"]),
            (95f, "1m 20s", ["1m 20s", "--"]),
            (80f, "1m 20s", ["1m 20s", "--"]),
            (65.5f, "1m 05s", ["1m 05s", "1m 20s"]),
        };
        // The games share one rig, so each row depends on those before it. The 80 s game opens the
        // list, 95 s and the second 80 s leave it as it is, and 65.5 s moves 80 s to second place.
        // The text drops the fraction, so 65.5 reads 1m 05s.
        foreach (var (seconds, best, list) in games)
        {
            // SolveAt subtracts the frames already on the match timer, so the steps after a replay
            // do not make the next game longer.
            rig.SolveAt(seconds);
            Assert.True(rig.Shown("CongratsPanel"));
            Assert.False(rig.Match.gameState);
            Assert.Equal(BestTimeText.Format(rig.Match.timer), rig.Text("CongratsPanel/Panel/Time_Row/Value"));
            Assert.Equal(best, rig.Text("CongratsPanel/Panel/Best_Row/Value"));
            rig.Tap("Best_Times_BTN");
            Assert.Equal(list, new[] { rig.Text("LeaderboardPanel/Panel/Best_1/bestScore"), rig.Text("LeaderboardPanel/Panel/Best_2/bestScore") });
            rig.Tap("Back_BTN");
            rig.Tap("Replay_BTN");
            rig.Step(2);
        }
        // Four games leave two entries, 65.5 s and 80 s, which shows that the slower and the tied
        // game were not stored out of sight either.
        Assert.Equal(2, ProgressStoreExtra.GetList(rig.Store, StoreKeys.HighScore9xList).Count);
        Assert.Empty(ProgressStoreExtra.GetList(rig.Store, StoreKeys.HighScore16xList));
    }

    [Fact]
    public void Each_boards_best_times_are_there_after_a_restart()
    {
        // Kept apart from the rig's own data folder, which is deleted each time a rig is disposed.
        var folder = Directory.CreateTempSubdirectory("puzzle-restart-").FullName;
        string file = Path.Combine(folder, "progress.db");
        try
        {
            // One game a run: each run opens the store the last one closed.
            var runs = new (string Difficulty, float Seconds, string Best)[]
            {
                ("Easy", 50.5f, "50s"), ("Hard", 125.5f, "2m 05s"), ("Easy", 200f, "50s"), ("Hard", 200f, "2m 05s"),
            };
            // The third and fourth runs are slower than the first two, so the best they show can
            // come only from the file. Easy and Hard alternate to show that neither board's best
            // replaces the other's.
            foreach (var (difficulty, seconds, best) in runs)
            {
                // Declared inside the loop, so the rig is disposed at the end of each pass, before
                // the next one opens the same file.
                using var rig = new PuzzleFlowRig(store: ProgressStore.OpenFile(file, () => DateTime.Now));
                rig.StartGame(difficulty: difficulty);
                rig.SolveAt(seconds);
                Assert.Equal(best, rig.Text("CongratsPanel/Panel/Best_Row/Value"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("Settings_BTN", "Close_Settings_BTN", "SettingsPanel")]
    [InlineData("pauseGameBtn", "RESUME_BTN", "resumeGamePanel")]
    [InlineData("Home_BTN", "STAY_BTN", "SingleLeaveGamePanel")]
    public void A_pause_panel_stops_the_clock_and_the_pieces_until_it_closes(string open, string close, string panel)
    {
        using var rig = new PuzzleFlowRig();
        rig.StartGame(difficulty: "Hard");
        rig.Run(3f);

        rig.Tap(open);
        Assert.True(rig.Shown(panel));
        string before = rig.Text("timer");
        float time = rig.Match.timer;
        rig.Run(5f);
        Assert.Equal(before, rig.Text("timer"));
        // Exact equality is meant: not even one frame of the five seconds may reach the timer.
        Assert.Equal(time, rig.Match.timer);
        Assert.False(rig.Find("DragAndDrop").GetComponent<DinoDeck.Puzzle.Board.DragAndDrop_OBJ>()!.Enabled);

        rig.Tap(close);
        Assert.False(rig.Shown(panel));
        rig.Run(2f);
        // Each tap steps two frames of its own, so the gain is checked to a tenth of a second.
        // Three seconds before the pause and two after it read 00:05; a clock that ran on would
        // read about 00:10.
        Assert.InRange(rig.Match.timer - time, 1.9f, 2.1f);
        Assert.Equal("00:05", rig.Text("timer"));
    }

    [Fact]
    public void The_collected_card_is_the_pictures_epic_card_and_lands_on_the_grid()
    {
        using var rig = new PuzzleFlowRig();
        rig.StartGame(puzzleId: 3);
        rig.SolveAt(20f);
        rig.Tap("Collect_Card_BTN");
        // The card waits in the store until the main scene takes it. The key must be back at 0
        // afterwards, or the same card could be handed out again.
        Assert.Equal(42, rig.Store.ReadInt(StoreKeys.GIVE_PUZZLE_REWARD_CARD));

        rig.Run(2f);
        Assert.Equal(DinoDeckGame.MainSceneName, rig.World.Scenes.ActiveSceneName);
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.GIVE_PUZZLE_REWARD_CARD));
        // Reads the twelve grid slots, with -1 for a slot that has no entry so that it cannot pass
        // for a card number.
        var grid = Enumerable.Range(0, 12).Select(slot => rig.Store.ReadInt(StoreKeys.COMMON_CARD_ + slot, -1)).ToList();
        Assert.Contains(42, grid);
    }

    [Fact]
    public void The_first_hint_is_free_for_thirty_seconds_and_a_later_one_waits_for_a_video()
    {
        using var rig = new PuzzleFlowRig();
        rig.StartGame();
        rig.Run(3f);
        var hint = rig.Find("TransPieces/" + BoardRules.SlotName(4) + "/" + BoardRules.SlotPicture);
        var eye = rig.Find("eyeButton").GetComponent<Button>()!;
        Assert.False(hint.ActiveSelf);

        rig.Tap("eyeButton");
        // The store remembers that the free hint is spent; the second tap below then takes the
        // video path.
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.FREE_PUZZLE_HINT));
        Assert.True(hint.ActiveSelf);
        // The hint covers the board exactly as the assembled picture of the intro did: same place, same size.
        var assembled = rig.Find(BoardRules.AnimPieceName(4) + "/" + BoardRules.PiecePicture);
        Assert.Equal(assembled.Transform.LocalToWorld, hint.Transform.LocalToWorld);
        Assert.False(eye.Interactable);
        // The two runs bracket the thirty seconds: the hint is still there at about 29.5 s and
        // gone at about 30.5 s.
        rig.Run(29.5f);
        Assert.True(hint.ActiveSelf);
        rig.Run(1f);
        Assert.False(hint.ActiveSelf);
        Assert.True(eye.Interactable);

        // No video can be shown here, so the paid hint asks for one and shows nothing.
        rig.Tap("eyeButton");
        // The request is left in the store under the hint's reward id, while the picture stays
        // hidden because no reward has come.
        Assert.Equal(RewardIds.PuzzleHint, rig.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        rig.Run(1f);
        Assert.False(hint.ActiveSelf);
    }
}
