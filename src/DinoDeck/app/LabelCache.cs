
namespace DinoDeck.App;

/// <summary>
/// Rewrites a label that is refreshed every frame only when the numbers behind it change, so a steady screen
/// builds no text frame after frame.
/// </summary>
internal sealed class LabelCache
{
    private float _a = float.NaN, _b = float.NaN;

    public void Show(Text? label, float a, float b, Func<float, float, string> format)
    {
        if (label == null) return;
        if (a.Equals(_a) && b.Equals(_b) && label.Content.Length > 0) return;
        _a = a;
        _b = b;
        label.Content = format(a, b);
    }
}
