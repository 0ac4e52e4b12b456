using System.Globalization;

namespace DinoDeck.App;

/// <summary>Keeps its label in step with a stored value chosen by the object's name.</summary>
public sealed class TEXT_Update_Lable : Behaviour
{
    private Text? _label;

    // The coin counter stays up through the fight: its text is rebuilt only when the stored value moves.
    private int _shownValue;
    private bool _shown;

    protected override void Start() => _label = GameObject.GetComponent<Text>();

    protected override void Update()
    {
        string name = GameObject.Name;
        if (_label == null || KeyFor(name) is not { } key) return;
        var store = ProgressStore.Instance;
        int value = store.ReadInt(key);
        if (_shown && value == _shownValue) return;
        _shownValue = value;
        _shown = true;
        _label.Content = LabelFor(name, store)!;
    }

    private static string? KeyFor(string objectName) => objectName switch
    {
        "TotalCoin_TXT" => StoreKeys.GAME_TOTAL_COIN,
        "TotalTICKET_TXT" => StoreKeys.FREE_VIDEO_TICKET_PASS,
        "CUR_LVL_TXT" or "BATTLE_WIN_TXT" => StoreKeys.GAME_LEVEL,
        _ => null,
    };

    /// <summary>The label an object of this name shows, or null for a name the behaviour does not know.</summary>
    public static string? LabelFor(string objectName, ProgressStore store) => objectName switch
    {
        "TotalCoin_TXT" => GameUtility.FormatFloatToReadableString(store.ReadInt(StoreKeys.GAME_TOTAL_COIN)),
        "TotalTICKET_TXT" => GameUtility.FormatFloatToReadableString(store.ReadInt(StoreKeys.FREE_VIDEO_TICKET_PASS)),
        "CUR_LVL_TXT" => "BATTLE - " + store.ReadInt(StoreKeys.GAME_LEVEL).ToString(CultureInfo.InvariantCulture),
        "BATTLE_WIN_TXT" => (store.ReadInt(StoreKeys.GAME_LEVEL) - 1).ToString("00", CultureInfo.InvariantCulture),
        _ => null,
    };
}
