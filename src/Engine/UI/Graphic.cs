
namespace Engine.UI;

/// <summary>A UI element that draws: an image or a text. Only graphics can be hit by the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied with <see cref="Color"/> when drawn; buttons show their pressed and disabled states with it.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A graphic can be switched off without hiding its object (its children still draw).</summary>
    public bool Visible
    {
        get => _visible;
        set => SetWalked(ref _visible, value);
    }

    private bool _visible = true;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The alpha after every enclosing <see cref="CanvasGroup"/>.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = Color.A;
            for (var o = GameObject; o != null; o = o.Parent)
            {
                var g = o.GetComponent<CanvasGroup>();
                if (g != null) a *= g.Alpha;
            }
            return a;
        }
    }
}
