using DinoDeck.Core;
using Engine.Diagnostics;

namespace DinoDeck.Deck;

/// <summary>
/// The one door of the deck screen to rewarded videos. The reward id goes into "REWARD_VIDEO_ADS" so the
/// reward router knows what a finished video grants. The game-side ad glue does not exist yet: until it
/// is plugged in here, the request stops after the key and its completion handler never runs.
/// </summary>
public static class RewardedVideo
{
    /// <param name="rewardId">The reward id of the request (4 grid slot, 5 VIP dinosaur, 6 free card, 8 chest card).</param>
    /// <param name="onRewarded">The completion handler the glue is to call once the video was watched to
    /// the end; none for the rewards that the router grants by id alone.</param>
    public static void Request(int rewardId, Action? onRewarded)
    {
        ProgressStore.Instance.WriteInt(StoreKeys.REWARD_VIDEO_ADS, rewardId);
        _ = onRewarded;
        Log.Debug($"rewarded video {rewardId} requested; no ad glue to show it");
    }
}
