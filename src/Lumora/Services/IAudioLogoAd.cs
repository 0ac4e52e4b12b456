
namespace Brackwater;

/// <summary>The audio-ad service's ad unit: an audio ad with a small logo on screen.</summary>
public interface IAudioLogoAd
{
    bool IsAdAvailable { get; }

    /// <summary>Raised on any thread when an ad has played.</summary>
    event Action<AudioAdImpression>? Impression;

    void Show();

    void Close();

    void PlaceOnScreen(LogoAnchor anchor, int offsetX, int offsetY, int size);

    void LinkToRect(LogoAnchor anchor, RectTransform rect, Canvas? canvas);

    void Dispose();
}
