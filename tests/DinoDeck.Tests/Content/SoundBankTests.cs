/*
 * Checks the sound bank from the outside: each list the game asks for has the expected number of
 * clips, and each clip passes limits on level, length and sample rate. Levels are compared as
 * linear gains converted from decibels by SoundSynth. Music gets a further test of the point where
 * the loop jumps from its last sample to its first.
 */
using DinoDeck.Content;
using Engine.Audio;

namespace DinoDeck.Tests.Content;

public sealed class SoundBankTests
{
    // What the game's sound player and the puzzle mode ask for, and how many clips each draws from.
    [Theory]
    [InlineData("BT_CLICK_Sound", 3)]
    [InlineData("BT_BUY_CLICK_Sound", 1)]
    [InlineData("Card_Throw_Sound", 3)]
    [InlineData("Dino_Attack_Sound", 3)]
    [InlineData("Dino_Open_Sound", 1)]
    [InlineData("Card_Divide_Sound", 1)]
    [InlineData("Camera_Rotate_Sound", 1)]
    [InlineData("Level_Win_Sound", 1)]
    [InlineData("Level_Lose_Sound", 1)]
    [InlineData("Round_Win_LOSE_Sound", 2)]
    [InlineData("Coin_Collect_Sound", 1)]
    [InlineData("UI_CARD_pick_Sound", 1)]
    [InlineData("UI_CARD_drop_Sound", 1)]
    [InlineData("UI_CARD_merge_Sound", 1)]
    [InlineData("UI_CARD_wrong_Sound", 1)]
    [InlineData("UI_Battle_VS_Sound", 1)]
    [InlineData("SPIN_Wheel_Sound_Start", 1)]
    [InlineData("atRightPositionSFX", 1)]
    [InlineData("congratsSFX", 1)]
    [InlineData("Playarea_BG", 1)]
    [InlineData("Battle_BG", 1)]
    [InlineData("Puzzle_Piece_Pick_Sound", 1)]
    [InlineData("Puzzle_Set_Complete_Sound", 1)]
    [InlineData("Puzzle_BG", 1)]
    public void Every_sound_the_game_plays_has_its_clips(string list, int count)
    {
        var clips = SoundBank.Variants(list);

        Assert.Equal(count, clips.Count);
        // Same, not Equal: a variant must be the very clip object that Get returns for its name,
        // so the two ways in share one copy of the samples.
        Assert.All(clips, clip => Assert.Same(clip, SoundBank.Get(clip.Name)));
    }

    [Fact]
    public void Every_clip_is_audible_does_not_clip_and_is_a_sensible_length()
    {
        // Problems are collected instead of asserted one by one, so a single run reports all the
        // clips that need work.
        var problems = new List<string>();
        foreach (string name in SoundBank.ClipNames)
        {
            var clip = SoundBank.Get(name);
            float peak = SoundSynth.Peak(clip.Samples);
            // The loudest stretch is judged, not the whole clip, so a short hit with a long quiet
            // tail still counts as audible.
            float loudest = SoundSynth.LoudestRms(clip.Samples, 0.05f);
            float maxLength = SoundBank.IsMusic(name) ? 30.5f : 5f;
            if (clip.SampleRate != SoundSynth.SampleRate) problems.Add($"{name}: {clip.SampleRate} Hz");
            if (clip.Samples.Any(float.IsNaN)) problems.Add($"{name}: NaN samples");
            // -0.5 dB is a gain of about 0.944, which leaves a little room below full scale.
            if (peak >= SoundSynth.DbToGain(-0.5f)) problems.Add($"{name}: peak {SoundSynth.GainToDb(peak):F1} dBFS");
            // -30 dB is a gain of about 0.032.
            if (loudest < SoundSynth.DbToGain(-30f)) problems.Add($"{name}: loudest {SoundSynth.GainToDb(loudest):F1} dB, nearly silent");
            if (clip.Length < 0.05f || clip.Length > maxLength) problems.Add($"{name}: {clip.Length:F2} s long");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void No_two_clips_are_the_same_sound()
    {
        // Clips with the same fingerprint fall into one group; a group of two or more becomes a
        // line such as "A = B", so the failure names the duplicates.
        var byContent = SoundBank.ClipNames
            .GroupBy(name => Fingerprint(SoundBank.Get(name)))
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" = ", group));

        Assert.Empty(byContent);
    }

    [Theory]
    [InlineData("Playarea_BG", 16f)]
    [InlineData("Battle_BG", 16f)]
    [InlineData("Puzzle_BG", 16f)]
    public void Music_loops_without_a_seam(string name, float minimumSeconds)
    {
        var clip = SoundBank.Get(name);
        var s = clip.Samples;
        // The steepest step among the samples either side of the seam: how fast the music moves there.
        float local = 0;
        // Looks at 63 steps at each end: s[0] to s[63] at the start and s[^64] to s[^1] at the
        // end. The jump over the seam itself is left out, as it is the value under test.
        for (int i = 1; i < 64; i++) local = Math.Max(local, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));

        Assert.True(clip.Length >= minimumSeconds, $"{name} is only {clip.Length:F1} s");
        Assert.True(SoundBank.IsMusic(name));
        // Jumping from the last sample back to the first must be like its neighbouring steps, not
        // a click; and the loop must not simply fade to silence to hide a seam.
        float seam = Math.Abs(s[0] - s[^1]);
        // The limit follows the music: where neighbouring samples move by up to 0.01, the seam may
        // jump by 0.02. A fixed limit would be too strict for loud passages or too loose for quiet
        // ones.
        Assert.True(seam <= 2 * local, $"seam jump {seam:F4}, neighbouring steps up to {local:F4}");
        // 4410 samples are a tenth of a second at 44.1 kHz.
        Assert.True(SoundSynth.Rms(s.AsSpan(s.Length - 4410)) > SoundSynth.DbToGain(-40f), "loop ends in silence");
        Assert.True(SoundSynth.Rms(s.AsSpan(0, 4410)) > SoundSynth.DbToGain(-40f), "loop starts in silence");
    }

    [Fact]
    public void Asking_for_an_unknown_sound_names_it()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SoundBank.Get("No_Such_Sound"));
        Assert.Contains("No_Such_Sound", error.Message);
        // Variants answers an unknown name with an empty list where Get throws, so a misspelt list
        // name shows up only through a count such as the one checked above.
        Assert.Empty(SoundBank.Variants("No_Such_Sound"));
    }

    /// <summary>
    /// Hashes the length and every 97th sample, which is quick even for music: 44,100 samples give
    /// 455 values. HashCode is seeded anew in each process, so a fingerprint means something only
    /// within one run.
    /// </summary>
    private static string Fingerprint(AudioClip clip)
    {
        var hash = new HashCode();
        hash.Add(clip.Samples.Length);
        for (int i = 0; i < clip.Samples.Length; i += 97) hash.Add(clip.Samples[i]);
        return hash.ToHashCode().ToString();
    }
}
