using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Diagnostics;

namespace DinoDeck.Core;

/// <summary>
/// All persistent state of the game: typed values (32-bit int, 32-bit float, string) under
/// case-sensitive keys. Reads and writes touch only memory, so behaviours may write every frame;
/// changed keys reach the file in one transaction on <see cref="Flush"/>, at pause, at quit and
/// at most once a second from <see cref="Update"/>. Nothing here throws at the game: a failed
/// disk write is logged and retried at the next flush with the keys still pending.
/// </summary>
public sealed class ProgressStore : IDisposable
{
    private static ProgressStore _instance = InMemory();

    /// <summary>
    /// The store of this run, used by every behaviour of the game. The program installs the file-backed
    /// one at start-up; tests install an in-memory one.
    /// </summary>
    public static ProgressStore Instance
    {
        get => _instance;
        set => _instance = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Real seconds between the automatic flushes of <see cref="Update"/>.</summary>
    public const double FlushIntervalSeconds = 1.0;

    private readonly Dictionary<string, Slot> _map = new(StringComparer.Ordinal);
    private readonly List<string> _dirty = new();
    private readonly List<StoreChange> _pending = new();
    private readonly bool _hasBackend;
    private IStoreBackend? _backend;
    private double _lastFlushAt;
    private int _failedFlushes;

    internal ProgressStore(IStoreBackend? backend, IEnumerable<StoreChange> initialRows, string? filePath)
    {
        _backend = backend;
        _hasBackend = backend is not null;
        FilePath = filePath;
        foreach (var row in initialRows)
        {
            if (row.Kind != StoreValueKind.None)
                _map[row.Key] = new Slot { Kind = row.Kind, Number = row.Number, Text = row.Text };
        }
    }

    /// <summary>The file behind the store, or null for <see cref="InMemory"/>.</summary>
    public string? FilePath { get; }

    /// <summary>Keys written or removed since the last successful flush.</summary>
    public int PendingCount => _dirty.Count;

    /// <summary>Writes asked of the store since it opened, changed or not: what a frame costs the store.</summary>
    public long WriteCount { get; private set; }

    /// <summary>Where the damaged or foreign file found at open was kept, or null when none was.</summary>
    public string? SetAsidePath { get; private init; }

    /// <summary>True when the run started with a file it could read but not write (a full disk).</summary>
    public bool StartedReadOnly { get; private init; }

    /// <summary>Why the last flush failed, or null while saving works.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>Flushes failed in a row; 0 once one succeeds.</summary>
    public int FailedFlushes => _failedFlushes;

    /// <summary>
    /// What the player should be told about the save, in plain words (a save kept aside, saving that fails
    /// or works again), or null when there is nothing to say. <see cref="NoticeVersion"/> changes with it.
    /// </summary>
    public string? Notice { get; private set; }

    /// <summary>Counts the changes of <see cref="Notice"/>, so a view shows each one once.</summary>
    public int NoticeVersion { get; private set; }

    /// <summary>
    /// Opens the store file at <paramref name="path"/>, creating it and its folder when missing.
    /// A file SQLite finds corrupt, or that is not a store of this game, is renamed to
    /// "<c>path.damaged-yyyyMMdd-HHmmss</c>" (the time from <paramref name="timestampForQuarantine"/>),
    /// a warning is logged, the store starts empty and <see cref="Notice"/> tells the player. On a full
    /// disk the store starts read-only: values are read, changes stay in memory and are retried.
    /// </summary>
    /// <exception cref="StoreUnavailableException">The folder cannot be written, or the file cannot be
    /// read or set aside; the file was left as it is and the message is fit to show the player.</exception>
    public static ProgressStore OpenFile(string path, Func<DateTime> timestampForQuarantine)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(timestampForQuarantine);
        var rows = new List<StoreChange>();
        var file = SqliteStoreFile.Open(path, timestampForQuarantine, rows, out string? setAside, out string? cannotWrite);
        string fullPath = Path.GetFullPath(path);
        var store = new ProgressStore(file ?? (IStoreBackend)new DeferredStoreFile(fullPath), rows, fullPath)
        {
            SetAsidePath = setAside,
            StartedReadOnly = file is null,
            SaveFailure = cannotWrite,
        };
        var notice = new List<string>();
        if (setAside != null)
            notice.Add($"Your save could not be read. It was kept as \"{Path.GetFileName(setAside)}\" and a new game started.");
        if (cannotWrite != null)
            notice.Add($"Started read-only: progress cannot be saved ({cannotWrite}). It is kept while the game runs.");
        if (notice.Count > 0) store.SetNotice(string.Join("\n", notice));
        return store;
    }

    /// <summary>A store with no file behind it; every instance has its own values.</summary>
    public static ProgressStore InMemory() => new(null, [], null);

    /// <summary>
    /// The stored integer, or <paramref name="defaultValue"/> when the key is absent. The last
    /// write decides a key's type, so a key now holding a float or string also reads as the default.
    /// A key with a sound range (<see cref="StoredRanges"/>) reads as the nearest value inside it.
    /// </summary>
    public int ReadInt(string key, int defaultValue = 0)
    {
        ref Slot slot = ref Find(key);
        return StoredRanges.Int(key, !IsMissing(ref slot) && slot.Kind == StoreValueKind.Int ? slot.Number : defaultValue);
    }

    /// <summary>Adds to a stored integer (a counter, a balance), stopping at the ends of the int range.</summary>
    public void AddInt(string key, long amount) => WriteInt(key, Saturating.Add(ReadInt(key), amount));

    public float ReadFloat(string key, float defaultValue = 0f)
    {
        ref Slot slot = ref Find(key);
        return !IsMissing(ref slot) && slot.Kind == StoreValueKind.Float
            ? BitConverter.Int32BitsToSingle(slot.Number)
            : defaultValue;
    }

    public string ReadString(string key, string defaultValue = "")
    {
        ref Slot slot = ref Find(key);
        return !IsMissing(ref slot) && slot.Kind == StoreValueKind.String ? slot.Text! : defaultValue;
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ref Slot slot = ref Find(key);
        return !IsMissing(ref slot) && slot.Kind != StoreValueKind.None;
    }

    public void WriteInt(string key, int value) => Write(key, StoreValueKind.Int, value, null);

    // Compared and kept as raw bits, so -0.0 and NaN payloads survive and an unchanged value
    // is recognised exactly.
    public void WriteFloat(string key, float value) =>
        Write(key, StoreValueKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public void WriteString(string key, string value) => Write(key, StoreValueKind.String, 0, value ?? string.Empty);

    /// <summary>Makes the key absent; later reads give the caller's default.</summary>
    public void Remove(string key)
    {
        if (key is null) return;
        ref Slot slot = ref CollectionsMarshal.GetValueRefOrNullRef(_map, key);
        if (IsMissing(ref slot) || slot.Kind == StoreValueKind.None) return;
        slot.Kind = StoreValueKind.None;
        slot.Number = 0;
        slot.Text = null;
        MarkDirty(ref slot, key);
    }

    /// <summary>Writes every pending key to the disk itself (synced) before returning.</summary>
    public void Flush() => FlushPending(durable: true);

    /// <summary>The app lost focus or was minimised: the OS may end it without another word.</summary>
    public void OnPause() => FlushPending(durable: true);

    public void OnQuit() => FlushPending(durable: true);

    /// <summary>
    /// Called by the host every frame with real (not game) time. Flushes when something is
    /// pending and a second has passed since the last flush, so a process killed without
    /// warning loses at most about a second of writes. A failed flush also waits a second
    /// before its retry, so a broken disk is not hammered every frame.
    /// </summary>
    public void Update(double realSecondsSinceStart)
    {
        if (realSecondsSinceStart < _lastFlushAt)
            _lastFlushAt = realSecondsSinceStart;
        if (_dirty.Count == 0 || realSecondsSinceStart - _lastFlushAt < FlushIntervalSeconds)
            return;
        _lastFlushAt = realSecondsSinceStart;
        FlushPending(durable: false);
    }

    /// <summary>Every present key, sorted by key (ordinal).</summary>
    public IEnumerable<StoreEntry> Entries()
    {
        var entries = new List<StoreEntry>(_map.Count);
        foreach (var (key, slot) in _map)
        {
            object? value = slot.Kind switch
            {
                StoreValueKind.Int => slot.Number,
                StoreValueKind.Float => BitConverter.Int32BitsToSingle(slot.Number),
                StoreValueKind.String => slot.Text!,
                _ => null,
            };
            if (value is not null)
                entries.Add(new StoreEntry(key, SqliteStoreFile.TypeName(slot.Kind), value));
        }

        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>
    /// One JSON object per key and line, sorted by key:
    /// <c>{"key":"GAME_TOTAL_COIN","type":"int","value":500}</c>. A float that JSON cannot hold
    /// as a number (NaN, infinities) is written as its text.
    /// </summary>
    public string DumpJsonLines()
    {
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        var buffer = new MemoryStream();
        var text = new StringBuilder();
        foreach (var entry in Entries())
        {
            buffer.SetLength(0);
            using (var json = new Utf8JsonWriter(buffer, options))
            {
                json.WriteStartObject();
                json.WriteString("key", entry.Key);
                json.WriteString("type", entry.Type);
                switch (entry.Value)
                {
                    case int i:
                        json.WriteNumber("value", i);
                        break;
                    case float f when float.IsFinite(f):
                        json.WriteNumber("value", f);
                        break;
                    default:
                        json.WriteString("value", entry.ValueText);
                        break;
                }

                json.WriteEndObject();
            }

            text.Append(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>Flushes (synced) and closes the file. Later writes stay in memory only.</summary>
    public void Dispose()
    {
        if (_backend is null) return;
        FlushPending(durable: true);
        try
        {
            _backend.Dispose();
        }
        catch (Exception ex)
        {
            Log.Error($"Progress store {FilePath}: closing the file failed: {ex.Message}");
        }

        _backend = null;
    }

    private void Write(string key, StoreValueKind kind, int number, string? text)
    {
        WriteCount++;
        if (key is null)
        {
            Log.Error("Progress store: a write with no key was ignored.");
            return;
        }

        ref Slot slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_map, key, out _);
        if (slot.Kind == kind && slot.Number == number && string.Equals(slot.Text, text, StringComparison.Ordinal))
            return;
        slot.Kind = kind;
        slot.Number = number;
        slot.Text = text;
        MarkDirty(ref slot, key);
    }

    private void MarkDirty(ref Slot slot, string key)
    {
        if (slot.Dirty) return;
        slot.Dirty = true;
        _dirty.Add(key);
    }

    private void FlushPending(bool durable)
    {
        if (_dirty.Count == 0) return;
        if (_backend is null)
        {
            // A store with no file has nowhere to write; after Dispose the keys stay pending
            // so nothing claims they reached the disk.
            if (!_hasBackend) MarkAllClean();
            return;
        }

        _pending.Clear();
        foreach (string key in _dirty)
        {
            ref Slot slot = ref CollectionsMarshal.GetValueRefOrNullRef(_map, key);
            _pending.Add(new StoreChange(key, slot.Kind, slot.Number, slot.Text));
        }

        try
        {
            _backend.Write(_pending, durable);
        }
        catch (Exception ex)
        {
            ReportFailure(ex);
            return;
        }

        if (SaveFailure != null)
        {
            Log.Info($"Progress store {FilePath}: writing works again after {_failedFlushes} failed attempt(s).");
            _failedFlushes = 0;
            SaveFailure = null;
            SetNotice("Progress saved again.");
        }

        MarkAllClean();
    }

    private void ReportFailure(Exception ex)
    {
        _failedFlushes++;
        string reason = SqliteStoreFile.FirstLine(ex.Message);
        // Retries come at most once a second, so every one is logged: the count shows how long it has lasted.
        Log.Error(
            $"Progress store {FilePath}: saving {_dirty.Count} key(s) failed ({reason}); " +
            $"they stay in memory and will be retried (failed attempt {_failedFlushes}).");
        if (reason == SaveFailure) return;
        SaveFailure = reason;
        SetNotice($"Progress cannot be saved: {reason}. It is kept and saved as soon as possible.");
    }

    private void SetNotice(string text)
    {
        Notice = text;
        NoticeVersion++;
    }

    private void MarkAllClean()
    {
        foreach (string key in _dirty)
        {
            ref Slot slot = ref CollectionsMarshal.GetValueRefOrNullRef(_map, key);
            if (slot.Kind == StoreValueKind.None)
                _map.Remove(key);
            else
                slot.Dirty = false;
        }

        _dirty.Clear();
    }

    private ref Slot Find(string key)
    {
        if (key is null) return ref Unsafe.NullRef<Slot>();
        return ref CollectionsMarshal.GetValueRefOrNullRef(_map, key);
    }

    private static bool IsMissing(ref Slot slot) => Unsafe.IsNullRef(ref slot);

    private struct Slot
    {
        public StoreValueKind Kind;
        public bool Dirty;
        public int Number;
        public string? Text;
    }
}
