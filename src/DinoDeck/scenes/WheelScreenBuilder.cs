using System.Globalization;
using DinoDeck.Content.Art;
using DinoDeck.Rewards;
using DinoDeck.UI;
using Engine.Effects;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The fortune wheel's screen, opened by the home screen's spin button: the wheel on its stand under a pointer,
/// each sector captioned with what it pays, the spin button, the spin-for-a-video button and the way back; and
/// the marker on the home screen's spin button while a spin is waiting.
/// </summary>
public static class WheelScreenBuilder
{
    public const string ScreenName = "Spin_Wheel_Screen";

    private const float WheelY = -90;

    public static void Build(SceneContext scene)
    {
        var screen = RewardScreenBackdrop.Build(scene.Dialogs, ScreenName);
        scene.Manager.Spin_Wheel_Screen = screen;
        // The wheel wakes when its screen first opens, and only then grants the day's spin: the daily reward,
        // which shares the day, is offered at scene start and would otherwise never be on offer.
        var wheel = screen.AddComponent<FortuneWheelManager>();
        GameWidgets.CoinBar(screen, "Wheel_CoinBar", Top, new Vector2(0, 56));
        GameWidgets.Ribbon(screen, "Wheel_Title", "LUCKY WHEEL", Top, new Vector2(0, 200), 860, 150);

        var stand = UiKit.Node(screen, "Wheel_Stand", Centre, new Vector2(0, WheelY + 360), new Vector2(480, 240), Top);
        UiKit.Picture(stand, GameSprites.Reward(RewardPicture.WheelStand));
        var circle = UiKit.Node(screen, "Circle", Centre, new Vector2(0, WheelY), new Vector2(RewardArt.WheelSize, RewardArt.WheelSize), Centre);
        UiKit.Picture(circle, GameSprites.Reward(RewardPicture.WheelFace));
        foreach (var sector in WheelSectors.All) Caption(circle, sector);
        wheel.Circle = circle;
        var pointer = UiKit.Node(screen, "Pointer", Centre, new Vector2(0, WheelY - RewardArt.WheelSize / 2f + 40), new Vector2(150, 190), new Vector2(0.5f, 0.85f));
        UiKit.Picture(pointer, GameSprites.Reward(RewardPicture.WheelPointer));

        var delta = UiKit.Label(screen, "CoinsDeltaText", "+0", 130, Centre, new Vector2(0, WheelY), new Vector2(700, 170), UiKit.Gold);
        delta.GameObject.AddComponent(new TweenAnimation { Kind = TweenKind.PunchScale, EndValue = new Vector3(0.35f, 0.35f, 0f), Duration = 0.5f });
        delta.GameObject.SetActive(false);
        wheel.CoinsDeltaText = delta;
        wheel.Get_REWARD_Anim = RewardFlight(screen);
        wheel.Coin_Particle = UiParticleView.Burst(screen, "Coin_Particle", Centre, new Vector2(0, WheelY), Coins, GameSprites.Ui(UiSprite.Coin));

        var turn = UiKit.Button(screen, "TurnButton", "SPIN!", UiSprite.ButtonOrange, Bottom, new Vector2(0, -300), new Vector2(520, 170),
            () => FortuneWheelManager.instance?.TurnWheel(), 76);
        // The half-transparent picture is the locked look; the button's own grey tint would darken it twice.
        turn.DisabledColor = Color.White;
        wheel.TurnButton = turn;
        wheel.TurnButton_Lock = TurnLock(turn.GameObject);

        var video = UiKit.Button(screen, "Free_Spin_Video_BTN", "", UiSprite.ButtonGreen, Bottom, new Vector2(0, -120), new Vector2(460, 140),
            () => FortuneWheelManager.instance?.Watch_Video_To_Free_Spin());
        UiKit.Sprite(video.GameObject, "Video", UiSprite.Video, new Vector2(0, 0.5f), new Vector2(28, -6), new Vector2(100, 100)).PreserveAspect = true;
        UiKit.Label(video.GameObject, "Label", "FREE SPIN", 50, Centre, new Vector2(44, -8), new Vector2(300, 80));
        video.GameObject.SetActive(false);
        wheel.Free_Spin_Video_BTN = video;

        wheel.Spin_Back_BTN = UiKit.IconButton(screen, "Spin_Back_BTN", UiSprite.Close, new Vector2(1, 0), new Vector2(-30, 40), 120,
            () => screen.SetActive(false));
        wheel.Spin_Back_BTN.GameObject.AddComponent<BackKeyClose>();
        wheel.Spin_Notify_icon = NotifyMarker(scene.Manager.Spin_BTN_Obj);
        if (wheel.Spin_Notify_icon != null) scene.Manager.Spin_BTN_Obj!.AddComponent(new SpinMarker { Marker = wheel.Spin_Notify_icon });
        screen.SetActive(false);
    }

    /// <summary>A sector's caption near the rim, turned with the sector and kept readable as the wheel turns.</summary>
    private static void Caption(GameObject circle, WheelSector sector)
    {
        var holder = UiKit.Fill(circle, "Sector[" + sector.LandingAngle.ToString(CultureInfo.InvariantCulture) + "]");
        holder.RectTransform!.RotationDegrees = sector.LandingAngle;
        string text = sector.Prize switch
        {
            WheelPrize.VipCard => "VIP",
            WheelPrize.MirrorCard => "MIRROR",
            _ => sector.Coins.ToString(CultureInfo.InvariantCulture),
        };
        var colour = sector.Prize == WheelPrize.Coins ? Color.White : UiKit.Gold;
        var label = UiKit.Label(holder, "Label", text, sector.Prize == WheelPrize.MirrorCard ? 44 : 58, Top, new Vector2(0, 131), new Vector2(190, 70), colour);
        label.RectTransform!.Pivot = Centre;
        label.GameObject.AddComponent<UprightCaption>();
    }

    /// <summary>A slate veil with a padlock over the turn button: half clear, the orange alone reads as brown, not locked.</summary>
    private static GameObject TurnLock(GameObject button)
    {
        var veil = UiKit.Fill(button, "Locked", 6, 6, 6, 14);
        UiKit.Picture(veil, null, new Color(0.16f, 0.14f, 0.24f, 0.6f)).CornerRadius = 60;
        UiKit.Sprite(veil, "Padlock", UiSprite.Lock, new Vector2(0, 0.5f), new Vector2(34, -4), new Vector2(96, 96)).PreserveAspect = true;
        veil.SetActive(false);
        return veil;
    }

    /// <summary>The won amount rising from the hub toward the coin counter, fading as it arrives.</summary>
    private static GameObject RewardFlight(GameObject screen)
    {
        var flight = UiKit.Node(screen, "Get_REWARD_Anim", Centre, new Vector2(0, WheelY), new Vector2(420, 150), Centre);
        flight.AddComponent<CanvasGroup>();
        var coin = UiKit.Sprite(flight, "Coin", UiSprite.Coin, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(130, 130));
        coin.PreserveAspect = true;
        UiKit.Label(flight, "Amount", "+0", 100, Centre, new Vector2(60, 0), new Vector2(300, 140), UiKit.Gold);
        UiMotion.PopIn(flight, 0.3f, 0.3f);
        flight.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, IsRelative = true, EndValue = new Vector3(0, -760, 0), Duration = 0.75f, Delay = 0.35f,
            Ease = Ease.InQuad });
        flight.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, EndAlpha = 0f, Duration = 0.25f, Delay = 0.9f });
        flight.SetActive(false);
        return flight;
    }

    private static readonly ParticleBurstSpec Coins = new(
        "wheel coins", 30, [Color.White],
        SpeedMin: 600, SpeedMax: 1300, LifetimeMin: 0.9f, LifetimeMax: 1.5f, SizeStart: 90, SizeEnd: 50,
        Direction: new Vector3(0, 1, 0), SpreadDegrees: 110, Gravity: 1600, Drag: 1.1f, EmitRadius: 50, Additive: false,
        Shape: ParticleShape.Quad, Space: ParticleSpace.UI, SpinDegreesPerSecond: 240);

    /// <summary>A red dot with an exclamation mark on the spin button's corner.</summary>
    private static GameObject? NotifyMarker(GameObject? spinButton)
    {
        if (spinButton == null) return null;
        var marker = UiKit.Node(spinButton, "Spin_Notify_icon", new Vector2(0.5f, 0), new Vector2(58, 4), new Vector2(62, 62), Centre);
        UiKit.Picture(marker, null, Color.FromRgb(0x3A2248)).CornerRadius = 31;
        var dot = UiKit.Node(marker, "Dot", Centre, Vector2.Zero, new Vector2(52, 52), Centre);
        UiKit.Picture(dot, null, Color.FromRgb(0xFF3A4A)).CornerRadius = 26;
        UiKit.Label(dot, "Mark", "!", 42, Centre, new Vector2(0, -2), new Vector2(40, 50));
        UiMotion.Breathe(marker, 1.15f, 0.5f);
        return marker;
    }
}
