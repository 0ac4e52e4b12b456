
namespace DinoDeck.Dev;

/// <summary>A label that shows a value read afresh every frame, for numbers the screens do not own.</summary>
public sealed class LiveLabel : Behaviour
{
    public Text? label;
    public Func<string>? read;

    protected override void Update()
    {
        if (label != null && read != null) label.Content = read();
    }
}
