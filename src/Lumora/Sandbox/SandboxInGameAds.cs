using Engine.Rendering;

namespace Brackwater.Sandbox;

/// <summary>
/// An in-game ad service: while it runs, <see cref="CurrentAd"/> is the house ad a billboard of the game's scene
/// shows, seen through <see cref="Camera"/>.
/// </summary>
public sealed class SandboxInGameAds : IInGameAdService
{
    private readonly HouseAd _ad;

    internal SandboxInGameAds(HouseAd ad) => _ad = ad;

    public bool IsRunning { get; private set; }
    public bool RestrictUserData { get; private set; }
    public Camera? Camera { get; private set; }
    public HouseAd? CurrentAd => IsRunning ? _ad : null;

    /// <summary>The house ad this service shows once it runs.</summary>
    public HouseAd Ad => _ad;

    public void Initialize(string apiKey, bool mobilePlatformMode, bool restrictUserData, InGameUserData userData)
    {
        IsRunning = apiKey.Length > 0;
        RestrictUserData = restrictUserData;
    }

    public void SetMainCamera(Camera camera) => Camera = camera;

    public void Terminate()
    {
        IsRunning = false;
        Camera = null;
    }
}
