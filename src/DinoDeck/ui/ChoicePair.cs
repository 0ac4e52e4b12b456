using Engine.Rendering;

namespace DinoDeck.UI;

/// <summary>
/// Two buttons of which one is the player's choice (a level, a tab): each has its own two sprites, [0] for
/// chosen and [1] for not, so the choice reads at a glance and not only from a label beside them.
/// </summary>
public static class ChoicePair
{
    public static void Show(Button? first, Sprite?[] firstSprites, Button? second, Sprite?[] secondSprites, bool firstChosen)
    {
        SetSprite(first, firstSprites[firstChosen ? 0 : 1]);
        SetSprite(second, secondSprites[firstChosen ? 1 : 0]);
    }

    private static void SetSprite(Button? button, Sprite? sprite)
    {
        var image = button?.GetComponent<Image>();
        if (image != null && sprite != null) image.Sprite = sprite;
    }
}
