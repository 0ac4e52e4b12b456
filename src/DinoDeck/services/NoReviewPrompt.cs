/*
 * Does nothing when asked, so no review prompt appears.
 */
namespace DinoDeck.Services;

public sealed class NoReviewPrompt : IReviewPrompt
{
    public void RequestReview() { }
}
