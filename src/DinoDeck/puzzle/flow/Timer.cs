using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Scores;

namespace DinoDeck.Puzzle.Flow;

/// <summary>The play scene's clock: while a game runs it counts game time, so a pause panel (speed 0) stops it.</summary>
public sealed class Timer : Behaviour
{
    public static Timer? Instance;

    public float timeValue = GameClock.StartValue;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        var match = MatchManager.Instance;
        if (match == null || !match.gameState) return;
        timeValue = GameClock.Step(timeValue, World.Time.DeltaTime);
        var (minutes, seconds, time) = GameClock.Reading(timeValue);
        match.Settime(minutes, seconds, time);
        UIManager.Instance?.SetTimer(minutes, seconds);
    }
}
