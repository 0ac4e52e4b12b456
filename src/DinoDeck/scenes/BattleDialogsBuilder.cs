/*
 * Builds a battle's pop-up dialogs once and hands their root objects to UI_Manager, which keeps
 * them for later use. Build runs one private method per dialog; these lay labels, pictures and
 * buttons on the panel from UiKit.Dialog, then store the dialog root in a UI_Manager field. The
 * revive countdown's ring and number, and the tap-blocking cover, go to the scene's BattleEnd
 * instead. Button handlers either hide their own dialog or call UI_Manager, so no battle state is
 * kept here. The HUD has to exist before Build runs, because the rules dialog hangs its opening
 * button on it.
 */
using DinoDeck.Battle;
using DinoDeck.Content.Art;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The dialogs of a battle: won (<see cref="WinDialogBuilder"/>), lost, the revive offer with its countdown,
/// the cancelled deal, the free-spin reminder, how to battle, the battle rules; and the cover that takes no
/// taps while the scene is about to reload.
/// </summary>
public static class BattleDialogsBuilder
{
    /// <summary>
    /// Reads Manager, Dialogs, Keys, End, Hud and Overlay from the scene context, so those must be
    /// filled in beforehand. A second call would build another set of dialogs and overwrite the
    /// stored references.
    /// </summary>
    public static void Build(SceneContext scene)
    {
        var ui = scene.Manager;
        var dialogs = scene.Dialogs;
        WinDialogBuilder.Build(dialogs, ui, scene.Keys, scene.End);
        Lost(dialogs, ui);
        Revive(dialogs, ui, scene.End);
        DealCancel(dialogs, ui);
        SpinReminder(dialogs, ui);
        HowToBattle(dialogs, ui);
        Rules(dialogs, ui, scene.Hud);

        var cover = UiKit.Fill(scene.Overlay, "Touch_Disable_BG");
        // Clear colour with hits on makes a picture that is invisible yet still receives taps,
        // which keeps them from what lies beneath. It has to start inactive, or it would block the
        // screen from the first frame.
        UiKit.Picture(cover, null, Color.Clear, hits: true);
        cover.SetActive(false);
        scene.End.Touch_Disable_BG = cover;
    }

    /// <summary>
    /// The rival's name is not known here, so the line label is created empty and passed to a
    /// RivalBadge with a format whose {0} is the place for the name.
    /// </summary>
    private static void Lost(GameObject dialogs, UI_Manager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "Lost_Dialog", "DEFEAT", new Vector2(880, 1060));
        var face = RivalFace(panel, "Rival_Gloat", new Vector2(0, 160), 300, RivalMood.Triumph);
        // The 0.3 second delay holds the punch back briefly, so it plays after the face has
        // appeared instead of together with it.
        face.AddComponent(new TweenAnimation { Kind = TweenKind.PunchScale, EndValue = new Vector3(0.12f, 0.12f, 0), Duration = 0.6f, Delay = 0.3f });
        var line = UiKit.Label(panel, "Rival_Line", "", 50, Top, new Vector2(0, 480), new Vector2(760, 76), UiKit.Ink, outline: false);
        var gloat = line.GameObject.AddComponent<RivalBadge>();
        gloat.IsOpponent = true;
        gloat.NameLabel = line;
        gloat.NameFormat = "{0} wins this time!";
        UiKit.Label(panel, "Hint", "Merge your cards into stronger dinos\nand take the rematch!", 42, Top, new Vector2(0, 570), new Vector2(760, 130),
            Color.FromRgb(0x6A4A8A), outline: false).WordWrap = true;
        UiKit.Button(panel, "BT_Retry", "RETRY", UiSprite.ButtonGreen, Bottom, new Vector2(0, -90), new Vector2(460, 150), () =>
        {
            // The ad call comes before the restart, since restarting ends this battle. Both go
            // through UI_Manager.instance, looked up at the moment of the tap, and do nothing if
            // it is null.
            UI_Manager.instance?.Show_INS_ADS_For_Gameover_Retry_BTN();
            UI_Manager.instance?.BT_Restart_Game();
        }, fontSize: 64);
        ui.Lost_Dialog = dialog;
    }

    /// <summary>The revive offer: a ring that empties with the countdown around the seconds left, and the video button.</summary>
    private static void Revive(GameObject dialogs, UI_Manager ui, BattleEnd end)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "Revive_Dialog", "SECOND CHANCE!", new Vector2(880, 1060));
        UiKit.Label(panel, "Question", "Play one more round?", 52, Top, new Vector2(0, 165), new Vector2(760, 76), UiKit.Ink, outline: false);
        var dial = UiKit.Node(panel, "Countdown", Top, new Vector2(0, 262), new Vector2(340, 340));
        UiKit.Picture(dial, HudArt.Ring("revive_back", Color.FromRgb(0x4A3A68), Color.FromRgb(0x2A1E40)));
        // The rings are nested by size: 300 inside the 340 dial leaves a 20 unit rim, and the 210
        // inner disc covers the middle, so a band 45 units wide shows the time left. Back, fill,
        // inner and number are created in that order so that the later ones lie on top.
        var fill = UiKit.Node(dial, "revive_FillBar", Centre, Vector2.Zero, new Vector2(300, 300));
        var bar = UiKit.Picture(fill, HudArt.Ring("revive_fill", Color.FromRgb(0xFFE07A), Color.FromRgb(0xF08A10)));
        // The radial fill method only matters for a Filled image. BattleEnd receives this picture
        // and the seconds label, so changing either type or object here affects the countdown.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        end.revive_FillBar = bar;
        var inner = UiKit.Node(dial, "Inner", Centre, Vector2.Zero, new Vector2(210, 210));
        UiKit.Picture(inner, HudArt.Ring("revive_inner", Color.FromRgb(0xFFF6E2), Color.FromRgb(0xF0DCB8)));
        var seconds = UiKit.Label(dial, "revive_Timer_TXT", "5", 130, Centre, new Vector2(0, 4), new Vector2(200, 170), Color.FromRgb(0xE5423C));
        seconds.GameObject.AddComponent(new TweenAnimation { Kind = TweenKind.PunchScale, EndValue = new Vector3(0.15f, 0.15f, 0), Duration = 0.5f, Loops = -1 });
        end.revive_Timer_TXT = seconds;
        UiKit.Label(panel, "Offer", "Watch a short video and fight\none more round!", 42, Top, new Vector2(0, 622), new Vector2(760, 130),
            Color.FromRgb(0x6A4A8A), outline: false).WordWrap = true;
        var button = UiKit.Button(panel, "BT_WatchVideo_Revive", "REVIVE", UiSprite.ButtonGreen, Bottom, new Vector2(0, -100), new Vector2(520, 160),
            () => UI_Manager.instance?.BT_WatchVideo_Revive(), fontSize: 64);
        UiKit.Sprite(button.GameObject, "Video", UiSprite.Video, new Vector2(0, 0.5f), new Vector2(26, -6), new Vector2(110, 110)).PreserveAspect = true;
        UiMotion.Breathe(button.GameObject, 1.06f, 0.5f);
        ui.Revive_Dialog = dialog;
    }

    /// <summary>
    /// The explanation comes from DealButtonGuide, which also supplies the rules dialog's button
    /// texts, so wording is changed there. The only button restarts the battle, without the ad call
    /// that the defeat dialog's retry makes first.
    /// </summary>
    private static void DealCancel(GameObject dialogs, UI_Manager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "DealCancel_Dialog", "DEAL CANCELLED", new Vector2(860, 900));
        RivalFace(panel, "Rival_Refuses", new Vector2(0, 160), 260, RivalMood.Defeat);
        UiKit.Label(panel, "Text", DealButtonGuide.CancelledReason, 38, Top, new Vector2(0, 436), new Vector2(760, 230),
            UiKit.Ink, outline: false).WordWrap = true;
        UiKit.Button(panel, "BT_DealCancel_OK", "NEW BATTLE", UiSprite.ButtonBlue, Bottom, new Vector2(0, -80), new Vector2(500, 140),
            () => UI_Manager.instance?.BT_Restart_Game());
        ui.DealCancel_Dialog = dialog;
    }

    private static void SpinReminder(GameObject dialogs, UI_Manager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "Dialog_SpinWheel_Remainder", "FREE SPIN!", new Vector2(820, 860));
        var star = UiKit.Node(panel, "Star", Top, new Vector2(0, 165), new Vector2(260, 260));
        UiKit.Picture(star, GameSprites.Ui(UiSprite.Star)).PreserveAspect = true;
        // A full 360 degree turn ends where it began, and linear easing keeps the speed at 60
        // degrees per second, so the endless loop shows no jump or pause.
        star.AddComponent(new TweenAnimation { Kind = TweenKind.Rotate, EndValue = new Vector3(0, 0, 360), Duration = 6f, Ease = Ease.Linear, Loops = -1 });
        UiKit.Label(panel, "Text", "You have earned a free spin\nof the lucky wheel!", 44, Top, new Vector2(0, 445), new Vector2(720, 130),
            UiKit.Ink, outline: false).WordWrap = true;
        UiKit.Button(panel, "BT_Spin_OK", "SPIN NOW!", UiSprite.ButtonGreen, Bottom, new Vector2(0, -80), new Vector2(460, 140), () =>
        {
            // The reminder is hidden first so it does not stay open over the wheel. This handler
            // uses the ui passed to the builder, not the static instance.
            dialog.SetActive(false);
            ui.BT_Open_Spin_Wheel();
        });
        ui.Dialog_SpinWheel_Remainder = dialog;
    }

    private static void HowToBattle(GameObject dialogs, UI_Manager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "Tutorial_Dialog", "HOW TO BATTLE", new Vector2(880, 1100));
        (UiSprite Icon, string Text)[] steps =
        [
            (UiSprite.Hand, "Drag a card from your hand onto the table."),
            (UiSprite.Star, "When the dinos fight, <b>tap tap tap</b> to attack!"),
            (UiSprite.Key, "Win the rounds for coins, a key and a higher level."),
        ];
        for (int i = 0; i < steps.Length; i++)
        {
            // Rows are 200 high and placed 225 apart, at 165, 390 and 615, which leaves gaps of
            // 25. Another step would land at 840, so check the panel height and the button below
            // before adding one.
            var row = UiKit.Node(panel, $"Step[{i}]", Top, new Vector2(0, 165 + i * 225), new Vector2(760, 200));
            UiKit.Picture(row, null, new Color(1f, 0.93f, 0.78f, 1f)).CornerRadius = 36;
            UiKit.Sprite(row, "Icon", steps[i].Icon, new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(150, 150)).PreserveAspect = true;
            UiKit.Label(row, "Text", steps[i].Text, 42, new Vector2(0, 0.5f), new Vector2(460, 0), new Vector2(520, 180), UiKit.Ink,
                align: TextAnchor.MiddleLeft, outline: false).WordWrap = true;
        }
        UiKit.Button(panel, "BT_Tutorial_OK", "GOT IT!", UiSprite.ButtonGreen, Bottom, new Vector2(0, -70), new Vector2(420, 140), () => dialog.SetActive(false));
        ui.Tutorial_Dialog = dialog;
    }

    /// <summary>The battle rules, opened from a small button on the battle screen.</summary>
    private static void Rules(GameObject dialogs, UI_Manager ui, GameObject hud)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "Gameplay_info_Obj", "BATTLE RULES", new Vector2(880, 1420));
        UiKit.Label(panel, "Text",
            "<b>Level 1:</b> one round - win it to win.\n\n<b>Level 2 and up:</b> three rounds - win two.\n\n" +
            "The winner of a round plays first in the next.\n\nEvery round you win pays extra coins!",
            42, Top, new Vector2(0, 170), new Vector2(740, 450), UiKit.Ink, outline: false).WordWrap = true;
        UiKit.Label(panel, "Deal_Title", "THE DEAL BUTTONS", 44, Top, new Vector2(0, 640), new Vector2(740, 60), UiKit.Ink, outline: false);
        // The button descriptions are generated from DealButtonGuide.All, so an entry added there
        // appears here too and needs room in the 470 high label. The last sentence depends on
        // where ArenaProps places the player's buttons.
        UiKit.Label(panel, "Deal_Text", string.Join("\n\n", DealButtonGuide.All.Select(e => DealButtonGuide.Line(e, onDark: false))) + "\n\nThey stand on the right of your side of the table.",
            38, Top, new Vector2(0, 720), new Vector2(740, 470), UiKit.Ink, outline: false, align: TextAnchor.UpperLeft).WordWrap = true;
        UiKit.Button(panel, "BT_Rules_OK", "OK", UiSprite.ButtonBlue, Bottom, new Vector2(0, -70), new Vector2(340, 130), () => dialog.SetActive(false));
        ui.Gameplay_info_Obj = dialog;

        var battle = hud.Find("Battle_HUD");
        // Without a Battle_HUD object the dialog is still built and stored, but the "?" button
        // that opens it is skipped with no error. Renaming that HUD object would therefore quietly
        // remove the button.
        if (battle != null)
        {
            var rules = UiKit.IconButton(battle, "BT_Battle_Rules", UiSprite.ButtonRound, new Vector2(1, 0), new Vector2(-24, 466), 92, () => dialog.SetActive(true));
            UiKit.Caption(rules.GameObject, "Glyph", "?", 64);
        }
    }

    /// <summary>
    /// Shared by the defeat and cancelled-deal dialogs; returns the outer frame so the caller can
    /// animate ring and face together. The face is 88% of the frame, so a size of 300 gives a 264
    /// face with 18 units of ring around it.
    /// </summary>
    private static GameObject RivalFace(GameObject panel, string name, Vector2 at, float size, RivalMood mood)
    {
        var frame = UiKit.Node(panel, name, Top, at, new Vector2(size, size));
        UiKit.Picture(frame, HudArt.Ring(name, Color.FromRgb(0xFF9A7A), Color.FromRgb(0xB8283A)));
        var face = UiKit.Node(frame, "Face", Centre, Vector2.Zero, new Vector2(size * 0.88f, size * 0.88f));
        var image = face.AddComponent<Image>();
        // The portrait is decoration, so it must not catch taps. It gets no sprite here; it is
        // only listed in the badge's Faces, with the starting mood passed as an integer.
        image.RaycastTarget = false;
        var badge = frame.AddComponent<RivalBadge>();
        badge.IsOpponent = true;
        badge.FirstMood = (int)mood;
        badge.Faces.Add(image);
        return frame;
    }
}
