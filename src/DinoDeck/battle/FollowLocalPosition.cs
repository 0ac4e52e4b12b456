
namespace DinoDeck.Battle;

/// <summary>
/// Keeps its object at the local position of another, after the tweens of the frame have moved that one. The
/// hand's raising and lowering tweens live on an object of their own, which the hand follows: restarting a
/// tween by id also restarts the tweens of that id on the object's children, and the cards in the hand carry
/// tweens "1" and "2" of their own (the table clearing's flip and shrink).
/// </summary>
public sealed class FollowLocalPosition : Behaviour
{
    public GameObject? Source { get; set; }

    protected override void LateUpdate()
    {
        if (Source == null || Source.IsRemoved) return;
        var at = Source.Transform.LocalPosition;
        if (Transform.LocalPosition != at) Transform.LocalPosition = at;
    }
}
