
namespace Brackwater;

/// <summary>Sits on the splash animation; its last step calls <see cref="OnAnimationComplete"/>.</summary>
public sealed class SplashScreenAnimationDelegate : Behaviour
{
    public SplashScreen? _logoSetter;

    protected override void Awake() => _logoSetter ??= GameObject.GetComponentInChildren<SplashScreen>(includeHidden: true);

    public void OnAnimationComplete() => _logoSetter?.TransferToGameScene();
}
