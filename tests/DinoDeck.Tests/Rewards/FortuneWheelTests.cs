/*
 * Spins the fortune wheel through the built main scene and checks that it pays for the sector it
 * comes to rest on. Every test gets its own game with the wheel screen switched on, then prepares
 * the stored spin count, the forced-card flag or the video provider. A helper carries one spin
 * from the button tap to the payout and returns the sector found under the rest angle with the
 * coins gained. Results are read from the store, the screen objects and the wheel's rotation, so
 * scene wiring and rules are tested together.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;

namespace DinoDeck.Tests.Rewards;

/// <summary>The wheel as the main scene builds it, spun by its button, frame by frame.</summary>
public sealed class FortuneWheelTests : IDisposable
{
    private readonly RewardScreenGame _game = new();

    public FortuneWheelTests() => _game.Find(DinoDeck.Scenes.WheelScreenBuilder.ScreenName).SetActive(true);

    public void Dispose() => _game.Dispose();

    private static FortuneWheelManager Wheel => FortuneWheelManager.instance ?? throw new InvalidOperationException("no wheel");

    /// <summary>One spin from the button to the payout; a second tap and a spin granted meanwhile change nothing.</summary>
    private (WheelSector Sector, int Paid) Spin()
    {
        // Writing 1 makes each call independent of what earlier spins left; the step lets the
        // scene run a frame with that count before the tap.
        _game.Store.WriteInt(StoreKeys.TOTAL_SPIN, 1);
        _game.World.Step();
        _game.Tap("TurnButton");
        Assert.True(Wheel.IsSpinning);
        // Read after the tap because starting a spin already moves this counter. The equal value
        // further down shows that the refused second start left it alone.
        int counted = _game.Store.ReadInt(StoreKeys.FIX_SPIN_ANGLE);
        _game.RunFor(1f);
        // With a spin in stock, only the running spin can keep TurnWheel from using it, so an
        // unchanged 1 proves the refusal.
        _game.Store.WriteInt(StoreKeys.TOTAL_SPIN, 1);
        Wheel.TurnWheel();
        Assert.Equal(1, _game.Store.ReadInt(StoreKeys.TOTAL_SPIN));
        Assert.Equal(counted, _game.Store.ReadInt(StoreKeys.FIX_SPIN_ANGLE));
        _game.Store.WriteInt(StoreKeys.TOTAL_SPIN, 0);

        // The balance is taken while the wheel still turns. The next 3.1 s (186 frames) bring it
        // to rest, and the 2.1 s after that cover the payout.
        int coins = _game.Coins;
        _game.RunFor(3.1f);
        Assert.False(Wheel.IsSpinning);
        float rest = _game.Find("Circle").RectTransform!.RotationDegrees;
        // Single throws when no sector, or more than one, matches the rest angle, so this lookup
        // is also a check.
        var sector = WheelSectors.All.Single(s => Same(s.StopAngle, rest));
        _game.RunFor(2.1f);
        AssertCaptionsReadUpright();
        return (sector, _game.Coins - coins);
    }

    /// <summary>No sector's caption stands on its head, wherever the wheel has come to rest.</summary>
    private void AssertCaptionsReadUpright()
    {
        foreach (var s in WheelSectors.All)
        {
            string path = "Circle/Sector[" + s.LandingAngle.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]/Label";
            // M11 carries the cosine of the rotation and turns negative past 90 degrees; the small
            // margin admits a caption lying exactly sideways.
            Assert.True(_game.Find(path).RectTransform!.WorldMatrix.M11 > -0.01f, path + " reads upside down");
        }
    }

    /// <summary>
    /// Compares angles across full turns. For -135 and 225 the difference is -360, which becomes 0,
    /// then 540, then 180, and ends as 0. Adding 540 keeps the second remainder positive, since %
    /// keeps the sign in C#.
    /// </summary>
    private static bool Same(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f) < 0.5f;

    [Fact]
    public void Four_spins_land_on_coins_and_every_fifth_on_a_card_the_wheel_resting_on_the_sector_it_paid()
    {
        // Ten spins pass the card twice, at 5 and 10, so the restart of the cycle is covered too.
        for (int spin = 1; spin <= 10; spin++)
        {
            var (sector, paid) = Spin();
            bool card = spin % 5 == 0;
            Assert.Equal(card, sector.Prize != WheelPrize.Coins);
            Assert.Equal(sector.Coins, paid);
        }
    }

    [Fact]
    public void The_first_spin_after_level_2_lands_on_the_mirror_card_once_and_counts_toward_the_card_spin()
    {
        _game.Store.WriteInt(StoreKeys.OPEN_SUPER_SPIN_DIALOG, 1);
        var first = Spin();
        Assert.Equal(-135, first.Sector.StopAngle);
        Assert.Equal(0, first.Paid);
        Assert.True(_game.Find("Card_Merge_Screen_Dialog").ActiveSelf);
        // The forced mirror card was spin 1 of the cycle, so spins 2 to 4 give coins and spin 5 a
        // card. Coins on the very next spin also show that the flag works once.
        var kinds = Enumerable.Range(0, 4).Select(_ => Spin().Sector.Prize).ToList();
        Assert.Equal([WheelPrize.Coins, WheelPrize.Coins, WheelPrize.Coins], kinds.Take(3));
        Assert.NotEqual(WheelPrize.Coins, kinds[3]);
    }

    [Fact]
    public void With_no_spin_left_the_video_button_shows_and_its_completion_spins_at_once()
    {
        _game.Store.WriteInt(StoreKeys.TOTAL_SPIN, 0);
        _game.RunFor(0.1f);
        Assert.True(_game.Find("Free_Spin_Video_BTN").ActiveSelf);
        Assert.False(Wheel.TurnButton!.Interactable);

        // The provider is static and outlives this game; disposing the game puts the one without
        // videos back.
        RewardedVideo.Videos = new VideoWatchedToTheEnd();
        _game.Tap("Free_Spin_Video_BTN");
        Assert.Equal(WheelRules.FreeSpinVideoId, _game.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        Assert.True(Wheel.IsSpinning);
        // The granted spin is used by the start itself, so none is left over while the wheel
        // turns.
        Assert.Equal(0, _game.Store.ReadInt(StoreKeys.TOTAL_SPIN));
        _game.RunFor(0.1f);
        Assert.False(_game.Find("Free_Spin_Video_BTN").ActiveSelf);
        Assert.False(Wheel.Spin_Back_BTN!.Interactable);
    }
}
