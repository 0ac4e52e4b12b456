using Engine.Images;

namespace DinoDeck.Puzzle.Upload;

/// <summary>A picture read from a file, or the message that tells the player why it could not be.</summary>
public sealed record PictureFileResult(RgbaImage? Image, string Message)
{
    public bool Ok => Image != null;

    public static PictureFileResult Read(RgbaImage image) => new(image, "");

    public static PictureFileResult Refused(string message) => new(null, message);
}
