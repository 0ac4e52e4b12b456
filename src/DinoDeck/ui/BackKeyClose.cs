
namespace DinoDeck.UI;

/// <summary>
/// Marks a panel's close button as the one the back key presses while that panel is on top, so a new
/// panel answers the back key as soon as it has a close button.
/// </summary>
public sealed class BackKeyClose : Component
{
    /// <summary>The shown, clickable close button inside <paramref name="panel"/>, if it has one.</summary>
    public static Button? In(GameObject panel)
    {
        foreach (var mark in panel.GetComponentsInChildren<BackKeyClose>())
        {
            var button = mark.GetComponent<Button>();
            if (button != null && button.Interactable) return button;
        }
        return null;
    }
}
