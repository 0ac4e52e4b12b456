namespace DinoDeck.Services;

/// <summary>
/// Where the game gets rewarded videos from. The ad kit implements this; until it is wired in, the game runs
/// with <see cref="NoRewardedVideos"/>.
/// </summary>
public interface IRewardedVideos
{
    /// <summary>
    /// Starts a video for <paramref name="rewardId"/>, or answers false when none can be shown now.
    /// <paramref name="onRewarded"/> runs on the main thread once the video was watched to the end.
    /// </summary>
    bool TryShow(int rewardId, Action onRewarded);
}
