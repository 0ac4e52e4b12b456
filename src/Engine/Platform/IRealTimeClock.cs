namespace Engine.Platform;

/// <summary>Real seconds since the app started, unaffected by game speed.</summary>
public interface IRealTimeClock
{
    double SecondsSinceStart { get; }
}
