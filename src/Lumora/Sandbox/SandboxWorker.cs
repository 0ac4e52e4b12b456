using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Brackwater.Sandbox;

/// <summary>
/// The sandbox's own thread, on which it raises its answers as a real SDK does. The main thread hands it a batch
/// and waits for it, so the moment an answer reaches the kit's queue depends on the frames alone and a seeded
/// run repeats exactly.
/// </summary>
internal sealed class SandboxWorker : IDisposable
{
    private readonly BlockingCollection<(Action[] Batch, ManualResetEventSlim Done)> _work = new();
    private readonly Thread _thread;

    public SandboxWorker()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "Sandbox ad network" };
        _thread.Start();
    }

    public int ThreadId => _thread.ManagedThreadId;

    public void RunAndWait(Action[] batch)
    {
        using var done = new ManualResetEventSlim();
        _work.Add((batch, done));
        done.Wait();
    }

    private void Run()
    {
        foreach (var (batch, done) in _work.GetConsumingEnumerable())
        {
            foreach (var answer in batch)
            {
                try { answer(); }
                catch (Exception e) { Log.Error("[LUMORA][ERROR] a sandbox answer failed: " + e.Message); }
            }
            done.Set();
        }
    }

    public void Dispose() => _work.CompleteAdding();
}
