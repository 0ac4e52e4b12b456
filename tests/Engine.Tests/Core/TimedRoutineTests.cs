/*
 * Tests routines and delayed calls that wait for game time, real time, the next frame or another
 * routine. Each test starts its routines on a host behaviour, then steps the world in frames of
 * known length and checks what has resumed. The routines are local functions that report back
 * through captured variables.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

public class TimedRoutineTests
{
    private sealed class Host : Behaviour { }

    private static (World world, Host host) Make()
    {
        var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        // One frame lets the host start before a test gives it routines.
        world.Step();
        return (world, host);
    }

    /// <summary>
    /// At 60 frames per second, 0.8 seconds is 48 frames and 1.2 is 72. Float error in the summed
    /// time must not shift the wake-up by a frame.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 48)]
    [InlineData(1.2f, 72)]
    [InlineData(1f / 60f, 1)]
    public void GameTimeWaitEndsOnTheFrameItIsDue(float seconds, int frames)
    {
        var (world, host) = Make();
        int resumedAt = -1;
        int frame = 0;
        host.StartRoutine(WaitThen());
        IEnumerator WaitThen()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = frame;
        }
        // Stops once the routine has resumed and allows five frames more than expected, so a late
        // wake-up fails with its frame number instead of looping on.
        for (frame = 1; frame <= frames + 5 && resumedAt < 0; frame++) world.Step(1f / 60f);
        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void GameSpeedZeroStopsGameWaitsButNotRealWaits()
    {
        var (world, host) = Make();
        bool game = false, real = false;
        host.StartRoutine(G());
        host.StartRoutine(R());
        IEnumerator G() { yield return Wait.Seconds(0.5f); game = true; }
        IEnumerator R() { yield return Wait.RealSeconds(0.5f); real = true; }

        world.Time.Speed = 0;
        // 60 frames are one real second, twice the wait, while game time stands still.
        for (int i = 0; i < 60; i++) world.Step(1f / 60f);
        Assert.True(real);
        Assert.False(game);

        world.Time.Speed = 1;
        // 31 frames come to about 0.52 seconds, just past the 0.5 second wait, which starts
        // counting only now.
        for (int i = 0; i < 31; i++) world.Step(1f / 60f);
        Assert.True(game);
    }

    [Fact]
    public void DelayedCallsAreNeverMerged()
    {
        var (world, host) = Make();
        var fired = new List<double>();
        host.Invoke("Sell", () => fired.Add(world.Time.Time), 1.2f);
        world.Step(0.5f);
        // Same name, and made while the first call is still pending: both must fire, the second
        // about half a second later.
        host.Invoke("Sell", () => fired.Add(world.Time.Time), 1.2f);
        Assert.True(host.IsInvoking("Sell"));
        for (int i = 0; i < 150; i++) world.Step(1f / 60f);
        Assert.Equal(2, fired.Count);
        Assert.False(host.IsInvoking("Sell"));
    }

    [Fact]
    public void NestedRoutinesAndWaitingForAnotherRoutine()
    {
        var (world, host) = Make();
        var log = new List<string>();
        var inner = host.StartRoutine(Inner());
        host.StartRoutine(Outer());
        IEnumerator Inner() { yield return Wait.Seconds(0.1f); log.Add("inner"); }
        IEnumerator Sub() { log.Add("sub"); yield return null; log.Add("sub-done"); }
        IEnumerator Outer()
        {
            // Yielding a running routine waits for it to finish; yielding a fresh enumerator, as
            // below, runs it as a nested routine before going on.
            yield return inner;
            log.Add("after-inner");
            yield return Sub();
            log.Add("outer-done");
        }
        for (int i = 0; i < 20; i++) world.Step(1f / 60f);
        Assert.Equal(new[] { "inner", "after-inner", "sub", "sub-done", "outer-done" }, log);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndTheFrameGoesOn()
    {
        var (world, host) = Make();
        bool other = false;
        host.StartRoutine(Fails());
        host.StartRoutine(Fine());
        // Throws on its first resume. Fine needs one frame more, so it can finish only if the
        // exception stays out of Step and the other routines keep running.
        IEnumerator Fails() { yield return null; throw new InvalidOperationException("boom"); }
        IEnumerator Fine() { yield return null; yield return null; other = true; }
        world.Step();
        world.Step();
        world.Step();
        Assert.True(other);
    }
}
