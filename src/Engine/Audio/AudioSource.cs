namespace Engine.Audio;

/// <summary>
/// A player of one clip at a time (plus any number of overlapping one-shots), made by
/// <see cref="AudioSystem.CreateSource"/>. Play restarts the clip; Stop and Pause act on the
/// clip and the one-shots alike.
/// </summary>
public sealed class AudioSource
{
    private readonly AudioSystem _system;
    private readonly List<AudioVoice> _oneShots = new();
    private AudioVoice? _main;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;

    internal AudioSource(AudioSystem system, string name)
    {
        _system = system;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip playing now.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            RefreshVolumes();
        }
    }

    /// <summary>Whether the clip repeats; read when <see cref="Play"/> starts it.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it, so the music keeps its place.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolumes();
        }
    }

    public bool IsPaused { get; private set; }

    /// <summary>Set once the system has let go of the source; it then stays silent.</summary>
    internal bool Removed { get; set; }

    /// <summary>True while the clip or a one-shot is sounding and the source is not paused.</summary>
    public bool IsPlaying => !IsPaused && (_main != null || _oneShots.Count > 0);

    /// <summary>Play position of the clip in seconds; 0 when it is not playing.</summary>
    public float Time => _main == null ? 0f : (float)_main.Position;

    /// <summary>Starts the clip from its beginning, cutting off a play already running.</summary>
    public void Play()
    {
        StopMain();
        ResumeIfPaused();
        if (_clip == null || Removed) return;
        _main = new AudioVoice(_system.NextVoiceId(), _clip, 1f, Loop);
        _system.Device.Start(_main.Id, _clip, EffectiveVolume(_main), Loop);
    }

    /// <summary>Plays a clip once on top of whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ResumeIfPaused();
        if (Removed) return;
        float scale = Math.Max(0f, float.IsNaN(volumeScale) ? 0f : volumeScale);
        var voice = new AudioVoice(_system.NextVoiceId(), clip, scale, false);
        _oneShots.Add(voice);
        _system.Device.Start(voice.Id, clip, EffectiveVolume(voice), false);
    }

    public void Stop()
    {
        StopMain();
        foreach (var voice in _oneShots) _system.Device.Stop(voice.Id);
        _oneShots.Clear();
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPaused || (_main == null && _oneShots.Count == 0)) return;
        IsPaused = true;
        ForEachVoice(v => _system.Device.SetPaused(v.Id, true));
    }

    public void UnPause() => ResumeIfPaused();

    internal void Advance(double seconds)
    {
        if (IsPaused) return;
        if (_main != null && !_main.Advance(seconds)) StopMain();
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Advance(seconds)) continue;
            _system.Device.Stop(_oneShots[i].Id);
            _oneShots.RemoveAt(i);
        }
    }

    internal void RefreshVolumes() => ForEachVoice(v => _system.Device.SetVolume(v.Id, EffectiveVolume(v)));

    private float EffectiveVolume(AudioVoice voice) =>
        _mute ? 0f : Math.Min(1f, _volume * voice.Scale * _system.MasterVolume);

    private void ResumeIfPaused()
    {
        if (!IsPaused) return;
        IsPaused = false;
        ForEachVoice(v => _system.Device.SetPaused(v.Id, false));
    }

    private void StopMain()
    {
        if (_main == null) return;
        _system.Device.Stop(_main.Id);
        _main = null;
    }

    private void ForEachVoice(Action<AudioVoice> action)
    {
        if (_main != null) action(_main);
        foreach (var voice in _oneShots) action(voice);
    }
}
