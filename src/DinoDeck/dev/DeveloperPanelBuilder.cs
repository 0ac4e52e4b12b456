using DinoDeck.Battle;
using DinoDeck.Content.Art;
using DinoDeck.Scenes;
using static DinoDeck.Dev.DevScreenParts;

namespace DinoDeck.Dev;

/// <summary>
/// The developer panel (F2): test screens and shortcuts kept out of the player's menus. It lives on a layer
/// of its own drawn over every screen of the game.
/// </summary>
public static class DeveloperPanelBuilder
{
    /// <summary>Sorting order of the panel's layer: above the game's canvases and dialogs.</summary>
    public const int SortingOrder = 500;

    private static readonly Vector2 MenuSize = new(760, 1250);
    private static readonly Vector2 ButtonSize = new(600, 124);

    /// <summary>Builds the hidden panel under <paramref name="canvas"/> and returns it; F2 shows and hides it.</summary>
    public static GameObject Build(World world, GameObject canvas)
    {
        var layer = world.CreateUiObject("Developer_Canvas", canvas);
        layer.RectTransform!.Stretch();
        layer.AddComponent<Canvas>().SortingOrder = SortingOrder;
        layer.AddComponent<SortingOrderLock>().SortingOrder = SortingOrder;
        var developer = layer.AddComponent<DeveloperPanel>();

        // The game's own dialog: dimmed backdrop, framed paper and a title ribbon.
        var (panel, menu) = UiKit.Dialog(layer, "Developer_Panel", "DEVELOPER", MenuSize);
        menu.Name = "Menu";
        developer.panel = panel;
        HomeDialogsBuilder.Body(menu, "Hint_TXT", "Test screens and shortcuts. F2 opens and closes this panel.", 34,
            new Vector2(0, 170), new Vector2(MenuSize.X - 140, 90));

        var equip = EquipScreenBuilder.Build(panel, DemoContent.EquipmentRecords());
        var powers = PowerPickerBuilder.Build(panel, DemoContent.Powers());
        var shop = DemoShopBuilder.Build(panel, DemoContent.Shop(), DemoContent.PlayerBag());
        developer.screens = [equip, powers, shop];

        float y = 330;
        Entry(menu, "Open_EquipScreen_BTN", "EQUIPMENT", UiSprite.ButtonBlue, ref y, () => developer.Show_Screen(equip));
        Entry(menu, "Open_Power_Picker_BTN", "POWERS", UiSprite.ButtonBlue, ref y, () => developer.Show_Screen(powers));
        Entry(menu, "Open_Demo_Shop_BTN", "SHOP", UiSprite.ButtonBlue, ref y, () => developer.Show_Screen(shop));
        y += 24;
        Entry(menu, "Test_Coin_BTN", "+" + GameUtility.FormatFloatToReadableString(500000) + " COINS", UiSprite.ButtonGreen, ref y, () => UI_Manager.instance?.TEST_COIN__BTN());
        Entry(menu, "Level_Up_BTN", "LEVEL +1", UiSprite.ButtonGreen, ref y, () => UI_Manager.instance?.LVL_DONE_FOR_DIRECT_TEST());
        y += 24;
        Entry(menu, "Close_Panel_BTN", "CLOSE", UiSprite.ButtonRed, ref y, developer.Close);

        // The screens were built before the menu's buttons but must draw over them.
        foreach (var screen in developer.screens) screen.SetAsLastSibling();
        panel.SetActive(false);
        return panel;
    }

    private static void Entry(GameObject menu, string name, string label, UiSprite look, ref float y, Action onClick)
    {
        Button(menu, name, label, look, new Vector2(0.5f, 0f), new Vector2(0, y), ButtonSize, onClick);
        y += ButtonSize.Y + 22;
    }
}
