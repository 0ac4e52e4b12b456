using System.Numerics;
using DinoDeck.Battle;
using Engine.Core;

namespace DinoDeck.Scenes;

/// <summary>
/// Sits on the hand holder and tidies up after a card dragged past the table's edge, which is thrown while the
/// finger is still down: letting go is what takes a card out of the hand and lowers the hand, so a finger kept
/// down until the card has landed would leave the hand up — touchable through the opponent's turn and in front
/// of the fight camera; and such a card keeps the tilt it had under the finger, standing up from the table in
/// the way of the opponent's shots. A landed hand card is taken out of the hand (lowering it) as the late
/// release would have done, and laid flat as a released card lies.
/// </summary>
public sealed class HandLandingGuard : Behaviour
{
    public List<DragObject> Cards { get; } = new();

    protected override void Update()
    {
        foreach (var card in Cards)
        {
            if (card.IsRemoved || !card.IS_Target_POS) continue;
            if (card.GameObject.Parent == GameObject)
            {
                card.GameObject.SetParent(null, keepWorldPosition: true);
                AI_Hand_Animation.instance?.Player_Card_UP_DOWN_ANIMATION(false);
            }
            var t = card.Transform;
            if (t.Rotation == Quaternion.Identity) continue;
            var level = Quaternion.Slerp(t.Rotation, Quaternion.Identity, Math.Clamp(10f * Time.DeltaTime, 0f, 1f));
            t.Rotation = Quaternion.Dot(level, Quaternion.Identity) > 0.99999f ? Quaternion.Identity : level;
        }
    }
}
