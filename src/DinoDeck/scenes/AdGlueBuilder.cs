using Brackwater;
using DinoDeck.Ads;
using DinoDeck.Dev;
using Engine.Core;

namespace DinoDeck.Scenes;

/// <summary>
/// The ad glue of the main scene: the game's ad entry point, the bridge to the kit and the kit's test panel on F3.
/// The glue outlives the scene; the copies a reload brings remove themselves, and the panel is made once. A run
/// whose program wired no ad kit gets none of it.
/// </summary>
public static class AdGlueBuilder
{
    public static void Build(World world)
    {
        if (!Lumora.IsWiredTo(world)) return;
        world.CreateObject("ADS_Manager").AddComponent<ADS_Manager>();
        var bridge = world.CreateObject("Lumora_ADS_Manager");
        bridge.AddComponent<Lumora_ADS_Manager>();
        bridge.AddComponent(new AdsTestPanelKey { panel = TestPanel(world) });
    }

    /// <summary>The kit's test panel of this run, made the first time it is asked for.</summary>
    public static GameObject TestPanel(World world) =>
        world.Find(TestPanelBuilder.PanelName, includeHidden: true) ?? TestPanelBuilder.Build(world);
}
