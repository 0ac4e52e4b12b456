
namespace DinoDeck.UI;

/// <summary>
/// The screen the player sees on top: the last-drawn shown element that covers the whole screen and takes
/// taps (a dialog's dimmed backdrop, a full-screen panel, a touch cover). Draw order decides, so a screen
/// opened over another is found without any list of screens.
/// </summary>
public static class TopPanel
{
    private const float Slack = 1f;

    public static GameObject? Find(World world)
    {
        var layers = UiLayers.Collect(world);
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            var items = layers[l].Items;
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item.BlocksRaycasts && item.Graphic.RaycastTarget && CoversScreen(item.Graphic.RectTransform))
                    return item.Graphic.GameObject;
            }
        }
        return null;
    }

    private static bool CoversScreen(RectTransform rect)
    {
        var b = rect.ScreenBounds();
        return b.X <= Slack && b.Y <= Slack && b.X + b.Z >= RectTransform.ReferenceWidth - Slack &&
               b.Y + b.W >= RectTransform.ReferenceHeight - Slack;
    }
}
