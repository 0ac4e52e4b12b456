using DinoDeck.Battle;
using DinoDeck.Content.Art;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The battle's HUD over the table: the tap-to-start area, the top bar (portraits, names, health, levels,
/// round pips), the info line with its drag hint, the deal meter, the fight's tap button with its hint, the
/// item strip, the hand's touch blocker and the floating VIP button; and the versus screen. The battle HUD
/// shows from the tap to start on; until then the home screen has the room.
/// </summary>
public static class BattleHudBuilder
{
    /// <summary>The rivals a battle draws its opponent's name from.</summary>
    public static readonly string[] OpponentNames =
    [
        "Rexy Rae", "Captain Claw", "Dino Dan", "Tricia Tops", "Professor Bones", "Stompy Sam", "Lily Longneck", "Raptor Rob",
        "Mo Mosasaur", "Ptera Pete",
    ];

    public static void Build(SceneContext scene)
    {
        var ui = scene.Manager;
        var world = scene.World;
        var driver = world.Find("AI_Hand_Animation", includeHidden: true)?.GetComponent<AI_Hand_Animation>();
        ui.Opponent_Profile_Name = OpponentNames.ToList();

        var hud = UiKit.Fill(scene.Hud, "Battle_HUD");
        BattleTopBar.Build(hud, ui, scene.End, world);
        Info(hud, ui);
        DealMeter(hud, world);
        FightButton(hud, ui, driver);
        ItemStripBuilder.Build(hud, scene);
        Blocker(hud, driver);
        DealHint(hud);
        hud.SetActive(false);
        // The VIP dinosaur runs at home as well as in battle, so its button is not part of the battle HUD.
        VipButton(scene.Hud, ui);

        TapToStart(scene, hud);
        VersusScreenBuilder.Build(scene);
    }

    /// <summary>
    /// Below the home screen's buttons (first in the HUD layer) so they stay pressable; a tap anywhere else starts
    /// the battle: the home screen makes way for the battle HUD and the controller draws the rival.
    /// </summary>
    private static void TapToStart(SceneContext scene, GameObject hud)
    {
        var ui = scene.Manager;
        var area = UiKit.Fill(scene.Hud, "TAP_TO_START_SCREEN");
        area.SetAsFirstSibling();
        var image = UiKit.Picture(area, null, Color.Clear, hits: true);
        var button = area.AddComponent<Button>();
        button.TargetImage = image;
        button.PressedScale = 1f;
        button.OnClick.AddListener(() =>
        {
            area.SetActive(false);
            scene.World.Find("Home_Screen")?.SetActive(false);
            hud.SetActive(true);
            UI_Manager.instance?.BT_Battle_TAP_BUTTON();
        });
        var plate = UiKit.Node(area, "Tap_Plate", Centre, new Vector2(0, 330), new Vector2(760, 170));
        UiKit.Picture(plate, GameSprites.Ui(UiSprite.Ribbon));
        UiKit.Caption(plate, "Label", "TAP TO START", 84).GameObject.RectTransform!.Stretch(60, 10, 60, 40);
        UiMotion.Breathe(plate, 1.07f, 0.7f);
        var hand = UiKit.Node(area, "Tap_Hand", Centre, new Vector2(210, 430), new Vector2(150, 150));
        UiKit.Picture(hand, GameSprites.Ui(UiSprite.Hand)).PreserveAspect = true;
        hand.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, EndValue = new Vector3(-18, -26, 0), IsRelative = true, Duration = 0.5f,
            Ease = Ease.InOutSine, Loops = -1, LoopType = LoopType.Yoyo });
        ui.TAP_TO_START_SCREEN = area;
    }

    /// <summary>The info line across the middle, in the controller's own bright colours, outlined in white to read on any ground.</summary>
    private static void Info(GameObject hud, UI_Manager ui)
    {
        // Over the rope between the halves in the hand view (clear of the rival's hand at work and the deal buttons),
        // and between the two dinosaurs in the fight view.
        var info = UiKit.Label(hud, "Info_TXT", "", 88, Centre, new Vector2(0, -175), new Vector2(1040, 130));
        info.OutlineColor = Color.White;
        info.OutlineWidth = 9f;
        info.ShadowColor = new Color(0.08f, 0.04f, 0.14f, 0.7f);
        info.ShadowOffset = new Vector2(0, 9);
        info.GameObject.AddComponent(new TweenAnimation { Kind = TweenKind.PunchScale, EndValue = new Vector3(0.28f, 0.28f, 0), Duration = 0.45f,
            Vibrato = 6, AutoPlay = false });
        ui.Info_TXT = info;

        // The drag hint: a hand sliding a card from the hand up onto the table.
        var hint = UiKit.Node(hud, "Tutorial_Drag_Card_ON_table", Centre, Vector2.Zero, new Vector2(10, 10));
        var path = UiKit.Node(hint, "Slide", Centre, new Vector2(40, 90), new Vector2(170, 170));
        UiKit.Picture(path, GameSprites.Ui(UiSprite.Hand)).PreserveAspect = true;
        path.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, EndValue = new Vector3(40, 520, 0), IsFrom = true, Duration = 1.1f,
            Ease = Ease.InOutQuad, Loops = -1 });
        var caption = UiKit.Label(hint, "Caption", "Drag a card onto the table", 42, Centre, new Vector2(-40, -85), new Vector2(700, 60), UiKit.Cream);
        caption.GameObject.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, EndAlpha = 0.45f, Duration = 0.7f, Loops = -1, LoopType = LoopType.Yoyo });
        ui.Tutorial_Drag_Card_ON_table = hint;
    }

    /// <summary>The deal meter on the right: its needle leans toward the side whose landed cards are worth more.</summary>
    private static void DealMeter(GameObject hud, World world)
    {
        var meter = UiKit.Node(hud, "Deal_Meter", new Vector2(1, 0), new Vector2(-14, 262), new Vector2(250, 190), new Vector2(1, 0));
        UiKit.Picture(meter, null, new Color(0.05f, 0.03f, 0.12f, 0.5f)).CornerRadius = 30;
        var dial = UiKit.Node(meter, "Dial", new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(220, 125), new Vector2(0.5f, 0));
        UiKit.Picture(dial, HudArt.DealDial);
        // The needle turns about the dial's hub, at the bottom middle.
        var arrow = UiKit.Node(dial, "Arrow_Obj_Point", new Vector2(0.5f, 1), new Vector2(0, -9), new Vector2(24, 100), new Vector2(0.5f, 0.9f));
        UiKit.Picture(arrow, HudArt.Needle);
        UiKit.Label(meter, "Rival", "RIVAL", 26, new Vector2(0, 1), new Vector2(10, -12), new Vector2(100, 34), Color.FromRgb(0xFFB0A0),
            align: TextAnchor.MiddleLeft).GameObject.RectTransform!.Pivot = new Vector2(0, 1);
        UiKit.Label(meter, "You", "YOU", 26, new Vector2(1, 1), new Vector2(-10, -12), new Vector2(100, 34), Color.FromRgb(0xA8DCFF),
            align: TextAnchor.MiddleRight).GameObject.RectTransform!.Pivot = new Vector2(1, 1);
        var manager = world.CreateObject("Deal_Meter_Manager").AddComponent<Deal_Meter_Manager>();
        manager.Arrow_Obj_Point = arrow;
    }

    /// <summary>
    /// Shown while the dinosaurs fight: a big pulsing button that says where to hammer (any tap attacks), with the
    /// tap-tap hint of the first levels riding on it, so the hint only shows while it means something.
    /// </summary>
    private static void FightButton(GameObject hud, UI_Manager ui, AI_Hand_Animation? driver)
    {
        // No click sound: every tap already roars and fires.
        // Bottom left, clear of the player's dinosaur, which the fight view shows right of the middle.
        var o = UiKit.Node(hud, "Next_TEST_BTN", new Vector2(0, 1), new Vector2(210, -360), new Vector2(240, 240), Centre);
        UiKit.Picture(o, GameSprites.Ui(UiSprite.ButtonRound), Color.FromRgb(0xFF7A50), hits: true);
        o.AddComponent<Button>().OnClick.AddListener(() => AI_Hand_Animation.instance?.NExt_TEST_Click());
        UiKit.Caption(o, "Label", "TAP!", 88);
        UiMotion.Breathe(o, 1.1f, 0.32f);
        o.SetActive(false);
        if (driver != null) driver.Next_TEST_BTN = o;

        var hint = UiKit.Node(o, "Tutorial_gameplay_tap_tap_Fight", Centre, new Vector2(0, -230), new Vector2(10, 10));
        // Two lines right over the button, so the hint stays left of the player's card mat too.
        UiKit.Label(hint, "Caption", "TAP TAP TO ATTACK!", 56, Centre, new Vector2(0, 30), new Vector2(360, 140), UiKit.Gold);
        var finger = UiKit.Node(hint, "Finger", Centre, new Vector2(150, 300), new Vector2(150, 150));
        UiKit.Picture(finger, GameSprites.Ui(UiSprite.Hand)).PreserveAspect = true;
        finger.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, EndValue = new Vector3(-14, -30, 0), IsRelative = true, Duration = 0.16f,
            Ease = Ease.OutQuad, Loops = -1, LoopType = LoopType.Yoyo });
        ui.Tutorial_gameplay_tap_tap_Fight = hint;
    }

    /// <summary>
    /// The note on the deal buttons, shown once (<see cref="DealButtonsHint"/>): over the rival's half, clear of the
    /// hand and of the player's buttons it points down to. Only its close button takes touches.
    /// </summary>
    private static void DealHint(GameObject hud)
    {
        var holder = UiKit.Node(hud, "Deal_Buttons_Hint", new Vector2(0, 0), new Vector2(120, 262), new Vector2(690, 370), Vector2.Zero);
        var hint = holder.AddComponent<DealButtonsHint>();
        var note = UiKit.Fill(holder, "Note");
        UiKit.Picture(note, GameSprites.Ui(UiSprite.Panel), new Color(0.12f, 0.07f, 0.22f, 0.9f));
        UiKit.Label(note, "Title", "THE DEAL BUTTONS", 40, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(520, 54), UiKit.Gold);
        for (int i = 0; i < DealButtonGuide.All.Length; i++)
            UiKit.Label(note, $"Line[{i}]", DealButtonGuide.Line(DealButtonGuide.All[i], onDark: true), 30, new Vector2(0.5f, 0), new Vector2(0, 96 + i * 86),
                new Vector2(630, 80), UiKit.Cream, bold: false, align: TextAnchor.MiddleLeft);
        UiKit.IconButton(note, "BT_Deal_Hint_Close", UiSprite.Close, new Vector2(1, 0), new Vector2(-14, 14), 64, hint.Close);
        // Hanging off the note's corner, down toward the player's buttons.
        UiKit.Label(note, "Arrow", "↓", 90, new Vector2(1, 1), new Vector2(-30, -12), new Vector2(80, 110), UiKit.Gold)
            .GameObject.RectTransform!.Pivot = new Vector2(1, 0);
        note.SetActive(false);
        hint.note = note;
    }

    /// <summary>Over the hand: while it shows, the hand's cards cannot be touched.</summary>
    private static void Blocker(GameObject hud, AI_Hand_Animation? driver)
    {
        var blocker = UiKit.Node(hud, "Player_Card_Touch_Disable_Obj", Bottom, new Vector2(0, -236), new Vector2(1080, 494), Bottom);
        UiKit.Picture(blocker, null, Color.Clear, hits: true);
        blocker.SetActive(false);
        if (driver != null) driver.Player_Card_Touch_Disable_Obj = blocker;
    }

    /// <summary>The floating button that rides the running VIP dinosaur: tap it for a VIP card (after a video).</summary>
    private static void VipButton(GameObject hud, UI_Manager ui)
    {
        var button = UiKit.Button(hud, "VIP_Floting_BTN", "FREE VIP!", UiSprite.ButtonOrange, new Vector2(0, 0), new Vector2(-1000, -1000),
            new Vector2(300, 120), () => UI_Manager.instance?.Watch_Video_To_VIP_DINO(), fontSize: 46);
        var o = button.GameObject;
        UiKit.Sprite(o, "Video", UiSprite.Video, new Vector2(0, 0.5f), new Vector2(-40, 0), new Vector2(96, 96)).PreserveAspect = true;
        var follow = o.AddComponent<ScreenFollower>();
        follow.Target = ui.VIP_Dino_Catch_Script?.GameObject;
        follow.WorldOffset = new Vector3(0, 20f, 0);
        UiMotion.Breathe(o, 1.08f, 0.45f);
        o.SetActive(false);
        ui.VIP_Floting_BTN = button;
    }
}
