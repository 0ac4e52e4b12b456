using DinoDeck.Content.Art;
using DinoDeck.UI;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// Coins arriving, over everything: the "+amount" under the coin counter and a spray of coins flying into
/// it, which lands as the balance goes up.
/// </summary>
public static class CoinOverlayBuilder
{
    /// <summary>Where the coin counters' coin sits on the home and deck screens alike.</summary>
    public static readonly Vector2 CounterCoin = new(394, 85);

    public static void Build(SceneContext scene)
    {
        var coin = Flight(scene.Overlay, "COIN_Anim_Obj_Home_SC", 10);
        // The amount comes first among the texts: the controller writes it into the first label it finds.
        // Just under the counter, rising into it.
        var amount = UiKit.Label(coin, "Amount", "+0", 70, Vector2.Zero, new Vector2(560, 178), new Vector2(520, 96), UiKit.Gold);
        amount.GameObject.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        amount.GameObject.SetAsFirstSibling();
        UiMotion.PopIn(amount.GameObject, 0.4f, 0.35f);
        var rise = amount.GameObject.AddComponent<TweenAnimation>();
        rise.Kind = TweenKind.Move;
        rise.IsRelative = true;
        rise.EndValue = new Vector3(0, -40, 0);
        rise.Duration = 1.4f;
        rise.Ease = Ease.OutCubic;
        scene.Coins.COIN_Anim_Obj_Home_SC = coin;
    }

    /// <summary>A hidden full-screen object of <paramref name="count"/> coins that fly to the counter each time it is shown.</summary>
    public static GameObject Flight(GameObject parent, string name, int count)
    {
        var root = UiKit.Fill(parent, name);
        var flight = root.AddComponent<CoinFlight>();
        flight.to = CounterCoin;
        for (int i = 0; i < count; i++)
        {
            var coin = UiKit.Node(root, "Coin[" + i + "]", Vector2.Zero, Vector2.Zero, new Vector2(84, 84), new Vector2(0.5f, 0.5f));
            UiKit.Picture(coin, GameSprites.Ui(UiSprite.Coin)).PreserveAspect = true;
            flight.coins.Add(coin.RectTransform!);
        }
        root.SetActive(false);
        return root;
    }
}
