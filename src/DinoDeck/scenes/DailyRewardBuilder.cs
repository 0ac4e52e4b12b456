using System.Globalization;
using DinoDeck.Content.Art;
using DinoDeck.Rewards;
using DinoDeck.UI;
using Engine.Effects;

namespace DinoDeck.Scenes;

/// <summary>
/// The daily reward's seven-day calendar: six day boxes in two rows and the big seventh day under them, each
/// with its coins, the highlight of the day on offer and the ticks of the days taken; the claim button, or the
/// "come back tomorrow" text with a close button. The timers' behaviour lives beside it.
/// </summary>
public static class DailyRewardBuilder
{
    public const string DialogName = "Daily_Reward_Dialog";

    private static readonly Vector2 BoxSize = new(256, 300);
    private const float Gap = 24;

    public static void Build(SceneContext scene)
    {
        scene.World.CreateObject("Counter").AddComponent<Counter>();

        var (dialog, panel) = UiKit.Dialog(scene.Dialogs, DialogName, "DAILY REWARD", new Vector2(960, 1530));
        var daily = dialog.AddComponent<Daily_Reward_FREE>();
        HomeDialogsBuilder.Body(panel, "Subtitle", "Come back every day for bigger rewards!", 40, new Vector2(0, 150), new Vector2(820, 60));

        for (int day = 1; day <= DailyCycle.Days; day++)
        {
            bool last = day == DailyCycle.Days;
            var size = last ? new Vector2(3 * BoxSize.X + 2 * Gap, 270) : BoxSize;
            var at = last
                ? new Vector2(0, 240 + 2 * (BoxSize.Y + Gap))
                : new Vector2(((day - 1) % 3 - 1) * (BoxSize.X + Gap), 240 + (day - 1) / 3 * (BoxSize.Y + Gap));
            DayBox(panel, daily, day, at, size, last);
        }

        var summary = UiKit.Node(panel, "Summary", Top, new Vector2(0, 1176), new Vector2(820, 76));
        daily.Day_TXT = UiKit.Label(summary, "Day_TXT", "DAY 1", 52, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(260, 80), UiKit.Gold,
            align: TextAnchor.MiddleLeft);
        daily.Reward_Value_TXT = UiKit.Label(summary, "Reward_Value_TXT", "", 46, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(520, 80),
            Color.White, align: TextAnchor.MiddleRight);
        UiKit.Picture(summary, null, Color.FromRgb(0x5A3A7A, 0.9f)).CornerRadius = 40;

        daily.CLIMB_BT = UiKit.Button(panel, "CLIMB_BT", "CLAIM", UiSprite.ButtonGreen, Bottom, new Vector2(0, -60), new Vector2(460, 150),
            daily.BT_RewardAccept, 64);
        daily.CLOSE_BT = UiKit.Button(panel, "CLOSE_BT", "CLOSE", UiSprite.ButtonBlue, Bottom, new Vector2(0, -60), new Vector2(400, 140),
            () => dialog.SetActive(false));
        daily.CLOSE_BT.GameObject.AddComponent<BackKeyClose>();
        daily.RWD_TXT = UiKit.Label(panel, "RWD_TXT", "Today's reward is yours. Come back tomorrow!", 40, Bottom, new Vector2(0, -212),
            new Vector2(820, 54), UiKit.Ink, outline: false).GameObject;

        daily.Coin_Particle = UiParticleView.Burst(panel, "Coin_Particle", Bottom, new Vector2(0, -140), CoinShower, GameSprites.Ui(UiSprite.Coin));
        scene.Manager.Daily_Reward_Dialog = dialog;
    }

    /// <summary>One day: the highlight behind, the box, its caption and coins, and the tick of a day taken.</summary>
    private static void DayBox(GameObject panel, Daily_Reward_FREE daily, int day, Vector2 at, Vector2 size, bool last)
    {
        string index = "[" + (day - 1).ToString(CultureInfo.InvariantCulture) + "]";
        var holder = UiKit.Node(panel, "Day" + index, Top, at, size, Top);

        // Under the box and its highlight, so a day not yet taken (its box half see-through) looks paler than one taken.
        UiKit.Picture(UiKit.Fill(holder, "Backing", 6, 6, 6, 6), null, Color.FromRgb(0xB89AD8)).CornerRadius = 34;
        var highlight = UiKit.Node(holder, "BT_Selected_Reward" + index, Centre, Vector2.Zero, size + new Vector2(70, 70));
        UiKit.Picture(highlight, GameSprites.Ui(UiSprite.Glow), new Color(1f, 0.85f, 0.25f, 0.95f));
        var frame = UiKit.Node(highlight, "Frame", Centre, Vector2.Zero, size + new Vector2(16, 16));
        UiKit.Picture(frame, null, UiKit.Gold).CornerRadius = 40;
        UiMotion.Breathe(highlight, 1.04f, 0.7f, realTime: true);
        highlight.SetActive(false);
        daily.BT_Selected_Reward.Add(highlight);

        var box = UiKit.Fill(holder, "RWD_BOX_BG" + index);
        var boxImage = UiKit.Picture(box, GameSprites.Ui(UiSprite.Panel), new Color(1, 1, 1, DailyRewardView.UntakenAlpha));
        daily.RWD_BOX_BG.Add(boxImage);

        var ribbon = UiKit.Node(holder, "Caption", Top, new Vector2(0, 14), new Vector2(size.X - 40, 62));
        UiKit.Picture(ribbon, null, last ? Color.FromRgb(0xE5423C) : Color.FromRgb(0x7A4FB0)).CornerRadius = 28;
        UiKit.Caption(ribbon, "Label", "DAY " + day.ToString(CultureInfo.InvariantCulture), 38);

        var prize = UiKit.Node(holder, "Prize", Centre, new Vector2(0, last ? 2 : 12), new Vector2(last ? 420 : 200, 130));
        CoinPile(prize, day);
        UiKit.Label(holder, "Amount", DailyRewardRules.Amount(day).ToString("N0", CultureInfo.InvariantCulture), last ? 54 : 46, Bottom,
            new Vector2(0, -26), new Vector2(260, 60), UiKit.Gold);

        var tick = UiKit.Node(holder, "TICK_IMG" + index, new Vector2(1, 0), new Vector2(-6, 6), new Vector2(96, 96), Centre);
        UiKit.Picture(tick, GameSprites.Economy(EconomyIcon.Tick)).PreserveAspect = true;
        tick.SetActive(false);
        daily.TICK_IMG.Add(tick);
    }

    /// <summary>More coins on later days: one, two, then three, and a heap of six for the seventh.</summary>
    private static void CoinPile(GameObject prize, int day)
    {
        int coins = day switch { 1 => 1, 2 or 3 => 2, DailyCycle.Days => 6, _ => 3 };
        for (int i = 0; i < coins; i++)
        {
            float x = coins == 1 ? 0 : (i - (coins - 1) / 2f) * 60;
            float size = coins > 3 ? 96 : 104;
            var coin = UiKit.Node(prize, "Coin[" + i + "]", Centre, new Vector2(x, i % 2 == 0 ? 6 : -10), new Vector2(size, size));
            UiKit.Picture(coin, GameSprites.Ui(UiSprite.Coin)).PreserveAspect = true;
        }
    }

    /// <summary>Coins thrown up from the claim button, falling back as they fade.</summary>
    private static readonly ParticleBurstSpec CoinShower = new(
        "daily coins", 28, [Color.White],
        SpeedMin: 700, SpeedMax: 1400, LifetimeMin: 0.9f, LifetimeMax: 1.6f, SizeStart: 80, SizeEnd: 50,
        Direction: new Vector3(0, 1, 0), SpreadDegrees: 70, Gravity: 1800, Drag: 1.2f, EmitRadius: 40, Additive: false,
        Shape: ParticleShape.Quad, Space: ParticleSpace.UI, SpinDegreesPerSecond: 240);
}
