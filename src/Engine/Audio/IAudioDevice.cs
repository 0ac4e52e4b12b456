namespace Engine.Audio;

/// <summary>
/// What a sound output must do for <see cref="AudioSystem"/>. Voices are numbered by the
/// system; a volume is already the final one (source volume × one-shot scale × master), so a
/// device never needs to know about sources or the master volume.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a new voice playing <paramref name="clip"/> from its beginning.</summary>
    void Start(int voice, AudioClip clip, float volume, bool loop);

    /// <summary>Ends a voice and frees what it held. Unknown or ended voices are ignored.</summary>
    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetVolume(int voice, float volume);

    /// <summary>
    /// Called once per <see cref="AudioSystem.Update"/> with the audio clock in real seconds;
    /// streaming devices refill their buffers here.
    /// </summary>
    void Update(double time);
}
