/*
 * Plays whole team sets through the game's own screens, from the team library to the
 * congratulations panel, and checks what ends up on the boards and in the records file.
 * PuzzleFlowRig taps named objects, advances time and solves the current puzzle, while the library
 * manager's singleton tells which pictures and times are in play. Results are read back through a
 * new FileHandler on the rig's data folder, so the saved file is tested and not just memory. Some
 * tests write that file beforehand to start from known records. Steps depend on the screen left
 * open by the one before.
 */
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Scores;
using DinoDeck.Puzzle.Teams;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle;

public sealed class TeamSetFlowTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the current instance; a rig must exist first or
    /// it is null.
    /// </summary>
    private static LibraryMatchManager Library => LibraryMatchManager.Instance!;

    [Fact]
    public void A_first_set_plays_the_picked_picture_then_the_rest_in_order_and_keeps_its_total_per_difficulty()
    {
        using var rig = new PuzzleFlowRig();
        var pictures = OpenTeam(rig, "Chennai");
        Assert.Equal(6, pictures.Count);
        // Two steps right and one left move the selection from picture 0 to picture 1, which must
        // therefore be played first.
        rig.Tap("rightBtnHome");
        rig.Tap("rightBtnHome");
        rig.Tap("leftBtnHome");
        rig.Tap("playBtn");
        rig.Step(2);

        // The picked picture 1 leads, then the others follow in their own order without repeating
        // it.
        int[] expectedOrder = [1, 0, 2, 3, 4, 5];
        var played = new List<int>();
        foreach (int _ in expectedOrder)
        {
            Assert.False(rig.Shown("CongratsPanel"));
            played.Add(IndexOf(pictures, rig.Match.uploadedImage!));
            // Progress counts the picture being played, so the first one already shows 1/6.
            Assert.Equal($"{played.Count}/6", RichText.StripTags(rig.Text("teamIdentifier/Progress")));
            // Each picture runs one second longer than the last, which makes the set last at least
            // 1+2+3+4+5+6 = 21 seconds.
            rig.Run(played.Count);
            rig.SolveNow();
        }
        Assert.Equal(expectedOrder, played);
        Assert.True(rig.Shown("CongratsPanel"));
        Assert.Equal("CHENNAI", RichText.StripTags(rig.Text("teamIdentifier/City")));
        Assert.Equal("6/6", RichText.StripTags(rig.Text("teamIdentifier/Progress")));
        // The panel shows the team's first picture, although picture 1 was picked to start.
        Assert.Same(pictures[0], rig.Find("congratsImage").GetComponent<Image>()!.Sprite);

        float total = Library.teamScoreList.Sum();
        Assert.Equal(6, Library.teamScoreList.Count);
        // Above the 21 seconds, 0.2 per picture and 1 more are allowed for frames spent outside
        // Run, giving an upper bound of 23.2.
        Assert.InRange(total, 21f, 21f + 6 * 0.2f + 1f);
        Assert.Equal(BestTimeText.Format(total), rig.Text("CongratsPanel/Panel/Time_Row/Value"));
        Assert.False(rig.Shown("Collect_Card_BTN"));

        rig.Tap("Best_Times_BTN");
        Assert.Equal("Chennai Leaderboard", rig.Text("_LbHeadingTxtTeam"));
        // One finished set fills the first row only; the second keeps its placeholder.
        Assert.Equal([BestTimeText.Format(total), "--"], BoardTexts(rig).Take(2));
        Assert.Equal("Your top 5 five completion time for Chennai Super Kings for 9 pieces jigsaw", rig.Text("gameBoardInfo"));
        rig.Tap("hardBtn");
        // The set was played on the easy board, so its total must not appear under hard.
        Assert.All(BoardTexts(rig), t => Assert.Equal("--", t));
        rig.Tap("Team_Board_Back_BTN");

        // A replay runs the set from its first picture; a quicker total goes first in the list.
        rig.Tap("Replay_BTN");
        rig.Step(2);
        var replayed = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            replayed.Add(IndexOf(pictures, rig.Match.uploadedImage!));
            // Solved without running the clock first, so this total is sure to be quicker than the
            // first one.
            rig.SolveNow();
        }
        Assert.Equal([0, 1, 2, 3, 4, 5], replayed);
        // Both totals belong to the same team and difficulty and must share one record instead of
        // making two.
        var record = Assert.Single(new FileHandler(rig.DataFolder, () => DateTime.Now).ReadListFromJSON<TeamScoreData>(PuzzleFiles.TeamScores));
        Assert.Equal((1, PuzzleDifficulty.Easy, true), (record.teamNumber, record.gameDifficulty, record.isCompleted));
        Assert.Equal(2, record.scores.Count);
        Assert.True(record.scores[0] < record.scores[1]);
        // The earlier total moves to second place with its value unchanged by the trip through
        // JSON.
        Assert.Equal(total, record.scores[1]);

        // Taken before the tap, since moving to the next team overwrites the manager's number.
        int team = Library.teamNumber;
        rig.Tap("playNextTeamBtn");
        rig.Step(2);
        Assert.NotEqual(team, Library.teamNumber);
        Assert.Same(Library.currentTeamImages[0], rig.Match.uploadedImage);
        Assert.Equal(1, rig.Match.jodoType);
    }

    [Fact]
    public void A_team_set_on_the_16_piece_board_plays_every_picture_there_and_keeps_its_total_as_a_hard_record()
    {
        using var rig = new PuzzleFlowRig();
        var pictures = OpenTeam(rig, "Mumbai");
        rig.Tap("Hard");
        rig.Tap("playBtn");
        rig.Step(2);
        for (int i = 0; i < pictures.Count; i++)
        {
            Assert.Equal("16xPuzzleScreen", rig.World.Scenes.ActiveSceneName);
            // Counted again for every picture: leftover pieces from the previous one would push
            // the number past 16.
            Assert.Equal(16, rig.World.AllObjects().Count(o => o.GetComponent<PiecesScript>() != null));
            rig.Run(1);
            rig.SolveNow();
        }
        Assert.True(rig.Shown("CongratsPanel"));
        var record = Assert.Single(new FileHandler(rig.DataFolder, () => DateTime.Now).ReadListFromJSON<TeamScoreData>(PuzzleFiles.TeamScores));
        Assert.Equal((PuzzleDifficulty.Hard, true), (record.gameDifficulty, record.isCompleted));
        Assert.Equal(Library.teamScoreList.Sum(), Assert.Single(record.scores));
    }

    /// <summary>
    /// Repeats count once: 4, -4, 4 is one team, and 1, 2, -3, 4, 5, 6, -6, 11 gives six because 6
    /// appears twice and 11 is ignored.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "Get started! You got this!", 0)]
    [InlineData(new[] { 4, -4, 4 }, "Great job! Keep it up!", 1)]
    [InlineData(new[] { 1, 2, -3, 4, 5, 6, -6, 11 }, "You're almost there! Keep pushing!", 6)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, -10 }, "Hurray! You solved all of them! You're amazing!", 10)]
    public void The_team_library_ticks_each_completed_team_once_at_either_difficulty(int[] records, string message, int completed)
    {
        // A negative number stands for a record of the hard board; 11 is no team of the table.
        var list = records.Select(n => new TeamScoreData(Math.Abs(n), n < 0 ? PuzzleDifficulty.Hard : PuzzleDifficulty.Easy, true, [30f])).ToList();
        using var rig = new PuzzleFlowRig(prepareDataFolder: folder => new FileHandler(folder, () => DateTime.Now).SaveToJSON(list, PuzzleFiles.TeamScores));
        rig.Tap("Play_BTN");
        // The second visit shows that reopening the panel neither adds to the count nor leaves
        // stale ticks.
        for (int visit = 0; visit < 2; visit++)
        {
            rig.Tap("Teams_BTN");
            Assert.Equal(message, rig.Text("positiveMessageText"));
            Assert.Equal($"{completed}/10", rig.Text("progressText"));
            Assert.Equal(completed / 10f, rig.Find("progressFillImage").GetComponent<Image>()!.FillAmount, 3);
            var ticked = TeamSets.All.Where(t => rig.Shown($"Team_{t.City}/Tick")).Select(t => t.Number);
            // The expected numbers are sorted, so this also relies on TeamSets.All being in team
            // number order.
            Assert.Equal(list.Select(r => r.teamNumber).Where(n => n <= 10).Distinct().Order(), ticked);
            rig.Tap("Teams_Back_BTN");
        }
    }

    [Fact]
    public void The_home_best_times_walk_every_team_round_both_ways_at_the_difficulty_on_show_and_leave_no_team_chosen()
    {
        // Both records are hard ones, for the two ends of the table, so wrapping round can be told
        // apart by its time.
        var list = new List<TeamScoreData> { new(10, PuzzleDifficulty.Hard, true, [75f]), new(1, PuzzleDifficulty.Hard, true, [42f]) };
        using var rig = new PuzzleFlowRig(prepareDataFolder: folder => new FileHandler(folder, () => DateTime.Now).SaveToJSON(list, PuzzleFiles.TeamScores));
        rig.Tap("Play_BTN");
        rig.Tap("Teams_BTN");
        rig.Tap("globalLeaderboardBtn");
        Assert.Equal("Chennai Leaderboard", rig.Text("_LbHeadingTxtTeam"));
        // The chosen difficulty has to survive the steps between teams, or the 75 seconds of team
        // 10 would not show as 1m 15s.
        rig.Tap("hardBtn");
        Assert.Equal("42s", rig.Text("Team_Best_1/scoreToDisplay"));
        // Going back from team 1 wraps to team 10.
        rig.Tap("Team_Board_Previous_BTN");
        Assert.Equal(TeamSets.ByNumber(10)!.City + " Leaderboard", rig.Text("_LbHeadingTxtTeam"));
        Assert.Equal("1m 15s", rig.Text("Team_Best_1/scoreToDisplay"));
        // The first step wraps from team 10 to team 1 and the second reaches team 2, which has no
        // record.
        rig.Tap("Team_Board_Next_BTN");
        rig.Tap("Team_Board_Next_BTN");
        Assert.Equal(TeamSets.ByNumber(2)!.City + " Leaderboard", rig.Text("_LbHeadingTxtTeam"));
        Assert.Equal(BestTimeText.Empty, rig.Text("Team_Best_1/scoreToDisplay"));
        rig.Tap("Team_Board_Back_BTN");
        Assert.True(rig.Shown("teamLibraryPanel"));
        // Browsing the boards must not count as choosing a team; -1 means none.
        Assert.Equal(-1, cricketJodoManager.Instance!.currentTeamNumber);
        rig.Tap("Team_Info_BTN");
        Assert.True(rig.Shown("jodoInstructionPanel"));
        rig.Tap("Team_Info_OK_BTN");
        Assert.False(rig.Shown("jodoInstructionPanel"));
    }

    [Fact]
    public void A_damaged_records_file_is_set_aside_and_the_set_still_plays_and_is_kept()
    {
        // The JSON breaks off in the middle of its first item, so it cannot be parsed.
        using var rig = new PuzzleFlowRig(prepareDataFolder: folder => File.WriteAllText(Path.Combine(folder, PuzzleFiles.TeamScores), "{\"Items\":[{\"teamNumber\":"));
        OpenTeam(rig, "Delhi");
        // An unreadable file counts as no records and does not stop the panel from opening.
        Assert.Equal("0/10", rig.Text("progressText"));
        // The damaged file is kept under a new name, which frees the original name for the records
        // written below.
        Assert.Single(Directory.GetFiles(rig.DataFolder, PuzzleFiles.TeamScores + ".damaged-*"));
        rig.Tap("playBtn");
        rig.Step(2);
        for (int i = 0; i < Library.Count; i++) rig.SolveNow();
        Assert.True(rig.Shown("CongratsPanel"));
        var record = Assert.Single(new FileHandler(rig.DataFolder, () => DateTime.Now).ReadListFromJSON<TeamScoreData>(PuzzleFiles.TeamScores));
        Assert.Equal(2, record.teamNumber);
    }

    /// <summary>
    /// Starts from the home screen and stops at the difficulty panel, with nothing playing yet; the
    /// caller picks a board and taps playBtn. The pictures come back in library order, which the
    /// index checks rely on.
    /// </summary>
    private static IReadOnlyList<Sprite> OpenTeam(PuzzleFlowRig rig, string city)
    {
        rig.Tap("Play_BTN");
        rig.Tap("Teams_BTN");
        rig.Tap("Team_" + city);
        Assert.True(rig.Shown("difficultyPanel"));
        return Library.currentTeamImages;
    }

    /// <summary>
    /// Gives -1 for a picture outside the team, which then fails the comparison of orders.
    /// </summary>
    private static int IndexOf(IReadOnlyList<Sprite> pictures, Sprite picture) => pictures.ToList().IndexOf(picture);

    /// <summary>
    /// Evaluated lazily: the rows are read when the result is enumerated, so use it while the
    /// wanted board is showing.
    /// </summary>
    private static IEnumerable<string> BoardTexts(PuzzleFlowRig rig) =>
        Enumerable.Range(1, BestTimes.Kept).Select(i => rig.Text($"Team_Best_{i}/scoreToDisplay"));
}
