/*
 * Checks how work is split between two threads: the start-up runs on a second one, while the
 * calling thread runs the meanwhile action and then any loop handed to it. Results and exceptions
 * travel from the loop to the start-up, and from there to the caller of Run.
 */
using DinoDeck.Desktop;

namespace DinoDeck.Tests.Desktop;

public class MainThreadHandOffTests
{
    [Fact]
    public void The_loop_runs_on_the_calling_thread_after_meanwhile_and_its_result_goes_back_to_the_start_up()
    {
        int caller = Environment.CurrentManagedThreadId;
        var order = new List<string>();
        int startUpThread = 0, loopThread = 0;
        int exit = MainThreadHandOff.Run(handOff =>
        {
            startUpThread = Environment.CurrentManagedThreadId;
            int loopResult = handOff.RunOnMain(() =>
            {
                // The loop returns 7 and the start-up adds 1, so an exit code of 8 proves the
                // value passed through both.
                loopThread = Environment.CurrentManagedThreadId;
                lock (order) order.Add("loop");
                return 7;
            });
            return loopResult + 1;
        }, () => { lock (order) order.Add("meanwhile"); });

        Assert.Equal(8, exit);
        Assert.Equal(caller, loopThread);
        Assert.NotEqual(caller, startUpThread);
        Assert.Equal(["meanwhile", "loop"], order);
    }

    [Fact]
    public void A_start_up_that_ends_without_a_loop_returns_its_code()
    {
        // The meanwhile action runs even when no loop is ever handed over.
        bool meanwhileRan = false;
        Assert.Equal(2, MainThreadHandOff.Run(_ => 2, () => meanwhileRan = true));
        Assert.True(meanwhileRan);
    }

    [Fact]
    public void What_the_loop_throws_reaches_the_start_up_and_then_the_caller()
    {
        bool startUpSawIt = false;
        // Assert.Throws wants this exact type, so an exception wrapped on its way between the
        // threads would fail here.
        var thrown = Assert.Throws<InvalidOperationException>(() => MainThreadHandOff.Run(handOff =>
        {
            try { return handOff.RunOnMain<int>(() => throw new InvalidOperationException("loop failed")); }
            catch (InvalidOperationException) { startUpSawIt = true; throw; }
        }, () => { }));
        Assert.Equal("loop failed", thrown.Message);
        Assert.True(startUpSawIt);

        Assert.Throws<IOException>(() => MainThreadHandOff.Run(_ => throw new IOException("no store"), () => { }));
    }
}
