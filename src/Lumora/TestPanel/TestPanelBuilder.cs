/*
 * Assembles the ads test panel from KitUi pieces and wires it to a BrackwaterTestScript on the
 * same canvas. Build adds the script first, creates a button for each entry of an action table,
 * then hands the script the widgets it updates by itself. The canvas is returned hidden and marked
 * to survive scene changes, so showing it is up to the caller.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Brackwater;

/// <summary>Builds the kit's test panel on a canvas of its own, hidden; the game shows it where it likes (a key, a scene).</summary>
public static class TestPanelBuilder
{
    public const string PanelName = "BrackwaterTestPanel";
    public const string CloseName = "BrackwaterTestPanel_Close";
    public const int SortingOrder = 28000;
    public const int StageNumber = 10;

    /// <summary>
    /// Fits two columns centred 500 apart and rows 124 apart, which leaves gaps of 30 between
    /// columns and 20 between rows.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(470, 104);

    public static GameObject Build(World world)
    {
        var canvas = KitUi.Canvas(world, PanelName, SortingOrder, survivesSceneChange: true);
        KitUi.Paint(KitUi.Fill(canvas, "Backdrop"), KitUi.Ink.WithAlpha(0.92f), hits: true);
        // Added before the widgets because the action table below binds to its methods; its widget
        // fields are filled in further down.
        var script = canvas.AddComponent<BrackwaterTestScript>();

        var title = KitUi.Node(canvas, "Title", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(900, 90), new Vector2(0.5f, 0f));
        KitUi.Label(title, "Text", "Ads kit test panel", 60, Color.White);
        // Closing only hides the canvas, so the same panel can be shown again. KitUi.Button takes
        // no pivot, so it is set afterwards, which puts the button's corner 30 units in from the
        // canvas corner.
        KitUi.Button(canvas, CloseName, "X", new Vector2(1f, 0f), new Vector2(-30, 30), new Vector2(100, 100), Color.FromRgb(0x555B6E),
            () => canvas.SetActive(false)).GameObject.RectTransform!.Pivot = new Vector2(1f, 0f);
        var state = KitUi.Node(canvas, "BrackwaterTestPanel_State", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1000, 300), new Vector2(0.5f, 0f));
        KitUi.Paint(state, Color.Black.WithAlpha(0.35f), 24);
        script._state = KitUi.Label(state, "Text", "", 32, KitUi.Paper, TextAnchor.MiddleLeft);

        // The order here decides each button's place in the grid. Five of the names are also
        // looked up after the loop, and renaming one only here would throw KeyNotFoundException
        // there.
        var actions = new (string Name, string Caption, Action Run)[]
        {
            ("Initialize", "Initialize Ads Manager", script.Ads_InitializeAdsManager),
            ("ShowInterstitial", "Show Interstitial", script.Ads_ShowIS),
            ("ShowRewarded", "Show Rewarded", script.Ads_ShowRV),
            ("ShowBanner", "Show Banner", script.Ads_ShowBN),
            ("HideBanner", "Hide Banner", script.Ads_HideBN),
            ("SetAudioAdPos", "Pin AudioAd logo", script.Ads_SetAudioAdPos),
            ("ShowAudioAd", "Show AudioAd", script.Ads_ShowAudioAd),
            ("HideAudioAd", "Hide AudioAd", script.Ads_HideAudioAd),
            ("DisableInterstitial", "Disable Interstitial", script.Ads_DisableIS),
            ("DisableRewarded", "Disable Rewarded", script.Ads_DisableRV),
            ("DisableBanner", "Disable Banner", script.Ads_DisableBN),
            ("TryStage", $"Try Stage {StageNumber}", () => script.Events_TryStage(StageNumber)),
            ("ClearStage", $"Clear Stage {StageNumber}", () => script.Events_ClearStage(StageNumber)),
            ("RequestReview", "Request Review", Review.RequestReview),
        };
        var buttons = new Dictionary<string, Button>();
        for (int i = 0; i < actions.Length; i++)
        {
            var (name, caption, run) = actions[i];
            // Even entries go left and odd ones right, two to a row: entry 5 gets x 250 and y 500
            // + 2 × 124 = 748. The first row at 500 clears the state box, which ends at 150 + 300
            // = 450.
            var position = new Vector2(i % 2 == 0 ? -250 : 250, 500 + (i / 2) * 124);
            var button = KitUi.Button(canvas, "BrackwaterTestPanel_" + name, caption, new Vector2(0.5f, 0f), position, ButtonSize,
                KitUi.Accent, run, 38);
            button.GameObject.RectTransform!.Pivot = new Vector2(0.5f, 0f);
            buttons[name] = button;
        }
        script._initializeAdsManagerButton = buttons["Initialize"];
        script._showInterstitialButton = buttons["ShowInterstitial"];
        script._showRewardedButton = buttons["ShowRewarded"];
        script._showBannerButton = buttons["ShowBanner"];
        script._hideBannerButton = buttons["HideBanner"];

        var anchor = KitUi.Node(canvas, "BrackwaterTestPanel_AudioAdAnchor", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(160, 160), new Vector2(0.5f, 1f));
        KitUi.Paint(anchor, Color.White.WithAlpha(0.15f), 80);
        script._audioAdAdUnitAnchor = anchor.RectTransform;

        // Starts hidden; the script shows it around full-screen ads, and its image takes pointer
        // hits.
        var cover = KitUi.Fill(canvas, "BrackwaterTestPanel_Cover");
        KitUi.Paint(cover, Color.Black.WithAlpha(0.7f), hits: true);
        KitUi.Label(cover, "Text", "Ad on screen…", 56, Color.White);
        cover.SetActive(false);
        script._bigBadCanvas = cover;

        canvas.SetActive(false);
        return canvas;
    }
}
