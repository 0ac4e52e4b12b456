namespace DinoDeck.Deck;

/// <summary>
/// The printed name of a record kind. Five card kinds share the value 5, and the runtime's enum text
/// picks any one of them; the game prints "Player_Card" for all of them, the one name that is true of
/// every card whatever its class.
/// </summary>
public static class CharmTypeNames
{
    public static string NameOf(CharmType type) => (int)type switch
    {
        1 => nameof(CharmType.Potion),
        2 => nameof(CharmType.Helmet),
        4 => nameof(CharmType.Armour),
        8 => nameof(CharmType.Ring),
        16 => nameof(CharmType.Amulet),
        32 => nameof(CharmType.Boots),
        64 => nameof(CharmType.Gloves),
        5 => nameof(CharmType.Player_Card),
        127 => nameof(CharmType.All),
        var other => other.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
