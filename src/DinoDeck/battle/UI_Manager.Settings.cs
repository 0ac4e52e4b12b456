using DinoDeck.App;

namespace DinoDeck.Battle;

// The settings dialog's three switches; their state lives in GameSettings and the icons follow it.
public sealed partial class UI_Manager
{
    public Image? Sound_BT, Music_BT, Vibrate_BT;
    public Sprite? Sound_ON_IMG, Sound_OFF_IMG, Music_ON_IMG, Music_OFF_IMG, Vibrate_ON_IMG, Vibrate_OFF_IMG;

    /// <summary>Applies the sound and vibration settings: icons, and the master volume of all audio.</summary>
    public void Check_Sound_Music()
    {
        bool soundOn = GameSettings.SoundOn;
        if (Sound_BT != null) Sound_BT.Sprite = soundOn ? Sound_ON_IMG : Sound_OFF_IMG;
        World.Audio.MasterVolume = soundOn ? 1f : 0f;
        // The music switch is stored only; its icon still shows what the player chose.
        if (Music_BT != null) Music_BT.Sprite = GameSettings.MusicOn ? Music_ON_IMG : Music_OFF_IMG;
        if (Vibrate_BT != null) Vibrate_BT.Sprite = GameSettings.VibrationOn ? Vibrate_ON_IMG : Vibrate_OFF_IMG;
    }

    public void BT_Sound_ON_OFF()
    {
        BT_Button_Click_Sound();
        GameSettings.Toggle_Sound();
        Check_Sound_Music();
    }

    public void BT_Music_ON_OFF()
    {
        BT_Button_Click_Sound();
        GameSettings.Toggle_Music();
        Check_Sound_Music();
    }

    /// <summary>Switching vibration on answers with a pulse.</summary>
    public void BT_Vibrate_ON_OFF()
    {
        BT_Button_Click_Sound();
        GameSettings.Toggle_Vibration();
        Vibrate_Call();
        Check_Sound_Music();
    }

    public void BT_Button_Click_Sound() => Sound_Manager.instance?.BT_CLICK_Sound();

    public void Vibrate_Call() => Vibration.Pulse(World);
}
