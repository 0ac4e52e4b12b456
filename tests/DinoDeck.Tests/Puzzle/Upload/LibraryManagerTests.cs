/*
 * Checks the picture library twice: LibraryManager.Read on a folder of prepared files, and the
 * paged panel in the running game up to the crop screen. The first covers skipping, order and
 * thumbnail sizes; the second covers paging and which file a tapped slot hands on.
 */
using DinoDeck.Puzzle.Upload;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle.Upload;

public class LibraryManagerTests
{
    [Fact]
    public void Missing_and_damaged_library_files_are_left_out_and_the_rest_keep_their_order()
    {
        using var files = new HostileFiles();
        files.Write("1.jpg", HostileFiles.Png(600, 300));
        files.Write("3.jpg", HostileFiles.Png(20, 40));
        // Starts like a PNG but holds no picture, so it must be skipped, just like the absent
        // 2.jpg.
        files.Write("4.jpg", [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2]);
        files.Write("50.jpg", HostileFiles.Png(8, 8));

        var found = LibraryManager.Read(files.Folder);

        Assert.Equal(["1.jpg", "3.jpg", "50.jpg"], found.Select(f => Path.GetFileName(f.Path)));
        // The longer side shrinks to the thumbnail limit and keeps the 2:1 shape; the 20 by 40
        // picture below is not enlarged.
        Assert.Equal((LibraryManager.ThumbnailSide, LibraryManager.ThumbnailSide / 2), (found[0].Thumbnail.Width, found[0].Thumbnail.Height));
        Assert.Equal((20, 40), (found[1].Thumbnail.Width, found[1].Thumbnail.Height));
    }

    [Fact]
    public void The_library_shows_the_content_pictures_a_page_at_a_time_and_a_chosen_one_goes_to_the_crop()
    {
        using var rig = new PuzzleFlowRig();
        rig.Tap("Play_BTN");
        rig.Tap("Upload_BTN");
        rig.Tap("Library_BTN");

        Assert.Equal("1 / 5", rig.Text("Library_Page"));
        rig.Tap("Library_Next_BTN");
        rig.Tap("Library_Next_BTN");
        rig.Tap("Library_Next_BTN");
        rig.Tap("Library_Next_BTN");
        Assert.Equal("5 / 5", rig.Text("Library_Page"));
        // Four full pages of 12 and these 2 make 50 pictures, so slot 1 here is 50.jpg.
        Assert.Equal(2, Enumerable.Range(0, 12).Count(i => rig.Shown("Library_Picture_" + i)));
        rig.Tap("Library_Picture_1");

        Assert.False(rig.Shown("PictureLibraryPanel"));
        Assert.True(rig.Shown("CropPanel"));
        Assert.EndsWith("50.jpg", rig.Find("Dialogs").GetComponent<UploadImage>()!.FinalPath);
    }
}
