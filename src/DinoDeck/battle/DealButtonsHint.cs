
namespace DinoDeck.Battle;

/// <summary>
/// Explains the deal buttons the first time the player gets to use them: once the first dealt hand can be touched,
/// a note beside the buttons says what each one does. It shows in one battle only (remembered in the store), does
/// not stop play, and goes when the player closes it or throws a card. It sits on a shown holder, since the note
/// itself is hidden most of the time.
/// </summary>
public sealed class DealButtonsHint : Behaviour
{
    public GameObject? note;

    protected override void Update()
    {
        if (note == null) return;
        bool handReady = Hand_Ready();
        if (note.ActiveSelf)
        {
            if (!handReady) note.SetActive(false);
            return;
        }
        var store = ProgressStore.Instance;
        if (!handReady || store.ReadInt(StoreKeys.M_TUTORIAL_DEAL_BUTTONS) != 0) return;
        store.WriteInt(StoreKeys.M_TUTORIAL_DEAL_BUTTONS, 1);
        note.SetActive(true);
    }

    public void Close() => note?.SetActive(false);

    /// <summary>The hand is dealt and may be touched, in the table view: the moment the buttons are first of use.</summary>
    private static bool Hand_Ready()
    {
        var ui = UI_Manager.instance;
        var driver = AI_Hand_Animation.instance;
        if (ui == null || driver == null || ui.Battle.IS_GAME_WIN_LOSE) return false;
        if (driver.Player_Card_Touch_Disable_Obj?.ActiveSelf ?? true) return false;
        if (!(driver.CAM_POS_1?.ActiveSelf ?? false)) return false;
        return ui.all_Player_Card_Obj.Any(c => c.ActiveSelf);
    }
}
