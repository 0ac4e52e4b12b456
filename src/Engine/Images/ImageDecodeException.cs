namespace Engine.Images;

/// <summary>
/// A picture file could not be read: damaged, cut short, too large or of a kind the decoders do not handle.
/// The message is written to be shown in a log line as it is.
/// </summary>
public sealed class ImageDecodeException : Exception
{
    public ImageDecodeException(string message) : base(message)
    {
    }

    public ImageDecodeException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
