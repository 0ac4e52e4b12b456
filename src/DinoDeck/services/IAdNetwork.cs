namespace DinoDeck.Services;

/// <summary>
/// The ad-mediation network: loads and shows its ad units. A real network answers on threads of its own, so
/// whoever calls it hands its answers on to the main thread before touching the game.
/// </summary>
public interface IAdNetwork
{
    void Load(AdFormat format);

    bool IsReady(AdFormat format);

    /// <summary>
    /// Shows a ready ad (a banner stays until <see cref="HideBanner"/>). <paramref name="closed"/> is told, once the
    /// ad has gone, whether a rewarded ad earned its reward.
    /// </summary>
    void Show(AdFormat format, Action<bool> closed);

    void HideBanner();
}
