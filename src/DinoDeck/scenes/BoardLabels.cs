using Engine.Core;

namespace DinoDeck.Scenes;

/// <summary>
/// Refreshes the level labels of every card view on the screen at the end of each frame. It lives on the
/// screen rather than on each card: card views are made anew whenever the grid rebuilds, and a new view's
/// own behaviours only start the frame after, which would show it for a frame without its level.
/// </summary>
public sealed class BoardLabels : Behaviour
{
    protected override void LateUpdate()
    {
        foreach (var label in GameObject.GetComponentsInChildren<CardLevelLabel>()) label.Refresh();
    }
}
