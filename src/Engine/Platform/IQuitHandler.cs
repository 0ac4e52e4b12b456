/*
 * Lets callers ask for a quit without knowing how it is handled.
 */
namespace Engine.Platform;

public interface IQuitHandler
{
    void RequestQuit();
}
