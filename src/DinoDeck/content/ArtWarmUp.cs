using DinoDeck.Content.Art;

namespace DinoDeck.Content;

/// <summary>
/// Paints the pictures a player will soon see (board icons, cards, locked cards, the UI kit) on one
/// low-priority background thread after start-up, so opening a dialog or the collection for the first time
/// does not stall a frame. Pictures already painted are skipped; a picture asked for on the main thread
/// meanwhile is simply painted there.
/// </summary>
public static class ArtWarmUp
{
    private static int _started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        var thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "art warm-up" };
        thread.Start();
    }

    private static void Run()
    {
        foreach (var sprite in Enum.GetValues<UiSprite>()) _ = GameSprites.Ui(sprite).Image;
        for (int id = 0; id < DinoCatalogue.Count; id++) _ = GameSprites.Icon(id).Image;
        for (int id = 0; id < DinoCatalogue.Count; id++) _ = GameSprites.Card(id).Image;
        for (int id = 0; id < DinoCatalogue.Count; id++) _ = GameSprites.LockedCard(id).Image;
    }
}
