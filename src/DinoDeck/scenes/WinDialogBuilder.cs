using DinoDeck.Battle;
using DinoDeck.Content.Art;
using DinoDeck.Rewards;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The win dialog: a victory banner with a star for each round won, the battle's coins (and a free card beside them after a
/// clean sweep), the reward meter whose needle swings over ×1.1, ×1.3 and ×1.5 for the video's double reward,
/// the collect and video buttons, and the key that flies up to the key row.
/// </summary>
internal static class WinDialogBuilder
{
    /// <summary>How far the reward meter's needle swings either way, in degrees; the zones' edges are at 20 and 63.</summary>
    public const float NeedleSwing = 80f;

    public static void Build(GameObject dialogs, UI_Manager ui, KeyRow keys, BattleEnd end)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "Win_Dialog", "VICTORY!", new Vector2(900, 1300));
        Glow(dialog);
        Stars(panel);
        UiKit.Label(panel, "Subtitle", "You won the battle!", 50, Top, new Vector2(0, 318), new Vector2(760, 64), UiKit.Ink, outline: false);

        var coins = UiKit.Node(panel, "Coin_Rwd_OBJ", Top, new Vector2(0, 392), new Vector2(280, 190));
        UiKit.Picture(coins, null, new Color(1f, 0.9f, 0.65f, 1f)).CornerRadius = 40;
        UiKit.Sprite(coins, "Coin", UiSprite.Coin, Top, new Vector2(0, 10), new Vector2(110, 110)).PreserveAspect = true;
        var amount = UiKit.Label(coins, "LVL_Reward_TXT", "0", 64, Bottom, new Vector2(0, -8), new Vector2(260, 76), UiKit.Gold);
        end.LVL_Reward_TXT = amount;
        end.Coin_Rwd_OBJ = coins;

        var free = UiKit.Node(panel, "Free_one_Card_reward_Obj_dialog", Top, new Vector2(150, 392), new Vector2(230, 190));
        UiKit.Picture(free, null, new Color(0.85f, 0.92f, 1f, 1f)).CornerRadius = 40;
        var card = UiKit.Node(free, "Card", Top, new Vector2(0, 8), new Vector2(96, 122));
        UiKit.Picture(card, GameSprites.Ui(UiSprite.DeckSlot)).PreserveAspect = true;
        UiKit.Label(free, "Caption", "FREE CARD!", 38, Bottom, new Vector2(0, -8), new Vector2(220, 56), Color.FromRgb(0x3A86E8));
        UiMotion.PopIn(free, 0.2f, 0.4f);
        free.SetActive(false);
        end.Free_one_Card_reward_Obj_dialog = free;

        Meter(panel, end);

        var video = UiKit.Button(panel, "BT_WatchVideo_2xCoin", "", UiSprite.ButtonGreen, Bottom, new Vector2(0, -196), new Vector2(560, 150),
            () => UI_Manager.instance?.BT_WatchVideo_2xCoin());
        UiKit.Sprite(video.GameObject, "Video", UiSprite.Video, new Vector2(0, 0.5f), new Vector2(30, -6), new Vector2(110, 110)).PreserveAspect = true;
        UiKit.Sprite(video.GameObject, "Coin", UiSprite.Coin, new Vector2(1, 0.5f), new Vector2(-40, -6), new Vector2(80, 80)).PreserveAspect = true;
        end.CollectBonus_2x_TXT = UiKit.Label(video.GameObject, "CollectBonus_2x_TXT", "0", 60, Centre, new Vector2(10, -8), new Vector2(300, 90));
        UiMotion.Breathe(video.GameObject, 1.05f, 0.6f);
        UiKit.Button(panel, "BT_Collect", "COLLECT", UiSprite.ButtonOrange, Bottom, new Vector2(0, -48), new Vector2(440, 130),
            () => UI_Manager.instance?.BT_Collect(), fontSize: 54);

        KeyFlight(dialog, keys);
        ui.Win_Dialog = dialog;
    }

    /// <summary>A soft golden glow turning slowly behind the panel.</summary>
    private static void Glow(GameObject dialog)
    {
        var glow = UiKit.Node(dialog, "Glow", Centre, new Vector2(0, -520), new Vector2(1100, 1100));
        UiKit.Picture(glow, GameSprites.Ui(UiSprite.Glow), new Color(1f, 0.9f, 0.5f, 0.75f));
        glow.SetAsFirstSibling();
        // The dim backdrop is the dialog's own picture; the glow goes over it, under the panel.
        UiMotion.Breathe(glow, 1.12f, 1.4f, realTime: true);
    }

    private static void Stars(GameObject panel)
    {
        var lit = panel.AddComponent<VictoryStars>();
        for (int i = 0; i < 3; i++)
        {
            bool middle = i == 1;
            var star = UiKit.Node(panel, $"Star[{i}]", Top, new Vector2((i - 1) * 170, middle ? 142 : 170), new Vector2(middle ? 170 : 136, middle ? 170 : 136));
            var picture = UiKit.Picture(star, GameSprites.Ui(UiSprite.Star));
            picture.PreserveAspect = true;
            lit.stars.Add(picture);
            UiMotion.PopIn(star, 0.01f, 0.4f, realTime: true).Delay = 0.25f + 0.15f * i;
        }
    }

    /// <summary>The reward meter: five zones, their multipliers, a highlight per zone and the swinging needle.</summary>
    private static void Meter(GameObject panel, BattleEnd end)
    {
        var meter = UiKit.Node(panel, "Reward_Meter", Top, new Vector2(0, 600), new Vector2(560, 308));
        UiKit.Picture(meter, HudArt.RewardDial);
        string[] labels = ["x1.1", "x1.3", "x1.5", "x1.3", "x1.1"];
        // A needle turned to positive angles leans right, and the meter numbers its zones from the positive end.
        var glows = new GameObject[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            // Zone centres along the arc, left to right, just outside it.
            float angle = MathF.PI * (1f + (i * 0.2f + 0.1f) * 1f);
            var at = new Vector2(MathF.Cos(angle) * 190f, MathF.Sin(angle) * 190f + 140f);
            int zone = labels.Length - 1 - i;
            var glow = glows[zone] = UiKit.Node(meter, $"Glow_Obj[{zone}]", Centre, at, new Vector2(150, 150));
            UiKit.Picture(glow, GameSprites.Ui(UiSprite.Glow), new Color(1f, 1f, 0.7f, 0.9f));
            glow.SetActive(i == 2);
            UiKit.Label(meter, $"Zone[{i}]", labels[i], i == 2 ? 46 : 38, Centre, at, new Vector2(120, 60), Color.White);
        }
        // Its pivot is the dial's hub; the swing is a scene animation, which the video button stops.
        var needle = UiKit.Node(meter, "Arrow_MTR_OBJ", new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(40, 236), new Vector2(0.5f, 0.92f));
        UiKit.Picture(needle, HudArt.Needle);
        needle.RectTransform!.RotationDegrees = -NeedleSwing;
        needle.AddComponent(new TweenAnimation { Kind = TweenKind.Rotate, EndValue = new Vector3(0, 0, NeedleSwing), Duration = 1.1f, Ease = Ease.InOutSine,
            Loops = -1, LoopType = LoopType.Yoyo });
        needle.AddComponent(new Meter_Reward_Manager { Glow_Obj = [.. glows] });
        end.Arrow_MTR_OBJ = needle;
    }

    /// <summary>The key won with the battle: it pops out over the dialog and flies up to the key row, fading as it lands.</summary>
    private static void KeyFlight(GameObject dialog, KeyRow keys)
    {
        var key = UiKit.Node(dialog, "KeyAnim_Obj", Top, new Vector2(0, 1150), new Vector2(200, 200));
        UiKit.Picture(key, GameSprites.Ui(UiSprite.Key)).PreserveAspect = true;
        key.AddComponent<CanvasGroup>();
        UiMotion.PopIn(key, 0.1f, 0.35f);
        key.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, EndValue = new Vector3(0, 190, 0), Duration = 0.6f, Delay = 0.4f, Ease = Ease.InQuad });
        key.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, EndAlpha = 0f, Duration = 0.25f, Delay = 0.95f });
        UiKit.Label(key, "Caption", "+1 KEY", 44, Bottom, new Vector2(0, 40), new Vector2(240, 60), UiKit.Gold);
        key.SetActive(false);
        keys.KeyAnim_Obj = key;
    }
}
