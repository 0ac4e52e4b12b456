/*
 * Builds the screen from back to front, as later siblings draw over earlier ones: two tilted
 * halves with their cards, the band over the seam, then the burst and its text. Half makes either
 * side, mirrored by one flag, and leaves the name and face blank for the RivalBadge it wires up.
 * The entrances are timed to overlap: cards land at 0.45 s, the burst at 0.8 s and the "VS" at
 * 0.85 s. The screen is left hidden and stored on the manager.
 */
using DinoDeck.Battle;
using DinoDeck.Content;
using DinoDeck.Content.Art;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The versus screen between the tap and the deal: the player's portrait and name sweep in from the lower
/// left on blue, the rival drawn for this battle from the upper right on red, and a big "VS" bursts between.
/// </summary>
internal static class VersusScreenBuilder
{
    public static GameObject Build(SceneContext scene)
    {
        var screen = UiKit.Fill(scene.Dialogs, "VS_Player_Battle_Screen");
        // It swallows taps while it shows; the deal follows it on its own.
        UiKit.Picture(screen, null, Color.FromRgb(0x1A1030), hits: true);

        // Each half is 1100 high and centred 550 from the middle, so the two meet at the screen's
        // centre, the rival's above because negative y is up.
        Half(screen, "Rival_Side", new Vector2(0, -550), Color.FromRgb(0xE5423C), Color.FromRgb(0x7A1420), isOpponent: true);
        Half(screen, "Player_Side", new Vector2(0, 550), Color.FromRgb(0x3A86E8), Color.FromRgb(0x123A7A), isOpponent: false);

        // A slanted band of light between the two halves.
        var band = UiKit.Node(screen, "Divider", Centre, Vector2.Zero, new Vector2(1600, 36));
        UiKit.Picture(band, null, new Color(1f, 0.95f, 0.7f, 0.95f));
        // The same tilt as the halves, so the band runs along their seam; change the angles
        // together.
        band.RectTransform!.RotationDegrees = -8f;

        var burst = UiKit.Node(screen, "VS_Burst", Centre, Vector2.Zero, new Vector2(380, 380));
        UiKit.Picture(burst, HudArt.Burst);
        Tween(burst, TweenKind.Scale, new Vector3(0.1f, 0.1f, 1f), 0.45f, Ease.OutBack, from: true, delay: 0.35f);
        // A full turn at constant speed ends where it began, so the endless loop shows no jump.
        burst.AddComponent(new TweenAnimation { Kind = TweenKind.Rotate, EndValue = new Vector3(0, 0, 360f), Duration = 9f, Ease = Ease.Linear, Loops = -1 });
        // A sibling of the burst rather than its child, so the letters don't spin with it.
        var vs = UiKit.Label(screen, "VS_Text", "VS", 190, Centre, new Vector2(0, 6), new Vector2(380, 240), Color.White);
        vs.OutlineWidth = 14f;
        Tween(vs.GameObject, TweenKind.Scale, new Vector3(3f, 3f, 1f), 0.4f, Ease.OutBack, from: true, delay: 0.45f);
        UiKit.Label(screen, "Get_Ready", "GET READY!", 64, Centre, new Vector2(-250, -190), new Vector2(600, 90), UiKit.Gold);
        screen.SetActive(false);
        scene.Manager.VS_Player_Battle_Screen = screen;
        return screen;
    }

    private static void Half(GameObject screen, string name, Vector2 at, Color light, Color dark, bool isOpponent)
    {
        var half = UiKit.Node(screen, name, Centre, at, new Vector2(2400, 1100));
        var bg = UiKit.Picture(half, null, light);
        bg.RaycastTarget = false;
        half.RectTransform!.RotationDegrees = -8f;
        // Anchor and pivot share the outer edge, 0 for the rival's top and 1 for the player's
        // bottom, so the shade darkens the outer 550 of the half's 1100.
        var shade = UiKit.Node(half, "Shade", new Vector2(0.5f, isOpponent ? 0 : 1), Vector2.Zero, new Vector2(2400, 550), new Vector2(0.5f, isOpponent ? 0 : 1));
        UiKit.Picture(shade, null, dark.WithAlpha(0.55f));

        float x = isOpponent ? 200f : -200f, y = isOpponent ? -520f : 500f;
        // Parented to the screen, not to the tilted half, so the portrait and name stay upright.
        var card = UiKit.Node(screen, isOpponent ? "VS_Rival" : "VS_Player", Centre, new Vector2(x, y), new Vector2(460, 560));
        var frame = UiKit.Node(card, "Portrait", new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(420, 420), new Vector2(0.5f, 0));
        UiKit.Picture(frame, HudArt.Ring(isOpponent ? "vs_rival" : "vs_player", ArenaMeshes.Shade(light, 1.3f), dark));
        var face = UiKit.Node(frame, "Face", Centre, Vector2.Zero, new Vector2(370, 370));
        var image = face.AddComponent<Image>();
        image.RaycastTarget = false;
        var plate = UiKit.Node(card, "Name_Plate", new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(460, 120), new Vector2(0.5f, 1));
        UiKit.Picture(plate, GameSprites.Ui(Content.Art.UiSprite.Ribbon), light);
        var label = UiKit.Caption(plate, "Name", "", 58);
        var badge = card.AddComponent<RivalBadge>();
        badge.IsOpponent = isOpponent;
        badge.NameLabel = label;
        badge.Faces.Add(image);
        // A relative start: the rival's card begins at 200 + 900 = 1100 right of centre, and with
        // a half width of 230 its near edge is at 870, outside the 540 of the reference screen.
        // The player's mirrors it on the left.
        Tween(card, TweenKind.LocalMove, new Vector3(isOpponent ? 900f : -900f, 0, 0), 0.45f, Ease.OutBack, from: true, relative: true);
    }

    /// <summary>
    /// With from set, value is where the motion starts and the object's own placement is where it
    /// ends.
    /// </summary>
    private static void Tween(GameObject o, TweenKind kind, Vector3 value, float seconds, Ease ease, bool from = false, float delay = 0f, bool relative = false) =>
        o.AddComponent(new TweenAnimation { Kind = kind, EndValue = value, Duration = seconds, Ease = ease, IsFrom = from, Delay = delay, IsRelative = relative });
}
