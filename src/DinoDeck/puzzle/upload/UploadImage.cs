using System.Collections;
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using DinoDeck.UI;
using Engine.Diagnostics;
using Engine.Images;

namespace DinoDeck.Puzzle.Upload;

/// <summary>
/// The home scene's own-picture panel: a picture arrives dropped on the window, picked in the file browser or
/// by a typed path; it is read and decoded while a spinner turns, cropped on the cropping screen, and handed
/// to the match state with the boards' scales, and the difficulty panel opens. A file that cannot be a
/// picture leaves everything as it was and says why.
/// </summary>
public sealed class UploadImage : Behaviour
{
    /// <summary>
    /// A window decodes on a worker so it keeps drawing; a headless run and the tests decode in the frame of
    /// the drop, so a script's next line always finds the same screen.
    /// </summary>
    public static bool DecodeOnWorker { get; set; }

    public string FinalPath = "";
    public Image? myButtonImage;
    public Sprite? newSprite;
    public GameObject? ownPicturePanel, spinner, dropHint;
    public Transform? spinnerWheel;
    public InputField? pathInput;
    public PictureFileBrowser? browser;
    public ImageCropperDemo? cropper;
    public LibraryManager? library;

    private Task<PictureFileResult>? _loading;
    private string _loadingPath = "";

    /// <summary>The last message shown about a picture that could not be used ("" when none).</summary>
    public string LastMessage { get; private set; } = "";

    public bool IsLoading => _loading != null;

    protected override void Update()
    {
        var dropped = World.Input.FilesDroppedThisFrame;
        if (dropped.Count > 0) OpenPath(dropped[0]);
        if (spinner != null && spinner.ActiveSelf && spinnerWheel != null)
            spinnerWheel.LocalEulerAngles = new Vector3(0, 0, -360f * (float)(World.Time.RealTime % 1.0));
        if (_loading is { IsCompleted: true } done) Finish(done);
    }

    /// <summary>The MY PICTURE button: the panel with the ways to give a picture.</summary>
    public void Open()
    {
        ownPicturePanel?.SetActive(true);
    }

    public void Close() => ownPicturePanel?.SetActive(false);

    /// <summary>The pick button: the file browser on the player's pictures folder.</summary>
    public void LoadFile() => browser?.Open(PicturesFolder.Default());

    /// <summary>The library button: the content folder's pictures.</summary>
    public void OpenLibrary() => library?.Open();

    public void OpenTypedPath()
    {
        var path = pathInput?.Text.Trim() ?? "";
        if (path.StartsWith('~')) path = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + path[1..];
        if (path.Length == 0) Refuse("Type the path of a PNG or JPEG file first.");
        else OpenPath(path);
    }

    /// <summary>Reads the picture at <paramref name="path"/> and opens the cropping screen with it.</summary>
    public void OpenPath(string path)
    {
        if (_loading != null)
        {
            Refuse("Still opening the last picture, one moment.");
            return;
        }
        _loadingPath = path;
        _loading = DecodeOnWorker ? Task.Run(() => PictureFile.Read(path)) : Task.FromResult(PictureFile.Read(path));
        spinner?.SetActive(true);
        if (!DecodeOnWorker) Finish(_loading);
    }

    /// <summary>The cropping screen's choice: the hand-over runs with the cut picture.</summary>
    public void UseCroppedPicture(RgbaImage picture) => StartRoutine(LoadImage(new Sprite("own picture", picture)));

    /// <summary>The hand-over: the picture and its board scales to the match state, then the difficulty panel.</summary>
    public IEnumerator LoadImage(Sprite texture)
    {
        yield return Wait.Seconds(0.01f);
        Log.Debug("Not Null");
        newSprite = texture;
        var scales = PictureScales.For(texture.Width, texture.Height);
        Log.Debug($"Float x,y {scales.SixteenX},{scales.SixteenY},{scales.NineX},{scales.NineY}");
        var match = MatchManager.Instance;
        if (match != null)
        {
            match.jodoType = 0;
            // Set before the difficulty panel opens, which shows the match's picture.
            match.SetUploadedImageData(texture, scales.SixteenX, scales.SixteenY, scales.NineX, scales.NineY);
        }
        Close();
        UIManager.Instance?.ChooseDifficulty();
        if (myButtonImage != null)
        {
            myButtonImage.Sprite = texture;
            myButtonImage.Color = Engine.Mathematics.Color.White;
        }
        dropHint?.SetActive(false);
        Log.Debug($"Sprite Rect: {texture.X},{texture.Y},{texture.Width},{texture.Height}");
    }

    private void Finish(Task<PictureFileResult> loading)
    {
        _loading = null;
        spinner?.SetActive(false);
        var result = loading.IsCompletedSuccessfully ? loading.Result : PictureFileResult.Refused("That picture could not be opened.");
        if (!result.Ok)
        {
            Refuse(result.Message);
            return;
        }
        FinalPath = _loadingPath;
        LastMessage = "";
        browser?.Close();
        library?.Close();
        cropper?.Open(result.Image!);
    }

    private void Refuse(string message)
    {
        LastMessage = message;
        Log.Info("own picture: " + message);
        ToastNotice.Show(message);
    }
}
