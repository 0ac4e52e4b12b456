using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Scores;

/// <summary>
/// Reads and writes the mode's JSON files in the data folder it is given. Every write replaces its file
/// atomically. A file that is not valid JSON of the expected shape is moved aside as
/// "name.damaged-yyyyMMdd-HHmmss" (the time from the clock it is given), logged, and read as empty, so a
/// damaged file costs its records but never the game, and is kept for a look.
/// </summary>
public sealed class FileHandler(string dataFolder, Func<DateTime> now)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string DataFolder { get; } = dataFolder;

    /// <summary>The handler of a running game: its data folder, its clock for the names of damaged files.</summary>
    public static FileHandler Of(Engine.Core.PlatformServices services) => new(services.DataFolders.PersistentDataPath, () => services.LocalClock.Now);

    public string GetPath(string name) => Path.Combine(DataFolder, name);

    /// <summary>Writes the list as <c>{"Items":[…]}</c>; false (logged) when the file cannot be written.</summary>
    public bool SaveToJSON<T>(IEnumerable<T> list, string name)
    {
        string path = GetPath(name);
        Log.Debug(path);
        return WriteFile(path, JsonHelper.ToJson(list.ToArray()));
    }

    /// <summary>Writes one object as its JSON text; false (logged) when the file cannot be written.</summary>
    public bool SaveObjectToJSON<T>(T value, string name) => WriteFile(GetPath(name), JsonSerializer.Serialize(value, PuzzleJson.Compact));

    /// <summary>The list in the file; empty when it is missing, empty, "{}" or damaged (then set aside).</summary>
    public List<T> ReadListFromJSON<T>(string name)
    {
        string path = GetPath(name);
        string content = ReadFile(path);
        if (content.Length == 0 || content == "{}") return new List<T>();
        try
        {
            return [.. JsonHelper.FromJson<T>(content)];
        }
        catch (JsonException e)
        {
            SetAside(path, e);
            return new List<T>();
        }
    }

    /// <summary>The object in the file; none when it is missing, empty, "{}" or damaged (then set aside).</summary>
    public T? ReadFromJSON<T>(string name) where T : class
    {
        string path = GetPath(name);
        string content = ReadFile(path);
        if (content.Length == 0 || content == "{}") return null;
        try
        {
            return JsonSerializer.Deserialize<T>(content, PuzzleJson.Compact) ?? throw new JsonException("null instead of an object");
        }
        catch (JsonException e)
        {
            SetAside(path, e);
            return null;
        }
    }

    /// <summary>Replaces the file with <paramref name="content"/> as UTF-8; false (logged) when it cannot be written.</summary>
    public bool WriteFile(string path, string content)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            byte[] bytes = Utf8.GetBytes(content);
            AtomicFile.Write(path, stream => stream.Write(bytes));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"\"{Path.GetFileName(path)}\" could not be saved: {e.Message}");
            return false;
        }
    }

    /// <summary>The file's whole text, or the empty text when it is missing or cannot be read (logged).</summary>
    public string ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Utf8) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"\"{Path.GetFileName(path)}\" could not be read: {e.Message}");
            return "";
        }
    }

    private void SetAside(string path, JsonException fault)
    {
        try
        {
            string aside = DamagedFile.MoveAside(path, now());
            Log.Warning($"\"{Path.GetFileName(path)}\" is damaged ({fault.Message}); it was kept as \"{Path.GetFileName(aside)}\" and read as empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"\"{Path.GetFileName(path)}\" is damaged ({fault.Message}) and could not be set aside ({e.Message}); it reads as empty.");
        }
    }
}
