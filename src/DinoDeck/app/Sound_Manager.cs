using Engine.Audio;
using Engine.Platform;

namespace DinoDeck.App;

/// <summary>
/// The card battle's sound player, alive for the whole run: one source per effect, and every effect is
/// skipped while sound is off. A copy created by a reloaded scene removes itself, so the first keeps playing.
/// </summary>
public sealed class Sound_Manager : Behaviour
{
    public static Sound_Manager? instance;

    public AudioSource? Playarea_BG;
    public AudioSource? BT_Sound;
    public List<AudioClip> BT_Click_Clip = new();
    public AudioSource? BT_Buy_Sound;
    public AudioSource? Card_Throw;
    public List<AudioClip> Card_Throw_Clip = new();
    public AudioSource? Dino_attack;
    public List<AudioClip> Dino_attack_Clip = new();
    public AudioSource? Dino_Open, cam_rotate, card_divide, level_win, level_lose, Round_win, Round_lose, coin_collect;
    public AudioSource? UI_Card_pick, UI_Card_drop, UI_Card_merge, UI_Card_wrong, Spin_Wheel_S, Battle_VS_S;

    public int TEMP_Round;
    public int RR;

    private bool _owner;

    // Which variant of a sound plays is drawn from a stream of its own, seeded once from the game's source:
    // the clips arrive from a worker at a moment that varies from run to run, and a draw skipped or made
    // because of that must not shift the game's own random draws (a seeded run repeats exactly).
    private static Random _variation = new(0);

    protected override void Awake()
    {
        _owner = LastingInstance.Claim(ref instance, this);
        if (!_owner) return;
        _variation = new Random(GameRandom.Range(0, int.MaxValue));
        // The background music plays as the scene set it up; code never starts or stops it again.
        if (Playarea_BG?.Clip != null) Playarea_BG.Play();
    }

    protected override void OnDestroy()
    {
        // A duplicate gives its unused sources back; the live player keeps its own.
        foreach (var source in OwnSources()) World.Audio.RemoveSource(source);
        if (_owner && instance == this) instance = null;
    }

    private IEnumerable<AudioSource> OwnSources() =>
        new[] { Playarea_BG, BT_Sound, BT_Buy_Sound, Card_Throw, Dino_attack, Dino_Open, cam_rotate, card_divide, level_win, level_lose,
                Round_win, Round_lose, coin_collect, UI_Card_pick, UI_Card_drop, UI_Card_merge, UI_Card_wrong, Spin_Wheel_S, Battle_VS_S }
            .Where(s => s != null)!;

    private static bool SoundOn => GameSettings.SoundOn;

    private static void PlayIfOn(AudioSource? source)
    {
        if (SoundOn) source?.Play();
    }

    private static void PlayDrawn(AudioSource? source, List<AudioClip> clips)
    {
        if (!SoundOn || source == null || clips.Count == 0) return;
        source.Clip = clips[_variation.Next(clips.Count)];
        source.Play();
    }

    public void BT_CLICK_Sound() => PlayDrawn(BT_Sound, BT_Click_Clip);
    public void BT_BUY_CLICK_Sound() => PlayIfOn(BT_Buy_Sound);
    public void Card_Throw_Sound() => PlayDrawn(Card_Throw, Card_Throw_Clip);
    public void Dino_Open_Sound() => PlayIfOn(Dino_Open);
    public void Card_Divide_Sound() => PlayIfOn(card_divide);
    public void Camera_Rotate_Sound() => PlayIfOn(cam_rotate);
    public void Level_Win_Sound() => PlayIfOn(level_win);
    public void Level_Lose_Sound() => PlayIfOn(level_lose);
    public void Coin_Collect_Sound() => PlayIfOn(coin_collect);
    public void UI_CARD_pick_Sound() => PlayIfOn(UI_Card_pick);
    public void UI_CARD_drop_Sound() => PlayIfOn(UI_Card_drop);
    public void UI_CARD_merge_Sound() => PlayIfOn(UI_Card_merge);
    public void UI_CARD_wrong_Sound() => PlayIfOn(UI_Card_wrong);
    public void UI_Battle_VS_Sound() => PlayIfOn(Battle_VS_S);
    public void SPIN_Wheel_Sound_Start() => PlayIfOn(Spin_Wheel_S);

    /// <summary>Stops the wheel whatever the setting, so a wheel started with sound on never keeps ticking.</summary>
    public void SPIN_Wheel_Sound_Stop() => Spin_Wheel_S?.Stop();

    public void Game_PlaySound_Start() { }
    public void Game_PlaySound_Stop() { }

    /// <summary>
    /// All attacks of one round share one clip, drawn anew when <paramref name="round"/> changes; without a
    /// round (no round driver) the clip of the last round plays on.
    /// </summary>
    public void Dino_Attack_Sound(int? round)
    {
        if (round is { } current && current != TEMP_Round)
        {
            TEMP_Round = current;
            RR = Dino_attack_Clip.Count > 0 ? _variation.Next(Dino_attack_Clip.Count) : 0;
        }
        if (!SoundOn || Dino_attack == null || Dino_attack_Clip.Count == 0) return;
        Dino_attack.Clip = Dino_attack_Clip[Math.Min(RR, Dino_attack_Clip.Count - 1)];
        Dino_attack.Play();
        Vibration.Pulse(World);
    }

    public void Round_Win_LOSE_Sound(bool IS_WIN)
    {
        if (!SoundOn) return;
        var source = IS_WIN ? Round_win : Round_lose;
        if (source == null) return;
        source.Play();
        Vibration.Pulse(World, HapticPattern.Success);
    }
}
