using System.Diagnostics;
using DinoDeck.Content;
using DinoDeck.Desktop;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Raylib;

Log.AddSink(new ConsoleLogSink());
Log.MinimumLevel = LogLevel.Info;

int at = Array.IndexOf(args, "--export-sounds");
if (at >= 0)
{
    if (at + 1 >= args.Length)
    {
        Console.Error.WriteLine("--export-sounds needs a folder");
        return 2;
    }
    return ExportSounds(args[at + 1]);
}
if (args.Contains("--audio-check")) return AudioCheck();

Console.Error.WriteLine("usage: dinodeck --export-sounds DIR | --audio-check");
return 2;

// Writes every generated clip as a WAV, to listen to them and check their levels.
static int ExportSounds(string folder)
{
    var clock = Stopwatch.StartNew();
    SoundBank.GenerateAll();
    double generated = clock.Elapsed.TotalMilliseconds;
    Directory.CreateDirectory(folder);
    foreach (string name in SoundBank.ClipNames) WavFile.Write(Path.Combine(folder, name + ".wav"), SoundBank.Get(name));
    Log.Info($"Sounds: {SoundBank.ClipNames.Count} clips generated in {generated:F0} ms, written to {folder}");
    return 0;
}

// Opens the sound output (or falls back to silence) and plays the music and a few effects.
static int AudioCheck()
{
    var device = RaylibAudioDevice.OpenOrSilent();
    var audio = new AudioSystem(device);
    var music = audio.CreateSource("music");
    music.Clip = SoundBank.Get("Playarea_BG");
    music.Loop = true;
    music.Volume = 0.6f;
    music.Play();
    var effects = audio.CreateSource("effects");
    string[] sequence = ["BT_CLICK_Sound", "UI_CARD_pick_Sound", "UI_CARD_drop_Sound", "UI_CARD_merge_Sound", "Coin_Collect_Sound"];
    var clock = Stopwatch.StartNew();
    double last = 0;
    int next = 0;
    while (clock.Elapsed.TotalSeconds < 4)
    {
        double now = clock.Elapsed.TotalSeconds;
        if (next < sequence.Length && now >= 0.5 + next * 0.6) effects.PlayOneShot(SoundBank.Get(sequence[next++]));
        audio.Update((float)(now - last));
        last = now;
        Thread.Sleep(16);
    }
    audio.StopAll();
    audio.Update(0f);
    int played = device is NullAudioDevice silent ? silent.Played.Count : sequence.Length + 1;
    (device as IDisposable)?.Dispose();
    Log.Info($"Audio check: {played} voices started.");
    return 0;
}
