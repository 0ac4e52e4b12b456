using Engine.Images;

namespace DinoDeck.Puzzle.Upload;

/// <summary>
/// Reads a player's own picture from a file. Every way a file can be wrong ends as a message for the player,
/// never an exception: the file is checked for size before it is read, and decoded by the engine's bounded
/// decoders, which tell PNG and JPEG apart by their content, not their name.
/// </summary>
public static class PictureFile
{
    /// <summary>A camera's largest photo is well under this; anything bigger is not worth the memory.</summary>
    public const long MaxBytes = 40L * 1024 * 1024;

    /// <summary>Boards show a picture about 1600 pixels wide, so a bigger side only costs decoding time.</summary>
    public const int MaxSide = 8192;

    public static PictureFileResult Read(string path)
    {
        if (Directory.Exists(path)) return PictureFileResult.Refused("That is a folder, not a picture. Pick a PNG or JPEG file.");
        byte[] data;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return PictureFileResult.Refused("That file could not be found.");
            if (info.Length > MaxBytes) return PictureFileResult.Refused("That picture is too big (over 40 MB).");
            if (info.Length == 0) return PictureFileResult.Refused("That file is empty.");
            data = File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException)
        {
            return PictureFileResult.Refused("You do not have permission to open that file.");
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            return PictureFileResult.Refused("That file could not be read.");
        }
        // The file may have grown between the check and the read.
        if (data.LongLength > MaxBytes) return PictureFileResult.Refused("That picture is too big (over 40 MB).");
        if (!ImageDecoder.TryDecode(data, out var image, out var error))
        {
            Engine.Diagnostics.Log.Info($"picture refused: {path}: {error}");
            return PictureFileResult.Refused(IsNotAPicture(data)
                ? "That file is not a picture. Pick a PNG or JPEG file."
                : "That picture is damaged or too large and cannot be opened.");
        }
        if (image.Width > MaxSide || image.Height > MaxSide)
            return PictureFileResult.Refused($"That picture is too large ({image.Width} × {image.Height}); the most is {MaxSide} pixels a side.");
        return PictureFileResult.Read(image);
    }

    private static bool IsNotAPicture(byte[] data) =>
        !(data.Length >= 4 && data[0] == 0x89 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G')
        && !(data.Length >= 2 && data[0] == 0xFF && data[1] == 0xD8);
}
