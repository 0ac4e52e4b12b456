namespace DinoDeck.Content;

/// <summary>
/// Work done once per run on its own low-priority background thread: the first <see cref="Start"/> begins
/// it, every later one does nothing, so the warm-ups may be started from anywhere without doubling up.
/// </summary>
internal sealed class OnceInBackground(string threadName, ThreadStart work)
{
    private int _started;

    public void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        var thread = new Thread(work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = threadName };
        thread.Start();
    }
}
