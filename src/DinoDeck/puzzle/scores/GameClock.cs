namespace DinoDeck.Puzzle.Scores;

/// <summary>The play scene's clock: it counts game time up while a game runs, so it stands still while paused.</summary>
public static class GameClock
{
    /// <summary>Where our play scenes start the clock: from zero, its final value is the time the player took.</summary>
    public const float StartValue = 0f;

    /// <summary>One frame: a negative value is put back to 0 (that frame adds nothing), otherwise the frame's game time is added.</summary>
    public static float Step(float timeValue, float gameDeltaTime) => timeValue < 0 ? 0 : timeValue + gameDeltaTime;

    /// <summary>The clock's reading: whole minutes and seconds of the time, never negative.</summary>
    public static (int Minutes, int Seconds, float Time) Reading(float timeValue)
    {
        float t = MathF.Max(timeValue, 0);
        return ((int)MathF.Floor(t / 60), (int)MathF.Floor(t % 60), t);
    }
}
