using DinoDeck.Puzzle.Teams;
using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Flow;

/// <summary>
/// The profile's part of the controller: the sign-up and settings panels that edit the name and picture, the
/// picture chooser, every profile bar's refresh, and log-out. A chosen picture is only kept once saved.
/// </summary>
public sealed partial class UIManager
{
    public const string ProfileBarTag = "ProfileBar";

    /// <summary>What a profile bar reads while nobody has signed up, so the empty pill still says what it opens.</summary>
    public const string NoProfileName = "Your profile";

    public InputField? userNameInput, userNameSettings;
    public Text? userNameTxt;
    public Image? profilePic, profilePicBtn, ProfilePicSettings, profilePicSelected;
    public Image?[] profilePicArray = [];

    /// <summary>Each offered picture's check mark, in the order of <see cref="profilePicArray"/>.</summary>
    public GameObject?[] profileSelected = [];
    public List<GameObject> profileSelectedList = new();
    public bool isProfilePanelClosed, isprofilePicOpenedfromSettings;

    public void OpenProfileSettings()
    {
        cancelProfileChanges();
        SettingsPanel?.SetActive(true);
    }

    public void SetUserNameAndProfilePic()
    {
        Log.Debug("here");
        Match?.SetProfileDetails(userNameInput?.Text, profilePicBtn?.Sprite);
        SetProfilePicAndName();
        SignupPanel?.SetActive(false);
        PlayPanel?.SetActive(true);
    }

    public void SetProfilePicAndName()
    {
        var picture = Match?.GetProfilePic();
        string name = Match?.GetUserName() ?? "";
        if (profilePic != null) profilePic.Sprite = picture;
        if (ProfilePicSettings != null) ProfilePicSettings.Sprite = picture;
        if (userNameTxt != null) userNameTxt.Content = name;
        if (userNameSettings != null) userNameSettings.Text = name;
        ApplyChangeToAllProfileBars();
    }

    public void UpdateProfileDetails()
    {
        Match?.SetProfileDetails(userNameSettings?.Text, ProfilePicSettings?.Sprite);
        SetProfilePicAndName();
        closeHomeSettings();
    }

    public void retainLastUsername()
    {
        if (userNameSettings != null) userNameSettings.Text = Match?.GetUserName() ?? "";
    }

    public void cancelProfileChanges()
    {
        retainLastUsername();
        if (ProfilePicSettings != null) ProfilePicSettings.Sprite = Match?.GetProfilePic();
    }

    /// <summary>Cancel on the settings panel: nothing chosen since the last save is kept.</summary>
    public void CancelAndCloseSettings()
    {
        cancelProfileChanges();
        closeHomeSettings();
    }

    public void OpenProfilePicPanel(bool fromSettings)
    {
        isProfilePanelClosed = fromSettings;
        profilePicPanel?.SetActive(true);
        if (!fromSettings) return;
        SettingsPanel?.SetActive(false);
        isprofilePicOpenedfromSettings = true;
    }

    public void CloseProfilePicPanel()
    {
        profilePicPanel?.SetActive(false);
        if (!isprofilePicOpenedfromSettings) return;
        SettingsPanel?.SetActive(true);
        isprofilePicOpenedfromSettings = false;
        ClearChecks();
    }

    /// <summary>An offered picture chosen: it is ticked and shown on both picture buttons, and the chooser closes.</summary>
    public void UploadProfilePic(Image image)
    {
        Log.Debug("test");
        resetCheckBox(image);
        profilePicPanel?.SetActive(false);
        if (isProfilePanelClosed) SettingsPanel?.SetActive(true);
    }

    public void resetCheckBox(Image image)
    {
        Log.Debug("profileSelectedList" + profileSelectedList.Count);
        ClearChecks();
        Log.Debug(image.GameObject.Name);
        int at = Array.IndexOf(profilePicArray, image);
        if (at >= 0 && at < profileSelected.Length && profileSelected[at] is { } check)
        {
            check.SetActive(true);
            profileSelectedList.Add(check);
        }
        profilePicSelected = image;
        if (profilePicBtn != null) profilePicBtn.Sprite = image.Sprite;
        if (ProfilePicSettings != null) ProfilePicSettings.Sprite = image.Sprite;
    }

    /// <summary>Every object tagged as a profile bar, shown or hidden, wears the saved picture and name.</summary>
    public void ApplyChangeToAllProfileBars()
    {
        var bars = World.AllObjects().Where(o => o.Tag == ProfileBarTag).ToList();
        Log.Debug("instance count: " + bars.Count);
        foreach (var bar in bars) ApplyChangetoProfileBar(bar);
    }

    public void ApplyChangetoProfileBar(GameObject bar)
    {
        if (bar.Children.Count < 2) return;
        if (bar.Children[0].GetComponent<Image>() is { } picture) picture.Sprite = Match?.GetProfilePic();
        if (bar.Children[1].GetComponent<Text>() is { } name) name.Content = Match?.GetUserName() is { Length: > 0 } kept ? kept : NoProfileName;
    }

    /// <summary>
    /// Log-out: the team records, the picture, the name and the 5-best lists of both boards go; the best times
    /// themselves stay. The sign-up panel opens for the next player.
    /// </summary>
    public void logOutRemovedata()
    {
        LibraryMatchManager.Instance?.emptyTeamList();
        Match?.ForgetProfile();
        Match?.ResetMatchManager();
        ClosePanels();
        Store.Remove(StoreKeys.HighScore9xList);
        Store.Remove(StoreKeys.HighScore16xList);
        Store.Flush();
        SetProfilePicAndName();
        if (userNameInput != null) userNameInput.Text = "";
        if (profilePicBtn != null) profilePicBtn.Sprite = null;
        SignupPanel?.SetActive(true);
    }

    private void ClearChecks()
    {
        foreach (var check in profileSelectedList) check.SetActive(false);
        profileSelectedList.Clear();
    }
}
