/*
 * Recounts the revealed ids from 0 up to but not including total on every late update, so a new
 * reveal shows without any notification.
 */
using System.Globalization;

namespace DinoDeck.Deck;

/// <summary>"12 / 49 found": how much of the collection the player has revealed.</summary>
public sealed class CollectionCounter : Behaviour
{
    public Text? label;
    public int total;

    /// <summary>
    /// Fills the label at once on enabling.
    /// </summary>
    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (label == null) return;
        int found = 0;
        for (int id = 0; id < total; id++)
            if (CardIds.IsRevealed(id)) found++;
        label.Content = found.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture) + " found";
    }
}
