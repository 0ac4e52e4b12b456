/*
 * Builds the gift-box screen, leaves it hidden and fills the fields of a new Key_Reward_Manage
 * with its parts. Build makes the backdrop and texts, then KeyRow the keys and Box the six slots;
 * each slot stacks a closed box, a coin view and a card view, the last two started by Opened and
 * left inactive. Parts join the manager's lists in slot order, so index i means the same box in
 * every list that Box fills. Clicks find the manager through its static instance at the time they
 * happen.
 */
using DinoDeck.Content.Art;
using DinoDeck.Rewards;
using DinoDeck.UI;
using Engine.Effects;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The chest screen every third key opens: six wobbling gift boxes on a dim starry backdrop, the keys still to
/// use, the coin counter; an opened box throws its lid off and shows its coins or its rare card. Built over the
/// win dialog, whose glow it hides while up.
/// </summary>
public static class ChestScreenBuilder
{
    public const string ScreenName = "Key_Reward_Dialog";
    public const int BoxCount = 6;

    public static void Build(SceneContext scene)
    {
        // The component sits on the scene manager's object, not on the screen, so hiding the
        // screen does not deactivate it.
        var chest = scene.Manager.GameObject.AddComponent<Key_Reward_Manage>();
        var screen = RewardScreenBackdrop.Build(scene.Dialogs, ScreenName);
        GameWidgets.CoinBar(screen, "Chest_CoinBar", Top, new Vector2(0, 56));
        GameWidgets.Ribbon(screen, "Chest_Title", "TREASURE CHEST!", Top, new Vector2(0, 200), 860, 150);
        UiKit.Label(screen, "Chest_Subtitle", "Open 3 gifts!", 54, Top, new Vector2(0, 372), new Vector2(800, 70), UiKit.Cream);
        KeyRow(screen, chest);

        // Both sprites must be set before the loop, since Box reads them back from the manager.
        chest.Box_Close = GameSprites.Reward(RewardPicture.GiftClosed);
        chest.Box_Open = GameSprites.Reward(RewardPicture.GiftOpen);
        for (int i = 0; i < BoxCount; i++) Box(screen, chest, i);

        var video = UiKit.Button(screen, "BT_Watch_Video", "", UiSprite.ButtonGreen, Bottom, new Vector2(0, -300), new Vector2(620, 170),
            () => Key_Reward_Manage.instance?.Watch_Video_To_More_Gift_BOX());
        UiKit.Sprite(video.GameObject, "Video", UiSprite.Video, new Vector2(0, 0.5f), new Vector2(34, -8), new Vector2(120, 120)).PreserveAspect = true;
        UiKit.Label(video.GameObject, "Label", "3 MORE GIFTS", 58, Centre, new Vector2(50, -10), new Vector2(400, 90));
        UiMotion.Breathe(video.GameObject, 1.06f, 0.6f);
        chest.BT_Watch_Video = video;

        var leave = UiKit.Button(screen, "BT_No_Thanks", "NO THANKS", UiSprite.ButtonBlue, Bottom, new Vector2(0, -120), new Vector2(400, 124),
            () => Key_Reward_Manage.instance?.Click_No_Thanks(), 48);
        leave.OnClick.AddListener(() => screen.SetActive(false));
        chest.BT_No_Thanks = leave;
        leave.GameObject.AddComponent<BackKeyClose>();

        chest.Key_Reward_Dialog = screen;
        // Looked up once, so the win dialog has to exist with its Glow by now; otherwise the field
        // is null.
        chest.Win_Dialog_Effect_Obj = scene.Manager.Win_Dialog?.Find("Glow");
        screen.SetActive(false);
    }

    /// <summary>One key per opening left, on a dark pill under the subtitle.</summary>
    private static void KeyRow(GameObject screen, Key_Reward_Manage chest)
    {
        var row = UiKit.Node(screen, "Chest_Key_Row", Top, new Vector2(0, 440), new Vector2(300, 100));
        UiKit.Picture(row, GameSprites.Ui(UiSprite.ProgressBack));
        for (int i = 0; i < ChestRules.OpeningsPerScreen; i++)
        {
            // Keys start at x 40, 120 and 200; the third ends at 284 in the 300-wide row, so a
            // fourth opening would need a wider pill.
            var key = UiKit.Node(row, "All_Key[" + i + "]", new Vector2(0, 0.5f), new Vector2(40 + i * 80, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
            var image = UiKit.Picture(key, GameSprites.Ui(UiSprite.Key));
            image.PreserveAspect = true;
            chest.All_Key.Add(image);
        }
        // The order matters to code that picks by index: the full key is 0, the empty one 1.
        chest.Fill_Blank_Key_Img = [GameSprites.Ui(UiSprite.Key), GameSprites.EmptyKey()];
    }

    private static void Box(GameObject screen, Key_Reward_Manage chest, int i)
    {
        // Integer division gives the row and the remainder the column: box 4 has column 1 and row
        // 1, so it lands at (0, 1140).
        var at = new Vector2((i % 3 - 1) * 330, 720 + i / 3 * 420);
        var slot = UiKit.Node(screen, "Gift_Slot[" + i + "]", Top, at, new Vector2(320, 380), Centre);
        var pedestal = UiKit.Node(slot, "Pedestal", Bottom, new Vector2(0, -20), new Vector2(300, 90));
        UiKit.Picture(pedestal, GameSprites.Ui(UiSprite.Glow), new Color(1f, 0.8f, 0.45f, 0.55f));

        // Clicks send a number counted from 1, while the lists count from 0: the box at index 2
        // sends 3.
        int id = i + 1;
        // Y grows downwards, so a pivot at 0.9 lies near the base and the box rocks on its foot.
        // Open_Box in Opened repeats this placement and must keep matching it, so that the opened
        // box stands where the closed one did.
        var box = UiKit.Node(slot, "All_Gift_Box[" + i + "]", Bottom, new Vector2(0, -40), new Vector2(280, 280), new Vector2(0.5f, 0.9f));
        UiKit.Picture(box, chest.Box_Close, hits: true).PreserveAspect = true;
        var button = box.AddComponent<Button>();
        button.OnClick.AddListener(() => App.Sound_Manager.instance?.BT_CLICK_Sound());
        button.OnClick.AddListener(() => Key_Reward_Manage.instance?.BT_Open_Gift_Box(id));
        // The idle wobble: each box rocks at its own pace, so the row never moves as one.
        box.RectTransform!.RotationDegrees = -5f;
        // Starting at -5 and ending at 5 makes the swing even on both sides. One way takes 0.42 s
        // for box 0 and 0.72 s for box 5.
        box.AddComponent(new TweenAnimation { Kind = TweenKind.Rotate, EndValue = new Vector3(0, 0, 5f), Duration = 0.42f + 0.06f * i,
            Delay = 0.09f * i, Ease = Ease.InOutSine, Loops = -1, LoopType = LoopType.Yoyo });
        chest.All_Gift_Box.Add(box);

        var coins = Opened(slot, "All_Coin_Obj[" + i + "]", chest.Box_Open);
        var coin = UiKit.Sprite(coins, "Coin", UiSprite.Coin, Bottom, new Vector2(0, -210), new Vector2(150, 150));
        coin.PreserveAspect = true;
        UiMotion.PopIn(coin.GameObject, 0.2f, 0.45f);
        // IsFrom with a relative offset starts the coin 120 units below its place and brings it
        // up, out of the box.
        coin.GameObject.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, IsFrom = true, IsRelative = true, EndValue = new Vector3(0, 120, 0),
            Duration = 0.45f, Ease = Ease.OutBack });
        var pill = UiKit.Node(coins, "Amount", Bottom, new Vector2(0, -4), new Vector2(220, 76));
        UiKit.Picture(pill, GameSprites.Ui(UiSprite.ProgressBack));
        chest.All_Coin_TXT.Add(UiKit.Label(pill, "All_Coin_TXT[" + i + "]", "0", 52, Centre, new Vector2(0, -2), new Vector2(200, 66), UiKit.Gold));
        var rise = UiKit.Label(coins, "All_Coin_Animation_TXT[" + i + "]", "+0", 76, Top, new Vector2(0, 40), new Vector2(320, 100), UiKit.Gold);
        rise.GameObject.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, IsRelative = true, EndValue = new Vector3(0, -70, 0), Duration = 0.9f,
            Ease = Ease.OutQuad });
        UiMotion.PopIn(rise.GameObject, 0.4f, 0.3f);
        rise.GameObject.SetActive(false);
        chest.All_Coin_Animation_TXT.Add(rise);
        coins.SetActive(false);
        chest.All_Coin_Obj.Add(coins);

        var card = Opened(slot, "All_CARD_Obj[" + i + "]", chest.Box_Open);
        var halo = UiKit.Node(card, "Halo", Bottom, new Vector2(0, -220), new Vector2(340, 340), Centre);
        UiKit.Picture(halo, GameSprites.Ui(UiSprite.Glow), new Color(1f, 0.85f, 0.3f, 0.9f));
        // The pivot is the bottom edge, 120 above the foot of the slot, so the card pops upwards
        // from there; its top reaches 333 of the slot's 380.
        var picture = UiKit.Node(card, "All_CARD_IMG_Obj[" + i + "]", Bottom, new Vector2(0, -120), new Vector2(160, 213), new Vector2(0.5f, 1f));
        var cardImage = UiKit.Picture(picture, null);
        cardImage.PreserveAspect = true;
        UiMotion.PopIn(picture, 0.1f, 0.5f);
        chest.All_CARD_IMG_Obj.Add(cardImage);
        UiKit.Label(card, "Rare_Caption", "RARE CARD!", 44, Bottom, new Vector2(0, -6), new Vector2(300, 64), Color.FromRgb(0x7CF0FF));
        card.SetActive(false);
        chest.All_CARD_Obj.Add(card);
    }

    /// <summary>The open box a prize stands in, its lid flying off, and a puff of stars.</summary>
    private static GameObject Opened(GameObject slot, string name, Sprite? openBox)
    {
        var holder = UiKit.Fill(slot, name);
        var box = UiKit.Node(holder, "Open_Box", Bottom, new Vector2(0, -40), new Vector2(280, 280), new Vector2(0.5f, 0.9f));
        UiKit.Picture(box, openBox).PreserveAspect = true;
        // Keeps the box behind the lid, the stars and the prize that Box adds afterwards.
        box.SetAsFirstSibling();
        var lid = UiKit.Node(holder, "Lid", Bottom, new Vector2(0, -220), new Vector2(260, 141), Centre);
        UiKit.Picture(lid, GameSprites.Reward(RewardPicture.GiftLid)).PreserveAspect = true;
        lid.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, IsRelative = true, EndValue = new Vector3(90, -260, 0), Duration = 0.55f, Ease = Ease.OutQuad });
        lid.AddComponent(new TweenAnimation { Kind = TweenKind.Rotate, EndValue = new Vector3(0, 0, 38), Duration = 0.55f, Ease = Ease.OutQuad });
        // The fade waits 0.3 s and ends at 0.6 s, just after the flight and the turn stop at 0.55
        // s.
        lid.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, EndAlpha = 0f, Duration = 0.3f, Delay = 0.3f });
        // The burst is tied to being enabled, so activating the holder is enough to play it.
        UiParticleView.Burst(holder, "Burst", Bottom, new Vector2(0, -200), GiftBurst, GameSprites.Ui(UiSprite.Sparkle)).PlayOnEnable = true;
        return holder;
    }

    /// <summary>
    /// One spec serves twelve bursts, two opened views for each of the six boxes.
    /// </summary>
    private static readonly ParticleBurstSpec GiftBurst = new(
        "gift burst", 18,
        [Color.FromRgb(0xFFE27A), Color.FromRgb(0xFFFFFF), Color.FromRgb(0xFF9AD0)],
        SpeedMin: 300, SpeedMax: 700, LifetimeMin: 0.5f, LifetimeMax: 0.9f, SizeStart: 56, SizeEnd: 10,
        Direction: new Vector3(0, 1, 0), SpreadDegrees: 80, Gravity: 900, Drag: 2f, EmitRadius: 40, Additive: false,
        Shape: ParticleShape.Quad, Space: ParticleSpace.UI, SpinDegreesPerSecond: 300);
}
