using DinoDeck.Content.Art;
using DinoDeck.Rewards;

namespace DinoDeck.Battle;

/// <summary>
/// Keeps a name label and a portrait in step with the stored player or opponent: the opponent's name and
/// portrait are drawn at each tap to start, the player's come from the profile. Expression pictures (neutral,
/// triumph, defeat) get the same rival's faces, so the face manager only has to show one of them.
/// </summary>
public sealed class RivalBadge : Behaviour
{
    /// <summary>True: the opponent drawn for this battle; false: the player.</summary>
    public bool IsOpponent { get; set; }

    public Text? NameLabel { get; set; }

    /// <summary>How the name is put into the label; "{0}" is the name.</summary>
    public string NameFormat { get; set; } = "{0}";

    /// <summary>The expression of the first face picture (0 neutral, 1 triumph, 2 defeat); the others follow it.</summary>
    public int FirstMood { get; set; }

    /// <summary>One picture per expression, in the order neutral, triumph, defeat; a single picture shows the neutral face.</summary>
    public List<Image> Faces { get; } = new();

    private int _shownPortrait = -1;
    private string? _shownName;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var store = ProgressStore.Instance;
        int portrait = IsOpponent ? store.ReadInt(StoreKeys.RANDOM_OPPO_Profile_ID) : store.ReadInt(StoreKeys.PLAYER_SELECTED_PROFILE);
        if (portrait != _shownPortrait)
        {
            _shownPortrait = portrait;
            for (int i = 0; i < Faces.Count; i++) Faces[i].Sprite = RivalPortraits.Get(portrait, (RivalMood)Math.Clamp(FirstMood + i, 0, 2));
        }
        if (NameLabel == null) return;
        string name = IsOpponent ? store.ReadString(StoreKeys.OPPO_RANDOM_NAME) : store.ReadString(StoreKeys.PLAYER_NAME_SAVED);
        if (name.Length == 0) name = IsOpponent ? ProfileRules.DefaultOpponentName : ProfileRules.DefaultPlayerName;
        if (name == _shownName) return;
        _shownName = name;
        NameLabel.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, NameFormat, name);
    }
}
