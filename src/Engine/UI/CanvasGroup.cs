
namespace Engine.UI;

/// <summary>Fades a whole subtree and can make it ignore the pointer (dialogs fading in and out).</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => SetWalked(ref _blocksRaycasts, value);
    }

    private bool _blocksRaycasts = true;
    public bool Interactable { get; set; } = true;
}
