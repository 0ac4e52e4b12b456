/*
 * Drives a whole headless game through its main scene and reads the results back from the object
 * tree, the progress store and the log. Each test gets its own game, already started and run for
 * one second, then changes stored values, clicks buttons or presses keys and looks objects up by
 * path. Nothing advances by itself: time passes only when the world is stepped, so a test that
 * expects a delayed effect has to run frames first. Several checks follow a click with no frame
 * between, which requires the effect to be immediate.
 */
using DinoDeck.Content;
using DinoDeck.Content.Art;
using DinoDeck.Core;
using DinoDeck.Deck;
using DinoDeck.Rewards;
using DinoDeck.Scenes;
using DinoDeck.Tests.Core;
using DinoDeck.UI;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace DinoDeck.Tests.Scenes;

/// <summary>The main scene as the game builds it, on a headless world: what the home and deck screens' builders wire.</summary>
public sealed class MainSceneTests : IDisposable
{
    /// <summary>
    /// Created by a field initialiser, so it is already capturing when the constructor starts the
    /// game and start-up errors are caught too.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly DinoDeckGame _game;

    public MainSceneTests()
    {
        // The fixed clock, in-memory store and fixed seed make each run start from the same state.
        _game = new DinoDeckGame(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), ProgressStore.InMemory(), seed: 7);
        _game.Start();
        RunFor(1f);
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    private World World => _game.World;

    /// <summary>
    /// Counts frames at 60 per second and rounds, so 0.7 seconds is 42 steps even if the float
    /// product lands slightly below.
    /// </summary>
    private void RunFor(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) World.Step();
    }

    /// <summary>
    /// Looks at hidden objects as well, so a test can assert that something is hidden; a wrong path
    /// throws with its name instead of ending in a bare null reference.
    /// </summary>
    private GameObject Find(string path) => World.Find(path, includeHidden: true) ?? throw new InvalidOperationException("no " + path);

    [Fact]
    public void TheSceneSettlesOnTheDeckScreenWithoutAnError()
    {
        RunFor(2f);
        Assert.Empty(_log.At(LogLevel.Error));
        Assert.True(Find("Card_Merge_Screen_Dialog").ActiveInHierarchy);
        Assert.False(Find("TEMP_LOADING").ActiveInHierarchy);
        // The views the containers made carry the cards the deck model loaded.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal("LV 1", Text($"Deck/Slot[{i}]/slot/item/image/Level_TXT")));
        Assert.Equal("LV 1", Text("Grid/Slot[0]/slot/item/image/Level_TXT"));
        Assert.False(Find("Grid/Slot[1]/slot/item").ActiveSelf);
    }

    [Fact]
    public void EachCollectionEntryShowsItsOwnDinosaurAndOnlyRevealedOnesUncovered()
    {
        // The key has to be written before the dialog is shown. No frame runs after SetActive, so
        // the entries must pick up the stored value while being shown.
        ProgressStore.Instance.WriteInt(StoreKeys.OPEN_UNLOCK_DIALOG_DINO_ + 30, 1);
        Find(CollectionBuilder.DialogName).SetActive(true);
        for (int id = 0; id < DinoCatalogue.Count; id++)
        {
            var entry = Find($"MyDino_Info_Object[{id}]");
            Assert.Same(GameSprites.Card(id), entry.Find("Card_Raw_Img")!.GetComponent<Image>()!.Sprite);
            Assert.Same(GameSprites.LockedCard(id), entry.Find("Lock_Obj")!.GetComponent<Image>()!.Sprite);
            Assert.Equal(DinoCatalogue.Get(id).Name, entry.Find("Card_Raw_Img/Dino_Name_TXT")!.GetComponent<Text>()!.Content);
            // Entry 0 is uncovered without any stored key and entry 30 through the key written
            // above; together they make the 2 in the found count.
            Assert.Equal(id is not (0 or 30), entry.Find("Lock_Obj")!.ActiveSelf);
        }
        Assert.Equal("2 / 49 found", Text("Found_TXT"));
    }

    [Fact]
    public void AVideoOfferAnswersWithAToastRatherThanNothing()
    {
        // Looked up without hidden objects, so this also fails if the how-to-play button is not on
        // screen at this point.
        World.Find("BT_HowToPlay_OK")!.GetComponent<Button>()!.Click();
        Find("Grid/Slot[6]/Lock_Image_Obj").GetComponent<Button>()!.Click();
        Assert.Equal(4, ProgressStore.Instance.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        Assert.True(Find("Toast").ActiveInHierarchy);
        Assert.Equal(RewardedVideo.UnavailableMessage, Text("Toast"));
        // The coin slot beside it sends the player to the not-enough dialog, without the toast.
        RunFor(3f);
        Assert.False(Find("Toast").ActiveInHierarchy);
        Find("Grid/Slot[5]/Lock_Image_Obj").GetComponent<Button>()!.Click();
        Assert.True(Find("NotEnouchCoin_Dialog").ActiveInHierarchy);
        Assert.False(Find("Toast").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, 1, "675")]
    [InlineData(2, 4, "8.7K")]
    [InlineData(3, 4, "13.1K")]
    public void TheWinDialogLightsAStarPerRoundWonAndReadsItsCoinsAsEveryAmountReads(int roundsWon, int level, string coins)
    {
        // The expected coins vary with the level, so it is stored before the dialog opens. The
        // cases cover a plain amount (675) and shortened ones (8.7K, 13.1K).
        ProgressStore.Instance.WriteInt(StoreKeys.GAME_LEVEL, level);
        var ui = DinoDeck.Battle.UI_Manager.instance!;
        // The outcome is set directly on the battle, so no round has to be played.
        ui.Battle.player_win_count = roundsWon;
        ui.Battle.ISWIN = true;
        ui.Show_GameWin_Dialog();
        RunFor(2f);
        Assert.True(Find("Win_Dialog").ActiveInHierarchy);
        // A star counts as lit only when its tint is exactly white; with two rounds won, two of
        // the three must match.
        var lit = Enumerable.Range(0, 3).Count(i => Find($"Win_Dialog/Panel/Star[{i}]").GetComponent<Image>()!.Color == Engine.Mathematics.Color.White);
        Assert.Equal(roundsWon, lit);
        Assert.Equal(coins, Text("LVL_Reward_TXT"));
    }

    /// <summary>
    /// Win_Dialog shows the toggle: one press puts Quit_Dialog on top of it, and a second press
    /// takes that away and leaves Win_Dialog. Lost_Dialog, DealCancel_Dialog and RateUS_Dialog stay
    /// open and bring up no quit dialog.
    /// </summary>
    [Theory]
    // Open (in this order) → shown and hidden after pressing Escape (once unless told); the first shown name must be on top.
    [InlineData("", "Quit_Dialog Card_Merge_Screen_Dialog", "")]
    [InlineData("Quit_Dialog", "Card_Merge_Screen_Dialog", "Quit_Dialog")]
    [InlineData("setting_Dialog", "", "setting_Dialog Quit_Dialog")]
    [InlineData("MyDino_Collection_Dialog", "", "MyDino_Collection_Dialog Quit_Dialog")]
    [InlineData("NotEnouchCoin_Dialog", "", "NotEnouchCoin_Dialog Quit_Dialog")]
    [InlineData("Card_Unlock_Dialog_Obj_2", "", "Card_Unlock_Dialog_Obj_2 Quit_Dialog")]
    [InlineData("Spin_Wheel_Screen", "", "Spin_Wheel_Screen Quit_Dialog")]
    [InlineData("Mission_Dialog_Obj", "", "Mission_Dialog_Obj Quit_Dialog")]
    [InlineData("Profile_Dialog", "", "Profile_Dialog Quit_Dialog")]
    [InlineData("Win_Dialog", "Quit_Dialog Win_Dialog", "")]
    [InlineData("Win_Dialog", "Win_Dialog", "Quit_Dialog", 2)]
    [InlineData("", "Card_Merge_Screen_Dialog", "Quit_Dialog", 2)]
    [InlineData("Lost_Dialog", "Lost_Dialog", "Quit_Dialog")]
    [InlineData("DealCancel_Dialog", "DealCancel_Dialog", "Quit_Dialog")]
    [InlineData("RateUS_Dialog", "RateUS_Dialog", "Quit_Dialog")]
    public void TheBackKeyActsOnTheScreenOnTop(string open, string shownAfter, string hiddenAfter, int presses = 1)
    {
        // The how-to-play panel is dismissed first, so that Escape meets the screen under test.
        World.Find("BT_HowToPlay_OK")!.GetComponent<Button>()!.Click();
        World.Step();
        foreach (var name in Names(open)) Find(name).SetActive(true);
        for (int i = 0; i < presses; i++)
        {
            World.Input.KeyDown(Engine.Input.Key.Escape);
            // Each press gets its own frame, so a second Escape acts on whatever the first one
            // left on top.
            World.Step();
        }
        var shown = Names(shownAfter);
        Assert.All(shown, name => Assert.True(Find(name).ActiveInHierarchy, name + " should be shown"));
        Assert.All(Names(hiddenAfter), name => Assert.False(Find(name).ActiveInHierarchy, name + " should be hidden"));
        // Cases that list nothing as shown skip this check; a missing top panel compares as null
        // and fails the assertion.
        if (shown.Length > 0) Assert.Equal(shown[0], TopPanel.Find(World)?.Name);
    }

    /// <summary>
    /// Dropping empty entries makes a blank list yield no names, so the loops over it do nothing.
    /// </summary>
    private static string[] Names(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Prefers the label on the object itself and falls back to one below it, hidden ones included,
    /// so a path may name either a label or its container.
    /// </summary>
    private string Text(string path)
    {
        var o = Find(path);
        return (o.GetComponent<Text>() ?? o.GetComponentInChildren<Text>(includeHidden: true))!.PlainText;
    }
}
