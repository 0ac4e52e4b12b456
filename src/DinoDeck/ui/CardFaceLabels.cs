using DinoDeck.Content.Art;

namespace DinoDeck.UI;

/// <summary>
/// The labels printed into the empty plates of a card picture — name, health, power — placed by the card
/// art's own plate boxes, so they sit right on a card of any size: on the board, in a dialog, in the collection.
/// </summary>
public static class CardFaceLabels
{
    public static readonly Color HealthColour = Color.White;
    public static readonly Color PowerColour = Color.FromRgb(0xFFE27A);

    /// <summary>A label over the card's name plate.</summary>
    public static Text Name(GameObject card, string name, float cardHeight) =>
        Box(card, name, CardArt.NameText, cardHeight * 0.068f, Color.White);

    /// <summary>A board card's level over the whole name plate, larger than a name: it is what a player scans the grid for.</summary>
    public static Text Level(GameObject card, string name, float cardHeight) =>
        Box(card, name, (CardArt.NamePlate.X + 30, CardArt.NamePlate.Y - 6, CardArt.NamePlate.W - 60, CardArt.NamePlate.H + 12),
            cardHeight * 0.105f, Color.White);

    public static Text Health(GameObject card, string name, float cardHeight) =>
        Box(card, name, Widen(CardArt.HealthText), cardHeight * 0.1f, HealthColour);

    public static Text Power(GameObject card, string name, float cardHeight) =>
        Box(card, name, Widen(CardArt.PowerText), cardHeight * 0.1f, PowerColour);

    // The number may use the plate up to its right end; the symbol keeps the left.
    private static (int X, int Y, int W, int H) Widen((int X, int Y, int W, int H) box) => (box.X - 4, box.Y - 8, box.W + 14, box.H + 16);

    private static Text Box(GameObject card, string name, (int X, int Y, int W, int H) box, float size, Color colour)
    {
        var o = card.CreateUiChild(name);
        var rect = o.RectTransform!;
        rect.AnchorMin = new Vector2(box.X / (float)CardArt.Width, box.Y / (float)CardArt.Height);
        rect.AnchorMax = new Vector2((box.X + box.W) / (float)CardArt.Width, (box.Y + box.H) / (float)CardArt.Height);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        var text = o.AddComponent<Text>();
        text.FontSize = size;
        text.Bold = true;
        text.Color = colour;
        text.WordWrap = false;
        text.ShrinkToFit = true;
        text.OutlineColor = Color.FromRgb(0x1A1030, 0.9f);
        text.OutlineWidth = MathF.Max(2f, size / 9f);
        return text;
    }
}
