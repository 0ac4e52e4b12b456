using Engine.Audio;
using Engine.Platform;

namespace Engine.Core;

/// <summary>The device services a world runs with; the program hands in real ones, tests headless ones.</summary>
public sealed class PlatformServices
{
    public ILocalClock LocalClock { get; init; } = new SystemLocalClock();

    /// <summary>
    /// The machine's steady clock, for what must follow a player's real time whatever the frame rate (a room's
    /// race against other machines); tests hand in one they move themselves.
    /// </summary>
    public TimeProvider RealClock { get; init; } = TimeProvider.System;
    public IHaptics Haptics { get; init; } = new RecordingHaptics();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public IDataFolders DataFolders { get; init; } = new FixedDataFolders(System.IO.Path.GetTempPath(), AppContext.BaseDirectory);

    /// <summary>Where sound goes: the sound card in a window run, a recorder in headless runs and tests.</summary>
    public IAudioDevice AudioDevice { get; init; } = new NullAudioDevice();

    /// <summary>Asked for by the game's quit button; the host closes the window or ends the headless run.</summary>
    public IQuitHandler Quit { get; init; } = new RecordingQuitHandler();

    public static PlatformServices Headless(DateTime now) => new()
    {
        LocalClock = new SettableLocalClock(now),
    };
}
