using System.Globalization;
using DinoDeck.Content;

namespace DinoDeck.Deck;

/// <summary>Name and numbers of the epic card that the chosen puzzle picture pays.</summary>
public sealed class EpicDino_Info : Behaviour
{
    public Text? Dino_Name_TXT;

    /// <summary>Names indexed by puzzle picture index.</summary>
    public List<string> All_Dino_Name = new();

    public Text? P_TXT;
    public Text? H_TXT;

    protected override void OnEnable()
    {
        int picture = ProgressStore.Instance.ReadInt(StoreKeys.Current_Puzzle_ID);
        if (picture < 0) return;
        if (Dino_Name_TXT != null && picture < All_Dino_Name.Count) Dino_Name_TXT.Content = All_Dino_Name[picture];
        int id = picture + DinoCatalogue.First_Epic_Card;
        if (H_TXT != null) H_TXT.Content = CardStats.Health(id).ToString(CultureInfo.InvariantCulture);
        if (P_TXT != null) P_TXT.Content = CardStats.Power(id).ToString(CultureInfo.InvariantCulture);
    }
}
