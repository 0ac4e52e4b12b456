namespace DinoDeck.Services;

/// <summary>The stand-in of a build without an ad kit: there is never a video to show.</summary>
public sealed class NoRewardedVideos : IRewardedVideos
{
    public bool TryShow(int rewardId, Action onRewarded) => false;
}
