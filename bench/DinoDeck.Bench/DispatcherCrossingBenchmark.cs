using System.Diagnostics;
using Brackwater;
using Engine.Core;

namespace DinoDeck.Bench;

/// <summary>
/// What a service callback costs to cross onto the main thread: a worker queues answers on the kit's dispatcher,
/// and the next frame runs them. Reports the queueing cost on the worker and the running cost on the main thread.
/// </summary>
internal sealed class DispatcherCrossingBenchmark : IBenchmark
{
    private const int Answers = 200_000;

    public string Name => "dispatcher-crossing";

    public string Run()
    {
        var world = new World(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)));
        var folder = Directory.CreateTempSubdirectory("dispatcher-bench-").FullName;
        var sandbox = Brackwater.Sandbox.SandboxServices.Create(world, new Brackwater.Sandbox.SandboxOptions { ServicesFolder = folder });
        Lumora.Wire(world, sandbox.Services, [new LumoraSettings { initializeOnLaunch = false }]);
        var dispatcher = MainThreadDispatcher.Instance;
        world.Step();
        int ran = 0;
        Action answer = () => ran++;
        double best = double.MaxValue, bestRun = double.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            var queueing = Stopwatch.StartNew();
            var worker = new Thread(() =>
            {
                for (int i = 0; i < Answers; i++) dispatcher.Enqueue(answer);
            });
            worker.Start();
            worker.Join();
            queueing.Stop();
            var running = Stopwatch.StartNew();
            world.Step();
            running.Stop();
            best = Math.Min(best, queueing.Elapsed.TotalMilliseconds * 1e6 / Answers);
            bestRun = Math.Min(bestRun, running.Elapsed.TotalMilliseconds * 1e6 / Answers);
        }
        world.NotifyQuit();
        Directory.Delete(folder, recursive: true);
        return $"{best:0} ns to queue an answer on a worker, {bestRun:0} ns to run it on the main thread ({ran} answers, best of 5)";
    }
}
