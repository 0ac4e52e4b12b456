/*
 * Lays out one reusable player row under a given parent and hands its changeable pieces back as a
 * PlayerRow, leaving all texts empty for the caller to fill.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Rooms;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>A player's line, as the lobby and the ranking board show it: place, picture, name, star and time.</summary>
public static class PlayerRowBuilder
{
    public static PlayerRow Build(GameObject parent, string name, float y, float width = 820)
    {
        var root = UiKit.Node(parent, name, Top, new Vector2(0, y), new Vector2(width, 112));
        UiKit.Picture(root, GameSprites.Ui(UiSprite.ProgressBack));
        var place = UiKit.Label(root, "Place", "", 50, Left, new Vector2(30, 0), new Vector2(90, 80), UiKit.Gold);
        var picture = UiKit.Picture(UiKit.Node(root, "Picture", Left, new Vector2(120, 0), new Vector2(92, 92)), null);
        // The name takes what the fixed columns leave: the default width of 820 gives it 300, and
        // a width of 520 or less leaves it nothing.
        var label = UiKit.Label(root, "Name", "", 46, Left, new Vector2(230, 0), new Vector2(width - 520, 80));
        var mark = UiKit.Sprite(root, "Mark", UiSprite.Star, Right, new Vector2(-250, 0), new Vector2(70, 70)).GameObject;
        var time = UiKit.Label(root, "Time", "", 44, Right, new Vector2(-30, 0), new Vector2(220, 80));
        // The row stays hidden until its owner has a player to show, so no empty line appears.
        root.SetActive(false);
        return new PlayerRow(root, place, picture, label, mark, time);
    }
}
