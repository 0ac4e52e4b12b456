using System.Globalization;

namespace DinoDeck.Deck;

/// <summary>
/// Prints name, health and power on a card picture that the game sets by itself (the chest's card): the
/// card is recognised by its picture among the catalogue's, so the plates never stay blank.
/// </summary>
public sealed class CardFaceFill : Behaviour
{
    private Sprite? _shown;

    public Image? image;
    public Text? dinoName;
    public Text? health;
    public Text? power;
    public List<Sprite> cards = new();
    public List<string> names = new();

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        var sprite = image?.Sprite;
        if (sprite == _shown) return;
        _shown = sprite;
        int id = sprite == null ? -1 : cards.IndexOf(sprite);
        if (dinoName != null) dinoName.Content = id >= 0 && id < names.Count ? names[id] : "";
        if (health != null) health.Content = id >= 0 ? CardStats.Health(id).ToString(CultureInfo.InvariantCulture) : "";
        if (power != null) power.Content = id >= 0 ? CardStats.Power(id).ToString(CultureInfo.InvariantCulture) : "";
    }
}
