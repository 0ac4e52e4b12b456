using Engine.Mathematics;
using Engine.UI;

namespace DinoDeck.Deck;

/// <summary>
/// One card on the board (or one piece of equipment): a record configured with the scene. At run time
/// only <see cref="level"/> changes: it holds the card id.
/// </summary>
public sealed class Charm
{
    public string name = "Card";
    public CharmType charmType = CharmType.Potion;
    public Color color = Color.White;

    /// <summary>The card id held by this record, a whole number kept as a float.</summary>
    public float level;

    public Sprite? icon;
    public List<Sprite> icon_LVL = new();

    public int Id => (int)level;
}
