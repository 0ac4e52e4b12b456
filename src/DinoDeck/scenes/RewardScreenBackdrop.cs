using DinoDeck.Content.Art;

namespace DinoDeck.Scenes;

/// <summary>The backdrop the reward screens (the chest, the wheel) stand on.</summary>
public static class RewardScreenBackdrop
{
    /// <summary>A deep purple backdrop that swallows taps (opaque, so nothing under it is drawn), with a soft glow
    /// breathing behind the middle and twinkles around it.</summary>
    public static GameObject Build(GameObject layer, string name)
    {
        var screen = UiKit.Fill(layer, name);
        UiKit.Picture(screen, GameSprites.Ui(UiSprite.DeckBackground), new Color(0.42f, 0.3f, 0.62f, 1f), hits: true);
        var glow = UiKit.Node(screen, "Glow", Centre, new Vector2(0, 0), new Vector2(1400, 1400));
        UiKit.Picture(glow, GameSprites.Ui(UiSprite.Glow), new Color(0.75f, 0.45f, 1f, 0.45f));
        UiMotion.Breathe(glow, 1.12f, 1.6f);
        Vector2[] spots = [new(-420, -700), new(410, -620), new(-450, 420), new(440, 520), new(-260, 760), new(300, -820)];
        GameWidgets.Twinkles(screen, spots, 70, new Color(1f, 0.95f, 0.75f, 0.8f), 0.35f, 0.7f, slower: 0.1f, later: 0.15f);
        return screen;
    }
}
