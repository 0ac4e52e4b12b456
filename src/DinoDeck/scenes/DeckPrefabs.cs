using DinoDeck.Content.Art;
using DinoDeck.Deck;
using DinoDeck.Deck.DragAndDrop;
using DinoDeck.UI;
using Engine.Effects;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The templates the deck screen's containers make their views from: the grid slot with its lock, the
/// deck slot and the card view. Objects carry their field names, so "Grid/Slot[3]/slot/item/H_TXT" is the
/// health label of the card in grid slot 3.
/// </summary>
public static class DeckPrefabs
{
    public static readonly Vector2 GridCellSize = new(180, 230);
    public static readonly Vector2 DeckCellSize = new(184, 236);

    private static readonly Color GridSlotColour = Color.FromRgb(0x3B2A5C);
    private static readonly Color DeckSlotColour = Color.FromRgb(0x5A3C8C);
    private static readonly Color LockColour = Color.FromRgb(0x1A1230, 0.88f);
    private static readonly Color PadlockColour = Color.FromRgb(0xB8A9D9);
    private static readonly Color BadgeColour = Color.FromRgb(0xE0B030);
    private static readonly Color CoinColour = Color.FromRgb(0xF2C14E);
    private static readonly Color VideoColour = Color.FromRgb(0xE0533A);
    private static readonly Color GlowColour = Color.FromRgb(0xFFF2A8, 0.9f);
    private static readonly Color DropGlowColour = Color.FromRgb(0xFFE45C, 0.95f);

    /// <summary>
    /// Coin prices rising with the index, and rewarded-video counts for the video slots (2 to 5 for slots
    /// 6, 8, 10, 12 and 14); slots 0 to 4 are free.
    /// </summary>
    public static List<int> DefaultGridPrices(int slotCount)
    {
        var prices = new List<int>(slotCount);
        for (int i = 0; i < slotCount; i++)
        {
            prices.Add(i switch
            {
                <= 4 => 0,
                6 => 2,
                8 => 3,
                10 => 3,
                12 => 4,
                14 => 5,
                // 1000 at slot 5, then about 1.6 times more for every coin slot further down the grid.
                _ => (int)(MathF.Round(1000f * MathF.Pow(1.6f, (i - 5) / 2f) / 100f) * 100f),
            });
        }
        return prices;
    }

    /// <summary>A card record for the pool or the deck: picture per id from the art, common kind.</summary>
    public static Charm CardRecord(DeckArt art, string name = "Dino Card")
    {
        var pictures = art.CardPictureList;
        return new Charm
        {
            name = name,
            charmType = CharmType.Player_Card,
            icon = pictures.Count > 0 ? pictures[0] : null,
            icon_LVL = pictures.ToList(),
        };
    }

    /// <summary>A grid slot view: background, attach point and the lock cover with its price and unlock button.</summary>
    public static Func<GameObject, Slot> GridSlotView(DeckArt art, IReadOnlyList<int> buyPrices, Vector2? size = null)
    {
        var cell = size ?? GridCellSize;
        return parent =>
        {
            var slot = SlotBase(parent, art, art.GridSlot, GridSlotColour, cell);
            slot.Buy_price = buyPrices.ToList();

            var cover = parent.World.CreateUiObject("Lock_Image_Obj", slot.GameObject);
            cover.RectTransform!.Stretch();
            var coverImage = Picture(cover, art.LockCover, LockColour, 24);
            cover.AddComponent<Button>().OnClick.AddListener(slot.BT_Buy_Grid_Obj);
            coverImage.RaycastTarget = true;

            // A cover picture without a separate padlock carries its own.
            if (art.LockIcon != null || art.LockCover == null)
            {
                var padlock = cover.CreateUiChild("Lock_Icon");
                padlock.RectTransform!.Place(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(cell.X * 0.42f, cell.X * 0.42f), new Vector2(0.5f, 0.5f));
                Picture(padlock, art.LockIcon, PadlockColour, cell.X * 0.12f).RaycastTarget = false;
            }

            var badge = cover.CreateUiChild("VIP_Lock_Image_Obj");
            badge.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, -10), new Vector2(cell.X * 0.7f, 44), new Vector2(0.5f, 0f));
            Picture(badge, art.VipBadge, BadgeColour, 20).RaycastTarget = false;
            Label(badge, "VIP_TXT", "<b>VIP</b>", 30, art.VipBadge != null ? Color.White : Color.FromRgb(0x3A2400));
            badge.SetActive(false);

            // The price sits on a dark pill along the bottom: coin or camera icon, then the amount or the videos watched.
            var pill = cover.CreateUiChild("Price_Pill");
            pill.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(cell.X - 20, 50), new Vector2(0.5f, 1f));
            Picture(pill, null, Color.FromRgb(0x120C24, 0.78f), 25).RaycastTarget = false;

            var icon = pill.CreateUiChild("Coin_Video_Icon_Raw");
            icon.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(46, 46), new Vector2(0f, 0.5f));
            var iconImage = Picture(icon, art.CoinIcon, CoinColour, 22);
            iconImage.PreserveAspect = true;
            iconImage.RaycastTarget = false;

            var price = cover.CreateUiChild("Price_TXT");
            price.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(22, -12), new Vector2(cell.X - 74, 50), new Vector2(0.5f, 1f));
            var priceText = Label(price, "", "", 34, Color.White);

            slot.Lock_Image_Obj = cover;
            slot.VIP_Lock_Image_Obj = badge;
            slot.Price_TXT = priceText;
            slot.Coin_Video_Icon_Raw = iconImage;
            // Without pictures the icon keeps its colour; the two entries keep the coin/video order either way.
            if (art.CoinIcon != null && art.VideoIcon != null) slot.Coin_Video_Img = [art.CoinIcon, art.VideoIcon];
            return slot;
        };
    }

    /// <summary>A deck slot view: background and attach point.</summary>
    public static Func<GameObject, Slot> DeckSlotView(DeckArt art, Vector2? size = null)
    {
        var cell = size ?? DeckCellSize;
        return parent => SlotBase(parent, art, art.DeckSlot, DeckSlotColour, cell);
    }

    /// <summary>A card view: picture, class strip with health and power, and the arrival glow.</summary>
    public static Func<GameObject, Draggable> CardView(DeckArt art, Vector2? size = null)
    {
        var cell = (size ?? GridCellSize) - new Vector2(14, 14);
        return parent =>
        {
            var (view, card) = CardShell(parent, cell);

            var glow = ArrivalGlow(view, art, 16, 0.6f);

            var (picture, image) = CardPicture(view, 0.18f, 0.35f);

            var strip = view.CreateUiChild("PH_BG_RAW");
            strip.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(cell.X - 12, 46), new Vector2(0.5f, 1f));
            var stripImage = Picture(strip, null, ClassStripTint.ColourOf(0), 16);

            var health = strip.CreateUiChild("H_TXT");
            health.RectTransform!.Stretch(6, 0, (cell.X - 12) / 2f, 0);
            var healthText = Label(health, "", "", 30, Color.FromRgb(0xFFFFFF));
            var power = strip.CreateUiChild("P_TXT");
            power.RectTransform!.Stretch((cell.X - 12) / 2f, 0, 6, 0);
            var powerText = Label(power, "", "", 30, Color.FromRgb(0xFFE08A));

            HandOver(card, art, image, glow, healthText, powerText, stripImage);
            // Without class pictures the strip still tells the class by its colour.
            if (card.PH_BG_Texture.Count == 0) view.AddComponent<ClassStripTint>().strip = stripImage;
            return card;
        };
    }

    /// <summary>
    /// A card view for whole framed card pictures (frame, window and empty plates, as the card art draws
    /// them): the level prints on the name plate and the numbers into their plates; the class pictures of
    /// <see cref="DeckArt.ClassBackgrounds"/> lie behind the card as its halo. A merge throws sparkles.
    /// </summary>
    public static Func<GameObject, Draggable> FramedCardView(DeckArt art, Vector2? size = null, Sprite? sparkle = null)
    {
        var cellSize = size ?? GridCellSize;
        // The card keeps the pictures' 3:4 shape inside the cell.
        float height = MathF.Min(cellSize.Y - 10, (cellSize.X - 8) / 0.75f);
        var cell = new Vector2(height * 0.75f, height);
        return parent =>
        {
            var (view, card) = CardShell(parent, cell);

            var aura = view.CreateUiChild("PH_BG_RAW");
            aura.RectTransform!.Stretch(-26, -22, -26, -30);
            var auraImage = Picture(aura, art.ClassBackgroundList.FirstOrDefault(), Color.Clear, 0);
            auraImage.RaycastTarget = false;

            var glow = ArrivalGlow(view, art, 34, 0.7f);

            var (picture, image) = CardPicture(view, 0.2f, 0.4f);

            var level = CardFaceLabels.Level(picture, "Level_TXT", height);
            view.AddComponent<CardLevelLabel>().label = level;
            var health = CardFaceLabels.Health(picture, "H_TXT", height);
            var power = CardFaceLabels.Power(picture, "P_TXT", height);

            UiParticleView.Burst(view, "Merge_Burst", new Vector2(0.5f, 0.42f), Vector2.Zero, MergeSparkles, sparkle);

            HandOver(card, art, image, glow, health, power, auraImage);
            return card;
        };
    }

    /// <summary>A card view's object, centred in its cell, with the behaviour its parts are handed to.</summary>
    private static (GameObject View, CharmUI Card) CardShell(GameObject parent, Vector2 cell)
    {
        var view = parent.World.CreateUiObject("item", parent);
        view.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, cell, new Vector2(0.5f, 0.5f));
        return (view, view.AddComponent<CharmUI>());
    }

    /// <summary>What every card view hands its behaviour: the picture, the arrival glow, the numbers and the class backing.</summary>
    private static void HandOver(CharmUI card, DeckArt art, Image image, GameObject glow, Text health, Text power, Image classBacking)
    {
        card.image = image;
        card.Effect_Obj = glow;
        card.H_TXT = health;
        card.P_TXT = power;
        card.PH_BG_RAW = classBacking;
        card.PH_BG_Texture = art.ClassBackgroundList.ToList();
    }

    /// <summary>Gold and white sparkles thrown every way from a merged card, falling a little as they fade.</summary>
    public static readonly ParticleBurstSpec MergeSparkles = new(
        "merge sparkles", 14,
        [Color.FromRgb(0xFFF4B0), Color.FromRgb(0xFFD23A), Color.White, Color.FromRgb(0xFFB13A)],
        SpeedMin: 240, SpeedMax: 560, LifetimeMin: 0.4f, LifetimeMax: 0.75f, SizeStart: 58, SizeEnd: 14,
        Direction: new Vector3(0, 1, 0), SpreadDegrees: 180, Gravity: 500, Drag: 2.2f, EmitRadius: 24, Additive: true,
        Shape: ParticleShape.Quad, Space: ParticleSpace.UI, SpinDegreesPerSecond: 260);

    private static Slot SlotBase(GameObject parent, DeckArt art, Sprite? background, Color colour, Vector2 cell)
    {
        var view = parent.World.CreateUiObject("Slot", parent);
        view.RectTransform!.Place(Vector2.Zero, cell / 2f, cell, new Vector2(0.5f, 0.5f));
        var slot = view.AddComponent<Slot>();
        // The picture stays on the slot view itself: a drop finds its slot by the element the pointer hits.
        slot.image = Picture(view, background, colour, 24);

        // Under the card: lights up while a dragged card hovers over a slot that takes it.
        // A bright frame round the slot, showing past the edges of the card lifted over it.
        var glow = view.CreateUiChild("Drop_Glow");
        glow.RectTransform!.Stretch(-16, -16, -16, -16);
        var glowImage = Picture(glow, null, DropGlowColour, 34);
        glowImage.RaycastTarget = false;
        glow.SetActive(false);
        slot.onDragEnterCanSlot.AddListener(() => glow.SetActive(true));
        slot.onDragEnterCannotSlot.AddListener(() => glow.SetActive(false));
        slot.onDragExit.AddListener(() => glow.SetActive(false));

        var point = view.CreateUiChild("slot");
        point.RectTransform!.Stretch();
        slot.slot = point;
        return slot;
    }

    private static Image Picture(GameObject obj, Sprite? sprite, Color colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = sprite == null ? colour : Color.White;
        image.CornerRadius = sprite == null ? radius : 0;
        if (sprite != null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        return image;
    }

    private static Text Label(GameObject obj, string childName, string content, float size, Color colour)
    {
        var target = childName.Length == 0 ? obj : obj.CreateUiChild(childName);
        if (childName.Length > 0) target.RectTransform!.Stretch();
        var text = target.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
        text.Color = colour;
        text.OutlineColor = Color.FromRgb(0x1A1230, 0.8f);
        text.OutlineWidth = 3;
        text.WordWrap = false;
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>The glow a card shows as it arrives: hidden until played, then fading out.</summary>
    private static GameObject ArrivalGlow(GameObject view, DeckArt art, float inset, float seconds)
    {
        var glow = view.CreateUiChild("Effect_Obj");
        glow.RectTransform!.Stretch(-inset, -inset, -inset, -inset);
        Picture(glow, art.CardGlow, GlowColour, 30).RaycastTarget = false;
        var fade = glow.AddComponent<TweenAnimation>();
        fade.Kind = TweenKind.Fade;
        fade.EndAlpha = 0f;
        fade.Duration = seconds;
        fade.Ease = Ease.OutCubic;
        fade.AutoPlay = false;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>The card picture with the pop a merge or an arrival restarts.</summary>
    private static (GameObject Picture, Image Image) CardPicture(GameObject view, float punch, float seconds)
    {
        var picture = view.CreateUiChild("image");
        picture.RectTransform!.Stretch();
        var image = Picture(picture, null, Color.White, 18);
        var pop = picture.AddComponent<TweenAnimation>();
        pop.Kind = TweenKind.PunchScale;
        pop.EndValue = new Vector3(punch, punch, 0);
        pop.Duration = seconds;
        pop.AutoPlay = false;
        return (picture, image);
    }
}
