
namespace DinoDeck.Puzzle.Upload;

/// <summary>
/// The in-game file browser: one folder a page at a time, its sub-folders first and then its pictures. A
/// folder opens a level down, Up goes to the parent, Back to the folder before; a picture goes to the upload
/// panel. A folder that cannot be read keeps the current listing and says why.
/// </summary>
public sealed class PictureFileBrowser : Behaviour
{
    public GameObject? browserPanel;
    public UploadImage? upload;
    public Text? folderLabel, message, pageLabel;
    public Button[] entries = [];
    public Sprite? folderLook, fileLook;

    /// <summary>How a folder is read; the disk unless a test hands in a folder that refuses.</summary>
    internal Func<string, FolderListing> ReadFolder = FolderListing.Read;

    private readonly Stack<string> _history = new();
    private FolderListing? _listing;
    private int _page;

    public FolderListing? Listing => _listing;

    public int PageCount => _listing == null ? 1 : Math.Max(1, (EntryCount + entries.Length - 1) / Math.Max(1, entries.Length));

    private int EntryCount => _listing == null ? 0 : _listing.Folders.Count + _listing.Files.Count;

    public void Open(string folder)
    {
        _history.Clear();
        _listing = null;
        browserPanel?.SetActive(true);
        Show(folder, remember: false);
    }

    public void Close() => browserPanel?.SetActive(false);

    public void Up()
    {
        var parent = _listing == null ? null : Directory.GetParent(_listing.Folder)?.FullName;
        if (parent != null) Show(parent, remember: true);
    }

    public void Back()
    {
        if (_history.Count > 0) Show(_history.Pop(), remember: false);
    }

    public void NextPage() => TurnTo(_page + 1);

    public void PreviousPage() => TurnTo(_page - 1);

    /// <summary>The entry shown in slot <paramref name="slot"/> of this page was chosen.</summary>
    public void Choose(int slot)
    {
        if (_listing == null) return;
        int i = _page * entries.Length + slot, folders = _listing.Folders.Count;
        if (i < folders) Show(_listing.Folders[i], remember: true);
        else if (i - folders < _listing.Files.Count) upload?.OpenPath(_listing.Files[i - folders]);
    }

    private void Show(string folder, bool remember)
    {
        var listing = ReadFolder(folder);
        if (!listing.Ok && _listing != null)
        {
            SetMessage(listing.Message);
            return;
        }
        if (remember && _listing != null) _history.Push(_listing.Folder);
        _listing = listing;
        _page = 0;
        if (folderLabel != null) folderLabel.Content = listing.Folder;
        SetMessage(listing.Ok && EntryCount == 0 ? "No folders or PNG and JPEG pictures here." : listing.Message);
        Refresh();
    }

    private void TurnTo(int page)
    {
        _page = Math.Clamp(page, 0, PageCount - 1);
        Refresh();
    }

    private void Refresh()
    {
        int folders = _listing?.Folders.Count ?? 0;
        for (int slot = 0; slot < entries.Length; slot++)
        {
            int i = _page * entries.Length + slot;
            bool shown = i < EntryCount;
            entries[slot].GameObject.SetActive(shown);
            if (!shown) continue;
            bool folder = i < folders;
            var label = entries[slot].GameObject.GetComponentInChildren<Text>();
            if (label != null) label.Content = folder ? Path.GetFileName(_listing!.Folders[i]) + "  /" : Path.GetFileName(_listing!.Files[i - folders]);
            var look = entries[slot].GetComponent<Image>();
            if (look != null && (folder ? folderLook : fileLook) is { } sprite) look.Sprite = sprite;
        }
        if (pageLabel != null) pageLabel.Content = $"{_page + 1} / {PageCount}";
    }

    private void SetMessage(string text)
    {
        if (message != null) message.Content = text;
    }
}
