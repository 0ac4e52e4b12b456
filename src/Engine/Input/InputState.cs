
namespace Engine.Input;

/// <summary>
/// What the player did. Hosts and scripts queue events; the frame's input step consumes them, and
/// behaviours then read this frame's presses and the pointer state.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly List<char> _chars = new();
    private readonly List<string> _droppedFiles = new();
    private readonly List<InputEvent> _events = new();

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public float ScrollThisFrame { get; private set; }
    public IReadOnlyList<char> CharactersThisFrame => _chars;

    /// <summary>Files dropped on the window this frame, by full path, in the order they were dropped.</summary>
    public IReadOnlyList<string> FilesDroppedThisFrame => _droppedFiles;

    /// <summary>This frame's events in the order they happened, for text editing that mixes typing and keys.</summary>
    public IReadOnlyList<InputEvent> EventsThisFrame => _events;

    public void Enqueue(InputEvent e) => _queue.Enqueue(e);

    public void PointerDown(Vector2 position) => Enqueue(new InputEvent(InputEventKind.PointerDown, position));
    public void PointerUp(Vector2 position) => Enqueue(new InputEvent(InputEventKind.PointerUp, position));
    public void PointerMove(Vector2 position) => Enqueue(new InputEvent(InputEventKind.PointerMove, position));
    public void KeyDown(Key key) => Enqueue(new InputEvent(InputEventKind.KeyDown, Key: key));
    public void Character(char c) => Enqueue(new InputEvent(InputEventKind.Character, Character: c));

    /// <summary>A mouse-wheel turn over a point; positive is away from the player (scroll toward the start).</summary>
    public void Scroll(Vector2 position, float amount) => Enqueue(new InputEvent(InputEventKind.Scroll, position, Scroll: amount));

    /// <summary>A file dropped on the window (by the desktop's drag and drop, or a script's <c>drop</c>).</summary>
    public void FileDropped(string path) => Enqueue(new InputEvent(InputEventKind.FileDropped, Path: path));

    public bool HasQueuedEvents => _queue.Count > 0;

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    /// <summary>Takes the queued events for this frame, updating the readable state as it goes.</summary>
    internal IEnumerable<InputEvent> Drain()
    {
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            _events.Add(e);
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    PointerPosition = e.Position;
                    PointerHeld = true;
                    PointerPressedThisFrame = true;
                    break;
                case InputEventKind.PointerUp:
                    PointerPosition = e.Position;
                    PointerHeld = false;
                    PointerReleasedThisFrame = true;
                    break;
                case InputEventKind.PointerMove:
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.KeyDown:
                    _keysDown.Add(e.Key);
                    break;
                case InputEventKind.Character:
                    _chars.Add(e.Character);
                    break;
                case InputEventKind.Scroll:
                    ScrollThisFrame += e.Scroll;
                    break;
                case InputEventKind.FileDropped when e.Path != null:
                    _droppedFiles.Add(e.Path);
                    break;
            }
            yield return e;
        }
    }

    internal void EndFrame()
    {
        _keysDown.Clear();
        _chars.Clear();
        _droppedFiles.Clear();
        _events.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        ScrollThisFrame = 0;
    }
}
