using System.Numerics;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>The "+amount" that floats up over everything when coins are paid.</summary>
public static class CoinOverlayBuilder
{
    public static void Build(SceneContext scene)
    {
        var coin = UiKit.Node(scene.Overlay, "COIN_Anim_Obj_Home_SC", new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(600, 120));
        UiKit.Label(coin, "Amount", "+0", 84, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 120), UiKit.Gold);
        var pop = coin.AddComponent<TweenAnimation>();
        pop.Kind = TweenKind.Scale;
        pop.IsFrom = true;
        pop.EndValue = new Vector3(0.4f, 0.4f, 1);
        pop.Duration = 0.35f;
        pop.Ease = Ease.OutBack;
        coin.SetActive(false);
        scene.Manager.COIN_Anim_Obj_Home_SC = coin;
    }
}
