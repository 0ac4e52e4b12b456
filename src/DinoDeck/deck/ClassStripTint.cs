
namespace DinoDeck.Deck;

/// <summary>Colours a card view's number strip by the card's class when the scene has no class pictures.</summary>
public sealed class ClassStripTint : Behaviour
{
    private static readonly Color[] Colours =
    [
        Color.FromRgb(0x4E9A3A), Color.FromRgb(0xC8941E), Color.FromRgb(0x3AA8C8), Color.FromRgb(0xC8283A),
    ];

    public Image? strip;

    public static Color ColourOf(int classIndex) => Colours[Math.Clamp(classIndex, 0, Colours.Length - 1)];

    protected override void LateUpdate()
    {
        if (strip == null) return;
        int id = GetComponent<CharmUI>()?.GET_Card_ID() ?? -1;
        strip.Color = ColourOf(CardIds.ClassIndex(id));
    }
}
