namespace DinoDeck.Desktop;

/// <summary>
/// A window run's start on two threads: the main thread opens the window (the display's and the driver's tenth of
/// a second) while a start-up thread opens the store, wires the game and builds its first scene; the start-up
/// thread then hands the game loop to the main thread, which draws in the window it opened, and finishes the run
/// (the flush, the dumps) once the loop returns.
/// </summary>
public sealed class MainThreadHandOff
{
    private readonly TaskCompletionSource<Action> _handed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _ran = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private MainThreadHandOff() { }

    /// <summary>
    /// Runs <paramref name="startUp"/> on a thread of its own and <paramref name="meanwhile"/> on this one, then
    /// the loop the start-up hands over, if it hands one over (bad input ends it without); returns the start-up's
    /// result, and throws what it threw.
    /// </summary>
    public static int Run(Func<MainThreadHandOff, int> startUp, Action meanwhile)
    {
        var handOff = new MainThreadHandOff();
        var starting = Task.Factory.StartNew(() => startUp(handOff), TaskCreationOptions.LongRunning);
        meanwhile();
        if (Task.WaitAny(handOff._handed.Task, starting) == 0)
        {
            var loop = handOff._handed.Task.Result;
            try
            {
                loop();
                handOff._ran.SetResult();
            }
            catch (Exception e) { handOff._ran.SetException(e); }
        }
        return starting.GetAwaiter().GetResult();
    }

    /// <summary>From the start-up thread: runs the loop on the main thread and returns what it returned.</summary>
    public T RunOnMain<T>(Func<T> loop)
    {
        T result = default!;
        _handed.SetResult(() => result = loop());
        _ran.Task.GetAwaiter().GetResult();
        return result;
    }
}
