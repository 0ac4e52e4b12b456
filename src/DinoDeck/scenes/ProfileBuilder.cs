/*
 * Builds the profile dialog around a Player_Profile_Manager placed on its root, which receives the
 * name field and the list of ticks. Pressing a portrait passes its list position to the manager at
 * once, while the typed name is saved when SAVE is pressed. The finished dialog goes to
 * scene.Manager.Profile_Dialog for opening later. NameField is public and takes its node names and
 * height as parameters, so another panel can use the same field.
 */
using DinoDeck.Content.Art;
using DinoDeck.Rewards;

namespace DinoDeck.Scenes;

/// <summary>
/// The profile panel: the player's portrait and name at the top, the name field, and the six portraits to
/// choose from, the chosen one ticked. The home screen's badge opens it.
/// </summary>
public static class ProfileBuilder
{
    public const string DialogName = "Profile_Dialog";

    private const float Portrait = 230, PortraitGap = 40;

    public static void Build(SceneContext scene)
    {
        var (dialog, panel) = UiKit.Dialog(scene.Dialogs, DialogName, "PROFILE", new Vector2(940, 1420));
        var manager = dialog.AddComponent<Player_Profile_Manager>();
        HomeDialogsBuilder.CloseButton(panel, dialog);

        var current = UiKit.Node(panel, "Selected_Profile", Top, new Vector2(0, 140), new Vector2(250, 250));
        UiKit.Picture(current, HudArt.Ring("profile", Color.FromRgb(0x6AB0FF), Color.FromRgb(0x2A5AB8)));
        var face = UiKit.Node(current, "Selected_Profile_Disply", Centre, Vector2.Zero, new Vector2(216, 216));
        // Starts with no sprite; the component added next gets the portrait list to choose from.
        UiKit.Picture(face, null);
        face.AddComponent<Selected_Profile_Disply>().All_Profile_Img = GameSprites.Portraits();

        manager._name = NameField(panel);
        HomeDialogsBuilder.Body(panel, "Choose_Caption", "Choose your look", 42, new Vector2(0, 560), new Vector2(700, 60));

        var portraits = GameSprites.Portraits();
        for (int i = 0; i < portraits.Count; i++)
        {
            // A for loop has one variable shared by all its closures, so without this copy every
            // portrait would pass the final count instead of its own position.
            int id = i;
            // Three columns, 270 apart. Portrait 4 has 4 % 3 - 1 = 0, so x = 0, and the
            // whole-number division 4 / 3 = 1 gives y = 640 + 270 = 910. A third row would start
            // at 1180 and run into the SAVE button.
            var at = new Vector2((i % 3 - 1) * (Portrait + PortraitGap), 640 + i / 3 * (Portrait + PortraitGap));
            var cell = UiKit.Node(panel, "Profile_BTN[" + i + "]", Top, at, new Vector2(Portrait, Portrait));
            UiKit.Picture(cell, HudArt.Ring("pick", Color.FromRgb(0xFFE08A), Color.FromRgb(0xE0A030)), hits: true);
            var picture = UiKit.Node(cell, "Portrait", Centre, Vector2.Zero, new Vector2(Portrait - 28, Portrait - 28));
            UiKit.Picture(picture, portraits[i]);
            var button = cell.AddComponent<Button>();
            button.OnClick.AddListener(() => App.Sound_Manager.instance?.BT_CLICK_Sound());
            button.OnClick.AddListener(() => manager.BT_P_Selected_ID_SET(id));
            var tick = UiKit.Node(cell, "P_Selected_Tick_Obj[" + i + "]", new Vector2(1, 1), new Vector2(10, 10), new Vector2(92, 92), new Vector2(1, 1));
            UiKit.Picture(tick, GameSprites.Economy(EconomyIcon.Tick)).PreserveAspect = true;
            tick.SetActive(false);
            // Added in portrait order, so the tick at index i belongs to the id i sent by the
            // handler above.
            manager.P_Selected_Tick_Obj.Add(tick);
        }

        UiKit.Button(panel, "BT_Save_Profile", "SAVE", UiSprite.ButtonGreen, Bottom, new Vector2(0, -60), new Vector2(420, 150), () =>
        {
            // The name is saved before the dialog is hidden, while its field is still active.
            manager.Save_PlayerName();
            dialog.SetActive(false);
        }, 62);
        scene.Manager.Profile_Dialog = dialog;
    }

    /// <summary>A white pill with the typed name and a pencil that says it can be changed.</summary>
    public static InputField NameField(GameObject panel, string name = "Name_Field", string textName = "Name_TXT", float y = 420)
    {
        var field = UiKit.Node(panel, name, Top, new Vector2(0, y), new Vector2(620, 110));
        // A radius of 55 is half the height of 110, which makes the ends fully round; change the
        // two together.
        UiKit.Picture(field, null, Color.White, hits: true).CornerRadius = 55;
        var text = UiKit.Label(field, textName, "", 56, Centre, new Vector2(-20, 0), new Vector2(460, 90), UiKit.Ink, outline: false);
        var placeholder = UiKit.Label(field, "Placeholder", "Your name", 52, Centre, new Vector2(-20, 0), new Vector2(460, 90),
            new Color(0.23f, 0.14f, 0.31f, 0.4f), outline: false);
        var pencil = UiKit.Node(field, "Pencil", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(80, 80));
        UiKit.Picture(pencil, GameSprites.Economy(EconomyIcon.Pencil)).PreserveAspect = true;
        var input = field.AddComponent<InputField>();
        input.TextComponent = text;
        input.Placeholder = placeholder;
        // Typing stops at 12 characters.
        input.CharacterLimit = 12;
        return input;
    }
}
