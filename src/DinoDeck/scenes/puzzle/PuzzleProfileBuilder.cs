/*
 * Builds the profile parts of the home scene and hands the controls it makes to UIManager, which
 * owns their behaviour. BuildHome hangs a bar on the title panel and another on the team library,
 * then puts the settings, sign-up and chooser dialogs on the dialogs layer. The settings and
 * sign-up panels share one chooser, and each opens it with a flag of its own. PlayPanel and
 * teamLibraryPanel must already be set on the UIManager, so the title and
 * PuzzleTeamsBuilder.BuildHome have to be built first.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Flow;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>
/// The profile's screens on the jigsaw's home: the profile bars (picture and name) with the settings button,
/// the settings panel that edits them and logs out, the picture chooser, and the sign-up panel after a log-out.
/// </summary>
public static class PuzzleProfileBuilder
{
    /// <summary>
    /// Four cells of 180 with three gaps of 16 make a row 768 wide, which fits the 900 of the
    /// chooser's panel.
    /// </summary>
    private const int ChooserColumns = 4;
    private const float ChooserCell = 180, ChooserGap = 16;

    public static void BuildHome(PuzzleModeObjects.Layers layers, UIManager ui)
    {
        var title = ui.PlayPanel!;
        ProfileBar(title, "Title_Profile_Bar", new Vector2(0, 0), new Vector2(30, 40), ui.OpenProfileSettings);
        UiKit.IconButton(title, "Profile_Settings_BTN", UiSprite.Gear, new Vector2(1, 0), new Vector2(-30, 40), 110, ui.OpenProfileSettings);
        // The anchor (0, 1) is the bottom left corner and y grows downwards, so the offset is
        // negative here where the title's bar uses a positive one.
        ProfileBar(ui.teamLibraryPanel!, "Teams_Profile_Bar", new Vector2(0, 1), new Vector2(30, -40), ui.OpenProfileSettings);
        Settings(layers.Dialogs, ui);
        SignUp(layers.Dialogs, ui);
        // The chooser opens over the panel that called it.
        Chooser(layers.Dialogs, ui);
    }

    /// <summary>A pill with the player's picture (child 0) and name (child 1); tapping it opens the profile.</summary>
    private static void ProfileBar(GameObject parent, string name, Vector2 anchor, Vector2 position, Action onClick)
    {
        var bar = UiKit.Node(parent, name, anchor, position, new Vector2(400, 110));
        // The tag marks the bars as a group, so both can be found and refreshed without a field
        // for each.
        bar.Tag = UIManager.ProfileBarTag;
        // Picture must be made before the name, because the children are known by their index. The
        // bar's own background, added last, is a component of the bar and takes no child index.
        var picture = UiKit.Node(bar, "Picture", new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(94, 94));
        UiKit.Picture(picture, null).CornerRadius = 47;
        UiKit.Label(bar, "Name", "", 44, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(270, 80), UiKit.Ink, outline: false);
        // The radius is half the bar's height of 110, which rounds the ends fully. The picture
        // does the same with 47 of 94.
        UiKit.Picture(bar, null, Engine.Mathematics.Color.White, hits: true).CornerRadius = 55;
        bar.AddComponent<Button>().OnClick.AddListener(onClick);
    }

    private static void Settings(GameObject dialogs, UIManager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "SettingsPanel", "PROFILE", new Vector2(900, 1380));
        ui.SettingsPanel = dialog;
        // Leaving by the cross also runs cancelProfileChanges, so edits that were not saved are
        // dropped just as with CANCEL.
        UiKit.CloseButton(panel, dialog, new Vector2(1, 0), new Vector2(-40, 40)).OnClick.AddListener(ui.cancelProfileChanges);
        // True tells the chooser that the settings panel asked for it; the sign-up panel passes
        // false.
        ui.ProfilePicSettings = PictureButton(panel, "ProfilePicSettings", () => ui.OpenProfilePicPanel(true));
        ui.userNameSettings = ProfileBuilder.NameField(panel, "userNameSettings", "userNameSettings_TXT", 520);
        UiKit.Button(panel, "Save_Profile_BTN", "SAVE", UiSprite.ButtonGreen, Top, new Vector2(-180, 700), new Vector2(320, 120), ui.UpdateProfileDetails, 50);
        UiKit.Button(panel, "Cancel_Profile_BTN", "CANCEL", UiSprite.ButtonBlue, Top, new Vector2(180, 700), new Vector2(320, 120), ui.CancelAndCloseSettings, 50);
        PuzzlePanelsBuilder.SoundSwitches(panel, ui, Top, 880, 140);
        UiKit.Button(panel, "Log_Out_BTN", "LOG OUT", UiSprite.ButtonRed, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(400, 120), ui.logOutRemovedata, 48);
    }

    private static void Chooser(GameObject dialogs, UIManager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "profilePicPanel", "PICK A PICTURE", new Vector2(900, 640));
        ui.profilePicPanel = dialog;
        UiKit.CloseButton(panel, dialog, new Vector2(1, 0), new Vector2(-40, 40)).OnClick.AddListener(ui.CloseProfilePicPanel);
        int count = ProfilePictures.Count;
        // Both arrays run parallel to ProfilePictures: index i is the same picture in each, so a
        // picture and its star can be matched by index.
        ui.profilePicArray = new Image?[count];
        ui.profileSelected = new GameObject?[count];
        float rowWidth = ChooserColumns * ChooserCell + (ChooserColumns - 1) * ChooserGap;
        for (int i = 0; i < count; i++)
        {
            int row = i / ChooserColumns, column = i % ChooserColumns;
            // Gives the centre of the cell's column, measured from the middle of the panel.
            // Picture 5 is row 1, column 1: x = -384 + 90 + 196 = -98 and y = 190 + 196 = 386.
            var position = new Vector2(-rowWidth / 2 + ChooserCell / 2 + column * (ChooserCell + ChooserGap), 190 + row * (ChooserCell + ChooserGap));
            var cell = UiKit.Node(panel, "Profile_Picture_" + i, Top, position, new Vector2(ChooserCell, ChooserCell));
            var image = UiKit.Picture(cell, ProfilePictures.Get(i), hits: true);
            image.CornerRadius = 24;
            var check = UiKit.Node(cell, "Selected", new Vector2(1, 1), new Vector2(-6, -6), new Vector2(64, 64));
            UiKit.Picture(check, GameSprites.Ui(UiSprite.Star)).PreserveAspect = true;
            // No picture is marked at build time; the star is shown later through profileSelected.
            check.SetActive(false);
            ui.profilePicArray[i] = image;
            ui.profileSelected[i] = check;
            // The image is declared inside the loop, so each listener keeps its own cell's image
            // and passes that one.
            cell.AddComponent<Button>().OnClick.AddListener(() => ui.UploadProfilePic(image));
        }
    }

    private static void SignUp(GameObject dialogs, UIManager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "SignupPanel", "WHO'S PLAYING?", new Vector2(900, 1060));
        ui.SignupPanel = dialog;
        // False marks the sign-up panel as the caller, so the picked picture belongs to the new
        // profile and not to the settings.
        ui.profilePicBtn = PictureButton(panel, "profilePicBtn", () => ui.OpenProfilePicPanel(false));
        ui.userNameInput = ProfileBuilder.NameField(panel, "userNameInput", "userNameInput_TXT", 520);
        UiKit.Button(panel, "Sign_Up_BTN", "LET'S PLAY", UiSprite.ButtonGreen, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(440, 130), ui.SetUserNameAndProfilePic, 52);
        dialog.SetActive(false);
    }

    /// <summary>The round picture that opens the chooser, with a word that says so.</summary>
    private static Image PictureButton(GameObject panel, string name, Action onClick)
    {
        // A frame of 280 with radius 140 around a picture of 240 with radius 120 gives two
        // circles, with a ring of 20 between them.
        var frame = UiKit.Node(panel, name + "_Frame", Top, new Vector2(0, 170), new Vector2(280, 280));
        UiKit.Picture(frame, GameSprites.Ui(UiSprite.Panel)).CornerRadius = 140;
        var node = UiKit.Node(frame, name, Centre, Vector2.Zero, new Vector2(240, 240));
        // The picture starts empty and is returned so that the UIManager can fill it in. The
        // button sits on this inner node, so the ring does not carry the click.
        var picture = UiKit.Picture(node, null, hits: true);
        picture.CornerRadius = 120;
        node.AddComponent<Button>().OnClick.AddListener(onClick);
        UiKit.Label(panel, name + "_Hint", "Tap to choose a picture", 36, Top, new Vector2(0, 460), new Vector2(700, 50), UiKit.Ink, outline: false);
        return picture;
    }
}
