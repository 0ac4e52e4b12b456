using DinoDeck.Battle;
using DinoDeck.Content;
using DinoDeck.Content.Art;
using DinoDeck.Rewards;

namespace DinoDeck.Scenes;

/// <summary>
/// The missions panel: one row per mission of <see cref="MissionList"/> in a scrolling strip, each with its goal,
/// a progress bar, the reward it pays (coins, a key and coins, a common card or a mirror card) and its claim
/// button; and the home screen's missions button with its marker.
/// </summary>
public static class MissionsBuilder
{
    public const string DialogName = "Mission_Dialog_Obj";

    private static readonly Vector2 RowSize = new(860, 210);
    private const float RowGap = 18;

    public static void Build(SceneContext scene)
    {
        var ui = scene.Manager;
        var (dialog, panel) = UiKit.Dialog(scene.Dialogs, DialogName, "MISSIONS", new Vector2(960, 1560));
        HomeDialogsBuilder.CloseButton(panel, dialog);
        HomeDialogsBuilder.Body(panel, "Subtitle", "Reach a goal, then claim its reward!", 40, new Vector2(0, 140), new Vector2(820, 60));

        var viewport = UiKit.Fill(panel, "Viewport", 40, 210, 40, 60);
        UiKit.Picture(viewport, null, Color.FromRgb(0xE8D6B8, 0.6f), hits: true).CornerRadius = 30;
        viewport.AddComponent<RectMask>();
        var missions = MissionList.All;
        var content = UiKit.Node(viewport, "Content", Top, Vector2.Zero, new Vector2(RowSize.X, missions.Count * (RowSize.Y + RowGap) + RowGap));
        var strip = viewport.AddComponent<ScrollStrip>();
        strip.Content = content.RectTransform;
        strip.Horizontal = false;

        for (int i = 0; i < missions.Count; i++) Row(content, i, missions[i], ui);
        ui.Mission_Dialog_Obj = dialog;
        KeyNotice(dialog, scene.Keys);
        HomeButtons(scene);
    }

    private static void Row(GameObject content, int index, MissionDefinition mission, UI_Manager ui)
    {
        var row = UiKit.Node(content, "Mission[" + index + "]", Top, new Vector2(0, RowGap + index * (RowSize.Y + RowGap)), RowSize);
        UiKit.Picture(row, GameSprites.Ui(UiSprite.Panel));
        var display = row.AddComponent<Mission_Info_Display>();
        display.Configure(mission);
        display.Host = ui;

        display.Mission_Info_TXT = UiKit.Label(row, "Mission_Info_TXT", mission.Description, 40, new Vector2(0, 0), new Vector2(36, 28),
            new Vector2(520, 60), UiKit.Ink, align: TextAnchor.MiddleLeft, outline: false);

        var bar = UiKit.Node(row, "Progress", new Vector2(0, 0), new Vector2(36, 104), new Vector2(400, 64));
        UiKit.Picture(bar, GameSprites.Ui(UiSprite.ProgressBack));
        var fill = UiKit.Fill(bar, "Progress_FillBar", 8, 8, 8, 8);
        var fillImage = UiKit.Picture(fill, GameSprites.Ui(UiSprite.ProgressFill), Color.FromRgb(0x8CE05A));
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        display.Progress_FillBar = fillImage;
        display.Mission_Target_TXT = UiKit.Caption(bar, "Mission_Target_TXT", "0/1", 34);

        Rewards(row, display);
        Claim(row, display);
    }

    /// <summary>The reward icons between the bar and the button: coins with the amount, a key beside them, or a card.</summary>
    private static void Rewards(GameObject row, Mission_Info_Display display)
    {
        var area = UiKit.Node(row, "Reward", new Vector2(0, 0), new Vector2(456, 92), new Vector2(150, 110));
        var coins = UiKit.Node(area, "RWD_Display_OBJ[0]", Left, Vector2.Zero, new Vector2(110, 110));
        UiKit.Picture(UiKit.Node(coins, "Coin", Top, new Vector2(0, 0), new Vector2(70, 70)), GameSprites.Ui(UiSprite.Coin)).PreserveAspect = true;
        display.Mission_Price_TXT = UiKit.Label(coins, "Mission_Price_TXT", "", 34, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(120, 44), UiKit.Gold);
        var key = UiKit.Node(area, "RWD_Display_OBJ[1]", Right, new Vector2(6, -8), new Vector2(70, 70));
        UiKit.Picture(key, GameSprites.Ui(UiSprite.Key)).PreserveAspect = true;
        var common = UiKit.Node(area, "RWD_Display_OBJ[2]", Centre, Vector2.Zero, new Vector2(82, 110));
        UiKit.Picture(common, GameSprites.Card(1)).PreserveAspect = true;
        var mirror = UiKit.Node(area, "RWD_Display_OBJ[3]", Centre, Vector2.Zero, new Vector2(82, 110));
        UiKit.Picture(mirror, GameSprites.Card(DinoCatalogue.First_Mirror_Card)).PreserveAspect = true;
        display.RWD_Display_OBJ.AddRange([coins, key, common, mirror]);
    }

    /// <summary>The claim button; over it the grey picture while it cannot be claimed, and the tick once claimed.</summary>
    private static void Claim(GameObject row, Mission_Info_Display display)
    {
        var claim = UiKit.Button(row, "Mission_Claim_BTN", "CLAIM", UiSprite.ButtonGreen, Right, new Vector2(-26, 0), new Vector2(220, 120),
            display._M_Reward_Claim, 46);
        display.Mission_Claim_BTN = claim;
        var grey = UiKit.Node(row, "Gray_CLAIM_IMG", Right, new Vector2(-26, 0), new Vector2(220, 120));
        UiKit.Picture(grey, GameSprites.Greyed(UiSprite.ButtonGreen));
        UiKit.Caption(UiKit.Fill(grey, "Label", 24, 8, 24, 22), "Text", "CLAIM", 46, new Color(0.93f, 0.92f, 0.95f, 1f));
        display.Gray_CLAIM_IMG = grey;
        // Where the reward was: a claimed row shows no reward, only that it is done.
        var tick = UiKit.Node(row, "Tick_Mark_Obj", new Vector2(0, 0.5f), new Vector2(466, 0), new Vector2(124, 124));
        UiKit.Picture(tick, GameSprites.Economy(EconomyIcon.Tick)).PreserveAspect = true;
        display.Tick_Mark_Obj = tick;
    }

    /// <summary>A mission's key: "+1 KEY" rises over the panel as the key joins the row.</summary>
    private static void KeyNotice(GameObject dialog, KeyRow keys)
    {
        var notice = GameWidgets.Notice(dialog, "KeyAnim_Obj_2", "   +1 KEY", new Vector2(540, 1560), new Vector2(420, 120),
            Color.FromRgb(0x2E9A2A, 0.94f));
        var key = UiKit.Node(notice, "Key", Left, new Vector2(24, 0), new Vector2(96, 96));
        UiKit.Picture(key, GameSprites.Ui(UiSprite.Key)).PreserveAspect = true;
        keys.KeyAnim_Obj_2 = notice;
    }

    /// <summary>The missions and daily reward buttons down the home screen's left edge, under the profile.</summary>
    private static void HomeButtons(SceneContext scene)
    {
        var ui = scene.Manager;
        var home = scene.World.Find("Home_Screen", includeHidden: true)!;
        var column = UiKit.Node(home, "Side_Buttons", new Vector2(0, 0), new Vector2(24, 300), new Vector2(170, 420));
        var missions = GameWidgets.RoundButton(column, "Mission_BTN", GameSprites.Economy(EconomyIcon.Missions), "MISSIONS", Top, Vector2.Zero,
            130, ui.BT_Open_Missions);
        var marker = UiKit.Node(missions.GameObject, "Mission_Notify_icon", new Vector2(1, 0), new Vector2(-4, 4), new Vector2(56, 56));
        UiKit.Picture(marker, null, Color.FromRgb(0xE5423C)).CornerRadius = 28;
        UiKit.Caption(marker, "Mark", "!", 40);
        marker.SetActive(false);
        ui.Mission_Notify_icon = marker;
        GameWidgets.RoundButton(column, "Daily_BTN", GameSprites.Economy(EconomyIcon.Gift), "DAILY", Top, new Vector2(0, 210), 130,
            () => ui.Daily_Reward_Dialog?.SetActive(true));
    }
}
