/*
 * Tests the home screen's money and dialogs: first-launch values, the back key, coins arriving
 * late on the balance, the merge meter and the labels that show stored values. The constructor
 * builds a small canvas with UI_Manager, CoinCounter and their dialogs, and every test then steps
 * the world frame by frame. All of it meets in one in-memory ProgressStore, which the tests also
 * write to directly to set up a balance, a level or a damaged save. Values that the merge meter
 * reads at its start must be stored before Meter() is called.
 */
using System.Numerics;
using DinoDeck.App;
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Deck;
using DinoDeck.Rewards;
using DinoDeck.Scenes;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Tests.Battle;

public class HomeControllerTests
{
    private readonly World _world = new();
    private readonly UI_Manager _manager;
    private readonly CoinCounter _coins;
    /// <summary>
    /// The same store goes into the static Instance and into this field, so the components and the
    /// assertions see the same values. Field initialisers run before the constructor body, so it's
    /// in place before any component is made, and xUnit builds a new object, hence an empty store,
    /// for each test.
    /// </summary>
    private readonly ProgressStore _store = ProgressStore.Instance = ProgressStore.InMemory();

    public HomeControllerTests()
    {
        using (_world.Building())
        {
            var canvas = _world.CreateUiObject("Canvas");
            canvas.AddComponent<Canvas>();
            _manager = canvas.AddComponent<UI_Manager>();
            _coins = canvas.AddComponent<CoinCounter>();
            // A bare object is enough for the two offer buttons, of which the tests read only
            // whether they are shown.
            GameObject Dialog(string name)
            {
                var d = canvas.CreateChild(name);
                d.SetActive(false);
                return d;
            }
            // The back key acts on the panel drawn on top, so these are full-screen, tap-taking panels as the scene builds them.
            GameObject Panel(string name, bool closable)
            {
                var d = UiKit.Fill(canvas, name);
                UiKit.Picture(d, null, hits: true);
                if (closable) UiKit.CloseButton(d, d, Vector2.One, Vector2.Zero);
                d.SetActive(false);
                return d;
            }
            _manager.Quit_Dialog = Panel("Quit_Dialog", closable: false);
            _manager.setting_Dialog = Panel("setting_Dialog", closable: true);
            _manager.Win_Dialog = Panel("Win_Dialog", closable: false);
            _coins.NotEnouchCoin_Dialog = Panel("NotEnouchCoin_Dialog", closable: true);
            _coins.BTN_FREE_COIN_OBJ = Dialog("BTN_FREE_COIN_OBJ");
            _coins.BTN_FREE_CARD_OBJ = Dialog("BTN_FREE_CARD_OBJ");
            var coin = canvas.CreateChild("COIN_Anim_Obj_Home_SC");
            coin.AddComponent<Text>();
            coin.SetActive(false);
            _coins.COIN_Anim_Obj_Home_SC = coin;
        }
        // The first-launch test takes no step of its own, so the starting coins and level have to
        // be in the store once this one is done.
        _world.Step();
    }

    private void Escape()
    {
        _world.Input.KeyDown(Engine.Input.Key.Escape);
        _world.Step();
    }

    [Fact]
    public void FirstLaunchGivesFiveHundredCoinsAtLevelOne()
    {
        Assert.Equal(500, _store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal(1, _store.ReadInt(StoreKeys.GAME_LEVEL));
        Assert.Equal(100, _store.ReadInt(StoreKeys.Game_Default_Value));
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheSettingsAndOpensQuitOverTheWinDialog()
    {
        // With nothing open the key brings up the quit dialog, and a second press closes it.
        // Settings close without opening quit, whereas the win dialog has no close button and gets
        // the quit dialog on top.
        Escape();
        Assert.True(_manager.Quit_Dialog!.ActiveSelf);
        Escape();
        Assert.False(_manager.Quit_Dialog.ActiveSelf);

        _manager.setting_Dialog!.SetActive(true);
        Escape();
        Assert.False(_manager.setting_Dialog.ActiveSelf);
        Assert.False(_manager.Quit_Dialog.ActiveSelf);

        _manager.Win_Dialog!.SetActive(true);
        Escape();
        Assert.True(_manager.Quit_Dialog.ActiveSelf);
    }

    [Fact]
    public void CoinsArriveOnePointTwoSecondsAfterTheirLabelTruncated()
    {
        _manager.Collect_COIN_HomeScreen(11310.9f);
        Assert.Equal("+11.3K", _coins.COIN_Anim_Obj_Home_SC!.GetComponent<Text>()!.Content);
        // 1.2 s is 72 frames: after 71 the balance must still be 500, and the next step adds
        // 11310, dropping the .9.
        for (int i = 0; i < 71; i++) _world.Step();
        Assert.Equal(500, _store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        _world.Step();
        Assert.Equal(500 + 11310, _store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
    }

    /// <summary>
    /// Kind 1 offers the free card and kind 2 the free coins, never both.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void TheNotEnoughDialogOffersCardOrCoins(int kind, bool coinOffer, bool cardOffer)
    {
        _manager.Show_NotEnough_Dialog(kind);
        Assert.True(_coins.NotEnouchCoin_Dialog!.ActiveSelf);
        Assert.Equal(coinOffer, _coins.BTN_FREE_COIN_OBJ!.ActiveSelf);
        Assert.Equal(cardOffer, _coins.BTN_FREE_CARD_OBJ!.ActiveSelf);
    }

    [Fact]
    public void TheDialogGuardSeesAnOpenDialogWithinAThirdOfASecond()
    {
        _manager.Win_Dialog!.SetActive(true);
        // 19 frames are about 0.32 s. The flag may lag behind the dialog by that much, both on
        // opening and on closing, so callers can't expect it to change at once.
        for (int i = 0; i < 19; i++) _world.Step();
        Assert.True(_manager.IS_Dialog_Open);
        _manager.Win_Dialog.SetActive(false);
        for (int i = 0; i < 19; i++) _world.Step();
        Assert.False(_manager.IS_Dialog_Open);
    }

    /// <summary>A merge meter whose first target is 12 (10 × level 1, and the random part always 2), with its level and count labels.</summary>
    private LVL_Progress_Manager Meter()
    {
        LVL_Progress_Manager meter;
        using (_world.Building())
        {
            var obj = _world.CreateUiObject("meter", _manager.GameObject);
            meter = obj.AddComponent<LVL_Progress_Manager>();
            meter.Base_LVLTarget = 10f;
            meter.MIN_LVL_Target = 2;
            // The upper bound is exclusive, so a range of 2 to 3 always gives 2 and the target can
            // be predicted: 10 × level + 2.
            meter.MAX_LVL_Target = 3;
            meter.Cur_LVL_TXT = obj.CreateChild("Cur_LVL_TXT").AddComponent<Text>();
            meter.LVL_Target_TXT = obj.CreateChild("LVL_Target_TXT").AddComponent<Text>();
        }
        // The target, the reward and the level label are read by the tests right after this first
        // step.
        _world.Step();
        return meter;
    }

    [Fact]
    public void MergeMeterPaysAtItsTargetAndStartsTheNextLevel()
    {
        var meter = Meter();
        Assert.Equal(12f, meter.LVL_TotalXP);
        // The reward is the target plus 1000 plus 100 for each level, so 12 + 1100 at level 1.
        Assert.Equal(12 + 1100, meter.Current_Coin_RWD);

        // Eleven merges stay one short of the target of 12; only the twelfth raises the level,
        // empties the fill and pays.
        for (int i = 0; i < 11; i++) meter.LVL_Kill_Data_Increase();
        Assert.Equal(0, _store.ReadInt(StoreKeys.DISPLAY_LVL_NUMBER));
        meter.LVL_Kill_Data_Increase();
        Assert.Equal(1, _store.ReadInt(StoreKeys.DISPLAY_LVL_NUMBER));
        Assert.Equal(12, _store.ReadInt(StoreKeys.MERGE_CARD_COUNT));
        Assert.Equal(0f, _store.ReadFloat(StoreKeys.LVL_CurrentXP_DATA));
        // The stored number counts from 0 and the label from 1, so a stored 1 reads "Level 2". The
        // coins shown are the finished level's 1112, and the new target is 10 × 2 + 2 = 22.
        Assert.Equal("Level 2", meter.Cur_LVL_TXT!.Content);
        Assert.Equal("+1.1K", _coins.COIN_Anim_Obj_Home_SC!.GetComponent<Text>()!.Content);
        Assert.Equal(22f, meter.LVL_TotalXP);
    }

    /// <summary>
    /// A stored level is held between 0 and 1,000,000: the top row shows level 1,000,001 with a
    /// target of 10 × 1,000,001 + 2 = 10,000,012. A negative or non-finite fill counts as empty, so
    /// one merge can't pay; 11 is one short of 12, so it does.
    /// </summary>
    [Theory]
    // Stored meter level and fill → the level shown, the reward offered, and whether the first merge pays it.
    [InlineData(int.MinValue, 0f, "Level 1", 12 + 1100, false)]
    [InlineData(int.MaxValue, 0f, "Level 1000001", 10_000_012 + 100_000_000 + 1100, false)]
    [InlineData(0, float.NaN, "Level 1", 12 + 1100, false)]
    [InlineData(0, float.PositiveInfinity, "Level 1", 12 + 1100, false)]
    [InlineData(0, float.NegativeInfinity, "Level 1", 12 + 1100, false)]
    [InlineData(0, -5f, "Level 1", 12 + 1100, false)]
    [InlineData(0, 1e30f, "Level 1", 12 + 1100, true)] // past full reads as full: the next merge pays
    [InlineData(0, 11f, "Level 1", 12 + 1100, true)]
    public void MergeMeterReadsADamagedSaveAsTheNearestSoundMeter(int level, float fill, string shown, int reward, bool paysAtFirstMerge)
    {
        _store.WriteInt(StoreKeys.DISPLAY_LVL_NUMBER, level);
        _store.WriteFloat(StoreKeys.LVL_CurrentXP_DATA, fill);
        var meter = Meter();
        Assert.Equal(shown, meter.Cur_LVL_TXT!.Content);
        Assert.Equal(reward, meter.Current_Coin_RWD);
        // Read after the meter has started, so a level corrected at the start isn't mistaken for a
        // payment.
        int before = _store.ReadInt(StoreKeys.DISPLAY_LVL_NUMBER);
        meter.LVL_Kill_Data_Increase();
        Assert.Equal(paysAtFirstMerge, _store.ReadInt(StoreKeys.DISPLAY_LVL_NUMBER) > before);
        Assert.Equal(paysAtFirstMerge, _coins.COIN_Anim_Obj_Home_SC!.ActiveSelf);
    }

    /// <summary>
    /// 2,000,000,000 + 3,000,000,000 doesn't fit an int, so the balance stops at int.MaxValue while
    /// the label still shows the full amount. NaN adds nothing, and its label isn't checked.
    /// </summary>
    [Theory]
    // Balance, coins arriving → the balance after, and the "+amount" shown over the counter.
    [InlineData(int.MaxValue - 100, 8700f, int.MaxValue, "+8.7K")]
    [InlineData(2_000_000_000, 3e9f, int.MaxValue, "+3.0B")]
    [InlineData(500, float.NaN, 500, null)]
    public void CoinsArrivingNearTheTopStopThereInsteadOfWrapping(int balance, float amount, int after, string? shown)
    {
        _store.WriteInt(StoreKeys.GAME_TOTAL_COIN, balance);
        _manager.Collect_COIN_HomeScreen(amount);
        // 80 frames go safely past the 72 after which the coins arrive.
        for (int i = 0; i < 80; i++) _world.Step();
        Assert.Equal(after, _store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        if (shown != null) Assert.Equal(shown, _coins.COIN_Anim_Obj_Home_SC!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void MergeMeterLabelFollowsTheCountWithoutANewTextEveryFrame()
    {
        var meter = Meter();
        var label = meter.LVL_Target_TXT!;
        Assert.Equal("0/12", label.Content);
        var shown = label.Content;
        _world.Step();
        // Same compares references: a text built again with equal characters would be a new string
        // and fail here.
        Assert.Same(shown, label.Content);

        meter.LVL_Kill_Data_Increase();
        _world.Step();
        Assert.Equal("1/12", label.Content);
        // A count set from outside shows as well.
        meter.LVL_CurrentXP = 2.5f;
        _world.Step();
        Assert.Equal("2.5/12", label.Content);
    }

    /// <summary>The coin counter stays up through the fight: a steady value must not rebuild its text every frame.</summary>
    [Fact]
    public void PerFrameLabelsRebuildTheirTextOnlyWhenTheirValueChanges()
    {
        Text coins, merges;
        LVL_Progress_Manager meter;
        using (_world.Building())
        {
            coins = _world.CreateUiObject("TotalCoin_TXT", _manager.GameObject).AddComponent<Text>();
            // The component picks what to show by its object's name, so the name given above has
            // to be one that LabelFor knows.
            coins.GameObject.AddComponent<TEXT_Update_Lable>();
            var obj = _world.CreateUiObject("meter", _manager.GameObject);
            meter = obj.AddComponent<LVL_Progress_Manager>();
            merges = obj.CreateChild("LVL_Target_TXT").AddComponent<Text>();
            meter.LVL_Target_TXT = merges;
        }
        _store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 1500);
        _world.Step();
        // Both labels must have settled on the stored values before their texts are kept for
        // comparison.
        _world.Step();
        var (coinText, mergeText) = (coins.Content, merges.Content);

        _world.Step();
        Assert.Same(coinText, coins.Content);
        Assert.Same(mergeText, merges.Content);

        _store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 2500);
        meter.LVL_Kill_Data_Increase();
        _world.Step();
        Assert.Equal("2.5K", coins.Content);
        // This meter keeps its default target settings, so the expected text is made from the
        // target it actually got. The invariant culture matches the label's format on any machine.
        Assert.Equal("1/" + meter.LVL_TotalXP.ToString(System.Globalization.CultureInfo.InvariantCulture), merges.Content);
    }

    /// <summary>
    /// The battle label shows the level as it is, while the win label shows the battles behind it,
    /// level - 1 in at least two digits: 1 gives "00" and 13 gives "12".
    /// </summary>
    [Theory]
    [InlineData("TotalCoin_TXT", 1500, 1, "1.5K")]
    [InlineData("CUR_LVL_TXT", 0, 7, "BATTLE - 7")]
    [InlineData("BATTLE_WIN_TXT", 0, 1, "00")]
    [InlineData("BATTLE_WIN_TXT", 0, 13, "12")]
    public void StoredValueLabels(string name, int coins, int level, string expected)
    {
        _store.WriteInt(StoreKeys.GAME_TOTAL_COIN, coins);
        _store.WriteInt(StoreKeys.GAME_LEVEL, level);
        Assert.Equal(expected, TEXT_Update_Lable.LabelFor(name, _store));
    }
}
