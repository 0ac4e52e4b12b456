namespace Brackwater;

/// <summary>The corner or edge of the screen (or of a panel) the audio-ad logo is pinned to.</summary>
public enum LogoAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    CenterLeft,
    Center,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
