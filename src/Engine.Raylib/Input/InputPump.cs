using System.Numerics;
using Engine.Input;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Turns this frame's mouse and keyboard into the engine's input events: the mouse is the first touch
/// (left button down/up, moves, wheel as scroll) in reference coordinates; keys and typed characters as
/// key and character events. Editing keys repeat while held, as in any text field.
/// </summary>
internal sealed class InputPump
{
    private static readonly KeyboardKey[] RepeatingKeys = { KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right };

    private Vector2 _lastPointer = new(float.NaN, float.NaN);
    private bool _pressed;

    /// <summary>Queues the events; returns whether F11 (the fullscreen toggle) was pressed.</summary>
    public bool Pump(InputState input, ReferenceViewport viewport)
    {
        var pointer = viewport.ToReference(Raylib.GetMousePosition());
        if (pointer != _lastPointer)
        {
            input.PointerMove(pointer);
            _lastPointer = pointer;
        }
        if (!_pressed && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(pointer);
            _pressed = true;
        }
        if (_pressed && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            input.PointerUp(pointer);
            _pressed = false;
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Enqueue(new InputEvent(InputEventKind.Scroll, pointer, Scroll: wheel));

        bool fullscreen = false;
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            if (key == KeyboardKey.F11) fullscreen = true;
            var mapped = KeyMap.Map(key);
            if (mapped != Key.None) input.KeyDown(mapped);
        }
        foreach (var key in RepeatingKeys)
            if (Raylib.IsKeyPressedRepeat(key)) input.KeyDown(KeyMap.Map(key));

        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp < 32 || cp == 127 || cp > 0x10FFFF || (cp >= 0xD800 && cp <= 0xDFFF)) continue;
            foreach (char c in char.ConvertFromUtf32(cp)) input.Character(c);
        }
        FileDropPump.Pump(input);
        return fullscreen;
    }

    /// <summary>A press still held when the window loses focus is let go, so no button stays stuck down.</summary>
    public void Release(InputState input)
    {
        if (!_pressed) return;
        input.PointerUp(_lastPointer);
        _pressed = false;
    }
}
