using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays the audio model through the sound card. One-shot voices are sounds loaded from the
/// clip's 16-bit PCM, with aliases so the same clip can overlap itself; looping voices are
/// streams fed from the clip with wrap-around, so a loop never has a gap at its seam.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // Enough for a flurry of coins or clicks; past it the oldest copy of that clip is cut.
    private const int MaxCopiesPerClip = 6;

    // ~93 ms a half-buffer at 44.1 kHz: frames can stall for a few of their own lengths
    // before a loop runs dry.
    private const int StreamChunkFrames = 4096;

    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundVoice> _sounds = new();
    private readonly Dictionary<int, StreamVoice> _streams = new();
    private readonly short[] _chunk = new short[StreamChunkFrames];
    private bool _disposed;

    private RaylibAudioDevice()
    {
    }

    /// <summary>
    /// Opens the default sound output. False, with the reason, when there is none (a machine
    /// without a sound card, a container, a missing native library); the caller then plays
    /// through a <see cref="SilentAudioDevice"/>.
    /// </summary>
    public static bool TryCreate(out RaylibAudioDevice? device, out string reason)
    {
        device = null;
        try
        {
            bool ready = false;
            string chatter = NativeOutputCapture.Run(() =>
            {
                InitAudioDevice();
                ready = IsAudioDeviceReady();
            });
            foreach (string line in chatter.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                Log.Debug($"Audio: (native) {line}");
            if (!ready)
            {
                reason = "no sound output device could be opened";
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = $"the native audio library could not be loaded ({e.Message})";
            return false;
        }
        device = new RaylibAudioDevice();
        reason = "";
        return true;
    }

    /// <summary>The sound card when there is one, else a silent device; says which, once, in the log.</summary>
    public static IAudioDevice OpenOrSilent()
    {
        if (TryCreate(out var device, out string reason))
        {
            Log.Info("Audio: sound device open.");
            return device!;
        }
        Log.Warning($"Audio: {reason}; the game runs without sound.");
        return new SilentAudioDevice();
    }

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        if (_disposed || clip.Samples.Length == 0) return;
        Stop(voice);
        var sounds = SoundsOf(clip);
        if (loop)
        {
            var stream = new StreamVoice(sounds.Pcm, LoadStream(clip.SampleRate));
            _streams[voice] = stream;
            Feed(stream);
            SetAudioStreamVolume(stream.Stream, volume);
            PlayAudioStream(stream.Stream);
            return;
        }
        var sound = sounds.Acquire(voice, _sounds);
        _sounds[voice] = new SoundVoice(sounds, sound);
        SetSoundVolume(sound, volume);
        PlaySound(sound);
    }

    public void Stop(int voice)
    {
        if (_sounds.Remove(voice, out var played))
        {
            StopSound(played.Sound);
            played.Clip.Release(voice);
        }
        if (_streams.Remove(voice, out var stream))
        {
            StopAudioStream(stream.Stream);
            UnloadAudioStream(stream.Stream);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (_sounds.TryGetValue(voice, out var played))
        {
            if (paused) PauseSound(played.Sound);
            else ResumeSound(played.Sound);
            played.Paused = paused;
        }
        if (_streams.TryGetValue(voice, out var stream))
        {
            if (paused) PauseAudioStream(stream.Stream);
            else ResumeAudioStream(stream.Stream);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_sounds.TryGetValue(voice, out var played)) SetSoundVolume(played.Sound, volume);
        if (_streams.TryGetValue(voice, out var stream)) SetAudioStreamVolume(stream.Stream, volume);
    }

    public void Update(double time)
    {
        if (_disposed) return;
        foreach (var stream in _streams.Values) Feed(stream);
        // A sound that has run out frees its copy for the next play even before the model,
        // which counts in whole frames, gets round to stopping it.
        List<int>? finished = null;
        foreach (var (voice, played) in _sounds)
            if (!played.Paused && !IsSoundPlaying(played.Sound)) (finished ??= new()).Add(voice);
        if (finished != null) foreach (int voice in finished) Stop(voice);
    }

    public void Dispose()
    {
        if (_disposed) return;
        foreach (int voice in _streams.Keys.ToArray()) Stop(voice);
        foreach (int voice in _sounds.Keys.ToArray()) Stop(voice);
        foreach (var sounds in _clips.Values) sounds.Unload();
        _clips.Clear();
        CloseAudioDevice();
        _disposed = true;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(clip);
            _clips[clip] = sounds;
        }
        return sounds;
    }

    private static AudioStream LoadStream(int sampleRate)
    {
        SetAudioStreamBufferSizeDefault(StreamChunkFrames);
        return LoadAudioStream((uint)sampleRate, 16, 1);
    }

    /// <summary>Tops up every half-buffer the stream has finished with, wrapping round the clip.</summary>
    private void Feed(StreamVoice stream)
    {
        var pcm = stream.Pcm;
        // A stream has two halves; past that, a device that swallows data as fast as it comes
        // (a null sink) would keep this loop going for ever.
        for (int half = 0; half < 2 && IsAudioStreamProcessed(stream.Stream); half++)
        {
            for (int i = 0; i < _chunk.Length; i++)
            {
                _chunk[i] = pcm[stream.Position];
                if (++stream.Position == pcm.Length) stream.Position = 0;
            }
            fixed (short* data = _chunk) UpdateAudioStream(stream.Stream, data, _chunk.Length);
        }
    }

    private sealed class SoundVoice(ClipSounds clip, Sound sound)
    {
        public ClipSounds Clip { get; } = clip;
        public Sound Sound { get; } = sound;
        public bool Paused { get; set; }
    }

    private sealed class StreamVoice(short[] pcm, AudioStream stream)
    {
        public short[] Pcm { get; } = pcm;
        public AudioStream Stream { get; } = stream;
        public int Position { get; set; }
    }

    /// <summary>A clip's PCM and its loaded sound with aliases, each alias owned by at most one voice.</summary>
    private sealed class ClipSounds(AudioClip clip)
    {
        private readonly List<(Sound Sound, int Owner)> _copies = new();
        private readonly AudioClip _clip = clip;

        public short[] Pcm { get; } = clip.ToPcm16();

        public Sound Acquire(int voice, Dictionary<int, SoundVoice> live)
        {
            for (int i = 0; i < _copies.Count; i++)
            {
                if (_copies[i].Owner != 0) continue;
                _copies[i] = (_copies[i].Sound, voice);
                return _copies[i].Sound;
            }
            if (_copies.Count < MaxCopiesPerClip)
            {
                var sound = _copies.Count == 0 ? LoadBase() : LoadSoundAlias(_copies[0].Sound);
                _copies.Add((sound, voice));
                return sound;
            }
            // All copies busy: cut the one playing longest (lowest voice number is oldest).
            int oldest = 0;
            for (int i = 1; i < _copies.Count; i++) if (_copies[i].Owner < _copies[oldest].Owner) oldest = i;
            live.Remove(_copies[oldest].Owner);
            StopSound(_copies[oldest].Sound);
            _copies[oldest] = (_copies[oldest].Sound, voice);
            return _copies[oldest].Sound;
        }

        public void Release(int voice)
        {
            for (int i = 0; i < _copies.Count; i++)
                if (_copies[i].Owner == voice) _copies[i] = (_copies[i].Sound, 0);
        }

        public void Unload()
        {
            // Aliases share the base sound's samples, so they go first.
            for (int i = _copies.Count - 1; i >= 1; i--) UnloadSoundAlias(_copies[i].Sound);
            if (_copies.Count > 0) UnloadSound(_copies[0].Sound);
            _copies.Clear();
        }

        private Sound LoadBase()
        {
            fixed (short* data = Pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)Pcm.Length,
                    SampleRate = (uint)_clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                // Copies the samples into the sound's own buffer; the pin can end here.
                return LoadSoundFromWave(wave);
            }
        }
    }
}
