/*
 * Turns a quit request into a flag that stays set once raised.
 */
namespace Engine.Platform;

public sealed class RecordingQuitHandler : IQuitHandler
{
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;
}
