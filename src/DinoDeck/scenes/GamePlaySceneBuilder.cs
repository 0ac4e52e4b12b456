using DinoDeck.Dev;
using DinoDeck.UI;

namespace DinoDeck.Scenes;

/// <summary>
/// Builds the main scene "RadeDeva_GamePlay": the arena under its cameras, the home screen and battle HUD over
/// it, the deck screen, the dialogs and the developer panel. Each part has its own builder.
/// </summary>
public static class GamePlaySceneBuilder
{
    public static void Build(World world)
    {
        SoundPlayerBuilder.Build(world);
        AdGlueBuilder.Build(world);
        var scene = new SceneContext(world);
        ArenaBuilder.Build(scene);
        HomeScreenBuilder.Build(scene);
        BattleHudBuilder.Build(scene);
        DeckScreenBuilder.Build(scene);
        HomeDialogsBuilder.Build(scene);
        DailyRewardBuilder.Build(scene);
        MissionsBuilder.Build(scene);
        ProfileBuilder.Build(scene);
        BattleDialogsBuilder.Build(scene);
        ChestScreenBuilder.Build(scene);
        WheelScreenBuilder.Build(scene);
        CoinOverlayBuilder.Build(scene);
        DeveloperPanelBuilder.Build(world, scene.Overlay);
        SaveNotice.Build(scene.Overlay);
        AdGlueBuilder.KeepBannerClear(scene);
        AdGlueBuilder.PinAudioAdLogo(scene);
    }
}
