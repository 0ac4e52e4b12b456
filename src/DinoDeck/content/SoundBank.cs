using System.Collections.Frozen;
using Engine.Audio;

namespace DinoDeck.Content;

/// <summary>
/// Every sound and music loop of the game, synthesised by code on first use and kept. Clips are
/// named after the sound operation that plays them (<c>Get("UI_CARD_merge_Sound")</c>); where an
/// operation draws from a list of clips, the list is <see cref="Variants"/> of that name.
/// Call <see cref="GenerateAll"/> on a worker at start-up to have everything ready.
/// </summary>
public static class SoundBank
{
    private const string RoundWinLose = "Round_Win_LOSE_Sound";

    // name, list it belongs to (the operation), loudness in dB RMS, maker. Effects are measured
    // at their loudest 50 ms, music by its average. Small interface sounds sit lowest, events
    // (wins, roars, the versus slam) highest, and the music under the effects, so at equal
    // source volumes every effect reads clearly over it.
    private static readonly Entry[] Table =
    [
        new("BT_CLICK_Sound", "BT_CLICK_Sound", -19f, () => UiSounds.Click(1f)),
        new("BT_CLICK_Sound_2", "BT_CLICK_Sound", -19f, () => UiSounds.Click(1.12f)),
        new("BT_CLICK_Sound_3", "BT_CLICK_Sound", -19f, () => UiSounds.Click(0.9f)),
        new("BT_BUY_CLICK_Sound", "BT_BUY_CLICK_Sound", -16f, UiSounds.Buy),
        new("UI_CARD_pick_Sound", "UI_CARD_pick_Sound", -19f, UiSounds.CardPick),
        new("UI_CARD_drop_Sound", "UI_CARD_drop_Sound", -18f, UiSounds.CardDrop),
        new("UI_CARD_merge_Sound", "UI_CARD_merge_Sound", -15f, UiSounds.Merge),
        new("UI_CARD_wrong_Sound", "UI_CARD_wrong_Sound", -17f, UiSounds.Wrong),
        new("Card_Throw_Sound", "Card_Throw_Sound", -17f, () => BattleSounds.Throw(0)),
        new("Card_Throw_Sound_2", "Card_Throw_Sound", -17f, () => BattleSounds.Throw(1)),
        new("Card_Throw_Sound_3", "Card_Throw_Sound", -17f, () => BattleSounds.Throw(2)),
        new("Dino_Attack_Sound", "Dino_Attack_Sound", -14f, () => BattleSounds.Attack(0)),
        new("Dino_Attack_Sound_2", "Dino_Attack_Sound", -14f, () => BattleSounds.Attack(1)),
        new("Dino_Attack_Sound_3", "Dino_Attack_Sound", -14f, () => BattleSounds.Attack(2)),
        new("Dino_Open_Sound", "Dino_Open_Sound", -16f, BattleSounds.Rise),
        new("Card_Divide_Sound", "Card_Divide_Sound", -18f, BattleSounds.Deal),
        new("Camera_Rotate_Sound", "Camera_Rotate_Sound", -20f, BattleSounds.CameraSwing),
        new("UI_Battle_VS_Sound", "UI_Battle_VS_Sound", -13f, BattleSounds.Versus),
        new("Level_Win_Sound", "Level_Win_Sound", -13f, RewardSounds.LevelWin),
        new("Level_Lose_Sound", "Level_Lose_Sound", -14f, RewardSounds.LevelLose),
        new("Round_Win_Sound", RoundWinLose, -14f, RewardSounds.RoundWin),
        new("Round_Lose_Sound", RoundWinLose, -15f, RewardSounds.RoundLose),
        new("Coin_Collect_Sound", "Coin_Collect_Sound", -16f, RewardSounds.Coins),
        new("SPIN_Wheel_Sound_Start", "SPIN_Wheel_Sound_Start", -19f, RewardSounds.WheelSpin),
        new("atRightPositionSFX", "atRightPositionSFX", -18f, UiSounds.PieceSnap),
        new("congratsSFX", "congratsSFX", -13f, UiSounds.Congrats),
        new("Puzzle_Piece_Pick_Sound", "Puzzle_Piece_Pick_Sound", -20f, UiSounds.PiecePick),
        new("Puzzle_Set_Complete_Sound", "Puzzle_Set_Complete_Sound", -13f, UiSounds.SetComplete),
        new("Dino_Roar_Sound", "Dino_Roar_Sound", -13f, BattleSounds.Roar),
        new("Dino_Hit_Sound", "Dino_Hit_Sound", -15f, BattleSounds.Hit),
        new("Dino_Death_Sound", "Dino_Death_Sound", -14f, BattleSounds.Death),
        new("Playarea_BG", "Playarea_BG", -20f, AdventureTheme.Render, IsMusic: true),
        new("Battle_BG", "Battle_BG", -20f, BattleTheme.Render, IsMusic: true),
        new("Puzzle_BG", "Puzzle_BG", -22f, PuzzleTheme.Render, IsMusic: true),
    ];

    private static readonly FrozenDictionary<string, Entry> ByName = Table.ToFrozenDictionary(e => e.Name);

    private static readonly FrozenDictionary<string, Entry[]> ByList =
        Table.GroupBy(e => e.List).ToFrozenDictionary(g => g.Key, g => g.ToArray());

    /// <summary>Every clip name, effects first, then music.</summary>
    public static IReadOnlyList<string> ClipNames { get; } = Table.Select(e => e.Name).ToArray();

    /// <summary>The names <see cref="Variants"/> answers: one per sound operation or music field.</summary>
    public static IReadOnlyList<string> Lists { get; } = Table.Select(e => e.List).Distinct().ToArray();

    /// <summary>The seamless loops, for music sources that play with loop on.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = Table.Where(e => e.IsMusic).Select(e => e.Name).ToArray();

    /// <summary>The clip of that name, made now if it was not made yet.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name) =>
        ByName.TryGetValue(name, out var entry) ? entry.Clip.Value : throw new KeyNotFoundException($"no sound named '{name}'");

    public static bool Contains(string name) => ByName.ContainsKey(name);

    /// <summary>
    /// The clips an operation draws from: three each for the click, the throw and the attack,
    /// win and lose for <c>Round_Win_LOSE_Sound</c>, one for the rest. Empty for an unknown name.
    /// </summary>
    public static IReadOnlyList<AudioClip> Variants(string list) =>
        ByList.TryGetValue(list, out var entries) ? entries.Select(e => e.Clip.Value).ToArray() : [];

    public static bool IsMusic(string name) => ByName.TryGetValue(name, out var entry) && entry.IsMusic;

    /// <summary>Makes every clip not made yet, in parallel, longest first. Safe to call from any thread, and again.</summary>
    public static void GenerateAll()
    {
        // The loops take longest, so they start first, each on its own worker.
        var music = Table.Where(e => e.IsMusic).Select(e => Task.Run(() => e.Clip.Value)).ToArray();
        Parallel.ForEach(Table.Where(e => !e.IsMusic), entry => _ = entry.Clip.Value);
        Task.WaitAll(music);
    }

    private sealed record Entry(string Name, string List, float LoudnessDb, Func<float[]> Make, bool IsMusic = false)
    {
        // Read from the content cache when it is there: synthesis is the same on every run of a build.
        public Lazy<AudioClip> Clip { get; } = new(
            () => SoundSynth.ToClip(Name, ContentCache.Shared.Samples("sound_" + Name, () => Finish(LoudnessDb, Make(), IsMusic))),
            LazyThreadSafetyMode.ExecutionAndPublication);

        private static float[] Finish(float loudnessDb, float[] samples, bool isMusic)
        {
            if (isMusic)
            {
                // Loops are not faded: their ends have to meet.
                SoundSynth.NormalizeLoudness(samples, loudnessDb, -3f, samples.Length / (float)SoundSynth.SampleRate);
            }
            else
            {
                SoundSynth.RemoveDc(samples);
                SoundSynth.FadeEdges(samples);
                SoundSynth.NormalizeLoudness(samples, loudnessDb, -1f);
            }
            return samples;
        }
    }
}
