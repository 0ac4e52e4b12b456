using Engine.Rendering;

namespace Brackwater;

/// <summary>The in-game ad service: ads drawn inside the 3D scene, seen through one camera.</summary>
public interface IInGameAdService
{
    bool IsRunning { get; }

    void Initialize(string apiKey, bool mobilePlatformMode, bool restrictUserData, InGameUserData userData);

    void SetMainCamera(Camera camera);

    void Terminate();
}
