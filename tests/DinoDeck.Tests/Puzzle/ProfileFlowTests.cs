/*
 * Plays the profile and sign-up panels of a headless game by tapping named buttons, then checks
 * the screen, the store and the data folder. The player's name is kept in the store and the
 * picture in a file, so each test looks at both. A test builds its own PuzzleFlowRig and shares
 * nothing with the other. The order of the taps matters, because Tap throws when the named object
 * is not shown.
 */
using DinoDeck.Content.Art;
using DinoDeck.Core;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Scores;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle;

public sealed class ProfileFlowTests
{
    /// <summary>
    /// Root paths of the bars that repeat the player's name and picture; the tests append /Name or
    /// /Picture to reach the parts.
    /// </summary>
    private static readonly string[] Bars = ["Title_Profile_Bar", "Teams_Profile_Bar"];

    [Fact]
    public void A_saved_profile_reaches_every_bar_even_hidden_ones_and_cancel_restores_it()
    {
        using var rig = new PuzzleFlowRig();
        rig.Tap("Profile_Settings_BTN");
        rig.Tap("ProfilePicSettings");
        Assert.True(rig.Shown("profilePicPanel"));
        Assert.False(rig.Shown("SettingsPanel"));
        rig.Tap("Profile_Picture_2");
        Assert.True(rig.Shown("SettingsPanel"));
        Assert.True(rig.Find("Profile_Picture_2/Selected").ActiveSelf);
        Field(rig, "userNameSettings").Text = "Ammu";
        // Picking a picture marks it on the panel but writes nothing; the file must not exist
        // until the save button is tapped.
        Assert.False(File.Exists(Path.Combine(rig.DataFolder, PuzzleFiles.ProfilePicture)));
        rig.Tap("Save_Profile_BTN");

        Assert.True(File.Exists(Path.Combine(rig.DataFolder, PuzzleFiles.ProfilePicture)));
        Assert.Equal("Ammu", rig.Store.ReadString(StoreKeys.UserName_));
        foreach (string bar in Bars)
        {
            Assert.Equal("Ammu", rig.Text(bar + "/Name"));
            AssertShows(2, Picture(rig, bar + "/Picture"));
        }
        // The loop above read this bar while it was hidden, since Find includes hidden objects.
        // That is what shows the save reaches bars that are not on screen.
        Assert.False(rig.Shown("Teams_Profile_Bar"));

        // A new choice that is cancelled leaves the saved name and picture, on the panel and on disk.
        rig.Tap("Profile_Settings_BTN");
        rig.Tap("ProfilePicSettings");
        rig.Tap("Profile_Picture_5");
        Assert.False(rig.Find("Profile_Picture_2/Selected").ActiveSelf);
        Assert.True(rig.Find("Profile_Picture_5/Selected").ActiveSelf);
        Field(rig, "userNameSettings").Text = "Someone";
        rig.Tap("Cancel_Profile_BTN");
        Assert.Equal("Ammu", Field(rig, "userNameSettings").Text);
        AssertShows(2, Picture(rig, "ProfilePicSettings"));
        AssertShows(2, rig.Match.GetProfilePic()!);
        Assert.Equal("Ammu", rig.Match.GetUserName());
    }

    [Fact]
    public void Log_out_forgets_the_player_and_their_lists_but_keeps_the_best_times()
    {
        // A finished record put in the data folder before the game starts, so that the 0/10 at the
        // end shows that the next player does not inherit it.
        var records = new[] { new TeamScoreData(3, PuzzleDifficulty.Easy, true, [40f]) };
        using var rig = new PuzzleFlowRig(store =>
        {
            // The single best time and the list of best times are separate keys. Log-out must
            // empty the lists and leave this value alone.
            store.WriteFloat(StoreKeys.HighScore9x, 50f);
            ProgressStoreExtra.SetList(store, StoreKeys.HighScore9xList, [50f, 60f]);
            ProgressStoreExtra.SetList(store, StoreKeys.HighScore16xList, [90f]);
            store.WriteString(StoreKeys.UserName_, "Ammu");
        }, folder => new FileHandler(folder, () => DateTime.Now).SaveToJSON(records, PuzzleFiles.TeamScores));
        Assert.Equal("Ammu", rig.Text("Title_Profile_Bar/Name"));

        // Saves a picture first, so that there is a file and a picture in the match for the
        // log-out to remove; otherwise the null and no-file checks would prove nothing.
        rig.Tap("Profile_Settings_BTN");
        rig.Tap("ProfilePicSettings");
        rig.Tap("Profile_Picture_1");
        rig.Tap("Save_Profile_BTN");
        rig.Tap("Profile_Settings_BTN");
        rig.Tap("Log_Out_BTN");

        Assert.True(rig.Shown("SignupPanel"));
        Assert.False(rig.Store.HasKey(StoreKeys.UserName_));
        Assert.Null(rig.Match.GetProfilePic());
        Assert.False(File.Exists(Path.Combine(rig.DataFolder, PuzzleFiles.ProfilePicture)));
        Assert.Empty(ProgressStoreExtra.GetList(rig.Store, StoreKeys.HighScore9xList));
        Assert.Empty(ProgressStoreExtra.GetList(rig.Store, StoreKeys.HighScore16xList));
        Assert.Equal(50f, rig.Store.ReadFloat(StoreKeys.HighScore9x, 0));
        Assert.Equal(UIManager.NoProfileName, rig.Text("Title_Profile_Bar/Name"));
        Assert.Null(Picture(rig, "Title_Profile_Bar/Picture"));

        // The next player picks picture 4, not the earlier 1, so a picture left over from before
        // the log-out would fail the check below.
        rig.Tap("profilePicBtn");
        rig.Tap("Profile_Picture_4");
        Field(rig, "userNameInput").Text = "Kutty";
        rig.Tap("Sign_Up_BTN");
        Assert.True(rig.Shown("PlayPanel"));
        Assert.Equal("Kutty", rig.Text("Title_Profile_Bar/Name"));
        AssertShows(4, Picture(rig, "Title_Profile_Bar/Picture"));
        rig.Tap("Play_BTN");
        rig.Tap("Teams_BTN");
        Assert.Equal("0/10", rig.Text("progressText"));
    }

    private static InputField Field(PuzzleFlowRig rig, string path) => rig.Find(path).GetComponent<InputField>()!;

    private static Sprite? Picture(PuzzleFlowRig rig, string path) => rig.Find(path).GetComponent<Image>()!.Sprite;

    // A kept picture is a decoded copy, so it is compared with the offered one by the colour at its centre.
    private static void AssertShows(int offered, Sprite? shown)
    {
        Assert.NotNull(shown);
        Assert.Equal(CentreColour(ProfilePictures.Get(offered)), CentreColour(shown));
        // The neighbouring picture must differ, or a match would mean nothing if the offered
        // pictures shared a centre colour. The modulo takes the last picture's neighbour back to
        // picture 0.
        Assert.NotEqual(CentreColour(ProfilePictures.Get((offered + 1) % ProfilePictures.Count)), CentreColour(shown));
    }

    private static (byte, byte, byte) CentreColour(Sprite sprite)
    {
        var image = sprite.Image;
        // A sprite may be a region of a larger image, so its X and Y are added before the pixel
        // index is turned into a byte index, four bytes a pixel. An 8 by 6 sprite at (10, 20) in
        // an image 100 wide gives (23 * 100 + 14) * 4 = 9256.
        int at = ((sprite.Y + sprite.Height / 2) * image.Width + sprite.X + sprite.Width / 2) * 4;
        return (image.Pixels[at], image.Pixels[at + 1], image.Pixels[at + 2]);
    }
}
