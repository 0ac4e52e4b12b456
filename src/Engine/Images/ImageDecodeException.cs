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

    /// <summary>
    /// Wraps what a decoder threw without meaning to, so callers only ever see this type. Such an exception
    /// keeps the original as its inner exception: a decoder fault to fix, not a kind of damage.
    /// </summary>
    internal static ImageDecodeException Unexpected(string format, Exception fault) => fault is OutOfMemoryException
        ? new ImageDecodeException($"{format} image is too large for the memory available", fault)
        : new ImageDecodeException($"{format} file could not be decoded ({fault.GetType().Name}: {fault.Message})", fault);
}
