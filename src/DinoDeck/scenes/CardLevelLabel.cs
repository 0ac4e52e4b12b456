using System.Globalization;
using DinoDeck.Deck;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Scenes;

/// <summary>
/// Prints a board card's level (its id + 1, as the battle shows it) on the card's name plate: on a full
/// grid the level is what the player looks for to find a pair.
/// </summary>
public sealed class CardLevelLabel : Behaviour
{
    private int _shown = int.MinValue;

    public Text? label;

    protected override void LateUpdate()
    {
        if (label == null) return;
        int id = GetComponent<CharmUI>()?.GET_Card_ID() ?? -1;
        if (id == _shown) return;
        _shown = id;
        label.Content = id < 0 ? "" : "LV " + (id + 1).ToString(CultureInfo.InvariantCulture);
    }
}
