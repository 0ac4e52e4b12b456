namespace Brackwater;

/// <summary>The legacy placement of the audio-ad logo on the screen, used instead of an anchor panel.</summary>
public sealed class AudioAdPosition
{
    public bool useScreenPositioning { get; set; }
    public LogoAnchor audioAdLogoAnchor { get; set; } = LogoAnchor.TopLeft;
    public int[] audioAdLogoOffset { get; set; } = [0, 150];
    public int audioAdLogoSize { get; set; } = 64;
}
