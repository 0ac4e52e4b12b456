using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Content.Art;

namespace DinoDeck.Scenes;

/// <summary>The dialogs of the home and deck screens: settings, quit, not enough coins, new card, VIP offer, chest, collection.</summary>
public static class HomeDialogsBuilder
{
    public static void Build(SceneContext scene)
    {
        var (quit, panel) = UiKit.Dialog(scene.Dialogs, "Quit_Dialog", "Leave the game?", new Vector2(860, 620));
        UiKit.Button(panel, "BT_QUIT_YES", "Yes", UiSprite.ButtonRed, new Vector2(0.5f, 1), new Vector2(-190, -110), new Vector2(320, 130),
            () => UI_Manager.instance?.BT_QUIT_YES());
        UiKit.Button(panel, "BT_QUIT_NO", "No", UiSprite.ButtonGreen, new Vector2(0.5f, 1), new Vector2(190, -110), new Vector2(320, 130),
            () => quit.SetActive(false));
        scene.Manager.Quit_Dialog = quit;
    }
}
