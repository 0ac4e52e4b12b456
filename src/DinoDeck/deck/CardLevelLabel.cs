using System.Globalization;

namespace DinoDeck.Deck;

/// <summary>
/// The level printed on a board card's name plate (its id + 1, as the battle shows it): on a full grid the
/// level is what the player looks for to find a pair. <see cref="BoardLabels"/> keeps it current.
/// </summary>
public sealed class CardLevelLabel : Component
{
    private int _shown = int.MinValue;

    public Text? label;

    public void Refresh()
    {
        if (label == null) return;
        int id = GetComponent<CharmUI>()?.GET_Card_ID() ?? -1;
        if (id == _shown) return;
        _shown = id;
        label.Content = TextFor(id);
    }

    /// <summary>"LV " and the card's level, or nothing for an empty view.</summary>
    public static string TextFor(int id) => id < 0 ? "" : "LV " + (id + 1).ToString(CultureInfo.InvariantCulture);
}
