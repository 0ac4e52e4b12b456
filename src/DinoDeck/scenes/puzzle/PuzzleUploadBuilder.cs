/*
 * Assembles the node trees of these screens through UiKit and ties their controls to the
 * behaviours that run them. Build adds the UploadImage first, because the helpers bind buttons to
 * its methods, then stores in it what each helper returns. The browser, cropper and library
 * helpers all start from Screen, which makes a dialog with its behaviour attached; they fill that
 * behaviour's fields and give it a reference back to the UploadImage. The spinner goes on the
 * overlay layer instead of among the dialogs.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Upload;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>
/// Builds the own-picture screens of the jigsaw's home: the panel with the ways to give a picture (drop,
/// pick, type a path), the file browser, the cropping screen and the spinner shown while a picture is read.
/// </summary>
public static class PuzzleUploadBuilder
{
    /// <summary>
    /// The rows step down by 112 from 370, so the tenth is at 370 + 9 * 112 = 1378. An eleventh
    /// would land at 1490 and run into the message line at 1510, so raising this count means moving
    /// that line too.
    /// </summary>
    private const int BrowserRows = 10;
    /// <summary>
    /// Anchors are fractions of the parent with y running downward, so (0.5, 0) is the middle of
    /// the top edge and a larger y offset places a control lower.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 0);
    private static readonly Color Selection = new(1f, 0.82f, 0.23f, 1f), Dim = new(0.05f, 0.03f, 0.1f, 0.55f);
    /// <summary>
    /// How far the dim bands reach out from the selection. It has to exceed the distance from the
    /// selection to the far side of the picture, or an undimmed strip would show there.
    /// </summary>
    private const float Shade = 2000;

    public static UploadImage Build(PuzzleModeObjects.Layers layers)
    {
        // Comes before the panels because handlers such as upload.LoadFile are bound to this very
        // instance.
        var upload = layers.Dialogs.AddComponent<UploadImage>();
        upload.ownPicturePanel = OwnPicturePanel(layers.Dialogs, upload);
        upload.browser = Browser(layers.Dialogs, upload);
        upload.cropper = Cropper(layers.Dialogs, upload);
        upload.library = Library(layers.Dialogs, upload);
        upload.spinner = Spinner(layers.Overlay);
        // Looks the wheel up by the name Spinner gives it. If the two names differ, the
        // null-conditional leaves spinnerWheel null without any error.
        upload.spinnerWheel = upload.spinner.Find("Wheel")?.Transform;
        return upload;
    }

    /// <summary>
    /// Returns the dialog, and on the way sets the preview image, the drop hint and the path field
    /// on the upload behaviour.
    /// </summary>
    private static GameObject OwnPicturePanel(GameObject dialogs, UploadImage upload)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "OwnPicturePanel", "MY PICTURE", new Vector2(900, 1240));
        UiKit.CloseButton(panel, dialog, new Vector2(1, 0), new Vector2(-40, 40));
        var frame = UiKit.Node(panel, "Own_Picture_Preview", Top, new Vector2(0, 170), new Vector2(400, 400));
        UiKit.Picture(frame, GameSprites.Ui(UiSprite.Panel));
        // Starts without a sprite, as a plain tinted area inside the frame; PreserveAspect then
        // keeps a wide or tall picture from being stretched to the square.
        upload.myButtonImage = UiKit.Picture(UiKit.Fill(frame, "Image", 20, 20, 20, 20), null, new Color(0.93f, 0.89f, 0.8f, 1f));
        upload.myButtonImage.PreserveAspect = true;
        var hint = UiKit.Label(frame, "Drop_Here", "Drop a picture here", 40, Centre, Vector2.Zero, new Vector2(320, 120),
            new Color(0.23f, 0.14f, 0.31f, 0.55f), outline: false);
        // The hint lies over the preview, so it is taken out of hit testing and presses pass
        // through it.
        hint.RaycastTarget = false;
        upload.dropHint = hint.GameObject;
        UiKit.Label(panel, "How_To_Give", "Drop a PNG or JPEG picture on this window, pick one from your folders, or type its path.", 42,
            Top, new Vector2(0, 640), new Vector2(780, 150), UiKit.Ink, outline: false);
        UiKit.Button(panel, "Browse_BTN", "PICK A FILE", UiSprite.ButtonGreen, Top, new Vector2(-160, 820), new Vector2(440, 130), upload.LoadFile, 50);
        UiKit.Button(panel, "Library_BTN", "LIBRARY", UiSprite.ButtonOrange, Top, new Vector2(230, 820), new Vector2(300, 130), upload.OpenLibrary, 50);
        upload.pathInput = PathField(panel);
        UiKit.Button(panel, "Open_Path_BTN", "OPEN", UiSprite.ButtonBlue, Top, new Vector2(290, 990), new Vector2(180, 100), upload.OpenTypedPath, 44);
        return dialog;
    }

    private static InputField PathField(GameObject panel)
    {
        var field = UiKit.Node(panel, "Path_Input", Top, new Vector2(-100, 990), new Vector2(540, 100));
        // Takes hits so that the whole box can be pressed, not just its text. A radius of 50 is
        // half the height of 100, which makes the ends round.
        UiKit.Picture(field, null, Color.White, hits: true).CornerRadius = 50;
        var text = UiKit.Label(field, "Path_TXT", "", 36, Centre, Vector2.Zero, new Vector2(490, 80), UiKit.Ink, outline: false);
        var placeholder = UiKit.Label(field, "Placeholder", "/home/you/Pictures/photo.jpg", 34, Centre, Vector2.Zero, new Vector2(490, 80),
            new Color(0.23f, 0.14f, 0.31f, 0.4f), outline: false);
        // The typed text and the placeholder are separate labels of the same size in the same
        // place, so an example path sits exactly where the typed one will appear.
        var input = field.AddComponent<InputField>();
        input.TextComponent = text;
        input.Placeholder = placeholder;
        input.CharacterLimit = 1024;
        return input;
    }

    private static PictureFileBrowser Browser(GameObject dialogs, UploadImage upload)
    {
        // The close button is discarded here because the browser adds nothing to it, unlike the
        // cropper, which has to hear of a cancel.
        var (browser, dialog, panel, _) = Screen<PictureFileBrowser>(dialogs, "FileBrowserPanel", "PICK A PICTURE", new Vector2(1000, 1720));
        browser.browserPanel = dialog;
        browser.upload = upload;
        browser.folderLabel = UiKit.Label(panel, "Folder_Path", "", 34, Top, new Vector2(0, 160), new Vector2(880, 56), UiKit.Ink, outline: false);
        UiKit.Button(panel, "Up_BTN", "UP", UiSprite.ButtonOrange, Top, new Vector2(-340, 250), new Vector2(200, 96), browser.Up, 42);
        UiKit.Button(panel, "Back_BTN", "BACK", UiSprite.ButtonOrange, Top, new Vector2(-120, 250), new Vector2(200, 96), browser.Back, 42);
        UiKit.Button(panel, "Prev_Page_BTN", "<", UiSprite.ButtonBlue, Top, new Vector2(150, 250), new Vector2(110, 96), browser.PreviousPage, 48);
        browser.pageLabel = UiKit.Label(panel, "Page", "1 / 1", 38, Top, new Vector2(270, 250), new Vector2(130, 60), UiKit.Ink, outline: false);
        UiKit.Button(panel, "Next_Page_BTN", ">", UiSprite.ButtonBlue, Top, new Vector2(390, 250), new Vector2(110, 96), browser.NextPage, 48);
        var entries = new Button[BrowserRows];
        for (int i = 0; i < BrowserRows; i++)
        {
            // A for loop has one variable shared by all its closures. Without this copy every row
            // would call Choose(10), the value of i after the loop.
            int slot = i;
            entries[i] = UiKit.Button(panel, "Entry_" + i, " ", UiSprite.ButtonBlue, Top, new Vector2(0, 370 + i * 112), new Vector2(880, 100),
                () => browser.Choose(slot), 40);
        }
        // The array index equals the number each row passes to Choose, 0 to 9. It is a row on the
        // shown page, not a position in the whole folder, so the browser has to add the page
        // itself.
        browser.entries = entries;
        // Two looks for the same row buttons, orange for folders and blue for files. The rows are
        // built blue, so a row showing a folder needs its look changed.
        browser.folderLook = GameSprites.Ui(UiSprite.ButtonOrange);
        browser.fileLook = GameSprites.Ui(UiSprite.ButtonBlue);
        browser.message = UiKit.Label(panel, "Browser_Message", "", 40, Top, new Vector2(0, 1510), new Vector2(880, 110),
            Color.FromRgb(0xB0282E), outline: false);
        return browser;
    }

    private static ImageCropperDemo Cropper(GameObject dialogs, UploadImage upload)
    {
        var (cropper, dialog, panel, close) = Screen<ImageCropperDemo>(dialogs, "CropPanel", "CROP YOUR PICTURE", new Vector2(1000, 1640));
        cropper.cropPanel = dialog;
        cropper.upload = upload;
        // Added on top of what the close button already does, so that closing the dialog also
        // tells the cropper the crop was given up.
        close.OnClick.AddListener(cropper.Cancel);
        var area = UiKit.Node(panel, "Crop_Area", Top, new Vector2(0, 150), new Vector2(cropper.areaSide, cropper.areaSide));
        UiKit.Picture(area, null, new Color(0.1f, 0.07f, 0.16f, 1f));
        // Nested as area, picture, selection: the selection is a child of the picture, so its
        // position is measured from the picture and it moves along with it.
        var picture = UiKit.Node(area, "Crop_Picture", Centre, Vector2.Zero, new Vector2(cropper.areaSide, cropper.areaSide));
        cropper.croppedImageHolder = UiKit.Picture(picture, null);
        // Anchored to the picture's top left corner with a size of 1 by 1 that only holds until
        // the cropper sets a real one.
        var selection = UiKit.Node(picture, "Crop_Selection", Vector2.Zero, Vector2.Zero, Vector2.One, Vector2.Zero);
        UiKit.Picture(selection, null, new Color(1f, 1f, 1f, 0.12f), hits: true);
        selection.AddComponent<CropSelectionDrag>().cropper = cropper;
        // The picture outside the selection is dimmed: wide bands off each side, clipped to the picture.
        picture.AddComponent<RectMask>();
        // Width is added to the anchored span: over a selection 300 wide this band is 300 + 4000 =
        // 4300 wide. Its pivot is on its bottom edge, so it grows upward from the selection.
        Band(selection, "Shade_Top", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(Shade * 2, Shade));
        Band(selection, "Shade_Bottom", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(Shade * 2, Shade));
        // A size of 0 on the stretched axis gives exactly the selection's height, so the side
        // bands never overlap the top and bottom ones and no corner is dimmed twice.
        Band(selection, "Shade_Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0.5f), new Vector2(Shade, 0));
        Band(selection, "Shade_Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(Shade, 0));
        // Each bar is 8 thick and centred on its edge, so 4 lie inside the selection and 4
        // outside, over the bands made before it.
        Edge(selection, "Edge_Top", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 8));
        Edge(selection, "Edge_Bottom", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 8));
        Edge(selection, "Edge_Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(8, 0));
        Edge(selection, "Edge_Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(8, 0));
        cropper.selection = selection.RectTransform;
        cropper.croppedImageSize = UiKit.Label(panel, "croppedImageSize", "", 40, Top, new Vector2(0, 1050), new Vector2(600, 60), UiKit.Ink, outline: false);
        UiKit.Button(panel, "Zoom_Out_BTN", "ZOOM -", UiSprite.ButtonBlue, Top, new Vector2(-330, 1160), new Vector2(200, 100), cropper.ZoomOut, 38);
        UiKit.Button(panel, "Zoom_In_BTN", "ZOOM +", UiSprite.ButtonBlue, Top, new Vector2(-110, 1160), new Vector2(200, 100), cropper.ZoomIn, 38);
        UiKit.Button(panel, "Wider_BTN", "WIDER", UiSprite.ButtonOrange, Top, new Vector2(110, 1160), new Vector2(200, 100), cropper.Wider, 38);
        UiKit.Button(panel, "Taller_BTN", "TALLER", UiSprite.ButtonOrange, Top, new Vector2(330, 1160), new Vector2(200, 100), cropper.Taller, 38);
        UiKit.Label(panel, "Crop_Hint", "Drag the frame to choose the part to play.", 38, Top, new Vector2(0, 1270), new Vector2(860, 60), UiKit.Ink, outline: false);
        UiKit.Button(panel, "Use_Picture_BTN", "USE PICTURE", UiSprite.ButtonGreen, Top, new Vector2(0, 1420), new Vector2(560, 140), cropper.Use, 56);
        return cropper;
    }

    private static LibraryManager Library(GameObject dialogs, UploadImage upload)
    {
        // A page holds 3 * 4 = 12 pictures. The "- 1" in the cell position centres exactly three
        // columns, so another column count needs a different shift.
        const int columns = 3, rows = 4;
        const float cell = 270, gap = 24;
        var (library, dialog, panel, _) = Screen<LibraryManager>(dialogs, "PictureLibraryPanel", "LIBRARY", new Vector2(1000, 1600));
        library.libraryPanel = dialog;
        library.uploadImage = upload;
        var cells = new Image[columns * rows];
        for (int i = 0; i < cells.Length; i++)
        {
            int slot = i;
            // Integer division gives the row and the remainder the column: cell 7 is column 1, row
            // 2, so x is 0 and y is 170 + 2 * 294 = 758.
            var position = new Vector2((i % columns - 1) * (cell + gap), 170 + i / columns * (cell + gap));
            var frame = UiKit.Node(panel, "Library_Picture_" + i, Top, position, new Vector2(cell, cell));
            UiKit.Picture(frame, GameSprites.Ui(UiSprite.Panel), hits: true);
            cells[i] = UiKit.Picture(UiKit.Fill(frame, "Image", 14, 14, 14, 14), null);
            // The frame itself becomes the button, so the click sound is added by hand. Without a
            // sound manager only the sound is skipped; the choice still goes through.
            var button = frame.AddComponent<Button>();
            button.OnClick.AddListener(() => App.Sound_Manager.instance?.BT_CLICK_Sound());
            button.OnClick.AddListener(() => library.Choose(slot));
        }
        library.cells = cells;
        // Sits at 600, within the second row of cells (464 to 734), and is created after them.
        library.status = UiKit.Label(panel, "Library_Status", "", 42, Top, new Vector2(0, 600), new Vector2(860, 80), UiKit.Ink, outline: false);
        UiKit.Button(panel, "Library_Prev_BTN", "<", UiSprite.ButtonBlue, Top, new Vector2(-220, 1380), new Vector2(140, 110), library.PreviousPage, 54);
        library.pageLabel = UiKit.Label(panel, "Library_Page", "1 / 1", 44, Top, new Vector2(0, 1380), new Vector2(220, 70), UiKit.Ink, outline: false);
        UiKit.Button(panel, "Library_Next_BTN", ">", UiSprite.ButtonBlue, Top, new Vector2(220, 1380), new Vector2(140, 110), library.NextPage, 54);
        return library;
    }

    // A dialog with its close button and the behaviour that runs it.
    private static (T Behaviour, GameObject Dialog, GameObject Panel, Button Close) Screen<T>(GameObject dialogs, string name, string title, Vector2 size)
        where T : Behaviour, new()
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, name, title, size);
        var close = UiKit.CloseButton(panel, dialog, new Vector2(1, 0), new Vector2(-40, 40));
        return (dialog.AddComponent<T>(), dialog, panel, close);
    }

    // A side of the selection's frame: a bar along one edge, centred on it.
    private static void Edge(GameObject selection, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 thickness) =>
        Strip(selection, name, anchorMin, anchorMax, new Vector2(0.5f, 0.5f), thickness, Selection);

    // A dim band from one edge outward (the pivot on the edge), the corners covered by the top and bottom bands.
    private static void Band(GameObject selection, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size) =>
        Strip(selection, name, anchorMin, anchorMax, pivot, size, Dim);

    /// <summary>
    /// Node places the strip at a single anchor, so both anchors, the pivot and the size are set
    /// again here. With anchors on the selection's edges the strip follows each move and resize
    /// without further code.
    /// </summary>
    private static void Strip(GameObject selection, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color colour)
    {
        var strip = UiKit.Node(selection, name, anchorMin, Vector2.Zero, size);
        var rect = strip.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        UiKit.Picture(strip, null, colour);
    }

    /// <summary>
    /// The cover fills the overlay and takes hits, so while it is shown presses do not reach the
    /// screens beneath. It starts hidden.
    /// </summary>
    private static GameObject Spinner(GameObject overlay)
    {
        var cover = UiKit.Fill(overlay, "Loading_Spinner");
        UiKit.Picture(cover, null, new Color(0.06f, 0.03f, 0.12f, 0.6f), hits: true);
        var wheel = UiKit.Node(cover, "Wheel", Centre, new Vector2(0, -40), new Vector2(180, 180));
        UiKit.Picture(wheel, GameSprites.Ui(UiSprite.Sparkle), UiKit.Gold);
        UiKit.Label(cover, "Loading_TXT", "Opening your picture…", 50, Centre, new Vector2(0, 120), new Vector2(800, 80));
        cover.SetActive(false);
        return cover;
    }
}
