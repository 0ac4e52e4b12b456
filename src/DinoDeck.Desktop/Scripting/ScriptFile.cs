using System.Text;

namespace DinoDeck.Desktop.Scripting;

/// <summary>Reads a script file, refusing what cannot be one (a folder, a device, an endless or huge file).</summary>
public static class ScriptFile
{
    /// <summary>No script comes near this; a device such as /dev/zero would otherwise be read until memory runs out.</summary>
    public const int MaxBytes = 1 << 20;

    public static bool TryRead(string path, out string text, out string error)
    {
        text = "";
        if (Directory.Exists(path)) return Refuse(out error, $"the script '{path}' is a folder, not a file");
        if (!File.Exists(path)) return Refuse(out error, $"the script '{path}' does not exist");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            var buffer = new byte[MaxBytes + 1];
            int length = 0, read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
            if (length > MaxBytes)
                return Refuse(out error, $"the script '{path}' is not a script: it is a device or longer than {MaxBytes / 1024} KiB");
            using var reader = new StreamReader(new MemoryStream(buffer, 0, length), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Refuse(out error, $"the script '{path}' cannot be read: {e.Message}");
        }
        error = "";
        return true;
    }

    private static bool Refuse(out string error, string message)
    {
        error = message;
        return false;
    }
}
