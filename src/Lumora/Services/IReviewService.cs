namespace Brackwater;

/// <summary>The platform's in-app review: ask for a review flow, then launch it with what came back.</summary>
public interface IReviewService
{
    IReviewOperation RequestReviewFlow();

    IReviewOperation LaunchReviewFlow(object reviewInfo);
}
