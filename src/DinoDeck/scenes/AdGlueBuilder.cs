using Brackwater;
using Brackwater.Sandbox;
using DinoDeck.Ads;
using DinoDeck.Dev;

namespace DinoDeck.Scenes;

/// <summary>
/// The ad glue of the main scene: the game's ad entry point, the bridge to the kit, the kit's test panel on F3, the
/// banner's room and the audio ad's logo slot.
/// The glue outlives the scene; the copies a reload brings remove themselves, and the panel is made once. A run
/// whose program wired no ad kit gets none of it.
/// </summary>
public static class AdGlueBuilder
{
    private const string DeckScreenName = "Card_Merge_Screen_Dialog";
    private const string HomeButtonsName = "Home_Buttons";
    private const string ItemStripName = "Item_Strip";
    private const string FightButtonName = "Next_TEST_BTN";

    public static void Build(World world)
    {
        if (!Lumora.IsWiredTo(world)) return;
        world.CreateObject("ADS_Manager").AddComponent<ADS_Manager>();
        var bridge = world.CreateObject("Lumora_ADS_Manager");
        bridge.AddComponent<Lumora_ADS_Manager>();
        bridge.AddComponent(new AdsTestPanelKey { panel = TestPanel(world) });
    }

    /// <summary>Once the scene's screens are built: the banner where it covers none of their controls.</summary>
    public static void KeepBannerClear(SceneContext scene)
    {
        if (!Lumora.IsWiredTo(scene.World)) return;
        var space = scene.Manager.GameObject.AddComponent<BannerSpace>();
        space.deckScreen = scene.World.Find(DeckScreenName, includeHidden: true);
        space.height = BannerStrip.Size.Y;
        // The battle's item strip and the fight's TAP! button above it sit at the bottom too; they rise with the home buttons.
        foreach (var name in new[] { HomeButtonsName, ItemStripName, FightButtonName })
            if (scene.World.Find(name, includeHidden: true)?.RectTransform is { } lifted) space.lifted.Add(lifted);
    }

    public const string AudioAdAnchorName = "AudioAdAnchor";

    /// <summary>
    /// The slot the audio ad's logo plays in: on the overlay, on the right below the settings and help buttons, where
    /// the home screen and both battle views show grass or the table's rail and no control.
    /// </summary>
    public static void PinAudioAdLogo(SceneContext scene)
    {
        if (!Lumora.IsWiredTo(scene.World)) return;
        var slot = UiKit.Node(scene.Overlay, AudioAdAnchorName, new Vector2(1, 0), new Vector2(-24, 770), new Vector2(110, 110), new Vector2(1, 0));
        slot.AddComponent<AudioAdAnchor>()._anchor = LogoAnchor.Center;
    }

    /// <summary>The kit's test panel of this run, made the first time it is asked for.</summary>
    public static GameObject TestPanel(World world) =>
        world.Find(TestPanelBuilder.PanelName, includeHidden: true) ?? TestPanelBuilder.Build(world);
}
