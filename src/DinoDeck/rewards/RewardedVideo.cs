using DinoDeck.UI;
using DinoDeck.Services;
using Engine.Diagnostics;

namespace DinoDeck.Rewards;

/// <summary>
/// The one door to rewarded videos: every video button asks here with its reward id. The id goes into
/// "REWARD_VIDEO_ADS" so the reward router knows what a finished video grants; when no video can be
/// shown the player is told so, and the completion handler never runs.
/// </summary>
public static class RewardedVideo
{
    public const string UnavailableMessage = "No video available right now. Try again later!";

    /// <summary>The source of videos, handed in when the game is wired up.</summary>
    public static IRewardedVideos Videos { get; set; } = new NoRewardedVideos();

    /// <param name="rewardId">The reward id of the request (1 free coins, 2 double reward, 3 the wheel's free
    /// spin, 4 grid slot, 5 VIP dinosaur, 6 free card, 7 revive, 8 chest card, 9 more gift boxes, 10 puzzle hint, 11 item refill).</param>
    /// <param name="onRewarded">What the button itself grants once the video was watched to the end; none for
    /// the rewards that the router grants by id alone.</param>
    public static void Request(int rewardId, Action? onRewarded = null)
    {
        ProgressStore.Instance.WriteInt(StoreKeys.REWARD_VIDEO_ADS, rewardId);
        if (Videos.TryShow(rewardId, onRewarded ?? (() => { }))) return;
        Log.Debug($"rewarded video {rewardId} requested; none to show");
        ToastNotice.Show(UnavailableMessage);
    }
}
