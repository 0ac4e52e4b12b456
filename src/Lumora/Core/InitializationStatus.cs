/*
 * Start-up moves forward through these states; wiring or AfterSceneLoad resets it.
 */
namespace Brackwater;

public enum InitializationStatus
{
    NotInitialized = 0,
    Initializing = 1,
    Initialized = 2,
}
