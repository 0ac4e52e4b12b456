using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Rooms;
using DinoDeck.Puzzle.Scores;
using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Flow;

/// <summary>The room side of the controller: the shared start, the player count on the board, the ranking and the way out of a room.</summary>
public sealed partial class UIManager
{
    /// <summary>The ranking board's rows, one per seat; the match state fills them in ranking order.</summary>
    public List<PlayerRow> leaderboardRows = [];

    public Text? multiplayerResultText;

    private bool InRoomFlow => Match?.gameMode == 1;

    /// <summary>The host's start: every board of the room opens the same play scene.</summary>
    private void StartRoomGame()
    {
        var match = Match!;
        World.Time.Speed = 1f;
        Launcher.instance?.StartMultiplayerGame(PuzzleDifficulty.IsHard(match.difficultystr) ? 1 : 2);
        match.placedPieces = 0;
        match.gameState = true;
        Log.Debug("MatchManager.Instance.gameState = true;");
        match.GameStateSend(true);
    }

    public void SetPlayerCount()
    {
        var text = playerCountGO?.GetComponentInChildren<Text>(includeHidden: true);
        if (text != null && Match != null) text.Content = Match.GetGamePlayerCount().ToString();
    }

    public void MultiplayerCongratsScreen(bool won)
    {
        ClosePanels();
        P_Hint_Info_Hand_Obj?.SetActive(false);
        SoundManager.Instance?.stopMusic();
        SoundManager.Instance?.congratsSFX();
        if (multiplayerResultText != null) multiplayerResultText.Content = won ? "You won the race!" : "Finished!";
        MultiplayerCongratspanel?.SetActive(true);
    }

    /// <summary>Out of the room to the home scene's multiplayer panel; the player's best times stay.</summary>
    public void GoToHomeMultiPlayer()
    {
        var match = Match;
        if (match == null) return;
        match.ForgetRoomTeamSet();
        World.Time.Speed = 1f;
        if (match.gameState) match.LeaveGameSend();
        match.gameState = false;
        match.isComingFromInGame = true;
        match.ReturnHome();
    }

    /// <summary>From the home's panels (the team library) back to the room's create panel, over the title as when it opened.</summary>
    private void ReturnToRoomPanel()
    {
        ClosePanels();
        PlayPanel?.SetActive(true);
        Launcher.instance?.backToMultiplayerPanel();
    }

    private void ShowRoomHeading()
    {
        pauseGameBtn?.SetActive(false);
        playerCountGO?.SetActive(true);
        SetPlayerCount();
    }
}
