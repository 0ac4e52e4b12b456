using DinoDeck.Scenes;

namespace DinoDeck.UI;

/// <summary>
/// Tells the player what happened to their save: an old save kept aside and a new game started, progress
/// that cannot be saved and why, a read-only start, saving that works again. The store words the news
/// (<see cref="ProgressStore.Notice"/>); this shows each piece of it once, in the toast style of the game.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string NoticeName = "Save_Notice";

    // Seconds on screen: long enough to read a file name.
    private const float ShownSeconds = 7f;

    // Which store and which of its notices were last shown, across scene loads, so a reload does not repeat them.
    private static ProgressStore? _seenStore;
    private static int _seenVersion;

    public GameObject? notice;
    public Text? label;

    /// <summary>Adds the notice to a scene's top layer.</summary>
    public static void Build(GameObject overlay)
    {
        var holder = UiKit.Fill(overlay, "Save_Notice_Holder");
        var view = holder.AddComponent<SaveNotice>();
        view.notice = GameWidgets.Notice(holder, NoticeName, "", new Vector2(540, 1240), new Vector2(960, 240),
            Color.FromRgb(0x5A1A1A, 0.94f), ShownSeconds);
        view.label = view.notice.GetComponentInChildren<Text>(includeHidden: true);
        if (view.label != null) view.label.FontSize = 40;
    }

    protected override void Update()
    {
        var store = ProgressStore.Instance;
        if (store.Notice == null || (store == _seenStore && store.NoticeVersion == _seenVersion)) return;
        _seenStore = store;
        _seenVersion = store.NoticeVersion;
        if (notice == null) return;
        if (label != null) label.Content = store.Notice;
        notice.SetActive(true);
        UiEffects.Restart(notice);
    }
}
