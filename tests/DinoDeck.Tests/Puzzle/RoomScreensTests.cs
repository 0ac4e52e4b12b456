/*
 * Covers playing with friends, from the lobby's hints and the ranking's time text to whole races.
 * An EchoRoomTransport takes the place of the network: the tests use it to send events as actor 2,
 * drop the connection and read what the game sent. The player at the rig creates the room and so
 * hosts it. Most flows go from the create panel to the lobby, then to SeatBobAndStart, SolveAt and
 * the ranking. The frames stepped in between let events and scene changes take effect before the
 * next check.
 */
using DinoDeck.Content.Art;
using DinoDeck.Core;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Rooms;
using DinoDeck.Puzzle.Teams;
using DinoDeck.Rooms;
using DinoDeck.Services;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle;

public class RoomScreensTests
{
    [Theory]
    [InlineData(new[] { 1 }, 1, true, false, true, "1/5")]
    [InlineData(new[] { 1, 2 }, 1, true, true, false, "2/5")]
    [InlineData(new[] { 1, 2, 3 }, 3, false, false, false, "3/5")]
    // The host left: the lowest actor still seated hosts now.
    [InlineData(new[] { 2, 3 }, 2, true, true, false, "2/5")]
    [InlineData(new int[] { }, 1, false, false, true, "0/5")]
    public void The_lobby_hints_follow_who_is_seated(int[] actors, int local, bool host, bool canStart, bool waiting, string count)
    {
        // The hints depend only on the seated actors, the local actor and the room's size. With
        // actors 2 and 3 seated and 2 local, the lowest number is the local one, so it hosts; two
        // are seated, so it can start and is not waiting, and the count reads 2/5. With 1, 2 and 3
        // seated, actor 3 is a guest and may not start. An empty list gives no host at all.
        Assert.Equal(new LobbyHints(host, canStart, waiting, count), LobbyHints.For(actors, local, RoomLimits.MaxPlayers));
    }

    /// <summary>
    /// Scores up to and including 1 count as not finished. Above that the fraction is dropped and
    /// the seconds are padded to two digits, so 9.5 reads 09s and 65 reads 1m 05s.
    /// </summary>
    [Theory]
    [InlineData(0f, "In Progress")]
    [InlineData(0.5f, "In Progress")]
    [InlineData(1f, "In Progress")]
    [InlineData(9.5f, "09s")]
    [InlineData(42f, "42s")]
    [InlineData(65f, "1m 05s")]
    [InlineData(80f, "1m 20s")]
    [InlineData(600f, "10m 00s")]
    public void A_ranking_time_reads_in_minutes_and_seconds(float score, string text) => Assert.Equal(text, RankingTime.Format(score));

    [Fact]
    public void A_race_fills_the_lobby_and_ranks_the_finished_host_over_a_friend_still_playing()
    {
        var room = new EchoRoomTransport();
        using var rig = new PuzzleFlowRig(s => s.WriteString(StoreKeys.PLAYER_NAME_SAVED, "Alice"), outside: new OutsideServices { RoomTransport = room });
        rig.Tap("PlayWithFriends_BTN");
        rig.Tap("Room_Picture_2");
        rig.Tap("CreateRoom_BTN");
        rig.Step(2);

        Assert.True(rig.Shown("roomScreen"));
        Assert.Equal(room.RoomCode, rig.Text("roomNameTxt"));
        Assert.Equal("Alice", rig.Text("Lobby_Player_1/Name"));
        // Alone in the room the host sees only a dummy start button; the real one must stay hidden
        // until a second player is listed.
        Assert.True(rig.Shown("startGameInfoHost") && rig.Shown("dummyStartBtn") && rig.Shown("noPlayerLabel"));
        Assert.False(rig.Shown("StartGameBtn"));

        // The friend joins in two steps: the actor is in the room first, then its event brings the
        // name, the seat number and the picture as PNG bytes.
        room.Others.Add(2);
        room.From(2, RoomEventCode.NewPlayer, ["Bob", 2, RoomPictures.ToPng(ProfilePictures.Get(1))]);
        // A peer claiming someone else's seat is not listed.
        room.From(2, RoomEventCode.NewPlayer, ["Mallory", 3, RoomPictures.ToPng(ProfilePictures.Get(2))]);
        rig.Step(2);
        Assert.Equal("Bob", rig.Text("Lobby_Player_2/Name"));
        Assert.False(rig.Shown("Lobby_Player_3"));
        Assert.Equal("2/5", rig.Text("lobbyPlayerCountText"));
        rig.Tap("copyCodeBtn");
        Assert.Equal(room.RoomCode, rig.World.Services.Clipboard.GetText());

        // An earlier game's time is still in the match state when the race starts.
        rig.Match.timer = 300f;
        rig.Tap("StartGameBtn");
        rig.Step(3);
        Assert.Equal("9xPuzzleScreen", rig.World.Scenes.ActiveSceneName);
        Assert.Equal("2", rig.Text("playerCountGO/Pill/Count"));
        Assert.False(rig.Shown("pauseGameBtn"));

        rig.SolveAt(20.5f);
        rig.Step(3);
        Assert.True(rig.Shown("MultiplayerCongratspanel"));
        Assert.Equal("You won the race!", rig.Text("multiplayerResultText"));
        Assert.Equal(("Alice", "20s"), (rig.Text("Rank_1/Name"), rig.Text("Rank_1/Time")));
        // The friend has sent no time yet, so the row is listed last and reads In Progress.
        Assert.Equal(("Bob", "In Progress"), (rig.Text("Rank_2/Name"), rig.Text("Rank_2/Time")));
        // The clock the master sent its guests was this race's, once a second of it.
        var syncs = room.Sent.Where(e => e.Code == RoomEventCode.TimerSync).Select(e => (float)e.Values[0]!).ToList();
        // One sync at the start and one for each of the twenty full seconds make 21. The range
        // below also rules out the 300 s left from before the race.
        Assert.Equal(21, syncs.Count);
        Assert.All(syncs, t => Assert.InRange(t, 0f, 20.5f));

        // The ranking is already open when the friend's time arrives, so the row must change in
        // place.
        room.From(2, RoomEventCode.EndGame, [31f, 1]);
        rig.Step(2);
        Assert.Equal("31s", rig.Text("Rank_2/Time"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_lost_server_or_unreadable_data_mid_game_leads_back_to_the_panel_with_a_message_and_no_team_set(bool garbage, bool teamSet)
    {
        var room = new EchoRoomTransport();
        using var rig = new PuzzleFlowRig(outside: new OutsideServices { RoomTransport = room });
        // Read after the rig is built, because the rig's constructor is what starts the game.
        var library = LibraryMatchManager.Instance!;
        rig.Tap("PlayWithFriends_BTN");
        if (teamSet) ChooseTeamSet(rig, "Punjab");
        rig.Tap("CreateRoom_BTN");
        rig.Step(2);
        SeatBobAndStart(rig, room);
        // Two seconds of play put the failure in the middle of a game, not in the lobby or during
        // the change of scene.
        rig.Run(2f);
        Assert.Equal("9xPuzzleScreen", rig.World.Scenes.ActiveSceneName);

        // Text stands where the event carries numbers. Data that cannot be read must end the room
        // just as a lost connection does, only with another message.
        if (garbage) room.From(2, RoomEventCode.EndGame, ["soon", "me"]);
        else room.DropConnection();
        rig.Step(3);

        Assert.Equal(UIManager.HomeSceneName, rig.World.Scenes.ActiveSceneName);
        Assert.True(rig.Shown("errorScreen"));
        Assert.Equal(garbage ? RoomMessages.BadData : RoomMessages.For(RoomRefusal.ConnectionLost), rig.Text("errorTxt"));
        Assert.False(room.InRoom);
        // The set went with the room: the next room starts from a picture of the player's own.
        Assert.Equal((0, "", 0, 0), (rig.Match.jodoType, library.currentCityName, library.currentTeamImages.Count, library.teamNumber));
        rig.Tap("CloseError_BTN");
        Assert.True(rig.Shown("multiplayerPanel"));
        Assert.False(rig.Shown("chosenTeam") || rig.Shown("leftBtnMulti") || rig.Shown("infoBtnRoomPanel"));
        // A picture must still be chosen after the set is cleared, so that the player can create
        // the next room straight away.
        Assert.NotNull(rig.Match.imageData);
    }

    /// <summary>A friend takes the second seat and the host starts the race.</summary>
    private static void SeatBobAndStart(PuzzleFlowRig rig, EchoRoomTransport room)
    {
        room.Others.Add(2);
        room.From(2, RoomEventCode.NewPlayer, ["Bob", 2, RoomPictures.ToPng(ProfilePictures.Get(1))]);
        // The start button appears only once the second seat is listed, and Tap throws on a hidden
        // object, so these frames cannot be left out. Callers must have created the room already
        // and step on afterwards to reach the board.
        rig.Step(2);
        rig.Tap("StartGameBtn");
    }

    // The room's level buttons are marked as the single-play difficulty panel marks its own.
    [Theory]
    [InlineData("Play_BTN", "Puzzle_Picture_0", "Easy", "Hard")]
    [InlineData("PlayWithFriends_BTN", null, "Room_Easy", "Room_Hard")]
    public void The_chosen_level_looks_selected_and_the_other_not(string open, string? picture, string easy, string hard)
    {
        using var rig = new PuzzleFlowRig(outside: new OutsideServices { RoomTransport = new EchoRoomTransport() });
        var ui = UIManager.Instance!;
        rig.Tap(open);
        if (picture != null) rig.Tap(picture);
        // The null entry checks the level chosen before any tap, which is Easy. Hard is tapped
        // twice to show that a second tap keeps the choice and does not toggle it, and Easy then
        // takes it back.
        foreach (var (tap, easyChosen) in new[] { ((string?)null, true), (hard, false), (hard, false), (easy, true) })
        {
            if (tap != null) rig.Tap(tap);
            // In both sprite pairs index 0 is the selected look and index 1 the other, so the two
            // buttons always use opposite indices.
            Assert.Same(ui.EasyBtnSprites[easyChosen ? 0 : 1], ButtonSprite(rig, easy));
            Assert.Same(ui.HardBtnSprites[easyChosen ? 1 : 0], ButtonSprite(rig, hard));
        }
    }

    // The best time a room game is judged against is its own level's, not the one the home last loaded.
    [Fact]
    public void A_hard_room_game_becomes_the_hard_best_when_an_easy_best_is_faster()
    {
        var room = new EchoRoomTransport();
        // The Easy best of 40 s is faster than the Hard game's 100 s. Judged against the wrong
        // level, the Hard time would not be stored.
        using var rig = new PuzzleFlowRig(s => s.WriteFloat(StoreKeys.HighScore9x, 40f), outside: new OutsideServices { RoomTransport = room });
        rig.Tap("PlayWithFriends_BTN");
        rig.Tap("Room_Hard");
        rig.Tap("CreateRoom_BTN");
        rig.Step(2);
        SeatBobAndStart(rig, room);
        rig.Step(3);
        Assert.Equal("16xPuzzleScreen", rig.World.Scenes.ActiveSceneName);
        rig.SolveAt(100f);
        rig.Step(3);
        Assert.True(rig.Shown("MultiplayerCongratspanel"));
        // Both keys are checked, so the Hard time must be stored as the Hard best and must not
        // touch the Easy one.
        Assert.Equal((40f, rig.Match.timer), (rig.Store.ReadFloat(StoreKeys.HighScore9x), rig.Store.ReadFloat(StoreKeys.HighScore16x)));
    }

    // The star marks who won the race, so a winner who leaves takes it along rather than handing it down.
    [Fact]
    public void The_winners_star_follows_the_winner_and_leaves_with_them()
    {
        var room = new EchoRoomTransport();
        using var rig = new PuzzleFlowRig(s => s.WriteString(StoreKeys.PLAYER_NAME_SAVED, "Alice"), outside: new OutsideServices { RoomTransport = room });
        rig.Tap("PlayWithFriends_BTN");
        rig.Tap("CreateRoom_BTN");
        rig.Step(2);
        SeatBobAndStart(rig, room);
        rig.Step(3);
        // The friend's 15 s arrive while the host is still playing, so the host's 20.5 s can only
        // come second.
        room.From(2, RoomEventCode.EndGame, [15f, 2]);
        rig.Step(2);
        rig.SolveAt(20.5f);
        rig.Step(3);
        Assert.Equal(("Bob", true), (rig.Text("Rank_1/Name"), rig.Shown("Rank_1/Mark")));
        Assert.Equal(("Alice", false), (rig.Text("Rank_2/Name"), rig.Shown("Rank_2/Mark")));

        room.Others.Remove(2);
        room.From(2, RoomEventCode.LeaveGame, [2]);
        rig.Step(2);
        // The host moves up to the first row, yet the mark stays off: it belongs to the winner and
        // not to the row.
        Assert.Equal(("Alice", false), (rig.Text("Rank_1/Name"), rig.Shown("Rank_1/Mark")));
    }

    private static Sprite? ButtonSprite(PuzzleFlowRig rig, string name) => rig.Find(name).GetComponent<Image>()!.Sprite;

    /// <summary>The create panel's way to a team set: its card, then the team's cell in the team library.</summary>
    private static void ChooseTeamSet(PuzzleFlowRig rig, string city)
    {
        rig.Tap("TeamSets_BTN");
        rig.Tap("Team_" + city);
    }

    [Fact]
    public void A_room_team_set_plays_in_set_order_ranks_by_its_total_and_leaves_nothing_behind()
    {
        var room = new EchoRoomTransport();
        using var rig = new PuzzleFlowRig(s => s.WriteString(StoreKeys.PLAYER_NAME_SAVED, "Alice"), outside: new OutsideServices { RoomTransport = room });
        var library = LibraryMatchManager.Instance!;
        rig.Tap("PlayWithFriends_BTN");
        rig.Tap("TeamSets_BTN");
        Assert.True(rig.Shown("teamLibraryPanel"));
        // The room ranks the set: the library's own best times are not offered.
        Assert.False(rig.Shown("globalLeaderboardBtn"));
        rig.Tap("Team_Punjab");
        Assert.True(rig.Shown("createRoomPanel") && rig.Shown("leftBtnMulti") && rig.Shown("rightBtnMulti") && rig.Shown("infoBtnRoomPanel"));
        // Checks the button's own flag, because Shown would also be false if just a parent panel
        // were hidden.
        Assert.False(rig.Find("Team_Best_Times_BTN").ActiveSelf);
        var pictures = library.currentTeamImages;
        Assert.Equal(7, library.teamNumber);
        // Starting at the first picture, the taps go to the second, back to the first, stay there
        // because left stops at the end, and go to the second again. If left wrapped round to the
        // last picture, the final tap would land on the first.
        foreach (var arrow in new[] { "rightBtnMulti", "leftBtnMulti", "leftBtnMulti", "rightBtnMulti" }) rig.Tap(arrow);
        Assert.Same(pictures[1], rig.Find("chosenPicture").GetComponent<Image>()!.Sprite);
        // The labels hold rich text, so the tags are stripped before the plain words are compared.
        Assert.Equal(("PUNJAB", $"2/{pictures.Count}"), (RichText.StripTags(rig.Text("chosenTeam/City")), RichText.StripTags(rig.Text("chosenTeam/Progress"))));
        rig.Tap("infoBtnRoomPanel");
        Assert.True(rig.Shown("roomTeamInfoPanel"));
        rig.Tap("roomTeamInfo_OK_BTN");
        Assert.False(rig.Shown("roomTeamInfoPanel"));
        rig.Tap("CreateRoom_BTN");
        rig.Step(2);
        Assert.True(rig.Shown("roomScreen"));
        // The second picture was on show when the room was created, yet the race starts with the
        // first: browsing the set does not change its order.
        Assert.Same(pictures[0], rig.Match.uploadedImage);

        SeatBobAndStart(rig, room);
        rig.Step(3);

        var played = new List<Sprite>();
        for (int i = 0; i < pictures.Count; i++)
        {
            Assert.Equal("9xPuzzleScreen", rig.World.Scenes.ActiveSceneName);
            Assert.False(rig.Shown("MultiplayerCongratspanel"));
            // Collects the picture of each board in turn; after the loop the list must equal the
            // set, which proves the order and that none is skipped or repeated.
            played.Add(rig.Match.uploadedImage!);
            // Over a room's board the set shows only its identifier, counting this board's own pictures.
            Assert.Equal(("PUNJAB", $"{i + 1}/{pictures.Count}"),
                (RichText.StripTags(rig.Text("teamIdentifier/City")), RichText.StripTags(rig.Text("teamIdentifier/Progress"))));
            Assert.True(rig.Shown("teamIdentifier"));
            Assert.False(rig.Find("playNextTeamBtn").ActiveSelf || rig.Find("leftBtnGame").ActiveSelf || rig.Find("rightBtnGame").ActiveSelf);
            // The master's clock from another picture never reaches this board's time.
            room.From(2, RoomEventCode.TimerSync, [500f]);
            // Each picture takes a second longer than the last: 10, 11, 12 and so on. SolveAt
            // counts from the match timer, so this works only if the timer starts again for each
            // board and the 500 s event is ignored.
            rig.SolveAt(10f + i);
            rig.Step(3);
        }
        Assert.Equal(pictures, played);
        Assert.True(rig.Shown("MultiplayerCongratspanel"));
        float total = rig.Match.jodoTeamScoreSum;
        // The solve times add up to 10n + n(n-1)/2 for n pictures, and the upper bound allows one
        // more second for each. Five pictures would aim at 60 s and have to fall between 50 and
        // 65.
        Assert.InRange(total, pictures.Count * 10f, pictures.Count * 11f + pictures.Count * (pictures.Count - 1) / 2f);
        Assert.Equal(("Alice", RankingTime.Format(total)), (rig.Text("Rank_1/Name"), rig.Text("Rank_1/Time")));
        // The set's progress is cleared as soon as the last picture is done, while the total stays
        // because the ranking still shows it. The total, the city and the pictures go only when
        // the player leaves for home.
        Assert.Equal((0, 0, 0), (library.currentPlayerImageIndex, library.teamNumber, library.multiTeamScoreList.Count));

        rig.Tap("Race_Home_BTN");
        // Gives the change to the home scene time to finish before the cleared state is checked.
        rig.Run(1.5f);
        Assert.Equal((0f, "", 0), (rig.Match.jodoTeamScoreSum, library.currentCityName, library.currentTeamImages.Count));
        Assert.True(rig.Shown("createRoomPanel"));
        Assert.False(rig.Shown("chosenTeam") || rig.Shown("leftBtnMulti"));
    }
}
