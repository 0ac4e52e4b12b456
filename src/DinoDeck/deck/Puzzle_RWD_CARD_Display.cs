
namespace DinoDeck.Deck;

/// <summary>The picture of the epic card that the chosen puzzle picture pays.</summary>
public sealed class Puzzle_RWD_CARD_Display : Behaviour
{
    /// <summary>Pictures indexed by puzzle picture index.</summary>
    public List<Sprite> All_RWD_Card = new();

    /// <summary>The picture to set; the object's own image when unset.</summary>
    public Image? image;

    protected override void OnEnable()
    {
        int picture = ProgressStore.Instance.ReadInt(StoreKeys.Current_Puzzle_ID);
        var target = image ?? GetComponent<Image>();
        if (target != null && picture >= 0 && picture < All_RWD_Card.Count) target.Sprite = All_RWD_Card[picture];
    }
}
