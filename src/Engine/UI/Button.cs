using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A clickable element. While pressed it darkens its image and shrinks a little; a button that is not
/// clickable greys out and ignores the pointer.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private Vector3? _restScale;

    public GameEvent OnClick { get; } = new();

    /// <summary>The image whose tint shows the state; the object's own image when unset.</summary>
    public Image? TargetImage { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.85f);

    /// <summary>Scale while pressed, for a tactile feel.</summary>
    public float PressedScale { get; set; } = 0.94f;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            ApplyState();
        }
    }

    /// <summary>Raised on every accepted click before the listeners (the game plays its click sound here).</summary>
    public static event Action<Button>? AnyClicked;

    internal override void OnAttached() => ApplyState();

    public void OnPointerDown(PointerEventData e)
    {
        if (!_interactable) return;
        _pressed = true;
        _restScale ??= Transform.LocalScale;
        Transform.LocalScale = _restScale.Value * PressedScale;
        ApplyState();
    }

    public void OnPointerUp(PointerEventData e)
    {
        _pressed = false;
        if (_restScale != null) Transform.LocalScale = _restScale.Value;
        _restScale = null;
        ApplyState();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!_interactable || IsRemoved || !GameObject.ActiveInHierarchy) return;
        Click();
    }

    /// <summary>Runs the click as if the player had tapped the button.</summary>
    public void Click()
    {
        if (!_interactable) return;
        AnyClicked?.Invoke(this);
        OnClick.Invoke();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        _hovered = true;
        ApplyState();
    }

    public void OnPointerExit(PointerEventData e)
    {
        _hovered = false;
        ApplyState();
    }

    private void ApplyState()
    {
        var image = TargetImage ?? GameObject.GetComponent<Image>();
        if (image == null) return;
        image.StateTint = !_interactable ? DisabledColor : _pressed ? PressedColor : _hovered ? HoverColor : NormalColor;
    }
}
