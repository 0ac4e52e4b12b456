using DinoDeck.Content;
using DinoDeck.Puzzle.Board;
using Engine.Audio;

namespace DinoDeck.Puzzle.Flow;

/// <summary>
/// The jigsaw mode's sound player: the snap of a piece going in and the congratulations fanfare, with their
/// mute switches. One for the whole mode; a copy that a later scene creates removes itself. Its clips are
/// synthesised on a worker, so the first scene of the mode never waits for them.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance;

    private const string SnapClip = "UI_CARD_drop_Sound", CongratsClip = "Level_Win_Sound", MusicClip = "Playarea_BG";

    public AudioSource? vfxAudiosrc, musicAudiosrc;
    public AudioClip? voiceEffect, congratsSound, musicClip;
    public bool isMusicMute, isVoiceMute, canPlayMusic;

    private Task<(AudioClip Snap, AudioClip Congrats, AudioClip Music)>? _clips;
    private bool _owner;

    protected override void Awake()
    {
        _owner = LastingInstance.Claim(ref Instance, this);
        if (!_owner) return;
        vfxAudiosrc ??= World.Audio.CreateSource("Puzzle_VFX");
        musicAudiosrc ??= World.Audio.CreateSource("Puzzle_Music");
        canPlayMusic = false;
        musicAudiosrc.Mute = true;
        musicAudiosrc.Pause();
        if (World.Services.AudioDevice is not SilentAudioDevice)
            _clips = Task.Run(() => (SoundBank.Get(SnapClip), SoundBank.Get(CongratsClip), SoundBank.Get(MusicClip)));
    }

    protected override void Start()
    {
        if (!_owner) return;
        isMusicMute = isVoiceMute = false;
    }

    protected override void OnDestroy()
    {
        if (_owner && Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (_clips is not { IsCompleted: true } ready) return;
        _clips = null;
        if (ready.IsFaulted) return;
        (voiceEffect, congratsSound, musicClip) = ready.Result;
        if (musicAudiosrc != null) musicAudiosrc.Clip = musicClip;
    }

    public void atRightPositionSFX()
    {
        if (isVoiceMute || MatchManager.Instance?.isOnTutorial == true || voiceEffect == null) return;
        vfxAudiosrc?.PlayOneShot(voiceEffect, 1f);
    }

    public void congratsSFX()
    {
        if (isMusicMute || congratsSound == null) return;
        vfxAudiosrc?.PlayOneShot(congratsSound, 0.3f);
    }

    public void stopMusic() => musicAudiosrc?.Pause();

    public void stopMusicForHome()
    {
        musicAudiosrc?.Pause();
        canPlayMusic = false;
    }

    public void checkToPlay()
    {
        canPlayMusic = false;
        isMusicMute = false;
        isVoiceMute = false;
    }
}
