namespace Engine.Audio;

/// <summary>
/// Owns every sound source and the master volume, keeps play positions on the real-time clock
/// (sound does not slow down with game speed) and tells the device what to play.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private float _masterVolume = 1f;
    private int _lastVoiceId;

    public AudioSystem(IAudioDevice device)
    {
        Device = device;
    }

    public IAudioDevice Device { get; }

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Real seconds of audio time passed through <see cref="Update"/>.</summary>
    public double Time { get; private set; }

    /// <summary>0..1, applied to every source, music included; values outside are clamped.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            float clamped = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (clamped == _masterVolume) return;
            _masterVolume = clamped;
            foreach (var source in _sources) source.RefreshVolumes();
        }
    }

    public AudioSource CreateSource(string name = "")
    {
        var source = new AudioSource(this, name);
        _sources.Add(source);
        return source;
    }

    /// <summary>Stops the source and forgets it; it plays nothing afterwards.</summary>
    public void RemoveSource(AudioSource source)
    {
        source.Stop();
        source.Removed = true;
        _sources.Remove(source);
    }

    public void StopAll()
    {
        foreach (var source in _sources) source.Stop();
    }

    /// <summary>Advances every playing source by a frame of real time (not scaled by game speed).</summary>
    public void Update(float realDeltaSeconds)
    {
        if (realDeltaSeconds > 0 && !float.IsNaN(realDeltaSeconds))
        {
            Time += realDeltaSeconds;
            foreach (var source in _sources) source.Advance(realDeltaSeconds);
        }
        Device.Update(Time);
    }

    internal int NextVoiceId() => ++_lastVoiceId;
}
