/*
 * Fills a world with 2,000 objects under one root, each with a Ticker and the first 500 with a
 * Waiter as well, then times single steps of that world. Run first steps it untimed, so start-up
 * work stays out of the figure, and then reports the median step.
 */
using System.Collections;
using Engine.Core;

namespace DinoDeck.Bench;

/// <summary>One frame of the scheduler with 2,000 live behaviours and 500 running timed routines.</summary>
internal sealed class SchedulerBenchmark : IBenchmark
{
    public string Name => "scheduler-frame";

    private sealed class Ticker : Behaviour
    {
        public int Frames;
        public float Angle;

        protected override void Update()
        {
            Frames++;
            Angle += Time.DeltaTime * 90f;
        }
    }

    private sealed class Waiter : Behaviour
    {
        public int Wakes;

        protected override void Start() => StartRoutine(Loop());

        private IEnumerator Loop()
        {
            while (true)
            {
                // At 60 frames a second 0.05 s is about three frames, and the null below adds one
                // more wait, so each loop goes through both kinds of yield.
                yield return Wait.Seconds(0.05f);
                Wakes++;
                yield return null;
            }
        }
    }

    public string Run()
    {
        var world = new World();
        var root = world.CreateObject("root");
        for (int i = 0; i < 2000; i++)
        {
            var o = world.CreateObject("b" + i, root);
            o.AddComponent<Ticker>();
            if (i < 500) o.AddComponent<Waiter>();
        }
        world.Step();
        for (int i = 0; i < 120; i++) world.Step();
        int routines = world.Scheduler.RunningRoutineCount;
        // With the warm-up call this makes 601 steps of a fixed 1/60 s.
        double ns = Timing.MedianNanoseconds(600, () => world.Step(1f / 60f));
        return $"{ns / 1e6:0.000} ms per frame ({world.LiveBehaviourCount} behaviours, {routines} routines; budget 1 ms)";
    }
}
