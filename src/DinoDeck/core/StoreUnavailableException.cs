namespace DinoDeck.Core;

/// <summary>
/// The store cannot be used at all (its folder cannot be created or written, or a damaged file
/// cannot be moved out of the way). The program turns this into a message for the player;
/// <see cref="Exception.Message"/> is written to be shown as it is.
/// </summary>
public sealed class StoreUnavailableException : Exception
{
    public StoreUnavailableException(string message)
        : base(message)
    {
    }

    public StoreUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
