using DinoDeck.UI;
using DinoDeck.Content;
using DinoDeck.Content.Art;
using DinoDeck.Deck;

namespace DinoDeck.Scenes;

/// <summary>
/// The dinosaur collection: every card of the catalogue in a scrolling grid of three columns, in id order
/// (common, VIP, mirror, epic). A card the player has not revealed shows its locked picture — the dark
/// silhouette under a question mark — and no name.
/// </summary>
public static class CollectionBuilder
{
    public const string DialogName = "MyDino_Collection_Dialog";

    public static readonly Vector2 EntrySize = new(300, 400);
    public const float Gap = 30;
    public const int Columns = 3;

    public static void Build(SceneContext scene)
    {
        var dialog = UiKit.Fill(scene.Dialogs, DialogName);
        UiKit.Picture(dialog, GameSprites.Ui(UiSprite.DeckBackground), hits: true);
        GameWidgets.Ribbon(dialog, "Title", "MY DINOS", Top, new Vector2(0, 40), 620, 140);
        var counter = UiKit.Label(dialog, "Found_TXT", "", 44, Top, new Vector2(0, 186), new Vector2(600, 64), UiKit.Cream);
        UiKit.CloseButton(dialog, dialog, new Vector2(1, 0), new Vector2(-30, 48));

        var viewport = UiKit.Fill(dialog, "Viewport", 0, 270, 0, 20);
        UiKit.Picture(viewport, null, Color.Clear, hits: true);
        int rows = (DinoCatalogue.Count + Columns - 1) / Columns;
        var width = Columns * EntrySize.X + (Columns - 1) * Gap;
        var content = UiKit.Node(viewport, "Content", Top, Vector2.Zero, new Vector2(width, rows * (EntrySize.Y + Gap) + Gap));
        var strip = viewport.AddComponent<ScrollStrip>();
        strip.Content = content.RectTransform;
        strip.Vertical = true;
        strip.Horizontal = false;

        var names = DinoCatalogue.Species.Select(s => s.Name).ToList();
        var cards = GameSprites.AllCards();
        var locked = GameSprites.AllLockedCards();
        for (int id = 0; id < DinoCatalogue.Count; id++)
        {
            var corner = new Vector2(id % Columns * (EntrySize.X + Gap), Gap + id / Columns * (EntrySize.Y + Gap));
            Entry(content, id, corner, cards, locked, names);
        }
        // On the last child, so it wakes after the entries, which reveal card 0 as the collection opens.
        var count = UiKit.Fill(dialog, "Counter").AddComponent<CollectionCounter>();
        count.label = counter;
        count.total = DinoCatalogue.Count;
        dialog.SetActive(false);
    }

    private static void Entry(GameObject content, int id, Vector2 corner, List<Sprite> cards, List<Sprite> locked, List<string> names)
    {
        var entry = UiKit.Node(content, "MyDino_Info_Object[" + id + "]", Vector2.Zero, corner, EntrySize, Vector2.Zero);
        var info = entry.AddComponent<MyDino_Info_Object>();
        info.Card_Id = id;
        info.All_Card = cards;
        info.All_Card_Locked = locked;
        info.All_Dino_Name = names;

        var card = UiKit.Fill(entry, "Card_Raw_Img");
        info.Card_Raw_Img = UiKit.Picture(card, null);
        info.Dino_Name_TXT = CardFaceLabels.Name(card, "Dino_Name_TXT", EntrySize.Y);
        info.Dino_Health_TXT = CardFaceLabels.Health(card, "Dino_Health_TXT", EntrySize.Y);
        info.Dino_Power_TXT = CardFaceLabels.Power(card, "Dino_Power_TXT", EntrySize.Y);

        // Drawn over the card, so an unrevealed dinosaur's name and numbers stay hidden under the plates.
        var cover = UiKit.Fill(entry, "Lock_Obj");
        info.LockCard_Raw_Img = UiKit.Picture(cover, null);
        CardFaceLabels.Name(cover, "Locked_Name", EntrySize.Y).Content = "???";
        CardFaceLabels.Health(cover, "Locked_Health", EntrySize.Y).Content = "?";
        CardFaceLabels.Power(cover, "Locked_Power", EntrySize.Y).Content = "?";
        info.Lock_Obj = cover;

        var number = UiKit.Node(entry, "Number", Vector2.Zero, new Vector2(-8, -8), new Vector2(64, 64));
        UiKit.Picture(number, null, Color.FromRgb(0x1E1236, 0.85f)).CornerRadius = 32;
        UiKit.Caption(number, "Label", (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30);
    }
}
