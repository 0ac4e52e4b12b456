using DinoDeck.Battle;
using Engine.Core;

namespace DinoDeck.Scenes;

/// <summary>
/// Sits on the hand holder. A card dragged past the table's edge is thrown while the finger is still down, and
/// letting go is what takes it out of the hand and lowers the hand; a finger kept down until the card has
/// landed would leave the hand up and touchable through the opponent's turn and in front of the fight camera.
/// When a hand card lands still parented to the hand, this does what the late release would have done.
/// </summary>
public sealed class HandLandingGuard : Behaviour
{
    public List<DragObject> Cards { get; } = new();

    protected override void Update()
    {
        foreach (var card in Cards)
        {
            if (card.IsRemoved || !card.IS_Target_POS || card.GameObject.Parent != GameObject) continue;
            card.GameObject.SetParent(null, keepWorldPosition: true);
            AI_Hand_Animation.instance?.Player_Card_UP_DOWN_ANIMATION(false);
        }
    }
}
