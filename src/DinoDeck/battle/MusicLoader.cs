using DinoDeck.Content;
using Engine.Audio;
using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>
/// Composes the background music off the main thread and starts it once it is ready, so the first frame
/// does not wait for half a minute of music to be synthesised.
/// </summary>
public sealed class MusicLoader : Behaviour
{
    private Task<AudioClip>? _clip;

    public AudioSource? Source;
    public string ClipName = "Playarea_BG";

    protected override void Awake()
    {
        var name = ClipName;
        _clip = Task.Run(() => SoundBank.Get(name));
    }

    protected override void Update()
    {
        if (_clip == null || !_clip.IsCompleted) return;
        Enabled = false;
        if (_clip.IsFaulted || Source == null) return;
        // A duplicate sound player of a reloaded scene has already given its source back.
        if (Sound_Manager.instance?.Playarea_BG != Source) return;
        Source.Clip = _clip.Result;
        Source.Play();
    }
}
