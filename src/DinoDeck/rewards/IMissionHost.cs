namespace DinoDeck.Rewards;

/// <summary>What a mission row asks of the battle screen controller when it pays or lights the missions
/// marker: the controller sits above the rewards, so the scene hands it to each row.</summary>
public interface IMissionHost
{
    /// <summary>1 while a row found its mission claimable; the marker shows exactly then.</summary>
    int IS_Mission_Notify_icon_ON_Off { get; set; }

    void Check_Mission_Notify_Icon_ON_Or_OFF();
    void Collect_COIN_HomeScreen(float val);
    void Key_Collect_From_Mission_Done();
    void Add_Common_CARD();
    void Add_Mirror_CARD();
    void BT_Open_DeckCard_Screen();
}
