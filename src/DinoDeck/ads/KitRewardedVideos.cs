using DinoDeck.Services;

namespace DinoDeck.Ads;

/// <summary>Rewarded videos from the ad kit, through the game's glue; none while the glue is not in the run.</summary>
public sealed class KitRewardedVideos : IRewardedVideos
{
    public bool TryShow(int rewardId, Action onRewarded) => ADS_Manager.instance?.ShowRewardedVideo(onRewarded) ?? false;
}
