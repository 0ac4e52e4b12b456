using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using DinoDeck.UI;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>
/// What every scene of the jigsaw mode starts with: the mode's lasting objects (a later scene's copies remove
/// themselves, so the first ones keep the state) and its drawing layers.
/// </summary>
public static class PuzzleModeObjects
{
    public sealed record Layers(GameObject Hud, GameObject Dialogs, GameObject Overlay);

    public static Layers Build(World world)
    {
        world.CreateObject("MatchManager").AddComponent<MatchManager>();
        world.CreateObject("ScoreKeeper").AddComponent<ScoreKeeper>();
        world.CreateObject("SoundManager").AddComponent<SoundManager>();
        world.CreateObject("JodoScoreKeeper").AddComponent<DinoDeck.Puzzle.Teams.JodoScoreKeeper>();
        world.CreateObject("LibraryMatchManager").AddComponent<DinoDeck.Puzzle.Teams.LibraryMatchManager>();
        var layers = new Layers(Layer(world, "HUD", CanvasOrder.Hud), Layer(world, "Dialogs", CanvasOrder.Dialogs), Layer(world, "Overlay", CanvasOrder.Overlay));
        HomeScreenBuilder.Toast(layers.Overlay);
        SaveNotice.Build(layers.Overlay);
        return layers;
    }

    private static GameObject Layer(World world, string name, int order)
    {
        var o = world.CreateUiObject(name);
        o.AddComponent<Engine.UI.Canvas>().SortingOrder = order;
        return o;
    }
}
