using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Content.Art;

namespace DinoDeck.Scenes;

/// <summary>The home screen over the table: coins, keys, home buttons and the tap-to-start area.</summary>
public static class HomeScreenBuilder
{
    public static void Build(SceneContext scene)
    {
        var bar = UiKit.Node(scene.Hud, "CoinBar", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(420, 110));
        UiKit.Picture(bar, GameSprites.Ui(UiSprite.ProgressBack));
        UiKit.Sprite(bar, "Coin", UiSprite.Coin, new Vector2(0, 0.5f), new Vector2(-10, 0), new Vector2(120, 120));
        var coins = UiKit.Label(bar, "TotalCoin_TXT", "0", 64, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(300, 100));
        coins.GameObject.AddComponent<TEXT_Update_Lable>();
        UiKit.Button(scene.Hud, "Add_Coin_BTN", "+1500 coins", UiSprite.ButtonGreen, new Vector2(0.5f, 1), new Vector2(0, -160),
            new Vector2(520, 160), () => UI_Manager.instance?.Collect_COIN_HomeScreen(1500));
    }
}
