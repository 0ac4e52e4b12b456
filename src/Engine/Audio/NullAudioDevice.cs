namespace Engine.Audio;

/// <summary>
/// The device of headless runs: plays nothing, but remembers every voice it was asked to start
/// and the current state of the live ones, so tests can assert on what the game sounded like.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly List<PlayRecord> _played = new();
    private readonly Dictionary<int, VoiceState> _live = new();

    public IReadOnlyList<PlayRecord> Played => _played;

    /// <summary>The audio clock last passed to <see cref="Update"/>; stamps new records.</summary>
    public double Time { get; private set; }

    public int LiveVoiceCount => _live.Count;

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        _played.Add(new PlayRecord(voice, clip.Name, volume, loop, Time));
        _live[voice] = new VoiceState(volume, false);
    }

    public void Stop(int voice) => _live.Remove(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (_live.TryGetValue(voice, out var state)) _live[voice] = state with { Paused = paused };
    }

    public void SetVolume(int voice, float volume)
    {
        if (_live.TryGetValue(voice, out var state)) _live[voice] = state with { Volume = volume };
    }

    public void Update(double time) => Time = time;

    public bool IsLive(int voice) => _live.ContainsKey(voice);

    public bool IsPaused(int voice) => _live.TryGetValue(voice, out var state) && state.Paused;

    /// <summary>The volume a live voice is playing at now; 0 for a voice that is not live.</summary>
    public float VolumeOf(int voice) => _live.TryGetValue(voice, out var state) ? state.Volume : 0f;

    /// <summary>How many voices of the named clip were started.</summary>
    public int CountOf(string clipName) => _played.Count(p => p.ClipName == clipName);

    public void ClearRecords() => _played.Clear();

    private readonly record struct VoiceState(float Volume, bool Paused);
}
