using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Scores;

namespace DinoDeck.Puzzle.Flow;

/// <summary>
/// The play scene's clock. Alone it counts game time, so a pause panel (speed 0) stops it. In a room it reads the
/// machine's real time since the board opened: the players' times are ranked against each other, and each
/// machine's frames run at their own rate (a window's long frames are cut short, a headless run's are not real at all).
/// </summary>
public sealed class Timer : Behaviour
{
    public static Timer? Instance;

    public float timeValue = GameClock.StartValue;

    private long _raceStart;

    protected override void Awake()
    {
        Instance = this;
        _raceStart = World.Services.RealClock.GetTimestamp();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        var match = MatchManager.Instance;
        if (match == null || !match.gameState) return;
        timeValue = match.gameMode == 1 ? RaceSeconds : GameClock.Step(timeValue, World.Time.DeltaTime);
        Show(match);
    }

    /// <summary>
    /// A reading from another board of the race (the room's master): this clock moves forward to it and runs on
    /// from there, so boards that opened a moment apart agree. It never takes time off a player.
    /// </summary>
    public void CatchUp(float seconds)
    {
        if (seconds <= RaceSeconds) return;
        var clock = World.Services.RealClock;
        _raceStart = clock.GetTimestamp() - (long)(seconds * (double)clock.TimestampFrequency);
        timeValue = seconds;
        if (MatchManager.Instance is { } match) Show(match);
    }

    private float RaceSeconds => (float)World.Services.RealClock.GetElapsedTime(_raceStart).TotalSeconds;

    private void Show(MatchManager match)
    {
        var (minutes, seconds, time) = GameClock.Reading(timeValue);
        match.Settime(minutes, seconds, time);
        UIManager.Instance?.SetTimer(minutes, seconds);
    }
}
