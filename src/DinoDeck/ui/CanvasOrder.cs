namespace DinoDeck.UI;

/// <summary>The drawing order of the main scene's canvases, bottom first. Labels pinned over 3D objects lie just
/// under the HUD, so the item strip, the info line and every dialog cover them.</summary>
public static class CanvasOrder
{
    public const int WorldLabels = Hud - 1;
    public const int Hud = -10;
    public const int DeckScreen = 0;
    public const int Dialogs = 20;
    public const int Overlay = 30;
}
