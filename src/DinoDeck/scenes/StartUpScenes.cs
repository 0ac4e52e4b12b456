
namespace DinoDeck.Scenes;

/// <summary>The scenes around the game: the splash that opens the app, and the ad kit's test panel on its own.</summary>
public static class StartUpScenes
{
    public const string AdsTestPanelScene = "AdsTestPanel";

    public static void AddTo(SceneTable table)
    {
        table.Add(SplashSceneBuilder.SceneName, SplashSceneBuilder.Build);
        table.Add(AdsTestPanelScene, ShowTestPanel);
    }

    private static void ShowTestPanel(World world) => AdGlueBuilder.TestPanel(world).SetActive(true);
}
