using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it; typed characters are appended and Backspace removes the last
/// one (no selection, no caret movement); Enter or a press anywhere else ends the edit. While focused a
/// blinking caret follows the text.
/// </summary>
public sealed class InputField : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    // The caret keeps its width while blinked off, so centred text does not jitter.
    private const string CaretOn = "|";
    private const string CaretOff = "<color=#00000000>|</color>";

    private string _text = "";
    private bool _focused;
    private long _pressFrame = -1;
    private double _blinkClock;
    private bool _caretShown;
    private Text? _textComponent;
    private Text? _placeholder;

    /// <summary>The label that shows what was typed.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; Refresh(); }
    }

    /// <summary>Shown while the field is empty ("Enter your name…").</summary>
    public Text? Placeholder
    {
        get => _placeholder;
        set { _placeholder = value; Refresh(); }
    }

    /// <summary>The text; set from code it is filtered like typing. Changes raise <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Seconds the caret stays shown, then hidden, in turn (real time).</summary>
    public float CaretBlinkSeconds { get; set; } = 0.53f;

    public bool IsFocused => _focused;

    /// <summary>Whether the caret is drawn this frame.</summary>
    public bool CaretVisible => _focused && _caretShown;

    public ValueEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when editing ends: Enter, a press elsewhere, or the field being hidden.</summary>
    public ValueEvent<string> OnEndEdit { get; } = new();

    public void SetTextWithoutNotify(string text) => SetText(text, notify: false);

    public void Focus()
    {
        if (_focused || !Interactable) return;
        _focused = true;
        RestartBlink();
    }

    /// <summary>Ends editing and raises <see cref="OnEndEdit"/>.</summary>
    public void Unfocus()
    {
        if (!_focused) return;
        _focused = false;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerDown(PointerEventData e) => _pressFrame = World.Time.FrameCount;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsRemoved && GameObject.ActiveInHierarchy) Focus();
    }

    protected override void Update()
    {
        if (!_focused) return;
        var input = World.Input;
        if (input.PointerPressedThisFrame && _pressFrame != Time.FrameCount)
        {
            Unfocus();
            return;
        }
        bool changed = false;
        bool submit = false;
        var events = input.EventsThisFrame;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == InputEventKind.Character) changed |= TryAppend(e.Character);
            else if (e.Kind == InputEventKind.KeyDown && e.Key == Key.Backspace && _text.Length > 0)
            {
                _text = _text[..^1];
                changed = true;
            }
            else if (e.Kind == InputEventKind.KeyDown && e.Key == Key.Enter)
            {
                submit = true;
                break;
            }
        }
        if (changed)
        {
            RestartBlink();
            OnValueChanged.Invoke(_text);
        }
        if (submit)
        {
            Unfocus();
            return;
        }
        _blinkClock += Time.UnscaledDeltaTime;
        bool shown = CaretBlinkSeconds <= 0f || (long)(_blinkClock / CaretBlinkSeconds) % 2 == 0;
        if (shown != _caretShown)
        {
            _caretShown = shown;
            Refresh();
        }
    }

    protected override void OnDisable() => Unfocus();

    private void SetText(string value, bool notify)
    {
        var before = _text;
        _text = "";
        foreach (var c in value) TryAppend(c);
        Refresh();
        if (notify && _text != before) OnValueChanged.Invoke(_text);
    }

    private bool TryAppend(char c)
    {
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit) return false;
        var accepted = Filter(ContentType, _text, c);
        if (accepted == null) return false;
        _text += accepted.Value;
        return true;
    }

    /// <summary>The character to add after <paramref name="current"/>, or null when this content type refuses it.</summary>
    internal static char? Filter(InputContentType type, string current, char c)
    {
        if (char.IsControl(c)) return null;
        switch (type)
        {
            case InputContentType.IntegerNumber:
                if (char.IsAsciiDigit(c)) return c;
                return c == '-' && current.Length == 0 ? c : null;
            case InputContentType.Name:
                bool wordStart = current.Length == 0 || current[^1] == ' ';
                if (char.IsLetter(c)) return wordStart ? char.ToUpperInvariant(c) : c;
                if (c == ' ') return wordStart ? null : c;
                return (c == '\'' || c == '-') && !wordStart ? c : null;
            default:
                return c == '<' ? null : c;
        }
    }

    private void RestartBlink()
    {
        _blinkClock = 0;
        _caretShown = true;
        Refresh();
    }

    private void Refresh()
    {
        if (_placeholder != null) _placeholder.Visible = _text.Length == 0;
        if (_textComponent == null) return;
        _textComponent.Content = _focused ? _text + (_caretShown ? CaretOn : CaretOff) : _text;
    }
}
