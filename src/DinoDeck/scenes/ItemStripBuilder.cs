using DinoDeck.Battle;
using DinoDeck.Content;
using DinoDeck.Content.Art;

namespace DinoDeck.Scenes;

/// <summary>
/// The battle's item strip along the bottom: five helper dinosaurs the player can take out and place on the
/// table, each with its stock badge and an empty-button refill offer, in a window of 930 that scrolls with
/// arrows. The strip's manager also holds the opponent's card templates and where they appear.
/// </summary>
internal static class ItemStripBuilder
{
    public const float ViewWidth = 930f;
    public const float ItemSize = 200f;
    // Four pitches fill the window exactly, so the strip's two resting places (its start, and its far end one
    // pitch on) both show four whole items, with a half gap of margin either side; the fifth starts out of view.
    public const float ItemSpacing = ViewWidth / 4f;

    /// <summary>The helper dinosaur behind each item button: small common ids, one per item.</summary>
    public static int ItemCardId(int item) => item;

    public static void Build(GameObject hud, SceneContext scene)
    {
        var world = scene.World;
        var strip = UiKit.Node(hud, "Item_Strip", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(1076, 226), new Vector2(0.5f, 1));
        UiKit.Picture(strip, GameSprites.Ui(UiSprite.Panel), new Color(0.2f, 0.13f, 0.32f, 0.92f));
        var manager = strip.AddComponent<Scroll_Item_Manager>();

        var viewport = UiKit.Node(strip, "Item_Viewport", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ViewWidth, 214));
        // A clear picture lets the viewport feel the pointer between and under the buttons.
        UiKit.Picture(viewport, null, Color.Clear, hits: true);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<cursor_entere_exit_check>();
        var content = UiKit.Node(viewport, "scroll_Content_Obj", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(ItemSpacing * 5, 214), new Vector2(0, 0.5f));
        manager.scroll_Content_Obj = content;
        manager.Item_Spacing = ItemSpacing;
        manager.LVL_GEN_ITEM_VAL = [5, 5, 5, 5, 5];
        manager._AI_OBJ_POS = world.Find("_AI_OBJ_POS", includeHidden: true);

        Arrow(strip, "BT_Scorll_Prev", left: true, () => Scroll_Item_Manager.instance?.BT_Scorll_Prev());
        Arrow(strip, "BT_Scorll_Next", left: false, () => Scroll_Item_Manager.instance?.BT_Scorll_Next());

        for (int i = 0; i < 5; i++)
        {
            int item = i;
            manager.All_Item_Obj.Add(parent => ItemButton(parent!, item));
            manager.All_Weapon_Model_Prefeb.Add(parent => BattlePrefabs.OpponentCard(world, parent));
        }
    }

    private static void Arrow(GameObject strip, string name, bool left, Action onClick)
    {
        var anchor = new Vector2(left ? 0 : 1, 0.5f);
        var button = UiKit.Button(strip, name, "", UiSprite.ButtonBlue, anchor, new Vector2(left ? 2 : -2, 0), new Vector2(68, 150), onClick);
        button.GameObject.RectTransform!.Pivot = anchor;
        var glyph = UiKit.Label(button.GameObject, "Glyph", left ? "<" : ">", 64, new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(60, 100));
        glyph.Bold = true;
    }

    /// <summary>
    /// One item button: the helper's picture on a slot, its stock on a badge (the count label's parent), and the
    /// refill offer (coins, or a video) that covers it once it is empty.
    /// </summary>
    private static GameObject ItemButton(GameObject parent, int item)
    {
        int card = ItemCardId(item);
        var button = parent.CreateUiChild($"Item_BTN[{item}]");
        button.RectTransform!.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(ItemSize, ItemSize), new Vector2(-(ItemSpacing - ItemSize) / 2f / ItemSize, 0.5f));
        UiKit.Picture(button, GameSprites.Ui(UiSprite.GridSlot), hits: true);
        var picture = UiKit.Node(button, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0, -4), new Vector2(172, 172));
        UiKit.Picture(picture, GameSprites.Icon(card)).PreserveAspect = true;

        var badge = UiKit.Node(button, "Count_Badge", new Vector2(1, 0), new Vector2(8, -8), new Vector2(72, 72), new Vector2(1, 0));
        UiKit.Picture(badge, GameSprites.Ui(UiSprite.ButtonRound), new Color(1f, 0.45f, 0.35f, 1f));
        var count = UiKit.Caption(badge, "Total_ITEM_TXT", "0", 40);

        var buy = UiKit.Fill(button, "Buy_obj");
        UiKit.Picture(buy, null, new Color(0.08f, 0.04f, 0.16f, 0.72f)).CornerRadius = 28;
        var price = UiKit.Node(buy, "Price", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(176, 64), new Vector2(0.5f, 1));
        UiKit.Picture(price, GameSprites.Ui(UiSprite.ButtonOrange));
        UiKit.Sprite(price, "Coin", UiSprite.Coin, new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(56, 56)).PreserveAspect = true;
        var priceLabel = UiKit.Label(price, "Buy_price_TXT", "0", 36, new Vector2(0.5f, 0.5f), new Vector2(22, -2), new Vector2(110, 56));
        UiKit.Label(buy, "Refill", "REFILL", 36, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(180, 50), UiKit.Gold);
        var video = UiKit.Node(buy, "video_bt_Obj", new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(96, 96));
        UiKit.Picture(video, GameSprites.Ui(UiSprite.Video)).PreserveAspect = true;
        buy.SetActive(false);

        var select = button.AddComponent<SelectImage>();
        select.inistatePrefab = p => ItemCard(parent.World, p, card);
        select.Total_ITEM_TXT = count;
        select.Buy_obj = buy;
        select.video_bt_Obj = video;
        select.Buy_price_TXT = priceLabel;
        return button;
    }

    /// <summary>The card an item puts on the table: a hand card with the item's dinosaur standing ready on it.</summary>
    private static GameObject ItemCard(World world, GameObject? parent, int card)
    {
        var obj = BattlePrefabs.HandCard(world, "Item_Card", parent);
        var drag = obj.GetComponent<DragObject>();
        if (drag != null)
        {
            drag.SET_SELECTED_CARD_And_DINO_ID(card);
            CardArtView.Attach(drag, CardSize.Thickness);
            obj.AddComponent<CardLandingTidy>();
        }
        return obj;
    }
}
