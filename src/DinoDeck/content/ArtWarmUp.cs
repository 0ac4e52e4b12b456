using DinoDeck.Content.Art;

namespace DinoDeck.Content;

/// <summary>
/// Paints the pictures a player will soon see (board icons, cards, locked cards, the UI kit) on one
/// low-priority background thread after start-up, so opening a dialog or the collection for the first time
/// does not stall a frame. Pictures already painted are skipped; a picture asked for on the main thread
/// meanwhile is simply painted there. With a content cache the warm-up only makes sure each picture's file is
/// there, and keeps none of them in memory.
/// </summary>
public static class ArtWarmUp
{
    private static readonly OnceInBackground Once = new("art warm-up", Run);

    public static void Start() => Once.Start();

    private static void Run()
    {
        foreach (var sprite in Enum.GetValues<UiSprite>()) Keep(GameSprites.Ui(sprite));
        for (int id = 0; id < DinoCatalogue.Count; id++) Keep(GameSprites.Icon(id));
        for (int id = 0; id < DinoCatalogue.Count; id++) Keep(GameSprites.Card(id));
        for (int id = 0; id < DinoCatalogue.Count; id++) Keep(GameSprites.LockedCard(id));
    }

    /// <summary>
    /// Makes the picture (into the content cache's files) and lets its pixels go again when they can be read
    /// back: a picture first drawn later reads its file then, so the warm-up does not hold every card in memory.
    /// </summary>
    public static void Keep(Sprite sprite) => sprite.Image.ReleasePixels();
}
