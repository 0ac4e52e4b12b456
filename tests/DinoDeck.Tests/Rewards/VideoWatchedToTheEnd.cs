using DinoDeck.Services;

namespace DinoDeck.Tests.Rewards;

/// <summary>A source of rewarded videos whose every video is watched to the end at once.</summary>
internal sealed class VideoWatchedToTheEnd : IRewardedVideos
{
    public int? Shown;

    public bool TryShow(int rewardId, Action onRewarded)
    {
        Shown = rewardId;
        onRewarded();
        return true;
    }
}
