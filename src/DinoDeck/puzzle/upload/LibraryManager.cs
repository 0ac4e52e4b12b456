using DinoDeck.Content.Art;
using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Upload;

/// <summary>
/// The picture library: the content folder's "1.jpg" … "50.jpg" shown a page at a time. The files are read
/// once, when the library first opens (on a worker in a window, like a dropped picture); a file that cannot be
/// read is left out and the later pictures move up. A chosen picture goes to the cropping screen like any
/// other file.
/// </summary>
public sealed class LibraryManager : Behaviour
{
    public const int ThumbnailSide = 256;

    public GameObject? libraryPanel;
    public UploadImage? uploadImage;
    public Image[] cells = [];
    public Text? pageLabel, status;
    public string imagePath = "";
    public int index;

    public readonly List<Sprite> playerImages = new();
    private readonly List<string> _paths = new();
    private Task<List<(string Path, Sprite Thumbnail)>>? _loading;
    private int _page;

    public int PageCount => Math.Max(1, (playerImages.Count + cells.Length - 1) / Math.Max(1, cells.Length));

    protected override void Update()
    {
        if (_loading is { IsCompleted: true } done) Take(done);
    }

    public void Open()
    {
        libraryPanel?.SetActive(true);
        if (_loading == null && playerImages.Count == 0)
        {
            string folder = Path.Combine(World.Services.DataFolders.ContentPath, LibraryPictures.Folder);
            if (status != null) status.Content = "Opening the library…";
            _loading = UploadImage.DecodeOnWorker ? Task.Run(() => Read(folder)) : Task.FromResult(Read(folder));
            if (!UploadImage.DecodeOnWorker) Take(_loading);
        }
        Refresh();
    }

    public void Close() => libraryPanel?.SetActive(false);

    public void NextPage() => TurnTo(_page + 1);

    public void PreviousPage() => TurnTo(_page - 1);

    /// <summary>The picture in cell <paramref name="slot"/> of this page was chosen.</summary>
    public void Choose(int slot)
    {
        int i = _page * cells.Length + slot;
        if (i >= _paths.Count) return;
        Close();
        uploadImage?.OpenPath(_paths[i]);
    }

    internal static List<(string Path, Sprite Thumbnail)> Read(string folder)
    {
        var found = new List<(string Path, Sprite Thumbnail)>();
        for (int i = 1; i <= LibraryPictures.Count; i++)
        {
            var path = Path.Combine(folder, LibraryPictures.FileName(i));
            Log.Debug("imagePath" + path);
            var picture = PictureFile.Read(path);
            if (picture.Ok) found.Add((path, new Sprite("library " + i, CroppedPicture.Preview(picture.Image!, ThumbnailSide))));
        }
        return found;
    }

    private void Take(Task<List<(string Path, Sprite Thumbnail)>> loading)
    {
        _loading = null;
        var found = loading.IsCompletedSuccessfully ? loading.Result : [];
        foreach (var (path, thumbnail) in found)
        {
            _paths.Add(path);
            playerImages.Add(thumbnail);
        }
        index = playerImages.Count;
        if (found.Count > 0) imagePath = found[^1].Path;
        if (status != null) status.Content = found.Count == 0 ? "The library's pictures could not be read." : "";
        Refresh();
    }

    private void TurnTo(int page)
    {
        _page = Math.Clamp(page, 0, PageCount - 1);
        Refresh();
    }

    private void Refresh()
    {
        for (int slot = 0; slot < cells.Length; slot++)
        {
            int i = _page * cells.Length + slot;
            var cell = cells[slot].GameObject.Parent!;
            cell.SetActive(i < playerImages.Count);
            if (i < playerImages.Count) cells[slot].Sprite = playerImages[i];
        }
        if (pageLabel != null) pageLabel.Content = $"{_page + 1} / {PageCount}";
    }
}
