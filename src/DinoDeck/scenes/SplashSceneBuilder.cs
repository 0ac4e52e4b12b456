/*
 * Lays a backdrop and, over it, a stage with the logo and the studio's name, and lets the stage's
 * fade drive the exit. The backdrop is the stage's sibling, not its child, so it stays put while
 * the stage fades. The end of the fade calls the hand-over component.
 */
using Brackwater;
using DinoDeck.UI;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The scene that opens the app: the studio's logo grows in, rests, fades, and the splash hands over to the
/// game's scene named in the kit settings.
/// </summary>
public static class SplashSceneBuilder
{
    public const string SceneName = "Splash";
    public const string LogoName = "Splash_Logo";
    public const float Length = 2.2f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(World world)
    {
        var canvas = world.CreateUiObject("SplashCanvas");
        canvas.AddComponent<Canvas>().SortingOrder = CanvasOrder.Overlay;
        UiKit.Picture(UiKit.Fill(canvas, "Splash_Backdrop"), null, Color.FromRgb(0x10261D), hits: true);
        var stage = UiKit.Fill(canvas, "Splash_Animation");
        stage.AddComponent<CanvasGroup>();
        var logo = UiKit.Node(stage, LogoName, Centre, new Vector2(0, -80), new Vector2(520, 520));
        UiKit.Picture(logo, null);
        logo.AddComponent<SplashScreen>();
        UiKit.Label(stage, "Splash_Studio_TXT", "RADEDEVA GAMES", 72, Centre, new Vector2(0, 280), new Vector2(900, 110), UiKit.Gold);
        // IsFrom makes 0.6 the starting scale, from which the logo grows to its own.
        logo.AddComponent(new TweenAnimation { Kind = TweenKind.Scale, IsFrom = true, EndValue = new Vector3(0.6f, 0.6f, 1f), Duration = 0.6f, Ease = Ease.OutBack });
        // The delay follows Length: 2.2 - 0.4 = 1.8 s, so the logo rests from 0.6 s to 1.8 s and
        // the fade ends at 2.2 s.
        var ending = new TweenAnimation { Kind = TweenKind.Fade, EndAlpha = 0f, Duration = 0.4f, Delay = Length - 0.4f };
        stage.AddComponent(ending);
        var handOver = stage.AddComponent<SplashScreenAnimationDelegate>();
        ending.Completed.AddListener(handOver.OnAnimationComplete);
    }
}
