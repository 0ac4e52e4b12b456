namespace Engine.Audio;

/// <summary>
/// The device of a window run that found no sound output: plays nothing and keeps nothing, so a game may skip
/// making its clips at all. (Headless runs use <see cref="NullAudioDevice"/>, which records for tests.)
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Start(int voice, AudioClip clip, float volume, bool loop) { }

    public void Stop(int voice) { }

    public void SetPaused(int voice, bool paused) { }

    public void SetVolume(int voice, float volume) { }

    public void Update(double time) { }
}
