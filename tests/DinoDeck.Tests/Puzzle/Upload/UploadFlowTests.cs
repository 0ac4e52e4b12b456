/*
 * Drives the upload path from a dropped or typed file, through the crop panel, to the picture
 * stored on the match. Each test starts from OnOwnPicturePanel, feeds input through the rig, steps
 * frames so the scene can react, and then reads panels, labels and rig.Match. Refused files must
 * leave the panel and the match as they were; accepted ones must reach the crop panel.
 */
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Upload;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle.Upload;

/// <summary>The home scene headless: pictures dropped on the window, cropped and handed to the difficulty panel.</summary>
public class UploadFlowTests
{
    public static TheoryData<string> Hostile => new(HostileFiles.Names);

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_drop_shows_its_message_and_changes_nothing_else(string kind)
    {
        using var files = new HostileFiles();
        using var rig = OnOwnPicturePanel();
        // Kept so the last assertion can compare references: a refused file must not even replace
        // the picture with an equal copy.
        var before = rig.Match.uploadedImage;
        var (path, message) = files.Get(kind);

        rig.World.Input.FileDropped(path);
        rig.Step(2);

        Assert.Contains(message, Upload(rig).LastMessage);
        Assert.Equal(Upload(rig).LastMessage, rig.Find("Toast").GetComponentInChildren<Text>(includeHidden: true)!.Content);
        Assert.True(rig.Shown("Toast"));
        Assert.True(rig.Shown("OwnPicturePanel"));
        Assert.False(rig.Shown("CropPanel"));
        Assert.False(rig.Shown("difficultyPanel"));
        Assert.False(rig.Shown("Loading_Spinner"));
        Assert.Same(before, rig.Match.uploadedImage);
    }

    [Fact]
    public void A_dropped_photo_is_cropped_and_handed_to_the_difficulty_panel_with_its_board_scales()
    {
        using var files = new HostileFiles();
        using var rig = OnOwnPicturePanel();
        // Starts at a non-zero value so that the 0 asserted later proves that using a picture
        // resets it.
        rig.Match.jodoType = 1;

        rig.World.Input.FileDropped(files.Write("photo.png", HostileFiles.Png(800, 400)));
        rig.Step(2);
        Assert.True(rig.Shown("CropPanel"));
        // The first selection is the largest square that fits in 800 × 400, so the height limits
        // it to 400.
        Assert.Equal("400 × 400", rig.Text("croppedImageSize"));
        rig.Tap("Zoom_In_BTN");
        rig.Tap("Wider_BTN");
        // After both taps the height is down from 400 to 320 and the width is 368, 1.15 times the
        // height, so the crop is no longer square.
        Assert.Equal("368 × 320", rig.Text("croppedImageSize"));
        rig.Tap("Use_Picture_BTN");
        rig.Run(0.1f);

        var picture = rig.Match.uploadedImage!;
        Assert.Equal((368, 320), (picture.Width, picture.Height));
        // The expected scales come from the cropped size, so scales worked out from the full 800 ×
        // 400 picture would fail.
        var scales = PictureScales.For(368, 320);
        Assert.Equal((scales.NineX, scales.NineY, scales.SixteenX, scales.SixteenY),
            (rig.Match.scale9X, rig.Match.scale9Y, rig.Match.scale16X, rig.Match.scale16Y));
        Assert.Equal(0, rig.Match.jodoType);
        Assert.True(rig.Shown("difficultyPanel"));
        Assert.False(rig.Shown("CropPanel") || rig.Shown("OwnPicturePanel"));
        Assert.Same(picture, rig.Find("difficultyImage").GetComponent<Image>()!.Sprite);
        Assert.Same(picture, Upload(rig).myButtonImage!.Sprite);
    }

    /// <summary>
    /// {0} becomes the file's path, and the blanks around it must be ignored. With an empty message
    /// StartsWith passes for any text, so that row rests on the crop panel being shown.
    /// </summary>
    [Theory]
    [InlineData("", "Type the path")]
    [InlineData("  {0}  ", "")]
    public void A_typed_path_opens_like_a_dropped_file(string typed, string message)
    {
        using var files = new HostileFiles();
        using var rig = OnOwnPicturePanel();
        var path = files.Write("typed.png", HostileFiles.Png(50, 60));

        rig.Find("Path_Input").GetComponent<InputField>()!.SetTextWithoutNotify(string.Format(typed, path));
        rig.Tap("Open_Path_BTN");

        Assert.Equal(message.Length == 0, rig.Shown("CropPanel"));
        Assert.StartsWith(message, Upload(rig).LastMessage);
    }

    [Fact]
    public void Dragging_the_selection_moves_it_over_the_picture_and_no_further()
    {
        using var files = new HostileFiles();
        using var rig = OnOwnPicturePanel();
        rig.World.Input.FileDropped(files.Write("photo.png", HostileFiles.Png(800, 400)));
        rig.Step(2);
        var cropper = rig.Find("CropPanel").GetComponent<ImageCropperDemo>()!;
        var from = rig.Find("Crop_Selection").RectTransform!.ScreenCenter;

        rig.World.Input.PointerMove(from);
        rig.World.Input.PointerDown(from);
        // Gives the press a frame of its own before the pointer moves, so the moves that follow
        // count as a drag.
        rig.Step();
        for (int i = 1; i <= 10; i++)
        {
            rig.World.Input.PointerMove(from + new System.Numerics.Vector2(i * 100, 0));
            rig.Step();
        }
        rig.World.Input.PointerUp(from + new System.Numerics.Vector2(1000, 0));
        rig.Step();

        // A 400-wide selection on an 800-wide picture can start no further right than 800 - 400 =
        // 400, although the pointer travels 1000. Y stays 0 because the selection fills the
        // height.
        Assert.Equal((400, 0), (cropper.Crop!.Pixels.X, cropper.Crop.Pixels.Y));
    }

    private static UploadImage Upload(PuzzleFlowRig rig) => rig.Find("Dialogs").GetComponent<UploadImage>()!;

    /// <summary>
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
    private static PuzzleFlowRig OnOwnPicturePanel()
    {
        var rig = new PuzzleFlowRig();
        rig.Tap("Play_BTN");
        rig.Tap("Upload_BTN");
        Assert.True(rig.Shown("OwnPicturePanel"));
        return rig;
    }
}
