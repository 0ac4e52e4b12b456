using System.Numerics;
using DinoDeck.Battle;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace DinoDeck.Scenes;

/// <summary>Builds the main scene "RadeDeva_GamePlay": the table under its camera and the screens over it.</summary>
public static class GamePlaySceneBuilder
{
    public static void Build(World world)
    {
        SoundPlayerBuilder.Build(world);
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>().FieldOfView = 50f;
        cam.Transform.LocalPosition = new Vector3(0, 6f, -7.5f);
        cam.Transform.LookAt(new Vector3(0, 0, 0.5f));

        var canvasObj = world.CreateUiObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var manager = canvasObj.AddComponent<UI_Manager>();

        var coinBar = canvasObj.CreateChild("CoinBar");
        coinBar.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(420, 110));
        var bar = coinBar.AddComponent<Image>();
        bar.Color = Color.FromRgb(0x2B1B4A, 0.85f);
        bar.CornerRadius = 55;
        var coinText = coinBar.CreateChild("TotalCoin_TXT");
        coinText.RectTransform!.Stretch(110, 0, 20, 0);
        var text = coinText.AddComponent<Text>();
        text.FontSize = 64;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleLeft;
        coinText.AddComponent<TEXT_Update_Lable>();

        var coinAnim = canvasObj.CreateChild("COIN_Anim_Obj_Home_SC");
        coinAnim.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(400, 90));
        var coinAnimText = coinAnim.AddComponent<Text>();
        coinAnimText.FontSize = 72;
        coinAnimText.Bold = true;
        coinAnimText.Color = Color.FromRgb(0xFFD23A);
        coinAnim.SetActive(false);
        manager.COIN_Anim_Obj_Home_SC = coinAnim;

        var addButton = canvasObj.CreateChild("Add_Coin_BTN");
        addButton.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(520, 150));
        var addImage = addButton.AddComponent<Image>();
        addImage.Color = Color.FromRgb(0x3FBF4A);
        addImage.CornerRadius = 40;
        var add = addButton.AddComponent<Button>();
        add.OnClick.AddListener(() => UI_Manager.instance?.Collect_COIN_HomeScreen(1500));
        var label = addButton.CreateChild("Label");
        label.RectTransform!.Stretch();
        var labelText = label.AddComponent<Text>();
        labelText.Content = "<b>+1500 coins</b>";
        labelText.FontSize = 60;

        var dialog = canvasObj.CreateChild("Quit_Dialog");
        dialog.RectTransform!.Stretch();
        dialog.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
        var panel = dialog.CreateChild("Panel");
        panel.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 500));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = Color.FromRgb(0xFFF4E0);
        panelImage.CornerRadius = 48;
        var title = panel.CreateChild("Title");
        title.RectTransform!.Stretch(40, 40, 40, 200);
        var titleText = title.AddComponent<Text>();
        titleText.Content = "Leave the game?";
        titleText.FontSize = 64;
        titleText.Color = Color.FromRgb(0x4A2E1A);
        dialog.SetActive(false);
        manager.Quit_Dialog = dialog;
    }
}
