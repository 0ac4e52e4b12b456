namespace Engine.Raylib;

/// <summary>Why <see cref="RaylibHost.Run"/> returned.</summary>
public enum HostExitReason
{
    /// <summary>The player closed the window.</summary>
    WindowClosed,
    /// <summary>The game asked to quit, or <see cref="RaylibHost.Close"/> was called.</summary>
    QuitRequested,
    /// <summary>The frame or time limit of the options was reached.</summary>
    RunLimitReached,
    /// <summary>No window could be opened (no display, no OpenGL 3.3); nothing ran.</summary>
    WindowUnavailable,
}
