using Engine.Platform;

namespace Engine.Raylib;

/// <summary>The game's quit request, read by the window loop once a frame so the window closes between frames.</summary>
public sealed class WindowQuitHandler : IQuitHandler
{
    private volatile bool _requested;

    public bool QuitRequested => _requested;

    public void RequestQuit() => _requested = true;
}
