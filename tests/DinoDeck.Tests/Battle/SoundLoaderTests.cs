using DinoDeck.App;
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Scenes;
using Engine.Audio;
using Engine.Core;

namespace DinoDeck.Tests.Battle;

public sealed class SoundLoaderTests
{
    // A window without a sound output gets no clips (none is read or synthesised) and its sound calls are
    // harmless; a recording device, what headless runs use, gets every clip.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clips_are_loaded_only_for_a_device_that_can_use_them(bool silent)
    {
        ProgressStore.Instance = ProgressStore.InMemory();
        Sound_Manager.instance = null;
        IAudioDevice device = silent ? new SilentAudioDevice() : new NullAudioDevice();
        var world = new World(new PlatformServices { AudioDevice = device });
        Sound_Manager sound;
        using (world.Building()) sound = SoundPlayerBuilder.Build(world);
        world.Step();
        sound.GameObject.GetComponent<SoundLoader>()!.Complete();
        sound.BT_BUY_CLICK_Sound();
        world.Step();

        Assert.Equal(silent, sound.Playarea_BG!.Clip == null);
    }
}
