using Engine.Platform;

namespace Brackwater.Sandbox;

/// <summary>
/// Keeps the sandbox's answers until their moment on the real-time clock. At that frame it first updates the
/// sandbox's own state on the main thread, then has the worker raise the notification, as a network would.
/// </summary>
internal sealed class SandboxClockwork : Behaviour
{
    public const string ObjectName = "BrackwaterSandbox";

    private readonly List<(double Due, long Sequence, Action? OnMain, Action? OnWorker)> _pending = new();
    private SandboxWorker? _worker;
    private IRealTimeClock? _clock;
    private long _sequence;

    public double Now => _clock?.SecondsSinceStart ?? 0;

    public static SandboxClockwork Create(World world, IRealTimeClock clock)
    {
        var holder = world.CreateObject(ObjectName);
        holder.SurvivesSceneChange = true;
        var clockwork = holder.AddComponent<SandboxClockwork>();
        clockwork._clock = clock;
        clockwork._worker = new SandboxWorker();
        world.Quitting += () => clockwork._worker.Dispose();
        return clockwork;
    }

    /// <summary>Main thread only: at <paramref name="due"/>, run <paramref name="onMain"/>, then raise <paramref name="onWorker"/> on the worker.</summary>
    public void At(double due, Action? onMain, Action? onWorker) => _pending.Add((due, _sequence++, onMain, onWorker));

    public void Soon(Action? onWorker) => At(Now, null, onWorker);

    protected override void Update()
    {
        if (_pending.Count == 0) return;
        var now = Now + 1e-6;
        var due = _pending.Where(p => p.Due <= now).OrderBy(p => p.Due).ThenBy(p => p.Sequence).ToList();
        if (due.Count == 0) return;
        _pending.RemoveAll(p => p.Due <= now);
        foreach (var answer in due) answer.OnMain?.Invoke();
        var raised = due.Where(a => a.OnWorker != null).Select(a => a.OnWorker!).ToArray();
        if (raised.Length > 0) _worker!.RunAndWait(raised);
    }
}
