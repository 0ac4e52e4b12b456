namespace Brackwater.Sandbox;

/// <summary>The store review of the desktop: the game's own rating dialog, handed in at wiring; without one the flow fails with a code.</summary>
public sealed class SandboxReview : IReviewService
{
    private readonly Action? _openRatingDialog;

    public SandboxReview(Action? openRatingDialog) => _openRatingDialog = openRatingDialog;

    public IReviewOperation RequestReviewFlow() =>
        _openRatingDialog == null ? new Done("REVIEW_UNAVAILABLE", null) : new Done(null, "rating-dialog");

    public IReviewOperation LaunchReviewFlow(object reviewInfo)
    {
        _openRatingDialog?.Invoke();
        return new Done(null, null);
    }

    private sealed record Done(string? Error, object? Result) : IReviewOperation
    {
        public bool IsDone => true;
    }
}
