
namespace Brackwater;

/// <summary>The first scene's logo: shows the company logo of the settings and, when its animation ends, loads the game's scene.</summary>
public sealed class SplashScreen : Behaviour
{
    public LumoraSettings? _settings;
    public Image? _companyLogoImage;

    protected override void Awake()
    {
        _settings ??= LumoraSettings.Instance;
        _companyLogoImage ??= GetComponent<Image>();
        if (_companyLogoImage != null && _settings?.companyLogo != null) _companyLogoImage.Sprite = _settings.companyLogo;
    }

    public void TransferToGameScene()
    {
        var scene = _settings?.gameSceneName ?? "";
        if (scene.Length == 0)
        {
            LumoraLogger.Error("The kit settings name no game scene to load after the splash");
            return;
        }
        World.Scenes.Load(scene);
    }
}
