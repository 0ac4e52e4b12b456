
namespace DinoDeck.UI;

/// <summary>
/// The short message that floats up near the bottom of the screen ("Coming soon!"): a tap on something the
/// game cannot offer yet still answers. One per scene, reached through <see cref="instance"/>; it sits on a
/// shown holder, since the toast itself is hidden between messages.
/// </summary>
public sealed class ToastNotice : Behaviour
{
    public static ToastNotice? instance;

    public GameObject? toast;
    public Text? label;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows <paramref name="message"/>; a toast already up starts again with the new text.</summary>
    public static void Show(string message) => instance?.Display(message);

    public void Display(string message)
    {
        if (toast == null) return;
        if (label != null) label.Content = message;
        toast.SetActive(true);
        UiEffects.Restart(toast);
    }
}
