using DinoDeck.Deck;
using DinoDeck.Deck.DragAndDropShop;
using DinoDeck.Deck.Powers;

namespace DinoDeck.Dev;

/// <summary>
/// What the developer screens show: a backpack of equipment (some pieces above a new player's level, so
/// the refusal can be seen), a set of six powers and a small shop. Made fresh on each call, since the
/// screens hand the same objects around by reference.
/// </summary>
public static class DemoContent
{
    public static List<Charm> EquipmentRecords() =>
    [
        Record("Bone Helm", CharmType.Helmet, 0, "helmet", 0xE8D8B0),
        Record("Horned Helm", CharmType.Helmet, 4, "helmet", 0xC0503A),
        Record("Amber Amulet", CharmType.Amulet, 1, "amulet", 0xF0A030),
        Record("Claw Ring", CharmType.Ring, 0, "ring", 0xD8C060),
        Record("Fern Ring", CharmType.Ring, 2, "ring", 0x60C070),
        Record("Hide Gloves", CharmType.Gloves, 1, "gloves", 0xB07848),
        Record("Raptor Boots", CharmType.Boots, 1, "boots", 0x8A6A50),
        Record("Scale Armour", CharmType.Armour, 1, "armour", 0x58A0A0),
        Record("Titan Armour", CharmType.Armour, 8, "armour", 0x9090B8),
        Record("Healing Potion", CharmType.Potion, 0, "potion", 0xE0507A),
    ];

    public static PowerSet Powers() => new()
    {
        powers =
        [
            Power("Fire Breath", "Scorches the rival for extra damage.", "flame", 0xFF7A30),
            Power("Thunder Stomp", "Shakes the ground and stuns the rival.", "bolt", 0xFFD23A),
            Power("Tidal Roar", "A roar like a wave that pushes the rival back.", "drop", 0x4AA8FF),
            Power("Stone Hide", "Skin like rock: your dino takes less damage.", "stone", 0xB09A80),
            Power("Swift Claw", "Strikes twice as fast for a few seconds.", "claw", 0xFF5A6A),
            Power("Healing Bloom", "Heals your dino a little every second.", "heart", 0x6ADB7A),
        ],
    };

    /// <summary>The shop's shelves: eight items and two free places to sell into.</summary>
    public static Inventory Shop() => new()
    {
        isPlayer = false,
        items =
        [
            Item("Bone Club", 120, "club", 0xE8D8B0),
            Item("Fern Potion", 60, "potion", 0x6ADB7A),
            Item("Raptor Bow", 220, "bow", 0xB07848),
            Item("Hide Shield", 250, "shield", 0x8A6A50),
            Item("Flint Sword", 300, "sword", 0xC8D0DC),
            Item("Amber Gem", 450, "gem", 0xF0A030),
            Item("Fossil Staff", 600, "staff", 0x9A7AE0),
            Item("Volcano Crown", 900, "crown", 0xFFC23A),
            null,
            null,
        ],
    };

    /// <summary>The player's empty bag with the starting gold.</summary>
    public static Inventory PlayerBag() => new() { isPlayer = true, items = new Item?[10] };

    private static Charm Record(string name, CharmType kind, int level, string glyph, int rgb) => new()
    {
        name = name,
        charmType = kind,
        level = level,
        icon = DemoIcons.Get(glyph),
        color = Color.FromRgb(rgb),
    };

    private static Power Power(string name, string description, string glyph, int rgb) =>
        new() { name = name, description = description, icon = DemoIcons.Get(glyph), color = Color.FromRgb(rgb) };

    private static Item Item(string name, int cost, string glyph, int rgb) => new() { name = name, cost = cost, icon = DemoIcons.Get(glyph), color = Color.FromRgb(rgb) };
}
