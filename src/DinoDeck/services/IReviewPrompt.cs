namespace DinoDeck.Services;

/// <summary>The store's in-app review prompt; the store decides whether it actually appears.</summary>
public interface IReviewPrompt
{
    void RequestReview();
}
