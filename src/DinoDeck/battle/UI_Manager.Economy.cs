using DinoDeck.Deck;
using DinoDeck.Rewards;

namespace DinoDeck.Battle;

// The controller's side of the daily reward, the missions and the profile: the mission rows pay through it
// and light its marker; the daily reward opens as the scene settles.
public sealed partial class UI_Manager : IMissionHost
{
    public GameObject? Daily_Reward_Dialog, Profile_Dialog, Spin_Wheel_Screen;

    public int IS_Mission_Notify_icon_ON_Off { get; set; }

    public void Add_Common_CARD() => Player.instance?.Add_Common_CARD();

    public void Add_Mirror_CARD() => Player.instance?.Add_Mirror_CARD();

    /// <summary>The missions button: the rows refresh as the panel opens.</summary>
    public void BT_Open_Missions() => Mission_Dialog_Obj?.SetActive(true);

    /// <summary>The home screen's spin button and the spin reminder's.</summary>
    public void BT_Open_Spin_Wheel() => Spin_Wheel_Screen?.SetActive(true);

    /// <summary>The profile badge.</summary>
    public void BT_Open_Profile() => Profile_Dialog?.SetActive(true);

    /// <summary>The dialogs of these features, for the guard that keeps the 3D deal buttons still under a dialog.</summary>
    private bool Economy_Dialog_Open => Shown(Daily_Reward_Dialog) || Shown(Mission_Dialog_Obj) || Shown(Profile_Dialog);

    /// <summary>Once the scene has settled: today's reward, unless a tutorial card is up (it waits for the next visit home).</summary>
    private void Open_Daily_Reward_If_Due()
    {
        if (Daily_Reward_Dialog == null || Shown(Tutorial_How_To_Play_Dialog) || Shown(Tutorial_Dialog)) return;
        if (Daily_Reward_FREE.OnOfferToday(World)) Daily_Reward_Dialog.SetActive(true);
    }
}
