using System.Collections;

namespace Brackwater;

/// <summary>
/// Asks the platform's review service for its rating dialog, one flow at a time. The waits for the service poll
/// on a worker thread and only read its done flag; everything else runs on the main thread.
/// </summary>
public static class Review
{
    private const int PollMilliseconds = 200;

    private static bool _isWorking;
    private static CancellationTokenSource _wiring = new();

    public static bool IsWorking => _isWorking;

    /// <summary>The flow in flight, so a test can wait for its worker instead of for the clock.</summary>
    internal static Task? Pending { get; private set; }

    public static void RequestReview()
    {
        if (_isWorking)
        {
            LumoraLogger.Warn("Review is already working");
            return;
        }
        var service = KitRuntime.Services?.Review;
        if (service == null) return;
        _isWorking = true;
        var request = service.RequestReviewFlow();
        Pending = WaitThen(request, "Waiting for review flow operation to finish", () =>
        {
            if (request.Error != null)
            {
                LumoraLogger.Error("Review flow request failed: " + request.Error);
                _isWorking = false;
                return;
            }
            var launch = service.LaunchReviewFlow(request.Result!);
            Pending = WaitThen(launch, "Waiting for launch flow operation to finish", () =>
            {
                if (launch.Error != null) LumoraLogger.Error("Review flow launch failed: " + launch.Error);
                _isWorking = false;
            });
        });
    }

    /// <summary>The same flow as a timed routine, without the working flag.</summary>
    public static IEnumerator PrepareAndDisplay()
    {
        var service = KitRuntime.Services?.Review;
        if (service == null) yield break;
        var request = service.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != null)
        {
            LumoraLogger.Error("Review flow request failed: " + request.Error);
            yield break;
        }
        var launch = service.LaunchReviewFlow(request.Result!);
        yield return Wait.Until(() => launch.IsDone);
        if (launch.Error != null) LumoraLogger.Error("Review flow launch failed: " + launch.Error);
    }

    private static Task WaitThen(IReviewOperation operation, string waitingLine, Action then)
    {
        var dispatcher = MainThreadDispatcher.Instance;
        var wiring = _wiring.Token;
        return Task.Run(async () =>
        {
            while (!operation.IsDone)
            {
                // A flow of a world that has been wired anew is nobody's any more.
                if (wiring.IsCancellationRequested) return;
                // The logger belongs to the main thread, so the waiting line is queued rather than written here.
                dispatcher.Enqueue(() => LumoraLogger.Info(waitingLine));
                await Task.Delay(PollMilliseconds).ConfigureAwait(false);
            }
            dispatcher.Enqueue(then);
        });
    }

    internal static void Reset()
    {
        _wiring.Cancel();
        _wiring = new CancellationTokenSource();
        _isWorking = false;
        Pending = null;
    }
}
