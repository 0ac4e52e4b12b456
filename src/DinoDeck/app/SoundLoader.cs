using DinoDeck.Content;
using Engine.Audio;

namespace DinoDeck.App;

/// <summary>
/// Hands the sound player its clips once they have been synthesised off the main thread, then starts the
/// background music; until then an effect simply has no clip to play. The scene's first frame thus never
/// waits for the sounds. A window without a sound output loads none.
/// </summary>
public sealed class SoundLoader : Behaviour
{
    private readonly List<(AudioSource Source, string Clip)> _sources = new();
    private readonly List<(List<AudioClip> Clips, string List)> _lists = new();
    private Task? _ready;

    public Sound_Manager? Player;

    public void Add(AudioSource source, string clip) => _sources.Add((source, clip));

    public void AddList(List<AudioClip> clips, string list) => _lists.Add((clips, list));

    protected override void Awake()
    {
        // Without a sound output nothing would ever be heard: no clip is read or synthesised.
        if (World.Services.AudioDevice is SilentAudioDevice)
        {
            Enabled = false;
            return;
        }
        var names = _sources.Select(s => s.Clip).Concat(_lists.Select(l => l.List)).ToArray();
        _ready = Task.Run(() =>
        {
            foreach (var name in names)
                if (SoundBank.Contains(name)) _ = SoundBank.Get(name);
                else _ = SoundBank.Variants(name);
        });
    }

    protected override void Update()
    {
        if (_ready == null || !_ready.IsCompleted) return;
        Apply();
    }

    /// <summary>Waits for the clips and hands them over now (tests and tools that need sound at once).</summary>
    public void Complete()
    {
        _ready?.Wait();
        Apply();
    }

    private void Apply()
    {
        if (!Enabled) return;
        Enabled = false;
        if (_ready == null || _ready.IsFaulted) return;
        // A duplicate sound player of a reloaded scene has removed itself; its sources stay silent.
        if (Player == null || Sound_Manager.instance != Player) return;
        foreach (var (source, clip) in _sources) source.Clip = SoundBank.Get(clip);
        foreach (var (clips, list) in _lists) clips.AddRange(SoundBank.Variants(list));
        Player.Playarea_BG?.Play();
    }
}
