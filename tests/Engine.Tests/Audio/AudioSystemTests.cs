/*
 * Tests sources, volumes and voice lifetimes against a device that plays no sound but records
 * every start and tracks which voices are live. Sources are created by the audio system, and time
 * moves only through its Update, so each test advances it in fixed steps. A test reads the source
 * for what the caller sees and the device for what would be heard.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    private readonly NullAudioDevice _device = new();
    private readonly AudioSystem _audio;

    public AudioSystemTests()
    {
        _audio = new AudioSystem(_device);
    }

    /// <summary>
    /// Builds a silent clip whose sample count is the length times the rate, so 0.05 seconds at
    /// 1000 is 50 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, int rate = 1000) =>
        new(name, new float[(int)MathF.Round(seconds * rate)], rate);

    private void Run(float seconds, float step)
    {
        // Stopping half a step early keeps float drift from adding an extra update: 0.5 seconds in
        // steps of 0.1 gives five.
        for (float t = 0; t < seconds - step / 2; t += step) _audio.Update(step);
    }

    [Theory]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(2.0f, 1f / 30f)]
    [InlineData(0.05f, 0.02f)]
    public void A_clip_that_does_not_loop_stops_playing_after_its_length(float length, float step)
    {
        var source = _audio.CreateSource("fx");
        source.Clip = Clip("blip", length);
        source.Play();
        int voice = _device.Played[^1].Voice;

        // Stops about two steps before the end, where the voice must still be live.
        Run(length - 2 * step, step);
        Assert.True(source.IsPlaying);
        Assert.True(_device.IsLive(voice));

        // Three more steps cross the end in every case; for the 0.05 second clip they alone amount
        // to 0.06.
        Run(3 * step, step);
        Assert.False(source.IsPlaying);
        Assert.False(_device.IsLive(voice));
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_wraps()
    {
        var source = _audio.CreateSource("music");
        source.Clip = Clip("theme", 1.0f);
        source.Loop = true;
        source.Play();

        // 10.25 seconds of a one second loop leaves the time near 0.25. The single recorded play
        // shows that wrapping round does not start a new voice.
        Run(10.25f, 0.05f);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.2f, 0.3f);
        Assert.Single(_device.Played);
        Assert.True(_device.IsLive(_device.Played[0].Voice));
    }

    /// <summary>
    /// The expected figure is the one-shot's: source volume times master times its own scale, as in
    /// 0.5 * 0.5 * 0.5 = 0.125. A master of 2 counts as 1, so the last case gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.8f, 0.5f, 1f, 0.4f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.125f)]
    [InlineData(1f, 2f, 0.25f, 0.25f)]
    public void Master_volume_scales_what_reaches_the_device(float sourceVolume, float master, float oneShotScale, float expected)
    {
        var source = _audio.CreateSource("fx");
        source.Volume = sourceVolume;
        source.Clip = Clip("music", 5f);
        source.Play();
        source.PlayOneShot(Clip("click", 5f), oneShotScale);

        _audio.MasterVolume = master;

        // The voice started at master 1 must be turned down while it plays, not only new ones.
        Assert.Equal(Math.Min(1f, sourceVolume * Math.Clamp(master, 0f, 1f)), _device.VolumeOf(_device.Played[0].Voice), 5);
        Assert.Equal(expected, _device.VolumeOf(_device.Played[1].Voice), 5);

        // A one-shot started after the change must begin at the scaled volume.
        source.PlayOneShot(Clip("later", 5f), oneShotScale);
        Assert.Equal(expected, _device.Played[^1].Volume, 5);
    }

    [Fact]
    public void Null_device_records_each_play_with_clip_volume_loop_and_time()
    {
        var music = _audio.CreateSource("music");
        music.Clip = Clip("theme", 30f);
        music.Loop = true;
        music.Volume = 0.6f;
        var fx = _audio.CreateSource("fx");
        fx.Clip = Clip("click", 0.1f);

        music.Play();
        Run(1.5f, 0.25f);
        fx.Play();
        fx.Play();

        // Both clicks carry 1.5 because the device's clock has followed the updates made before
        // them.
        Assert.Equal(
            new[] { ("theme", 0.6f, true, 0.0), ("click", 1f, false, 1.5), ("click", 1f, false, 1.5) },
            _device.Played.Select(p => (p.ClipName, p.Volume, p.Loop, Math.Round(p.Time, 6))));
        // Playing a source again restarts it: the first click voice is gone, not doubled.
        Assert.False(_device.IsLive(_device.Played[1].Voice));
        // The music and the second click.
        Assert.Equal(2, _device.LiveVoiceCount);
    }

    [Fact]
    public void Pause_holds_the_position_and_stop_ends_one_shots_too()
    {
        var source = _audio.CreateSource("fx");
        source.Clip = Clip("jingle", 1f);
        source.Play();
        source.PlayOneShot(Clip("coin", 1f));
        Run(0.5f, 0.1f);

        source.Pause();
        // Five seconds of updates, far longer than the clip, must not move a paused source on from
        // 0.5.
        Run(5f, 0.1f);
        Assert.False(source.IsPlaying);
        Assert.True(_device.IsPaused(_device.Played[0].Voice));
        Assert.InRange(source.Time, 0.49f, 0.51f);

        source.UnPause();
        // Playback resumes at 0.5 and reaches about 0.8, still inside the one second clip.
        Run(0.3f, 0.1f);
        Assert.True(source.IsPlaying);
        Assert.False(_device.IsPaused(_device.Played[0].Voice));

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _device.LiveVoiceCount);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_a_removed_source_stays_silent()
    {
        var source = _audio.CreateSource("music");
        source.Clip = Clip("theme", 2f);
        source.Play();
        int voice = _device.Played[0].Voice;

        source.Mute = true;
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, _device.VolumeOf(voice));
        source.Mute = false;
        Assert.Equal(1f, _device.VolumeOf(voice));

        // Removal ends the live voice, and a later Play on the removed source must not reach the
        // device.
        _audio.RemoveSource(source);
        source.Play();
        Assert.Single(_device.Played);
        Assert.Equal(0, _device.LiveVoiceCount);
    }
}
