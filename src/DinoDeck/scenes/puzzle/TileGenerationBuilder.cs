using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Tiles;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>Builds "TileGeneration", the developers' scene that shows one tile's top tab over its picture.</summary>
public static class TileGenerationBuilder
{
    public const string SceneName = "TileGeneration";

    public static void Build(World world)
    {
        var canvas = world.CreateUiObject("HUD");
        canvas.AddComponent<Engine.UI.Canvas>();
        UiKit.Picture(UiKit.Fill(canvas, "Backdrop"), GameSprites.Ui(UiSprite.DeckBackground));
        var tile = UiKit.Node(canvas, "Tile_Preview", Centre, Vector2.Zero, new Vector2(840, 840));
        UiKit.Picture(tile, null);
        tile.AddComponent<TileGeneration>();
    }
}
