using DinoDeck.UI;

namespace DinoDeck.Scenes;

/// <summary>
/// What the offers paid with a rewarded video tell the player while the game cannot show videos: the
/// request still goes out (its reward key is written), and the player hears why nothing else happens.
/// </summary>
public static class VideoOffers
{
    public const string UnavailableMessage = "No video available right now. Try again later!";

    public static void Unavailable() => ToastNotice.Show(UnavailableMessage);
}
