/*
 * Runs the frame pacer on a simulated clock, so no real time passes. Each clock reading adds 10
 * microseconds, which lets a loop that polls the time make headway, and each sleep adds its length
 * plus any lateness.
 */
using Engine.Raylib;

namespace Engine.Tests.Host;

public class FramePacerTests
{
    [Theory]
    // how late every sleep wakes, and how long each frame's own work takes (seconds)
    [InlineData(0.0, 0.004)]
    [InlineData(0.0012, 0.010)]
    [InlineData(0.0014, 0.015)]
    public void Late_wake_ups_are_made_up_so_the_rate_holds(double lateness, double work)
    {
        double clock = 0;
        var pacer = new FramePacer(60, () => clock += 1e-5, s => clock += s + lateness);

        for (int frame = 0; frame < 600; frame++)
        {
            clock += work;
            pacer.Wait();
        }

        // 600 frames at 60 a second should take about 10 simulated seconds.
        Assert.InRange(600 / clock, 59.5, 60.01);
    }

    [Fact]
    public void A_frame_far_behind_starts_afresh_instead_of_rushing_the_next_ones()
    {
        double clock = 0;
        var pacer = new FramePacer(60, () => clock += 1e-5, s => clock += s);
        pacer.Wait();

        clock += 0.5;   // a half-second hitch (a scene loading)
        pacer.Wait();
        double afterHitch = clock;
        pacer.Wait();

        // The hitch put the pacer some 30 frames behind, yet the next wait lasts a full 1/60 s.
        Assert.InRange(clock - afterHitch, 1 / 60.0 - 1e-4, 1 / 60.0 + 1e-4);
    }

    [Fact]
    public void Frames_slower_than_the_rate_are_never_held_back()
    {
        double clock = 0;
        var pacer = new FramePacer(60, () => clock += 1e-5, s => clock += s);

        for (int frame = 0; frame < 100; frame++)
        {
            // 20 ms of work exceeds the 16.7 ms frame, leaving about 50 frames a second.
            clock += 0.02;
            pacer.Wait();
        }

        Assert.InRange(100 / clock, 49.5, 50.01);
    }
}
