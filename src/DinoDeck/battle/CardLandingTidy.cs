
namespace DinoDeck.Battle;

/// <summary>
/// Sits on each of the player's cards (the hand's and the item strip's) and tidies up after one dragged past
/// the table's edge, which is thrown while the finger is still down. Letting go is what takes a card out of the
/// hand and lowers the hand, so a finger kept down until the card has landed would leave the hand up —
/// touchable through the opponent's turn and in front of the fight camera; and such a card keeps the tilt it
/// had under the finger, standing up from the table in the way of the opponent's shots. Once landed, a card
/// still in the hand leaves it (lowering the hand) as the late release would have done, and lies flat as a
/// released card lies.
/// </summary>
public sealed class CardLandingTidy : Behaviour
{
    /// <summary>The object that holds the hand's cards; a card still under it when it lands was never released.</summary>
    public GameObject? Hand { get; set; }

    private DragObject? _card;

    protected override void Awake() => _card = GetComponent<DragObject>();

    protected override void Update()
    {
        if (_card == null || !_card.IS_Target_POS) return;
        if (Hand != null && GameObject.Parent == Hand)
        {
            GameObject.SetParent(null, keepWorldPosition: true);
            AI_Hand_Animation.instance?.Player_Card_UP_DOWN_ANIMATION(false);
        }
        var t = Transform;
        if (t.Rotation == Quaternion.Identity) return;
        var level = Quaternion.Slerp(t.Rotation, Quaternion.Identity, Math.Clamp(10f * Time.DeltaTime, 0f, 1f));
        t.Rotation = Quaternion.Dot(level, Quaternion.Identity) > 0.99999f ? Quaternion.Identity : level;
    }
}
