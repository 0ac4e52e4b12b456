
namespace DinoDeck.Deck;

/// <summary>The picture of the base card beside the upgrade button.</summary>
public sealed class Display_Base_Card : Behaviour
{
    /// <summary>Card pictures indexed by card id.</summary>
    public List<Sprite> All_Card_Img = new();

    /// <summary>The picture to set; the object's own image when unset.</summary>
    public Image? image;

    protected override void OnEnable()
    {
        var target = image ?? GetComponent<Image>();
        // The base id as purchases use it, so an edited store never pictures a card the shop does not give.
        int baseId = CardIds.Base_Card();
        if (target != null && baseId < All_Card_Img.Count) target.Sprite = All_Card_Img[baseId];
    }
}
