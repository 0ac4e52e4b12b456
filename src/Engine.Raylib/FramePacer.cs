namespace Engine.Raylib;

/// <summary>
/// Holds the window to its frame rate by deadlines: each frame is due one period after the last was due, not
/// after it ended, so a sleep that wakes late is made up by the next frame's shorter wait and the rate
/// averages out exact. A frame that ends past its successor's due time goes on at once and starts the count
/// afresh, instead of rushing the frames after it to catch up.
/// The last stretch is spun rather than slept, since a sleep can wake a millisecond late.
/// </summary>
internal sealed class FramePacer
{
    private const double SpinSeconds = 0.0015;

    private readonly Func<double> _now;
    private readonly Action<double> _sleep;
    private double _due = double.NaN;

    /// <param name="framesPerSecond">The rate to hold; 0 or less holds none.</param>
    /// <param name="now">Seconds on a steady clock.</param>
    /// <param name="sleep">Sleeps about that many seconds.</param>
    public FramePacer(int framesPerSecond, Func<double> now, Action<double> sleep)
    {
        Period = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
        _now = now;
        _sleep = sleep;
    }

    public double Period { get; }

    /// <summary>Waits until the next frame is due.</summary>
    public void Wait()
    {
        if (Period <= 0) return;
        double now = _now();
        double next = double.IsNaN(_due) ? now + Period : _due + Period;
        if (now >= next)
        {
            // Already past due: no waiting, and the count starts again from here.
            _due = now;
            return;
        }
        _due = next;
        double left = _due - now;
        if (left > SpinSeconds) _sleep(left - SpinSeconds);
        while (_now() < _due) Thread.SpinWait(64);
    }
}
