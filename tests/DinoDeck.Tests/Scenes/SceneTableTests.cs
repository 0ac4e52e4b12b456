/*
 * Checks how scene builders are collected in a table and handed to a world. Builders are added by
 * name, the table is registered with the world's scenes, and only then can a scene be loaded.
 */
using DinoDeck.Scenes;
using Engine.Core;

namespace DinoDeck.Tests.Scenes;

public sealed class SceneTableTests
{
    [Fact]
    public void AFeatureAddsItsScenesBesideTheCardBattlesWithoutReplacingThem()
    {
        var table = GameScenes.Table();
        table.Add("Feature Scene", w => w.CreateObject("TutorialBoard"));
        var world = new World();

        // Registration copes with the added scene and the built-in ones together; the main scene
        // must still be registered after the new one is loaded.
        table.RegisterWith(world.Scenes);
        world.Scenes.LoadNow("Feature Scene");

        Assert.True(world.Scenes.IsRegistered(DinoDeckGame.MainSceneName));
        Assert.Equal("Feature Scene", world.Scenes.ActiveSceneName);
        Assert.NotNull(world.Find("TutorialBoard"));
    }

    [Fact]
    public void ASceneNameAddedTwiceIsRefusedAndTheFirstBuilderStays()
    {
        var table = new SceneTable();
        table.Add("9xPuzzleScreen", w => w.CreateObject("first"));

        var error = Assert.Throws<InvalidOperationException>(() => table.Add("9xPuzzleScreen", w => w.CreateObject("second")));
        Assert.Contains("\"9xPuzzleScreen\"", error.Message);
        // A table from GameScenes already holds the card battle scenes, so adding them again must
        // hit the same refusal.
        Assert.Throws<InvalidOperationException>(() => CardBattleScenes.AddTo(GameScenes.Table()));

        var world = new World();
        table.RegisterWith(world.Scenes);
        world.Scenes.LoadNow("9xPuzzleScreen");
        Assert.NotNull(world.Find("first"));
        Assert.Null(world.Find("second"));
    }
}
