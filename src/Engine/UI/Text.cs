
namespace Engine.UI;

/// <summary>
/// A label. The content may carry rich-text tags: &lt;b&gt;, &lt;color=#RRGGBB&gt; and &lt;size=N&gt;.
/// Texts do not take pointer hits unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public bool Bold { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool WordWrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrinks the font (down to half) so the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; } = Color.Clear;
    public Vector2 ShadowOffset { get; set; } = new(0, 4);

    /// <summary>The content without tags, as a reader sees it.</summary>
    public string PlainText => RichText.StripTags(Content);
}
