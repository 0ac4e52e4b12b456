using DinoDeck.Deck.DragAndDrop;
using Engine.Input;

namespace DinoDeck.Dev;

/// <summary>
/// The developer panel, opened and closed with F2: a menu of test screens and shortcuts that the player's
/// menus never lead to. It sits on an object that stays shown, since a hidden object gets no key presses.
/// </summary>
public sealed class DeveloperPanel : Behaviour
{
    public GameObject? panel;

    /// <summary>The screens the panel opens; closing the panel closes them, so it reopens on its menu.</summary>
    public List<GameObject> screens = new();

    public bool IsOpen => panel?.ActiveSelf ?? false;

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.F2)) Toggle();
    }

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    public void Open() => panel?.SetActive(true);

    public void Close()
    {
        // An item held in mid-drag lives on the overlay's layer, not on its screen; let go of it first.
        Draggable.current?.Cancel_Drag();
        foreach (var screen in screens) screen.SetActive(false);
        panel?.SetActive(false);
    }

    /// <summary>Shows one of the panel's screens over its menu.</summary>
    public void Show_Screen(GameObject screen)
    {
        foreach (var other in screens)
            if (other != screen) other.SetActive(false);
        screen.SetActive(true);
    }
}
