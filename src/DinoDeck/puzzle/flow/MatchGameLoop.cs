using System.Collections;
using DinoDeck.Puzzle.Board;
using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Flow;

/// <summary>
/// The end of a single-player game in a play scene: once the match state has found the board solved, the
/// clock stops, the time is offered to the best times, and the congratulations screen opens with the time
/// and the best. It lives with its play scene, beside the match state that outlives it.
/// </summary>
public sealed class MatchGameLoop : Behaviour
{
    // The congratulations wait a moment, so the best time of this very game is already kept when they show it.
    private const float CongratsDelay = 0.01f;

    protected override void Update()
    {
        var match = MatchManager.Instance;
        if (match == null || !match.winnerFound) return;
        if (match.gameMode == 0)
        {
            Log.Debug("winner found 236");
            EndGame();
        }
        // In a room the finish goes to the room first: the hub answers with the race's winner.
        else match.EndGameSend();
        match.winnerFound = false;
    }

    public void EndGame()
    {
        var match = MatchManager.Instance;
        if (match == null) return;
        OpenGameOverScreen();
        match.gameState = false;
        if (match.jodoType == 0) ScoreKeeper.Instance?.SetCurrentScore(match.timer);
        else Teams.JodoScoreKeeper.Instance?.SetCurrentScore(match.jodoTeamScoreSum);
    }

    public void OpenGameOverScreen()
    {
        Log.Debug("Open game over screen");
        StartRoutine(Congratulations());
    }

    private IEnumerator Congratulations()
    {
        yield return Wait.Seconds(CongratsDelay);
        var match = MatchManager.Instance;
        if (match == null) yield break;
        if (match.jodoType == 1)
        {
            UIManager.Instance?.TeamSetCongrats();
            yield break;
        }
        UIManager.Instance?.SetEndTime(match.minutes, match.seconds);
        UIManager.Instance?.CongratsScreen();
    }
}
