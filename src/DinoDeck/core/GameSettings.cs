namespace DinoDeck.Core;

/// <summary>
/// The player's three switches, kept in the store. A switch reads 0 when on, so a fresh store (no key yet)
/// plays sound and music and vibrates.
/// </summary>
public static class GameSettings
{
    private static ProgressStore Store => ProgressStore.Instance;

    public static bool SoundOn => Store.ReadInt(StoreKeys.SoundOnOff) == 0;

    public static bool MusicOn => Store.ReadInt(StoreKeys.MusicOnOff) == 0;

    public static bool VibrationOn => Store.ReadInt(StoreKeys.VibrateOnOff) == 0;

    public static void Toggle_Sound() => Flip(StoreKeys.SoundOnOff);

    public static void Toggle_Music() => Flip(StoreKeys.MusicOnOff);

    public static void Toggle_Vibration() => Flip(StoreKeys.VibrateOnOff);

    // Any value other than 0 counts as off, and switching it on writes 0 again.
    private static void Flip(string key) => Store.WriteInt(key, Store.ReadInt(key) == 0 ? 1 : 0);
}
