
/*
 * Start tries to link the logo through the facade and disables the component on success. Otherwise
 * it subscribes to AudioAd.UnitReady, and LinkWhenReady links later and then disables it. The
 * event is static, so OnDisable must unsubscribe, or it would keep this object referenced.
 */
namespace Brackwater;

/// <summary>Pins the audio-ad logo to the panel it sits on, now or as soon as the audio-ad service is ready.</summary>
public sealed class AudioAdAnchor : Behaviour
{
    public LogoAnchor _anchor = LogoAnchor.Center;
    private RectTransform? _rt;
    private Canvas? _canvas;
    private bool _waiting;

    protected override void Awake()
    {
        _rt = GameObject.RectTransform;
        _canvas = GameObject.GetComponentInParent<Canvas>();
        if (_canvas == null) LumoraLogger.Error("AudioAdAnchor must be a descendant of Canvas!");
    }

    protected override void Start()
    {
        if (_rt != null && AdsManager.LinkLogoToRectTransform(_anchor, _rt, _canvas))
        {
            Enabled = false;
            return;
        }
        Unsubscribe();
        AudioAd.UnitReady += LinkWhenReady;
        _waiting = true;
    }

    protected override void OnDisable() => Unsubscribe();

    private void LinkWhenReady()
    {
        if (_rt != null) AdsManager.LinkLogoToRectTransform(_anchor, _rt, _canvas);
        Unsubscribe();
        Enabled = false;
    }

    private void Unsubscribe()
    {
        // The flag makes repeated calls harmless, so each path can call this without knowing
        // whether a subscription exists.
        if (_waiting) AudioAd.UnitReady -= LinkWhenReady;
        _waiting = false;
    }
}
