using Brackwater;

namespace DinoDeck.Ads;

/// <summary>
/// Keeps the banner off the game's controls: it shows on the home and battle screens, whose bottom buttons rise above
/// it, and hides while the deck screen, which uses the whole height, is open. The banner's state is looked at a few
/// times a second, not every frame.
/// </summary>
public sealed class BannerSpace : Behaviour
{
    private const double CheckEverySeconds = 0.25;

    public GameObject? deckScreen;
    public List<RectTransform> lifted = new();
    public float height;

    private bool _lifted;
    private double _nextCheck;

    protected override void Update()
    {
        if (Time.RealTime < _nextCheck) return;
        _nextCheck = Time.RealTime + CheckEverySeconds;
        var bridge = Lumora_ADS_Manager.instance;
        if (bridge == null) return;
        bool wanted = deckScreen == null || !deckScreen.ActiveInHierarchy;
        bool shown = AdsManager.IsBannerDisplayed();
        if (wanted && !shown) bridge.E_Show_Banner_ADS();
        else if (!wanted && shown) bridge.E_Hide_Banner_ADS();
        shown = AdsManager.IsBannerDisplayed();
        if (shown == _lifted) return;
        _lifted = shown;
        foreach (var rect in lifted) rect.AnchoredPosition += new Vector2(0, shown ? -height : height);
    }

    protected override void OnDestroy()
    {
        // A banner left up with the scene it belonged to would cover the next one's controls.
        if (_lifted && Lumora_ADS_Manager.instance is { } bridge) bridge.E_Hide_Banner_ADS();
    }
}
