using DinoDeck.App;
using DinoDeck.Content.Art;
using DinoDeck.UI;
using DinoDeck.Deck.DragAndDrop;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The game's compound widgets, built from the <see cref="UiKit"/> pieces: the coin counter, tutorial hints,
/// notices, round menu buttons, price buttons, title ribbons and the tooltip bubble. Positions are in the parent's reference space.
/// </summary>
public static class GameWidgets
{
    private static readonly Color HintCaption = Color.FromRgb(0x1E1236, 0.86f);

    // The hand picture points up and to the left; its fingertip is here, as a fraction of the picture.
    private static readonly Vector2 FingerTip = new(0.17f, 0.07f);
    private static readonly Vector2 FingerDirection = Vector2.Normalize(new Vector2(-0.5f, -0.86f));

    /// <summary>The coin counter: a dark pill with the coin and the balance, which bounces as coins land.</summary>
    public static GameObject CoinBar(GameObject parent, string name, Vector2 anchor, Vector2 position, float width = 360)
    {
        var (bar, coin, coins) = CoinPill(parent, name, "TotalCoin_TXT", anchor, position, width);
        var pop = coin.GameObject.AddComponent<TweenAnimation>();
        pop.Kind = TweenKind.PunchScale;
        pop.EndValue = new Vector3(0.28f, 0.28f, 0);
        pop.Duration = 0.35f;
        pop.AutoPlay = false;
        coins.GameObject.AddComponent<TEXT_Update_Lable>();
        bar.AddComponent<CoinCounterPunch>().icon = coin.GameObject;
        return bar;
    }

    /// <summary>The look of every coin balance: a dark pill with the coin on its left end and the amount in it.</summary>
    public static (GameObject Bar, Image Coin, Text Amount) CoinPill(GameObject parent, string name, string amountName, Vector2 anchor,
        Vector2 position, float width = 360)
    {
        var bar = UiKit.Node(parent, name, anchor, position, new Vector2(width, 90));
        UiKit.Picture(bar, GameSprites.Ui(UiSprite.ProgressBack));
        var coin = UiKit.Sprite(bar, "Coin", UiSprite.Coin, new Vector2(0, 0.5f), new Vector2(-22, 0), new Vector2(112, 112));
        coin.PreserveAspect = true;
        var amount = UiKit.Label(bar, amountName, "0", 56, Centre, new Vector2(34, -2), new Vector2(width - 130, 76));
        return (bar, coin, amount);
    }

    /// <summary>
    /// The tooltip of <paramref name="screen"/>: a bubble beside the resting pointer telling what is under it, its
    /// tail turned toward the pointer.
    /// </summary>
    public static Tooltip TooltipBubble(GameObject screen)
    {
        var bubble = UiKit.Node(screen, "Tooltip_Bubble", Vector2.Zero, Vector2.Zero, new Vector2(440, 170), Vector2.Zero);
        var back = UiKit.Fill(bubble, "Back");
        UiKit.Picture(back, GameSprites.Ui(UiSprite.Tooltip));
        var box = UiKit.Fill(bubble, "Text", 30, 18, 30, 44);
        var text = UiKit.Caption(box, "ToolTip_TXT", "", 36, UiKit.Ink, outline: false);
        text.WordWrap = true;
        var tail = bubble.AddComponent<TooltipTail>();
        tail.back = back.RectTransform;
        tail.text = box.RectTransform;
        var tooltip = screen.AddComponent<Tooltip>();
        tooltip.tooltipObject = bubble;
        tooltip.toolTipText = text;
        tooltip.toolTipTransform = bubble.RectTransform;
        return tooltip;
    }

    /// <summary>
    /// A tutorial hint: a hand whose fingertip rests on <paramref name="tip"/> (turned by <paramref name="angle"/>
    /// degrees from pointing up-left), tapping toward it, with a short caption. Hidden until the game shows it;
    /// it never takes a tap from what it points at.
    /// </summary>
    public static GameObject Hint(GameObject parent, string name, string caption, Vector2 anchor, Vector2 tip, float angle,
        Vector2 captionOffset, float captionWidth = 440)
    {
        var root = UiKit.Node(parent, name, anchor, tip, new Vector2(10, 10), Centre);
        if (caption.Length > 0) HintCaptionPill(root, caption, captionOffset, captionWidth);
        var hand = UiKit.Node(root, "Hand", Centre, Vector2.Zero, new Vector2(150, 150), FingerTip);
        UiKit.Picture(hand, GameSprites.Ui(UiSprite.Hand));
        hand.RectTransform!.RotationDegrees = angle;
        float radians = angle * MathF.PI / 180f;
        var direction = new Vector2(
            FingerDirection.X * MathF.Cos(radians) - FingerDirection.Y * MathF.Sin(radians),
            FingerDirection.X * MathF.Sin(radians) + FingerDirection.Y * MathF.Cos(radians));
        var tap = hand.AddComponent<TweenAnimation>();
        tap.Kind = TweenKind.Move;
        tap.IsRelative = true;
        tap.EndValue = new Vector3(direction * 26f, 0);
        tap.Duration = 0.45f;
        tap.Ease = Ease.InOutSine;
        tap.Loops = -1;
        tap.LoopType = LoopType.Yoyo;
        root.SetActive(false);
        return root;
    }

    /// <summary>A hint that shows a drag: a faint card under the hand glides from <paramref name="from"/> to <paramref name="to"/>, over and over.</summary>
    public static GameObject DragHint(GameObject parent, string name, string caption, Vector2 from, Vector2 to, Sprite ghost,
        Vector2 captionAt, float captionWidth = 720)
    {
        var root = UiKit.Fill(parent, name);
        HintCaptionPill(root, caption, captionAt, captionWidth, new Vector2(0, 0));
        var mover = UiKit.Node(root, "Mover", Vector2.Zero, from, new Vector2(10, 10), Centre);
        var card = UiKit.Node(mover, "Ghost", Centre, Vector2.Zero, new Vector2(166, 222), Centre);
        UiKit.Picture(card, ghost, new Color(1, 1, 1, 0.6f));
        var hand = UiKit.Node(mover, "Hand", Centre, new Vector2(8, 10), new Vector2(150, 150), FingerTip);
        UiKit.Picture(hand, GameSprites.Ui(UiSprite.Hand));
        var glide = mover.AddComponent<TweenAnimation>();
        glide.Kind = TweenKind.Move;
        glide.EndValue = new Vector3(to, 0);
        glide.Duration = 1.3f;
        glide.Delay = 0.2f;
        glide.Ease = Ease.InOutCubic;
        glide.Loops = -1;
        glide.LoopType = LoopType.Restart;
        root.SetActive(false);
        return root;
    }

    private static void HintCaptionPill(GameObject root, string caption, Vector2 position, float width, Vector2? anchor = null)
    {
        var pill = UiKit.Node(root, "Caption", anchor ?? Centre, position, new Vector2(width, 96), Centre);
        var back = pill.AddComponent<Image>();
        back.Color = HintCaption;
        back.CornerRadius = 48;
        back.RaycastTarget = false;
        UiKit.Caption(UiKit.Fill(pill, "Text", 26, 6, 26, 10), "Label", caption, 40);
        UiMotion.Breathe(pill, 1.05f, 0.9f);
    }

    /// <summary>
    /// A notice banner that pops up at <paramref name="position"/>, drifts up and fades, then hides itself;
    /// showing it again while it is up starts it over.
    /// </summary>
    public static GameObject Notice(GameObject parent, string name, string text, Vector2 position, Vector2 size, Color colour, float seconds = 1.8f)
    {
        var notice = UiKit.Node(parent, name, Vector2.Zero, position, size, Centre);
        notice.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var back = notice.AddComponent<Image>();
        back.Color = colour;
        back.CornerRadius = MathF.Min(size.Y / 2f, 44);
        back.RaycastTarget = false;
        UiKit.Caption(UiKit.Fill(notice, "Text", 30, 10, 30, 14), "Label", text, 50);

        UiMotion.PopIn(notice, 0.55f, 0.3f);
        var rise = notice.AddComponent<TweenAnimation>();
        rise.Kind = TweenKind.Move;
        rise.IsRelative = true;
        rise.EndValue = new Vector3(0, -70, 0);
        rise.Duration = seconds;
        rise.Ease = Ease.OutCubic;
        var fade = notice.AddComponent<TweenAnimation>();
        fade.Kind = TweenKind.Fade;
        fade.EndAlpha = 0f;
        fade.Delay = seconds - 0.45f;
        fade.Duration = 0.45f;
        fade.Ease = Ease.InQuad;
        fade.Completed.AddListener(() => notice.SetActive(false));
        notice.SetActive(false);
        return notice;
    }

    /// <summary>
    /// A round menu button: the glossy disc with an icon and a caption under it. The whole button (disc and
    /// caption) takes the tap; the disc shows the press.
    /// </summary>
    public static Button RoundButton(GameObject parent, string name, Sprite icon, string caption, Vector2 anchor, Vector2 position,
        float size, Action onClick)
    {
        var root = UiKit.Node(parent, name, anchor, position, new Vector2(size + 30, size + 56));
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var disc = UiKit.Node(root, "Disc", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size, size));
        var discImage = UiKit.Picture(disc, GameSprites.Ui(UiSprite.ButtonRound));
        var iconNode = UiKit.Node(disc, "Icon", Centre, new Vector2(0, -2), new Vector2(size * 0.7f, size * 0.7f));
        UiKit.Picture(iconNode, icon).PreserveAspect = true;
        UiKit.Label(root, "Label", caption, 40, new Vector2(0.5f, 1), new Vector2(0, 6), new Vector2(size + 30, 56));
        var button = root.AddComponent<Button>();
        button.TargetImage = discImage;
        button.OnClick.AddListener(() => Sound_Manager.instance?.BT_CLICK_Sound());
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A bevelled button with a caption over a coin and a price; the price label carries <paramref name="priceName"/>.</summary>
    public static (Button Button, Text Price) PriceButton(GameObject parent, string name, string caption, UiSprite look, Vector2 anchor,
        Vector2 position, Vector2 size, string priceName, Action onClick)
    {
        var button = UiKit.Button(parent, name, "", look, anchor, position, size, onClick);
        var o = button.GameObject;
        UiKit.Label(o, "Caption", caption, 44, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(size.X - 40, 56));
        var row = UiKit.Node(o, "Price_Row", new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(size.X - 50, 62));
        var coin = UiKit.Sprite(row, "Coin", UiSprite.Coin, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(58, 58));
        coin.PreserveAspect = true;
        var price = UiKit.Label(row, priceName, "", 50, new Vector2(0, 0.5f), new Vector2(78, 0), new Vector2(size.X - 140, 60),
            align: TextAnchor.MiddleLeft);
        price.Color = UiKit.Gold;
        return (button, price);
    }

    /// <summary>A red title ribbon with white lettering.</summary>
    public static Text Ribbon(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, float width, float height = 104)
    {
        var ribbon = UiKit.Node(parent, name, anchor, position, new Vector2(width, height));
        UiKit.Picture(ribbon, GameSprites.Ui(UiSprite.Ribbon));
        return UiKit.Caption(UiKit.Fill(ribbon, "Text", width * 0.16f, height * 0.12f, width * 0.16f, height * 0.24f), "Label", text, height * 0.46f);
    }

    /// <summary>A small camera badge on a button's corner: this offer is paid with a video.</summary>
    /// <summary>
    /// Sparkles at <paramref name="spots"/> from the parent's centre, each breathing down to <paramref name="toScale"/> a little
    /// slower and later than the one before, so they never twinkle as one.
    /// </summary>
    public static void Twinkles(GameObject parent, Vector2[] spots, float size, Color tint, float toScale, float seconds, float slower, float later)
    {
        for (int i = 0; i < spots.Length; i++)
        {
            var sparkle = UiKit.Node(parent, "Twinkle[" + i + "]", Centre, spots[i], new Vector2(size, size));
            UiKit.Picture(sparkle, GameSprites.Ui(UiSprite.Sparkle), tint);
            UiMotion.Breathe(sparkle, toScale, seconds + i * slower).Delay = i * later;
        }
    }

    public static void VideoBadge(GameObject button, Vector2 anchor, Vector2 position, float size = 64)
    {
        var badge = UiKit.Node(button, "Video_Badge", anchor, position, new Vector2(size, size));
        UiKit.Picture(badge, GameSprites.Ui(UiSprite.Video)).PreserveAspect = true;
    }
}
