/*
 * Checks what a rewarded video request does with and without a provider that can show one. A small
 * world holds just the notice and its toast, so the message to the player can be read from the
 * toast's text.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;
using DinoDeck.UI;
using DinoDeck.Services;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Tests.Rewards;

public sealed class RewardedVideoTests : IDisposable
{
    private readonly World _world = new();
    private readonly GameObject _toast;

    public RewardedVideoTests()
    {
        // The store is static, so each test starts with a fresh one in memory.
        ProgressStore.Instance = ProgressStore.InMemory();
        using (_world.Building())
        {
            var notice = _world.CreateUiObject("Notices").AddComponent<ToastNotice>();
            _toast = _world.CreateUiObject("Toast");
            notice.label = _toast.AddComponent<Text>();
            notice.toast = _toast;
            // Hidden at first, so an active toast later can only come from a notice.
            _toast.SetActive(false);
        }
        _world.Step();
    }

    /// <summary>
    /// Puts the static provider back, so that a watched video does not leak into other tests.
    /// </summary>
    public void Dispose() => RewardedVideo.Videos = new NoRewardedVideos();

    [Fact]
    public void Without_videos_the_request_is_stored_and_the_player_is_told()
    {
        bool rewarded = false;
        RewardedVideo.Request(RewardIds.Revive, () => rewarded = true);

        // The id, 7 for a revive, is stored even though no video can be shown and no reward
        // follows.
        Assert.Equal(7, ProgressStore.Instance.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        Assert.True(_toast.ActiveSelf);
        Assert.Equal(RewardedVideo.UnavailableMessage, _toast.GetComponent<Text>()!.Content);
        Assert.False(rewarded);
    }

    [Fact]
    public void A_video_watched_to_the_end_grants_the_button_s_reward_without_a_notice()
    {
        var videos = new VideoWatchedToTheEnd();
        RewardedVideo.Videos = videos;
        bool rewarded = false;
        RewardedVideo.Request(RewardIds.GridSlot, () => rewarded = true);

        // The same id, 4, reaches both the provider and the store.
        Assert.Equal(4, videos.Shown);
        Assert.Equal(4, ProgressStore.Instance.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        Assert.True(rewarded);
        Assert.False(_toast.ActiveSelf);
    }
}
