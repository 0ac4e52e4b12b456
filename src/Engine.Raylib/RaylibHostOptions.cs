using Engine.Mathematics;

namespace Engine.Raylib;

/// <summary>How the window host opens its window and how long it runs.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>Window size in pixels; portrait by default, like the phone the game is laid out for.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;
    public string Title { get; init; } = "DinoDeck";
    public int TargetFps { get; init; } = 60;
    public bool VSync { get; init; } = true;

    /// <summary>4× multisampling for smooth 3D and shape edges; the window opens without it if the GPU cannot.</summary>
    public bool Antialiasing { get; init; } = true;

    /// <summary>Stop after this many frames (scripts, screenshots, CI); null runs until closed.</summary>
    public long? MaxFrames { get; init; }

    /// <summary>Stop after this many seconds of real time; null runs until closed.</summary>
    public double? MaxSeconds { get; init; }

    /// <summary>A frame longer than this (a stall, a dragged window) counts as this long, so timers do not jump.</summary>
    public float MaxFrameSeconds { get; init; } = 1f / 3f;

    /// <summary>The colour of the bars round the letterboxed layout.</summary>
    public Color LetterboxColor { get; init; } = Color.FromRgb(0x0C0F14);

    /// <summary>Where the font files are; null looks for assets/fonts next to the program and above it.</summary>
    public string? FontDirectory { get; init; }

    /// <summary>A file to write one line a frame to when the run ends (<see cref="FrameTrace"/>); null keeps none.</summary>
    public string? FrameTracePath { get; init; }

    public string RegularFontFile { get; init; } = "Lato-Bold.ttf";
    public string BoldFontFile { get; init; } = "Lato-Black.ttf";
}
