/*
 * Builds the pop-up dialogs of the home and deck screens once, while the scene is being put
 * together, and wires their buttons. Build takes the dialog layer and the UI manager from the
 * scene context and gives them to one private method per dialog, then lets two further builders
 * add the card and collection dialogs. Each private method creates a dialog and its inner panel,
 * fills the panel, and stores the dialog in a field of the manager or of the scene's coin object,
 * which is how other code reaches it. Button handlers run later and capture the dialog they have
 * to hide.
 */
using DinoDeck.Ads;
using DinoDeck.Battle;
using DinoDeck.Content.Art;
using DinoDeck.Deck;
using DinoDeck.UI;
using DinoDeck.Rewards;

namespace DinoDeck.Scenes;

/// <summary>
/// The dialogs of the home and deck screens: settings, quit, not enough coins, rate us and the free
/// ticket here; the card dialogs (<see cref="CardDialogsBuilder"/>) and the collection
/// (<see cref="CollectionBuilder"/>) in their own builders.
/// </summary>
public static class HomeDialogsBuilder
{
    /// <summary>
    /// Refers to the constant in CollectionBuilder rather than repeating the text, so the two names
    /// cannot drift apart.
    /// </summary>
    public const string CollectionName = CollectionBuilder.DialogName;

    /// <summary>
    /// Anchors are fractions of the parent, with y running from 0 at the top to 1 at the bottom.
    /// Offsets also grow downwards, so content hung from Top uses a positive y and buttons hung
    /// from Bottom need a negative one, such as -70, to sit inside the panel.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0);
    private static readonly Vector2 Bottom = new(0.5f, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The scene's Manager and Coins must exist before this runs: the dialogs are written into
    /// their fields, and handlers such as ui.BT_Sound_ON_OFF are bound to the manager here, not
    /// looked up at the tap.
    /// </summary>
    public static void Build(SceneContext scene)
    {
        var layer = scene.Dialogs;
        var ui = scene.Manager;
        Settings(layer, ui);
        Quit(layer, ui);
        NotEnoughCoins(layer, scene);
        RateUs(layer, ui);
        FreeTicket(layer, ui);
        CardDialogsBuilder.Build(scene);
        CollectionBuilder.Build(scene);
    }

    /// <summary>The red close cross on a panel's top-right corner.</summary>
    public static void CloseButton(GameObject panel, GameObject dialog) =>
        UiKit.CloseButton(panel, dialog, new Vector2(1, 0), new Vector2(18, -4));

    /// <summary>Dark text for the cream inside of a panel.</summary>
    public static Text Body(GameObject panel, string name, string text, float size, Vector2 position, Vector2 box) =>
        WrapOn(UiKit.Label(panel, name, text, size, Top, position, box, UiKit.Ink, align: TextAnchor.MiddleCenter, outline: false));

    /// <summary>
    /// Changes the label it is given and returns that same label, which lets Body stay a single
    /// expression.
    /// </summary>
    private static Text WrapOn(Text text)
    {
        text.WordWrap = true;
        return text;
    }

    /// <summary>
    /// Rows are 150 high and start 180 apart (190, 370, 550, 730), leaving a gap of 30. A further
    /// row needs the next step of 180 and a taller panel.
    /// </summary>
    private static void Settings(GameObject layer, UI_Manager ui)
    {
        var (dialog, panel) = UiKit.Dialog(layer, "setting_Dialog", "SETTINGS", new Vector2(880, 1000));
        CloseButton(panel, dialog);
        // Switch returns the row's icon image, not its button. The manager keeps it so that it can
        // change the picture, using the on and off sprites assigned below.
        ui.Sound_BT = Switch(panel, "Sound_Row", "SOUND", StoreKeys.SoundOnOff, 190, ui.BT_Sound_ON_OFF);
        ui.Music_BT = Switch(panel, "Music_Row", "MUSIC", StoreKeys.MusicOnOff, 370, ui.BT_Music_ON_OFF);
        ui.Vibrate_BT = Switch(panel, "Vibrate_Row", "VIBRATION", StoreKeys.VibrateOnOff, 550, ui.BT_Vibrate_ON_OFF);
        // This row has no image field or on/off pair in the manager, so its icon is set once here
        // and stays the same in both states. Its handler plays the click itself because Switch
        // adds no sound.
        Switch(panel, "PersonalisedAds_Row", "Personalised ads", StoreKeys.PersonalisedAdsOnOff, 730, () =>
        {
            ui.BT_Button_Click_Sound();
            PersonalisedAds.Flip();
        }).Sprite = GameSprites.Ui(UiSprite.Video);
        ui.Sound_ON_IMG = GameSprites.Ui(UiSprite.SpeakerOn);
        ui.Sound_OFF_IMG = GameSprites.Ui(UiSprite.SpeakerOff);
        ui.Music_ON_IMG = GameSprites.Ui(UiSprite.MusicOn);
        ui.Music_OFF_IMG = GameSprites.Ui(UiSprite.MusicOff);
        ui.Vibrate_ON_IMG = GameSprites.Ui(UiSprite.VibrationOn);
        ui.Vibrate_OFF_IMG = GameSprites.Ui(UiSprite.VibrationOff);
        UiKit.Label(panel, "Version", "DinoDeck  1.0", 30, Bottom, new Vector2(0, -58), new Vector2(400, 44), Color.FromRgb(0x8A7AA0),
            outline: false);
        ui.setting_Dialog = dialog;
    }

    /// <summary>
    /// One settings row: the setting's icon on a disc (the controller swaps its on/off picture), its name and
    /// a pill switch. A tap anywhere on the row flips it; the controller's switch plays the click itself.
    /// </summary>
    private static Image Switch(GameObject panel, string name, string caption, string key, float y, Action flip)
    {
        // The row's own picture is created with hits on because the Button sits on the row itself,
        // making the whole strip the target and not just the pill.
        var row = UiKit.Node(panel, name, Top, new Vector2(0, y), new Vector2(740, 150));
        UiKit.Picture(row, null, new Color(1f, 0.93f, 0.78f, 1f), hits: true).CornerRadius = 40;
        var disc = UiKit.Node(row, "Disc", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(118, 118));
        UiKit.Picture(disc, GameSprites.Ui(UiSprite.ButtonRound));
        var icon = UiKit.Node(disc, "Icon", Centre, new Vector2(0, -2), new Vector2(80, 80));
        // Starts without a sprite; the caller or the manager has to supply one.
        var iconImage = UiKit.Picture(icon, null);
        iconImage.PreserveAspect = true;
        UiKit.Label(row, "Label", caption, 48, new Vector2(0, 0.5f), new Vector2(162, 0), new Vector2(320, 70), UiKit.Ink,
            align: TextAnchor.MiddleLeft, outline: false);

        // The pill is built in its ON look: green track, "ON" text and the knob 44 right of
        // centre. Corner radii are half the heights (42 of 84, 35 of 70), which gives round ends
        // and a round knob; change them together with the sizes.
        var track = UiKit.Node(row, "Switch", new Vector2(1, 0.5f), new Vector2(-26, 0), new Vector2(200, 84));
        var trackImage = UiKit.Picture(track, null, Color.FromRgb(0x5CC83A));
        trackImage.CornerRadius = 42;
        var state = UiKit.Label(track, "State", "ON", 34, Centre, Vector2.Zero, new Vector2(150, 60), Color.White);
        var knob = UiKit.Node(track, "Knob", Centre, new Vector2(44, 0), new Vector2(70, 70));
        UiKit.Picture(knob, null, Color.White).CornerRadius = 35;
        // The view gets the store key along with the parts that show the state, so the key must be
        // the one that the flip handler changes.
        var view = row.AddComponent<SettingSwitch>();
        view.key = key;
        view.knob = knob.RectTransform;
        view.track = trackImage;
        view.state = state;

        var button = row.AddComponent<Button>();
        button.OnClick.AddListener(flip);
        return iconImage;
    }

    /// <summary>
    /// No cross is added here; NO is the button that closes the dialog. YES looks the manager up at
    /// the tap and does nothing if there is none. The buttons are 320 wide with centres 380 apart,
    /// leaving 60 between them.
    /// </summary>
    private static void Quit(GameObject layer, UI_Manager ui)
    {
        var (quit, panel) = UiKit.Dialog(layer, "Quit_Dialog", "LEAVE?", new Vector2(880, 840));
        var dino = UiKit.Node(panel, "Dino", Top, new Vector2(0, 160), new Vector2(260, 260));
        UiKit.Picture(dino, GameSprites.Icon(8)).PreserveAspect = true;
        Body(panel, "Message", "Leave the game?\nYour dinos will be waiting for you!", 46, new Vector2(0, 440), new Vector2(740, 140));
        UiKit.Button(panel, "BT_QUIT_YES", "YES", UiSprite.ButtonRed, Bottom, new Vector2(-190, -70), new Vector2(320, 140),
            () => UI_Manager.instance?.BT_QUIT_YES());
        UiKit.Button(panel, "BT_QUIT_NO", "NO", UiSprite.ButtonGreen, Bottom, new Vector2(190, -70), new Vector2(320, 140),
            () => quit.SetActive(false));
        ui.Quit_Dialog = quit;
    }

    private static void NotEnoughCoins(GameObject layer, SceneContext scene)
    {
        var ui = scene.Manager;
        var (dialog, panel) = UiKit.Dialog(layer, "NotEnouchCoin_Dialog", "NOT ENOUGH COINS", new Vector2(880, 860));
        CloseButton(panel, dialog);
        var pile = UiKit.Node(panel, "Coins", Top, new Vector2(0, 170), new Vector2(360, 220));
        for (int i = 0; i < 3; i++)
        {
            // Gives offsets (-100, 20), (0, -20) and (100, 20): the middle coin sits 40 higher,
            // and coins 170 wide at steps of 100 overlap by 70 to look like a pile.
            var coin = UiKit.Node(pile, "Coin[" + i + "]", Centre, new Vector2((i - 1) * 100, i == 1 ? -20 : 20), new Vector2(170, 170));
            UiKit.Picture(coin, GameSprites.Ui(UiSprite.Coin)).PreserveAspect = true;
        }
        Body(panel, "Message", "Win battles to earn more coins!", 46, new Vector2(0, 420), new Vector2(740, 90));

        var freeCoins = UiKit.Button(panel, "BTN_FREE_COIN_OBJ", "FREE COINS", UiSprite.ButtonBlue, Bottom, new Vector2(0, -210),
            new Vector2(520, 150), ui.BT_WatchVideo_To_FreeCoin);
        GameWidgets.VideoBadge(freeCoins.GameObject, new Vector2(1, 0), new Vector2(20, -20), 84);
        // Shares its position and size with the free coins button, so only one of the two may be
        // active at a time. This one starts hidden, and both are handed to scene.Coins below for
        // switching.
        var freeCard = UiKit.Button(panel, "BTN_FREE_CARD_OBJ", "FREE CARD", UiSprite.ButtonBlue, Bottom, new Vector2(0, -210),
            new Vector2(520, 150), () =>
            {
                // Space is checked before the video is requested. Comparing with "!= true" also
                // sends a missing player down the notice branch, since the null-conditional call
                // then yields null.
                var grid = Player.instance?.carm_Array_script;
                if (Player.instance?.GRID_CARD_Check_Space() != true) ToastNotice.Show("Your grid is full: merge or unlock a slot first.");
                else grid?.BT_ADD_NEW_CARD_FREE_Watch_Video();
            });
        GameWidgets.VideoBadge(freeCard.GameObject, new Vector2(1, 0), new Vector2(20, -20), 84);
        freeCard.GameObject.SetActive(false);
        UiKit.Button(panel, "BT_NotEnough_OK", "OK", UiSprite.ButtonGreen, Bottom, new Vector2(0, -56), new Vector2(300, 130),
            () => dialog.SetActive(false));
        scene.Coins.NotEnouchCoin_Dialog = dialog;
        scene.Coins.BTN_FREE_COIN_OBJ = freeCoins.GameObject;
        scene.Coins.BTN_FREE_CARD_OBJ = freeCard.GameObject;
    }

    private static void RateUs(GameObject layer, UI_Manager ui)
    {
        var (dialog, panel) = UiKit.Dialog(layer, "RateUS_Dialog", "RATE US", new Vector2(880, 780));
        CloseButton(panel, dialog);
        Body(panel, "Message", "Enjoying DinoDeck?\nTell us with five stars!", 46, new Vector2(0, 170), new Vector2(740, 140));
        for (int i = 0; i < 5; i++)
        {
            // The stars form a shallow arch: x runs -272, -136, 0, 136, 272 and y runs 364, 350,
            // 334, 350, 364. The test i % 4 == 0 picks the two outer stars, 0 and 4.
            var star = UiKit.Node(panel, "Star[" + i + "]", Top, new Vector2((i - 2) * 136, 350 + (i == 2 ? -16 : i % 4 == 0 ? 14 : 0)),
                new Vector2(128, 128));
            UiKit.Picture(star, GameSprites.Ui(UiSprite.Star)).PreserveAspect = true;
        }
        UiKit.Button(panel, "BT_Rate_Now", "RATE NOW", UiSprite.ButtonGreen, Bottom, new Vector2(-190, -70), new Vector2(330, 140), () =>
        {
            // Rated: the dialog is not scheduled again.
            ProgressStore.Instance.WriteInt(StoreKeys.RATE_CLICK, 1);
            dialog.SetActive(false);
            ToastNotice.Show("Thank you!");
        });
        // Only hides the dialog. Unlike RATE NOW it leaves RATE_CLICK unwritten, so putting it off
        // is not recorded as having rated.
        UiKit.Button(panel, "BT_Rate_Later", "LATER", UiSprite.ButtonBlue, Bottom, new Vector2(190, -70), new Vector2(330, 140),
            () => dialog.SetActive(false));
        ui.RateUS_Dialog = dialog;
    }

    /// <summary>
    /// Adds no close cross, so COLLECT is the one button placed here, and it hands over the ticket
    /// before hiding the dialog.
    /// </summary>
    private static void FreeTicket(GameObject layer, UI_Manager ui)
    {
        var (dialog, panel) = UiKit.Dialog(layer, "Dialog_FreeTicket_For_SkipVideo", "FREE TICKET", new Vector2(880, 820));
        var ticket = UiKit.Node(panel, "Ticket", Top, new Vector2(0, 130), new Vector2(380, 380));
        UiKit.Picture(ticket, GameSprites.Home(HomeIcon.Ticket)).PreserveAspect = true;
        Body(panel, "Message", "A gift for you! Use the ticket to open a chest card without a video.", 44, new Vector2(0, 440),
            new Vector2(740, 150));
        UiKit.Button(panel, "BT_Ticket_Collect", "COLLECT", UiSprite.ButtonGreen, Bottom, new Vector2(0, -70), new Vector2(420, 140), () =>
        {
            ui.Free_Ticket_Pass_Collect();
            dialog.SetActive(false);
        });
        ui.Dialog_FreeTicket_For_SkipVideo = dialog;
    }
}
