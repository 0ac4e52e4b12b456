using System.Globalization;

namespace DinoDeck.Deck;

/// <summary>
/// One card on the board (or one piece of equipment): a record configured with the scene. At run time
/// only <see cref="level"/> changes: it holds the card id.
/// </summary>
/// <remarks>
/// A class rather than a C# record on purpose: the deck, the grid and the pool hand the same record
/// around and find it again by reference; value equality would make two id-3 cards indistinguishable.
/// </remarks>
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

    /// <summary>The board picture: <c>icon_LVL[id]</c> for ids inside the list except 0, else the fallback.</summary>
    public Sprite? Picture => Id > 0 && Id < icon_LVL.Count ? icon_LVL[Id] : icon;

    /// <summary>"&lt;b&gt;name&lt;/b&gt; (kind)" plus the required level when there is one.</summary>
    public string GetDescription()
    {
        var text = "<b>" + name + "</b> (" + CharmTypeNames.NameOf(charmType) + ")";
        // The float's shortest round-trip text, so a level of 3.0 reads "3".
        if (level > 0) text += "\nRequires Level " + level.ToString(CultureInfo.InvariantCulture);
        return text;
    }
}
