using Engine.Input;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>Hands files dropped on the window to the engine, one event per file, in the order the desktop gave them.</summary>
internal static class FileDropPump
{
    public static void Pump(InputState input)
    {
        if (!Raylib.IsFileDropped()) return;
        foreach (var path in Raylib.GetDroppedFiles())
            if (!string.IsNullOrEmpty(path)) input.FileDropped(path);
    }
}
