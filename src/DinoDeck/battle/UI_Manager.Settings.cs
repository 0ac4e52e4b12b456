using DinoDeck.Core;
using Engine.UI;

namespace DinoDeck.Battle;

// The settings dialog's three switches; their state lives in the store and the icons follow it.
public sealed partial class UI_Manager
{
    public Image? Sound_BT, Music_BT, Vibrate_BT;
    public Sprite? Sound_ON_IMG, Sound_OFF_IMG, Music_ON_IMG, Music_OFF_IMG, Vibrate_ON_IMG, Vibrate_OFF_IMG;

    /// <summary>Applies the sound and vibration settings: icons, and the master volume of all audio.</summary>
    public void Check_Sound_Music()
    {
        var store = ProgressStore.Instance;
        bool soundOff = store.ReadInt(StoreKeys.SoundOnOff) != 0;
        if (Sound_BT != null) Sound_BT.Sprite = soundOff ? Sound_OFF_IMG : Sound_ON_IMG;
        World.Audio.MasterVolume = soundOff ? 0f : 1f;
        // The music switch is stored only; its icon still shows what the player chose.
        if (Music_BT != null) Music_BT.Sprite = store.ReadInt(StoreKeys.MusicOnOff) != 0 ? Music_OFF_IMG : Music_ON_IMG;
        if (Vibrate_BT != null) Vibrate_BT.Sprite = store.ReadInt(StoreKeys.VibrateOnOff) != 0 ? Vibrate_OFF_IMG : Vibrate_ON_IMG;
    }

    public void BT_Sound_ON_OFF()
    {
        BT_Button_Click_Sound();
        var store = ProgressStore.Instance;
        store.WriteInt(StoreKeys.SoundOnOff, store.ReadInt(StoreKeys.SoundOnOff) == 0 ? 1 : 0);
        Check_Sound_Music();
    }

    public void BT_Music_ON_OFF()
    {
        BT_Button_Click_Sound();
        var store = ProgressStore.Instance;
        store.WriteInt(StoreKeys.MusicOnOff, store.ReadInt(StoreKeys.MusicOnOff) == 0 ? 1 : 0);
        Check_Sound_Music();
    }

    public void BT_Vibrate_ON_OFF()
    {
        BT_Button_Click_Sound();
        var store = ProgressStore.Instance;
        if (store.ReadInt(StoreKeys.VibrateOnOff) != 0)
        {
            store.WriteInt(StoreKeys.VibrateOnOff, 0);
            Vibrate_Call();
        }
        else
        {
            store.WriteInt(StoreKeys.VibrateOnOff, 1);
        }
        Check_Sound_Music();
    }

    public void BT_Button_Click_Sound() => Sound_Manager.instance?.BT_CLICK_Sound();

    public void Vibrate_Call() => Vibration.Pulse(World);
}
