using DinoDeck.Deck;
using DinoDeck.Rewards;

namespace DinoDeck.Battle;

// The controller's side of the missions: the rows pay through it and light its marker.
public sealed partial class UI_Manager : IMissionHost
{
    public int IS_Mission_Notify_icon_ON_Off { get; set; }

    public void Add_Common_CARD() => Player.instance?.Add_Common_CARD();

    public void Add_Mirror_CARD() => Player.instance?.Add_Mirror_CARD();

    /// <summary>The missions button: the rows refresh as the panel opens.</summary>
    public void BT_Open_Missions() => Mission_Dialog_Obj?.SetActive(true);
}
