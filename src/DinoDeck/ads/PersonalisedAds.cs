using Brackwater;

namespace DinoDeck.Ads;

/// <summary>
/// The settings screen's "Personalised ads" switch: the player's own answer to tracking, kept in the store and handed
/// to the ad kit, on the desktop in place of a phone's tracking prompt.
/// </summary>
public static class PersonalisedAds
{
    private static ProgressStore Store => ProgressStore.Instance;

    public static bool Allowed => Store.ReadInt(StoreKeys.PersonalisedAdsOnOff) == 0;

    public static void Flip()
    {
        Store.WriteInt(StoreKeys.PersonalisedAdsOnOff, Allowed ? 1 : 0);
        Privacy.SetTrackingAllowed(Allowed);
    }

    /// <summary>After the kit's own consent step: a player who said no keeps saying no.</summary>
    public static void ApplyStored()
    {
        if (!Allowed) Privacy.SetTrackingAllowed(false);
    }
}
