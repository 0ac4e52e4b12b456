/*
 * Runs the sound and vibration switches against a recording audio device and recording haptics, so
 * the tests can count what would have been heard or felt. The constructor builds a world with a
 * sound player and a UI_Manager, and the tests flip settings through the manager and call effects
 * on the player. Settings live in the static ProgressStore.Instance, where 1 means off and 0 means
 * on.
 */
using DinoDeck.App;
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Scenes;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace DinoDeck.Tests.Battle;

public class SoundAndSettingsTests
{
    private readonly NullAudioDevice _audio = new();
    private readonly RecordingHaptics _haptics = new();
    private readonly World _world;
    private readonly UI_Manager _manager;
    private readonly Sound_Manager _sound;

    /// <summary>
    /// xUnit creates the class anew for each test, so this runs before each one. Both statics are
    /// reset before the world is built: a sound player already registered wins over a new one, so
    /// one left by an earlier test would get in the way. Complete() finishes the clip loading
    /// before any test counts plays.
    /// </summary>
    public SoundAndSettingsTests()
    {
        ProgressStore.Instance = ProgressStore.InMemory();
        Sound_Manager.instance = null;
        _world = new World(new PlatformServices { AudioDevice = _audio, Haptics = _haptics });
        using (_world.Building())
        {
            _sound = SoundPlayerBuilder.Build(_world);
            var canvas = _world.CreateUiObject("Canvas");
            canvas.AddComponent<Canvas>();
            _manager = canvas.AddComponent<UI_Manager>();
        }
        _world.Step();
        _sound.GameObject.GetComponent<SoundLoader>()!.Complete();
    }

    /// <summary>
    /// Counts from the start of the test, as the device's list is not cleared in between. That is
    /// why the click count is still 1 after sound is switched back on.
    /// </summary>
    private int Plays(string clipPrefix) => _audio.Played.Count(p => p.ClipName.StartsWith(clipPrefix, StringComparison.Ordinal));

    [Fact]
    public void SoundOffSilencesEveryEffectAndTheMusicThroughTheMasterVolume()
    {
        _manager.BT_Sound_ON_OFF();
        Assert.Equal(1, ProgressStore.Instance.ReadInt(StoreKeys.SoundOnOff));
        Assert.Equal(0f, _world.Audio.MasterVolume);
        Assert.Equal(1, Plays("BT_CLICK_Sound")); // switching off still clicks, under the old setting

        _sound.BT_BUY_CLICK_Sound();
        _sound.UI_CARD_merge_Sound();
        _sound.Round_Win_LOSE_Sound(true);
        Assert.Equal(0, Plays("BT_BUY") + Plays("UI_CARD") + Plays("Round_"));
        // Vibration is still on here, so it is the sound setting that holds back the pulse of a
        // won round.
        Assert.Equal(0, _haptics.SuccessPulses);

        _manager.BT_Sound_ON_OFF();
        Assert.Equal(1, Plays("BT_CLICK_Sound")); // switching on is silent
        Assert.Equal(1f, _world.Audio.MasterVolume);
    }

    [Fact]
    public void VibrationComesBackWithOnePulseAndGoesWithNone()
    {
        _manager.BT_Vibrate_ON_OFF();
        Assert.Equal(1, ProgressStore.Instance.ReadInt(StoreKeys.VibrateOnOff));
        Assert.Equal(0, _haptics.Pulses);
        _sound.Round_Win_LOSE_Sound(false);
        Assert.Equal(0, _haptics.SuccessPulses);

        _manager.BT_Vibrate_ON_OFF();
        Assert.Equal(0, ProgressStore.Instance.ReadInt(StoreKeys.VibrateOnOff));
        Assert.Equal(1, _haptics.Pulses);
        _sound.Round_Win_LOSE_Sound(true);
        Assert.Equal(1, _haptics.SuccessPulses);
    }

    [Fact]
    public void TheWheelSoundStopsEvenWithSoundOff()
    {
        _sound.SPIN_Wheel_Sound_Start();
        Assert.True(_sound.Spin_Wheel_S!.IsPlaying);
        // Written straight to the store, not through the button, so the wheel is still playing
        // when Stop is called with sound off.
        ProgressStore.Instance.WriteInt(StoreKeys.SoundOnOff, 1);
        _sound.SPIN_Wheel_Sound_Stop();
        Assert.False(_sound.Spin_Wheel_S.IsPlaying);
    }

    [Fact]
    public void AReloadedSceneKeepsTheFirstSoundPlayer()
    {
        // The scene builds a second player while the first is alive. After a step the newcomer
        // must be gone and the static instance unchanged.
        _world.Scenes.Register("again", w => SoundPlayerBuilder.Build(w));
        _world.Scenes.LoadNow("again");
        _world.Step();
        Assert.Same(_sound, Sound_Manager.instance);
        Assert.False(_sound.IsRemoved);
        Assert.Single(_world.FindAll<Sound_Manager>());
    }
}
