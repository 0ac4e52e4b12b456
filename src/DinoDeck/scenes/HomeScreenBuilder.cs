/*
 * Creates the home screen's UI objects in code and hands the ones that change later to the objects
 * that drive them: UI_Manager takes the hints, menu buttons, cover and how-to-play dialog, and the
 * key row object takes its images and sprites. Build runs the helpers over three parents:
 * scene.Hud for the screen itself, scene.Overlay for the toast and cover, and scene.Dialogs for
 * the card. Click handlers are closures that use the manager when pressed, not while building. A
 * second Build on the same scene would add another set of nodes and three more entries to
 * keys.All_Key.
 */
using DinoDeck.App;
using DinoDeck.Battle;
using DinoDeck.Content.Art;
using DinoDeck.UI;
using DinoDeck.Rewards;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The home screen over the table: the profile badge, the coin counter and the chest keys along the top,
/// the settings gear, the menu buttons along the bottom (deck, collection, wheel, puzzles) with their
/// hints; and, over everything, the loading cover, the how-to-play card of a first launch and the toast.
/// The middle stays clear for the 3D table and its tap-to-start area.
/// </summary>
public static class HomeScreenBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing downwards, so (0.5, 0) is the middle of
    /// the top edge and (0.5, 1) the middle of the bottom edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(SceneContext scene)
    {
        var ui = scene.Manager;
        // MissionsBuilder finds this node by the name "Home_Screen" to hang its side buttons on,
        // so this Build must run before that one and the name must stay the same in both.
        var home = UiKit.Fill(scene.Hud, "Home_Screen");

        // Added before the bar and the buttons, because it fills the whole screen and they have to
        // lie over it.
        var backdrop = UiKit.Fill(home, "Home_Backdrop");
        UiKit.Picture(backdrop, GameSprites.Ui(UiSprite.HomeBackground));
        backdrop.AddComponent<HomeBackdrop>();

        TopBar(home, scene);
        MenuButtons(home, scene, ui);
        Toast(scene.Overlay);
        // Shares its parent with the toast and is added after it, so the cover lies over the toast
        // holder.
        LoadingCover(scene.Overlay, ui);
        HowToPlay(scene.Dialogs, ui);
    }

    private static void TopBar(GameObject home, SceneContext scene)
    {
        var ui = scene.Manager;
        var profile = UiKit.Node(home, "Profile_BTN", Vector2.Zero, new Vector2(28, 38), new Vector2(300, 110), Vector2.Zero);
        var pill = UiKit.Node(profile, "Level_Pill", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(236, 76));
        UiKit.Picture(pill, GameSprites.Ui(UiSprite.ProgressBack), hits: true);
        var level = UiKit.Label(pill, "CUR_LVL_TXT", "BATTLE - 1", 38, Centre, new Vector2(30, -2), new Vector2(160, 60));
        level.GameObject.AddComponent<TEXT_Update_Lable>();
        var avatar = UiKit.Node(profile, "Avatar", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(110, 110));
        UiKit.Picture(avatar, HudArt.Ring("home_avatar", Color.FromRgb(0x6AB0FF), Color.FromRgb(0x2A5AB8)), hits: true);
        var face = UiKit.Node(avatar, "Selected_Profile_Disply", Centre, Vector2.Zero, new Vector2(96, 96));
        // Portrait 0 is the starting picture, so the portrait list must not be empty. The
        // component then gets the whole list, whose positions are the ids ProfileBuilder passes on
        // when a portrait is chosen.
        UiKit.Picture(face, GameSprites.Portraits()[0]);
        face.AddComponent<Selected_Profile_Disply>().All_Profile_Img = GameSprites.Portraits();
        var hint = GameWidgets.Hint(profile, "Tutorial_Profile_BTN_For_HomeScreen", "Your profile and level", new Vector2(0, 1),
            new Vector2(70, -14), 30, new Vector2(330, 230), 400);
        // The button sits on the profile node, which has no picture of its own. The pill and the
        // avatar ring inside it take the hits, so pressing either one counts, and the pill serves
        // as the button's target image.
        var button = profile.AddComponent<Button>();
        button.TargetImage = pill.GetComponent<Image>();
        // The sound manager is looked up at each press, so with no instance the click is silent
        // and the next listener still opens the profile.
        button.OnClick.AddListener(() => Sound_Manager.instance?.BT_CLICK_Sound());
        button.OnClick.AddListener(() =>
        {
            hint.SetActive(false);
            ui.BT_Open_Profile();
        });
        ui.Tutorial_Profile_BTN_For_HomeScreen = hint;

        GameWidgets.CoinBar(home, "CoinBar", Top, new Vector2(0, 40));
        KeyRow(home, scene.Keys);
        // setting_Dialog is read when the gear is pressed, so the dialog may be assigned after
        // this screen is built; while it is null the press does nothing.
        UiKit.IconButton(home, "Setting_BTN", UiSprite.Gear, new Vector2(1, 0), new Vector2(-28, 38), 112,
            () => ui.setting_Dialog?.SetActive(true));
    }

    /// <summary>Three keys under the coin counter; the third won opens a chest.</summary>
    private static void KeyRow(GameObject home, Rewards.KeyRow keys)
    {
        var row = UiKit.Node(home, "Key_Row", Top, new Vector2(0, 146), new Vector2(330, 92));
        UiKit.Picture(row, GameSprites.Ui(UiSprite.ProgressBack), new Color(1, 1, 1, 0.85f));
        UiKit.Sprite(row, "Chest", UiSprite.Chest, new Vector2(0, 0.5f), new Vector2(-26, -4), new Vector2(108, 108)).PreserveAspect = true;
        var full = GameSprites.Ui(UiSprite.Key);
        var empty = GameSprites.EmptyKey();
        // Keys are 70 wide and 74 apart, at x = 100, 174 and 248, which leaves 4 between them.
        // Each one starts with the empty picture and joins All_Key from left to right, so list
        // index i is the key at position i.
        for (int i = 0; i < 3; i++)
        {
            var key = UiKit.Node(row, "All_Key[" + i + "]", new Vector2(0, 0.5f), new Vector2(100 + i * 74, 0), new Vector2(70, 70));
            var image = UiKit.Picture(key, empty);
            image.PreserveAspect = true;
            keys.All_Key.Add(image);
        }
        // Index 0 is the full key and index 1 the empty one; code that picks by position depends
        // on this order.
        keys.Fill_Blank_Key_Img = [full, empty];
    }

    private static void MenuButtons(GameObject home, SceneContext scene, UI_Manager ui)
    {
        var row = UiKit.Node(home, "Home_Buttons", new Vector2(0.5f, 1), new Vector2(0, -54), new Vector2(1040, 250));
        // The buttons below are all created at the centre with no offset, and this component
        // spreads them out. With all four showing, their sizes and gaps come to 184 + 3 × 160 + 3
        // × 22 = 730, well inside the row's 1040.
        row.AddComponent<CentredRow>().Spacing = 22;

        var deck = GameWidgets.RoundButton(row, "Deck_Card_BTN_Obj", GameSprites.Home(HomeIcon.Deck), "DECK", Centre, Vector2.Zero, 184,
            () => ui.BT_Open_DeckCard_Screen());
        // The deck is where the game is played between battles: its button breathes to say so.
        UiMotion.Breathe(deck.GameObject.Find("Disc")!, 1.06f, 0.8f);
        ui.Deck_Card_BTN_Obj = deck.GameObject;

        // The collection is searched for by name at each press, hidden objects included, since a
        // closed dialog is inactive and a plain search could miss it. If it is not found, nothing
        // happens.
        var dinos = GameWidgets.RoundButton(row, "MyDino_BTN_Obj", GameSprites.Ui(UiSprite.Collection), "DINOS", Centre, Vector2.Zero, 160,
            () => scene.World.Find(HomeDialogsBuilder.CollectionName, includeHidden: true)?.SetActive(true));
        ui.MyDino_BTN_Obj = dinos.GameObject;

        var spin = GameWidgets.RoundButton(row, "Spin_BTN_Obj", GameSprites.Home(HomeIcon.Wheel), "SPIN", Centre, Vector2.Zero, 160,
            () => ui.BT_Open_Spin_Wheel());
        ui.Spin_BTN_Obj = spin.GameObject;

        // Declared before the button because each needs the other: the click handler hides the
        // hint, while the hint needs the button as its parent. The handler captures the variable,
        // not its null value, so it sees the hint assigned below.
        GameObject? puzzleHint = null;
        var puzzle = GameWidgets.RoundButton(row, "PUZZLE_BTN_Obj", GameSprites.Home(HomeIcon.Puzzle), "PUZZLE", Centre, Vector2.Zero, 160, () =>
        {
            puzzleHint?.SetActive(false);
            ui.BTN_Puzzle_Game_Start();
        });
        puzzleHint = GameWidgets.Hint(puzzle.GameObject, "Tutorial_Puzzle_BTN_For_HomeScreen", "New: dino puzzles!", Top,
            new Vector2(0, 20), -150, new Vector2(-150, -250), 400);
        ui.Tutorial_Puzzle_BTN_For_HomeScreen = puzzleHint;
        // It comes with the level, when the player first returns from the deck screen past level 5.
        puzzle.GameObject.SetActive(false);
        ui.PUZZLE_BTN_Obj = puzzle.GameObject;
    }

    internal static void Toast(GameObject overlay)
    {
        var holder = UiKit.Fill(overlay, "Toast_Holder");
        var toast = GameWidgets.Notice(holder, "Toast", "", new Vector2(540, 1480), new Vector2(800, 116), Color.FromRgb(0x1E1236, 0.9f), 2.2f);
        // The component goes on the holder and not on the toast, so hiding the toast does not
        // switch off the component that controls it.
        var notice = holder.AddComponent<ToastNotice>();
        notice.toast = toast;
        // Hidden children are searched too, so the label is found even while the notice is
        // inactive.
        notice.label = toast.GetComponentInChildren<Text>(includeHidden: true);
        if (notice.label != null) notice.label.FontSize = 44;
    }

    /// <summary>The cover shown while the scene settles: the game's name over the deck backdrop and a turning star.</summary>
    private static void LoadingCover(GameObject overlay, UI_Manager ui)
    {
        var cover = UiKit.Fill(overlay, "TEMP_LOADING");
        // Takes hits so that presses do not reach the screen underneath while the cover is up.
        UiKit.Picture(cover, GameSprites.Ui(UiSprite.DeckBackground), hits: true);
        var glow = UiKit.Node(cover, "Glow", Centre, new Vector2(0, -260), new Vector2(760, 760));
        UiKit.Picture(glow, GameSprites.Ui(UiSprite.Glow), new Color(1f, 0.95f, 0.7f, 0.55f));
        var hero = UiKit.Node(cover, "Hero", Centre, new Vector2(0, -280), new Vector2(420, 420));
        UiKit.Picture(hero, GameSprites.Icon(25)).PreserveAspect = true;
        UiKit.Label(cover, "Title", "DINO DECK", 150, Centre, new Vector2(0, 40), new Vector2(1000, 190), UiKit.Gold);
        UiKit.Label(cover, "Tagline", "Merge  ·  Collect  ·  Battle", 52, Centre, new Vector2(0, 170), new Vector2(900, 80), UiKit.Cream);
        // The last argument centres the pivot, so the star turns about its own middle although it
        // is anchored to the bottom edge.
        var spinner = UiKit.Node(cover, "Spinner", new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(110, 110), Centre);
        UiKit.Picture(spinner, GameSprites.Ui(UiSprite.Star)).PreserveAspect = true;
        // One full turn takes 1.2 seconds and ends where it began, and linear easing keeps the
        // speed even, so the endless loop shows no jerk at the join. Real time keeps it turning
        // when game time is slowed or stopped.
        var turn = spinner.AddComponent<TweenAnimation>();
        turn.Kind = TweenKind.Rotate;
        turn.EndValue = new Vector3(0, 0, 360);
        turn.Duration = 1.2f;
        turn.Ease = Ease.Linear;
        turn.Loops = -1;
        turn.UseRealTime = true;
        UiKit.Label(cover, "Loading", "Loading…", 48, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(600, 70), UiKit.Cream);
        ui.TEMP_LOADING = cover;
    }

    /// <summary>The first launch's card: how the game goes, in three steps.</summary>
    private static void HowToPlay(GameObject dialogs, UI_Manager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "Tutorial_How_To_Play_Dialog", "HOW TO PLAY", new Vector2(880, 1060));
        (Sprite Icon, string Text)[] steps =
        [
            (GameSprites.Ui(UiSprite.Coin), "Buy dino cards with coins."),
            (GameSprites.Home(HomeIcon.Deck), "Drag a card onto the <b>same card</b> to merge it into a stronger dino."),
            (GameSprites.Icon(25), "Put your best five in the deck and win battles for more coins!"),
        ];
        for (int i = 0; i < steps.Length; i++)
        {
            // Rows start at y = 190, 420 and 650, each 200 high with a gap of 30. A fourth step
            // would run from 880 to 1080, past the panel's height of 1060, so adding one means
            // resizing the panel.
            var row = UiKit.Node(panel, "Step[" + i + "]", Top, new Vector2(0, 190 + i * 230), new Vector2(760, 200));
            UiKit.Picture(row, null, new Color(1f, 0.93f, 0.78f, 1f)).CornerRadius = 36;
            var icon = UiKit.Node(row, "Icon", new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(160, 160));
            UiKit.Picture(icon, steps[i].Icon).PreserveAspect = true;
            UiKit.Label(row, "Text", steps[i].Text, 42, new Vector2(0, 0.5f), new Vector2(206, 0), new Vector2(530, 180), UiKit.Ink,
                align: TextAnchor.MiddleLeft, outline: false).WordWrap = true;
            UiKit.Label(row, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40, Vector2.Zero,
                new Vector2(-14, -14), new Vector2(64, 64), Color.White);
        }
        // Only hides the card; the manager keeps the reference set below, so it can be shown
        // again.
        UiKit.Button(panel, "BT_HowToPlay_OK", "LET'S GO!", UiSprite.ButtonGreen, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(440, 150),
            () => dialog.SetActive(false));
        ui.Tutorial_How_To_Play_Dialog = dialog;
    }
}
