using System.Globalization;

namespace DinoDeck.Deck;

/// <summary>
/// Words the refused-merge notice by the battle ahead: a merge that would leave fewer cards than the next
/// battle has rounds, plus one, is refused, and the notice says how many must stay.
/// </summary>
public sealed class MergeErrorCaption : Behaviour
{
    public Text? label;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (label == null) return;
        int keep = Player.Rounds_Of_Next_Battle() + 1;
        label.Content = "Can't merge yet!\n<size=38>Your next battle needs at least " + keep.ToString(CultureInfo.InvariantCulture) + " cards.</size>";
    }
}
