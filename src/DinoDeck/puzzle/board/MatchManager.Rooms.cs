using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Rooms;
using DinoDeck.Puzzle.Scores;
using DinoDeck.Rooms;
using DinoDeck.Services;
using Engine.Diagnostics;
using DinoDeck.UI;

namespace DinoDeck.Puzzle.Board;

/// <summary>
/// The room side of the match state: the room's players, its events in and out, and the end of a race. Only the
/// room's master sends the picture, the clock, the game state and the player list; everyone sends its own
/// arrival and finish. Everything arrives on the main thread through the transport's dispatch.
/// </summary>
public sealed partial class MatchManager
{
    // The master's clock goes out this often (real time: a fast headless run must not flood the room), so every board shows one time.
    private static readonly TimeSpan TimerSyncInterval = TimeSpan.FromSeconds(1);

    // The room is left a moment after the home scene is asked for, so a last event (the own leaveGame) goes out first.
    private const float LeaveDelay = 1f;

    public List<PlayerInfo> allPlayers = [];

    /// <summary>The ranking board's rows now showing.</summary>
    public List<PlayerRow> leaderboardList = [];

    public int gamePlayerCount;
    public string actorName = "";

    /// <summary>Why the last room ended against the player's will; the home scene shows it and clears it.</summary>
    public string? roomError;

    private long? _lastTimerSync;
    private bool _finishedHere;
    private byte[]? _profilePng;

    private static IRoomTransport Rooms => OutsideServices.Instance?.RoomTransport ?? Offline;
    private static readonly IRoomTransport Offline = new OfflineRoomTransport();

    private bool IsMaster => Rooms.InRoom && Rooms.LocalActor == Rooms.MasterActor;

    private void AttachRooms()
    {
        Rooms.Entered += OnEntered;
        Rooms.Refused += OnRefused;
        Rooms.Received += OnReceived;
        Rooms.SceneStarted += OnSceneStarted;
        Rooms.Rejected += OnRejected;
    }

    private void DetachRooms()
    {
        Rooms.Entered -= OnEntered;
        Rooms.Refused -= OnRefused;
        Rooms.Received -= OnReceived;
        Rooms.SceneStarted -= OnSceneStarted;
        Rooms.Rejected -= OnRejected;
    }

    private void UpdateRooms()
    {
        // Only a running board's clock goes out: the home scene's start of a game still holds the last game's time.
        if (gameMode != 1 || !gameState || !IsMaster || Flow.Timer.Instance == null) return;
        var clock = World.Services.RealClock;
        if (_lastTimerSync is { } last && clock.GetElapsedTime(last) < TimerSyncInterval) return;
        _lastTimerSync = clock.GetTimestamp();
        TimerSyncSend();
    }

    public bool IsPlayerPresentInCurrentRoom(int actor) => Rooms.InRoom && Rooms.Actors.Contains(actor);

    public void CreateRoom(string code, int maxPlayers)
    {
        gameMode = 1;
        Rooms.CreateRoom(code, maxPlayers);
    }

    public void JoinRoom(string code)
    {
        gameMode = 1;
        Rooms.JoinRoom(code);
    }

    /// <summary>Starts the room's play scene on every board; the master alone may.</summary>
    public void StartRoomScene(string sceneName) => Rooms.StartSceneForRoom(sceneName);

    public void LeaveRoom()
    {
        if (Rooms.InRoom) Rooms.LeaveRoom();
        allPlayers.Clear();
        leaderboardList.Clear();
        _finishedHere = false;
    }

    /// <summary>
    /// Leaving a room's team set, however the room ends for this player: nothing of the set stays for the next
    /// room, and the room flow goes on with a picture of the player's own, which the home picks again.
    /// </summary>
    public void ForgetRoomTeamSet()
    {
        if (jodoType != 1) return;
        Teams.LibraryMatchManager.Instance?.resetMultiJodo();
        jodoType = 0;
        uploadedImage = null;
        _texture = null;
        imageData = null;
    }

    // ---- senders ----

    public void GameStateSend(bool state) => Rooms.Send(RoomEventCode.GameState, [state]);

    public void TimerSyncSend() => Rooms.Send(RoomEventCode.TimerSync, [jodoType != 0 ? jodoTeamTimer : timer]);

    public void NewPlayerSend() => Rooms.Send(RoomEventCode.NewPlayer, [userName ?? "", Rooms.LocalActor, ProfilePng()]);

    public void ListPlayerSend(List<PlayerInfo> players) =>
        Rooms.Send(RoomEventCode.ListPlayers, players.Select(p => (object?)new object?[] { p.name, p.actor, p.score, ProfilePngOf(p) }).ToArray());

    public void EndGameSend() => Rooms.Send(RoomEventCode.EndGame, [jodoType != 0 ? jodoTeamScoreSum : timer, Rooms.LocalActor]);

    public void LeaveGameSend() => Rooms.Send(RoomEventCode.LeaveGame, [Rooms.LocalActor]);

    // ---- receivers ----

    public void UpdateDataReceive(object?[] data)
    {
        Log.Debug("936L jodoType received " + jodoType);
        if (gameState) return;
        string difficulty = (string)data[5]!;
        if (difficulty is not (PuzzleDifficulty.Easy or PuzzleDifficulty.Hard)) throw new InvalidCastException("unknown difficulty " + difficulty);
        if ((int)data[6]! != 0)
        {
            ReceiveTeamSet((int)data[0]!, difficulty);
            return;
        }
        var picture = RoomPictures.FromPng(data[0], "room picture") ?? throw new InvalidCastException("the room's picture does not decode");
        jodoType = 0;
        SetUploadedImageData(picture, (float)data[1]!, (float)data[2]!, (float)data[3]!, (float)data[4]!);
        imageData = (byte[])data[0]!;
        difficultystr = difficulty;
        Launcher.instance?.OpenRoomScreen();
    }

    /// <summary>A room's team set: every board starts from the set's first picture.</summary>
    private void ReceiveTeamSet(int team, string difficulty)
    {
        var library = Teams.LibraryMatchManager.Instance ?? throw new InvalidCastException("team sets are not loaded");
        library.resetIndexesMulti();
        if (!library.checkWhichTeamMulti(team) || library.Count == 0) throw new InvalidCastException("no team set " + team);
        jodoType = 1;
        jodoTeamScoreSum = 0;
        library.LoadTextureImage(library.currentTeamImages[0]);
        difficultystr = difficulty;
        Launcher.instance?.OpenRoomScreen();
    }

    /// <summary>The set's next picture on this board alone; the race and its ranking go on.</summary>
    public void PlayNextRoomPicture(string sceneName)
    {
        World.Time.Speed = 1f;
        World.Scenes.Load(sceneName);
        placedPieces = 0;
        gameState = true;
    }

    public void TimerSyncReceive(object?[] data)
    {
        // In a team set each board times its own pictures, so the master's clock says nothing about another board's.
        if (IsMaster || !gameState || jodoType != 0) return;
        // Before this board's play scene opens there is no clock to set; it starts from zero when the scene does.
        Flow.Timer.Instance?.CatchUp((float)data[0]!);
    }

    public void GameStateReceive(object?[] data)
    {
        if (!_finishedHere) gameState = (bool)data[0]!;
    }

    public void NewPlayerReceive(int sender, object?[] data)
    {
        var player = new PlayerInfo((string)data[0]!, (int)data[1]!, 0, RoomPictures.FromPng(data[2], "player picture"));
        allPlayers.RemoveAll(p => p.actor == player.actor);
        allPlayers.Add(player);
        allPlayersCount = PlayersCount = allPlayers.Count;
        Log.Debug("allPlayers Count : " + allPlayersCount);
        Log.Debug("Players Count : " + PlayersCount);
        if (IsMaster) ListPlayerSend(allPlayers);
        ShowPlayers();
    }

    public void ListPlayerReceive(object?[] data)
    {
        // The master keeps the list; its own copy coming back may be older than what it has heard since.
        if (IsMaster) return;
        var players = new List<PlayerInfo>(data.Length);
        foreach (var element in data)
        {
            var row = (object?[])element!;
            int actor = (int)row[1]!;
            // A picture already shown for this player is kept rather than decoded again on every list.
            var known = allPlayers.FirstOrDefault(p => p.actor == actor)?.profilePic;
            players.Add(new PlayerInfo((string)row[0]!, actor, (float)row[2]!, known ?? RoomPictures.FromPng(row[3], "player picture")));
            Log.Debug("allPlayersSorted.Contains(player) : " + "False");
        }
        allPlayers = players;
        allPlayersCount = PlayersCount = allPlayers.Count;
        ShowPlayers();
    }

    public void EndGameReceive(int sender, object?[] data)
    {
        float time = (float)data[0]!;
        int winner = (int)data[1]!;
        Log.Debug($"endGame from {sender}: {time} s, winner {winner}");
        if (winnerActorNumber == -1) winnerActorNumber = winner;
        foreach (var p in allPlayers.Where(p => p.actor == sender)) p.score = time;
        if (IsMaster) ListPlayerSend(allPlayers);
        if (sender == Rooms.LocalActor) EndGameCheck(sender);
        else if (_finishedHere) UpdateLeaderboard();
        else ToastNotice.Show(ReturnActorName(sender) + " finished!");
    }

    public void LeaveGameReceive(object?[] data)
    {
        int actor = (int)data[0]!;
        Log.Debug("GetGamePlayerCount: " + GetGamePlayerCount());
        allPlayers.RemoveAll(p => p.actor == actor);
        allPlayersCount = PlayersCount = allPlayers.Count;
        ShowPlayers();
    }

    // ---- the end of a race ----

    public void EndGameCheck(int actor) => MultiplayerEndGame(winnerActorNumber == -1 ? actor : winnerActorNumber);

    public void MultiplayerEndGame(int winner)
    {
        _finishedHere = true;
        UIManager.Instance?.MultiplayerCongratsScreen(winner == Rooms.LocalActor);
        gameState = false;
        if (jodoType == 0) ScoreKeeper.Instance?.SetCurrentScore(timer);
        Log.Debug("Winner" + ReturnActorName(winner));
        UpdateLeaderboard();
    }

    public string ReturnActorName(int actor)
    {
        var last = allPlayers.LastOrDefault(p => p.actor == actor);
        if (last != null) actorName = last.name;
        return actorName;
    }

    /// <summary>The ranking board: finished players by time, then those still on their boards.</summary>
    public void UpdateLeaderboard()
    {
        var rows = UIManager.Instance?.leaderboardRows ?? [];
        foreach (var row in leaderboardList) row.Root.SetActive(false);
        leaderboardList.Clear();
        var ranked = SortPlayers(allPlayers);
        for (int i = 0; i < ranked.Count && i < rows.Count; i++)
        {
            Log.Debug("Isplayerinroom: " + ranked[i].name + ":" + "False");
            rows[i].ShowRanked(i, ranked[i], ranked[i].actor == winnerActorNumber);
            leaderboardList.Add(rows[i]);
        }
    }

    public List<PlayerInfo> SortPlayers(List<PlayerInfo> players) => RoomRanking.SortPlayers(players);

    public void getPlayerCount(Text text)
    {
        text.Content = PlayersCount.ToString();
        Log.Debug("get player count : " + PlayersCount);
    }

    public int GetGamePlayerCount() => allPlayers.Count;

    /// <summary>Back to the home scene; the room is left a moment later.</summary>
    public void ReturnHome()
    {
        World.Scenes.Load(UIManager.HomeSceneName);
        Invoke(nameof(LeaveRoom), LeaveRoom, LeaveDelay);
    }

    // ---- transport reports ----

    private void OnEntered()
    {
        _finishedHere = false;
        winnerActorNumber = -1;
        allPlayers.Clear();
        // The mode's own profile when the player made one, else the card game's name and portrait.
        userName = PlayerName();
        profilePicture = GetProfilePic() ?? ProfilePictures.Get(Math.Clamp(Store.ReadInt(StoreKeys.PLAYER_SELECTED_PROFILE), 0, ProfilePictures.Count - 1));
        // The maker hands the room its picture; the hub gives it to everyone who joins later.
        if (IsMaster && jodoType == 1 && Teams.LibraryMatchManager.Instance is { teamNumber: > 0 } library)
            Rooms.Send(RoomEventCode.UpdateData, [library.teamNumber, null, null, null, null, difficultystr, 1]);
        else if (IsMaster && uploadedImage != null && imageData is { } png)
            Rooms.Send(RoomEventCode.UpdateData, [png, scale16X, scale16Y, scale9X, scale9Y, difficultystr, 0]);
        NewPlayerSend();
    }

    private void OnRefused(RoomRefusal refusal) => LoseRoom(RoomMessages.For(refusal));

    private void OnRejected(string reason) => Log.Warning("The room refused an event: " + reason);

    private void OnSceneStarted(string sceneName)
    {
        if (PuzzleBoard.ForScene(sceneName) == null) return;
        World.Time.Speed = 1f;
        World.Scenes.Load(sceneName);
        placedPieces = 0;
        _finishedHere = false;
        winnerActorNumber = -1;
        foreach (var p in allPlayers) p.score = 0;
        // The race's time starts from zero on every board, whatever the last game left in the match state.
        timer = 0;
        _lastTimerSync = null;
        gameState = true;
    }

    private void OnReceived(RoomEvent e)
    {
        try
        {
            switch (e.Code)
            {
                // What only the master may send is taken from the master alone, and a player speaks only for itself.
                case RoomEventCode.UpdateData when e.Sender == Rooms.MasterActor: UpdateDataReceive(e.Values); break;
                case RoomEventCode.TimerSync when e.Sender == Rooms.MasterActor: TimerSyncReceive(e.Values); break;
                case RoomEventCode.GameState when e.Sender == Rooms.MasterActor: GameStateReceive(e.Values); break;
                case RoomEventCode.ListPlayers when e.Sender == Rooms.MasterActor: ListPlayerReceive(e.Values); break;
                case RoomEventCode.NewPlayer when SpeaksForItself(e, 1): NewPlayerReceive(e.Sender, e.Values); break;
                case RoomEventCode.EndGame: EndGameReceive(e.Sender, e.Values); break;
                case RoomEventCode.LeaveGame: LeaveGameReceive(e.Values); break;
                default: Log.Warning($"Room event {e.Code} from actor {e.Sender} ignored"); break;
            }
        }
        catch (Exception ex) when (ex is InvalidCastException or IndexOutOfRangeException or NullReferenceException)
        {
            Log.Warning($"Room event {e.Code} from actor {e.Sender} could not be read: {ex.Message}");
            LoseRoom(RoomMessages.BadData);
        }
    }

    private static bool SpeaksForItself(RoomEvent e, int actorIndex) => e.Values.Length > actorIndex && e.Values[actorIndex] is int actor && actor == e.Sender;

    /// <summary>The room is gone for this player: the home scene's multiplayer panel says why. Best times stay as they are.</summary>
    private void LoseRoom(string message)
    {
        Log.Warning("Room lost: " + message);
        if (Rooms.InRoom) Rooms.LeaveRoom();
        bool playing = World.Scenes.ActiveSceneName != UIManager.HomeSceneName;
        ForgetRoomTeamSet();
        gameState = false;
        allPlayers.Clear();
        leaderboardList.Clear();
        _finishedHere = false;
        if (playing)
        {
            roomError = message;
            World.Time.Speed = 1f;
            World.Scenes.Load(UIManager.HomeSceneName);
            return;
        }
        Launcher.instance?.ShowError(message);
    }

    private void ShowPlayers()
    {
        if (winnerActorNumber != -1 && _finishedHere) UpdateLeaderboard();
        if (gameState || winnerActorNumber != -1) UIManager.Instance?.SetPlayerCount();
        else Launcher.instance?.ListAllPlayers(allPlayers);
    }

    private string PlayerName()
    {
        string name = (GetUserName() ?? Store.ReadString(StoreKeys.PLAYER_NAME_SAVED)).Trim();
        if (name.Length > RoomLimits.NameLength) name = name[..RoomLimits.NameLength];
        return name.Length > 0 ? name : "Player " + Rooms.LocalActor;
    }

    private byte[] ProfilePng() => _profilePng ??= RoomPictures.ToPng(profilePicture ?? ProfilePictures.Get(0));

    private byte[] ProfilePngOf(PlayerInfo player) =>
        player.actor == Rooms.LocalActor || player.profilePic == null ? ProfilePng() : RoomPictures.ToPng(player.profilePic);

    private static ProgressStore Store => ProgressStore.Instance;
}
